/*
 * Checks that drawing goes on while the disk refuses writes, and that a second run can restore the
 * whole plan from the journal afterwards. Both runs come from one DataFolderRuns and so share a
 * folder, but only the first is given the FullDisk writer. The test flips its Full flag between
 * drawings to choose which writes fail.
 */
using System.Numerics;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>A disk that fills while the user draws: told once, nothing lost, the journal back once writes work.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();
    private readonly FullDisk _disk = new();

    public void Dispose() => _runs.Dispose();

    private static void Draw(AppFixture app, float y)
    {
        app.Play("call Draw", "frames 1");
        app.DrawWall(new Vector2(0, y), new Vector2(3, y));
        app.Frames(5);
    }

    private static string Notice(AppFixture app) => app.SaveData().storageNotice!.message.Text;

    /// <summary>
    /// Splitting at a part that occurs n times gives n + 1 pieces, so a message told once gives 2 -
    /// 1 = 1.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;

    [Fact]
    public void A_journal_append_on_a_full_disk_is_told_once_and_the_journal_begins_again_when_the_disk_has_room()
    {
        AppFixture app = _runs.Start(_disk).InEditor();
        Draw(app, 0);
        _disk.Full = true;

        app.Play("call Draw", "frames 3");
        string told = $"Could not save in {_runs.Folder.Path}: the disk is full.";
        Assert.Equal(1, Count(Notice(app), told));
        app.SaveData().storageNotice!.Close();
        app.DrawWall(new Vector2(0, 2), new Vector2(3, 2));
        app.Frames(5);
        Draw(app, 4);
        Draw(app, 6);

        Assert.False(app.SaveData().storageNotice!.window.ActiveSelf);
        Assert.Equal([0f, 2f, 4f, 6f], app.PlanObjects.Select(o => new Brickplan.Plan.Walls.WallParts(o).StartHandle.Transform.Position.Y));
        // Shows that writes really were tried and refused; otherwise the closed notice would prove
        // nothing.
        Assert.True(_disk.Refused >= 3);
        _disk.Full = false;
        Draw(app, 8);
        string edited = DrawnPlan.Of(app, "label", "estimate");

        AppFixture later = _runs.Start();
        later.Play("frames 1", "call RestoreJournal", "frames 2");
        Assert.Equal(edited, DrawnPlan.Of(later, "label", "estimate"));
    }
}
