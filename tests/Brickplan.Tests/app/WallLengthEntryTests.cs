/*
 * Checks typing a length for a selected wall: the start stays put and the end slides along the
 * wall's own direction. The constructor draws one wall from (1, 1) to (4, 5), 5 m long, in a
 * headless app. The tests drive that app with script steps through Play, then read the wall, the
 * undo records and the entry's message. Steps take effect over frames, so a script ends with
 * "frames 1" before anything is asserted.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.App;

public sealed class WallLengthEntryTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>
    /// xUnit builds a new instance for every case, so each starts from a freshly drawn wall and no
    /// undo record carries over.
    /// </summary>
    public WallLengthEntryTests() => _app.DrawWall(new Vector2(1f, 1f), new Vector2(4f, 5f));

    public void Dispose() => _app.Dispose();

    private WallLengthEntry Entry => _app.Engine.Scene.FindComponent<WallLengthEntry>()!;

    private WallParts Wall => _app.Wall(0);

    [Theory]
    [InlineData(1, "10", 10f, "10.00 m")]
    [InlineData(2, "16.4042", 5f, "16.40 f")]
    [InlineData(3, "78.7402", 2f, "78.74 in")]
    [InlineData(1, " 2,5 ", 2.5f, "2.50 m")]
    [InlineData(1, "3.5+0.23", 3.73f, "3.73 m")]
    [InlineData(1, "(4-0.23)*2", 7.54f, "7.54 m")]
    [InlineData(2, "12'6\"", 3.81f, "12.50 f")]
    [InlineData(2, "12' 6 1/2\"", 3.8227f, "12.54 f")]
    public void A_typed_length_in_the_current_unit_moves_the_end_along_the_wall_and_records_the_ends_before(int unit, string typed, float metres, string label)
    {
        // The unit must change before the text is applied, because the same digits mean another
        // length in it: 16.4042 in unit 2 is 5 m, and 78.7402 in unit 3 is 2 m.
        _app.Play($"call ChangeUnits {unit}", "frames 1");
        // Counted after drawing and the unit change, so the difference below comes from Apply
        // alone.
        int records = _app.UndoRecords.Count;
        _app.Play($"type WallLengthEntry.InputField {typed}", "call WallLengthEntry.Apply", "frames 1");

        // The wall runs (3, 4) over 5 m, which gives the direction (0.6, 0.8). For 10 m the end
        // lands at (7, 9).
        Vector3 expected = new Vector3(1f, 1f, -1f) + new Vector3(0.6f, 0.8f, 0f) * metres;
        Near(expected, Wall.EndHandle.Transform.Position, 1e-3f);
        Near(expected, Wall.Stroke.Positions[1], 1e-3f);
        Assert.Equal(label, Wall.Label!.Text);
        Assert.Equal(WallEstimate.ForLength(metres).TotalBricksUseForThisWall, Wall.Line.TotalBricksUseForThisWall, 0);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        // The record must hold the ends from before the edit, since undo puts the wall back from
        // it.
        var record = _app.UndoRecords[^1];
        Assert.True(record.isline && !record.isnew && !record.editMove);
        Assert.Equal((new Vector3(1f, 1f, -1f), new Vector3(4f, 5f, -1f)), (record.start_position, record.end_position));

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(new Vector3(4f, 5f, -1f), Wall.EndHandle.Transform.Position);
    }

    [Theory]
    [InlineData("abc", NumberExpression.NotANumber)]
    [InlineData("0", WallLengthEntry.NotPositive)]
    [InlineData("-2", WallLengthEntry.NotPositive)]
    [InlineData("2-3", WallLengthEntry.NotPositive)]
    [InlineData("", NumberExpression.Empty)]
    [InlineData("(3+1", NumberExpression.OpenBracket)]
    [InlineData("1e9", WallLengthEntry.TooLong)]
    public void Text_that_is_no_usable_length_leaves_the_wall_alone_and_says_so_under_the_field(string typed, string said)
    {
        // "2-3" is a valid sum but comes to -1, so it fails as a length and not as an expression.
        int records = _app.UndoRecords.Count;
        _app.Play($"type WallLengthEntry.InputField {typed}", "call WallLengthEntry.Apply", "frames 1");

        Assert.Equal(new Vector3(4f, 5f, -1f), Wall.EndHandle.Transform.Position);
        Assert.Equal(records, _app.UndoRecords.Count);
        Assert.True(Entry.message.Owner.ActiveInHierarchy);
        Assert.Equal(said, Entry.message.Text);
        Assert.Equal(said, Entry.Said);
        // The rejected text stays in the field so the user can correct it.
        Assert.Equal(typed, Entry.InputField.Text);
    }

    [Fact]
    public void The_field_shows_the_selected_walls_length_and_Enter_in_it_applies_the_typed_one()
    {
        _app.Frames();
        Assert.True(Entry.card.ActiveInHierarchy);
        Assert.Equal("5.00", Entry.InputField.Text);

        _app.Play("call Remove", "frames 1");
        Assert.False(Entry.card.ActiveInHierarchy);
        // (2.5, 3) is the midpoint of the wall, so this press picks it again and brings the card
        // back.
        _app.Play("down 2.5 3", "up 2.5 3", "frames 1");
        Assert.True(Entry.card.ActiveInHierarchy);
        Assert.Equal("m", Entry.card.FindDescendant("LengthUnit")!.GetComponent<UiText>()!.Text);

        // Pointer steps take plan coordinates, so the field's screen centre is converted first.
        Vector2 field = _app.Engine.View.ScreenToPlan(Entry.InputField.Owner.GetComponent<UiRect>()!.ScreenRect.Center);
        _app.Play($"down {AppFixture.At(field)}", $"up {AppFixture.At(field)}", "type WallLengthEntry.InputField 5+2.5", "key Enter", "frames 1");

        Assert.Null(_app.Engine.Ui.FocusedInput);
        // 7.5 m along (0.6, 0.8) adds (4.5, 6) to the start.
        Near(new Vector3(5.5f, 7f, -1f), Wall.EndHandle.Transform.Position, 1e-3f);
        Assert.Equal("7.50 m", Wall.Label!.Text);
        Assert.Equal("7.50", Entry.InputField.Text);
        Assert.Same(Wall.Root, ApplicationManager.pickObject);
    }

    [Fact]
    public void Escape_in_the_field_leaves_the_wall_as_it_was()
    {
        Vector2 field = _app.Engine.View.ScreenToPlan(Entry.InputField.Owner.GetComponent<UiRect>()!.ScreenRect.Center);
        _app.Play($"down {AppFixture.At(field)}", $"up {AppFixture.At(field)}", "type WallLengthEntry.InputField 9", "key Escape", "frames 1");

        // Had the 9 been applied, the end would be at (6.4, 8.2).
        Assert.Equal(new Vector3(4f, 5f, -1f), Wall.EndHandle.Transform.Position);
    }
}
