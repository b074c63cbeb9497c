/*
 * Checks AtomicFile.WriteAllText on real temporary folders: it replaces the target rather than
 * writing through a link, clears temporary files left for the same target, and on failure leaves
 * the folder as it was. One folder holds the target, the other a file that must stay untouched.
 */
using Brickplan.Platform.Services;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Theory]
    [InlineData("data4.json.tmp")]
    [InlineData("data4.json")]
    public void A_link_planted_beside_or_at_the_file_never_gets_the_text_written_through_it(string planted)
    {
        string victim = _outside.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(_folder.File(planted), victim);

        AtomicFile.WriteAllText(new DiskFileWriter(), _folder.File("data4.json"), "{\"names\":[]}");

        Assert.Equal("keep me", File.ReadAllText(victim));
        var written = new FileInfo(_folder.File("data4.json"));
        // A null LinkTarget shows that an ordinary file stands here, so a link planted at the
        // target was replaced, not followed.
        Assert.Null(written.LinkTarget);
        Assert.Equal("{\"names\":[]}", File.ReadAllText(written.FullName));
    }

    [Fact]
    public void Temporary_files_a_killed_write_left_go_with_the_next_write_and_others_stay()
    {
        // Leftovers are matched by target name: the one for data4.json goes, the one for
        // edit-journal.jsonl stays.
        File.WriteAllText(_folder.File(".data4.json.0123456789ABCDEF.tmp"), "{\"na");
        File.WriteAllText(_folder.File(".edit-journal.jsonl.0123456789ABCDEF.tmp"), "{");

        AtomicFile.WriteAllText(new DiskFileWriter(), _folder.File("data4.json"), "{}");

        Assert.Equal([".edit-journal.jsonl.0123456789ABCDEF.tmp", "data4.json"],
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_one()
    {
        File.WriteAllText(_folder.File("data4.json"), "old");
        var disk = new FullDisk { Full = true };

        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(disk, _folder.File("data4.json"), "new"));

        // Comparing the whole listing also proves that no temporary file remains.
        Assert.Equal(["data4.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Equal("old", File.ReadAllText(_folder.File("data4.json")));
    }
}
