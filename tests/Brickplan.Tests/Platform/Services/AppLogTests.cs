/*
 * Checks that AppLog holds back lines logged inside nested batches and writes them in order once
 * the outermost ends, and that a failed write loses none from memory.
 */
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Platform.Services;

public sealed class AppLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-log-").FullName;

    private string LogFile => Path.Combine(_folder, "brickplan.log");

    /// <summary>
    /// Drops the first 20 characters of each line, leaving level and message in the form log.Lines
    /// has; a file not yet written gives an empty array.
    /// </summary>
    private string[] FileLines() => File.Exists(LogFile) ? File.ReadAllLines(LogFile).Select(l => l[20..]).ToArray() : [];

    [Fact]
    public void Lines_logged_in_batches_reach_the_file_in_order_when_the_outermost_batch_ends()
    {
        var log = new AppLog(LogFile);
        log.Info("before");
        IDisposable outer = log.Batch();
        log.Info("load");
        using (log.Batch())
            log.Warning("inner");
        Assert.Equal(["info: before"], FileLines());

        log.Error("last");
        outer.Dispose();
        // Disposing again must neither write the batch twice nor upset the logging after it.
        outer.Dispose();
        log.Info("after");

        Assert.Equal(["info: before", "info: load", "warning: inner", "error: last", "info: after"], FileLines());
        Assert.Equal(FileLines(), log.Lines);
    }

    [Fact]
    public void A_batch_whose_file_cannot_be_written_keeps_its_lines_for_the_run()
    {
        var log = new AppLog(Path.Combine(_folder, "missing", "brickplan.log"));
        using (log.Batch())
            log.Info("load");
        log.Info("after");

        Assert.Equal(["info: load", "info: after"], log.Lines);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
