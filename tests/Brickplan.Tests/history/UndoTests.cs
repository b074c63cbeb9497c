/*
 * Pins the fields and defaults of the undo record, and checks that a second Undo component gives
 * way to the one held in the static Undo.instance. xUnit builds the class anew for each test, so
 * each test has its own app, and the second test relies on that app having set the instance.
 */
using Brickplan.History;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class UndoTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_record_has_its_fields_in_order_with_empty_defaults()
    {
        // GetFields returns public fields, in practice in declaration order, so adding, renaming
        // or moving one fails the comparison. The spellings are compared as they stand.
        string[] names = typeof(UndoObject).GetFields().Select(f => f.Name).ToArray();

        Assert.Equal(
            ["isline", "isPencileline", "isdecortionObject", "isroom", "name", "start_position", "end_position",
             "isnew", "isdelete", "editMove", "rotate", "isscale", "clone", "position", "rotation", "scale",
             "arraynumber", "arrayindex", "labeltext", "pencileLinepoint", "shapeRoomPoints", "RoomPointParent",
             "RoomPointParentrotation", "restyle", "lineColor", "lineWidth", "isbackground", "background", "group"],
            names);
        var record = new UndoObject();
        Assert.Null(record.name);
        Assert.Null(record.pencileLinepoint);
        Assert.False(record.isnew);
    }

    [Fact]
    public void A_second_history_removes_itself_and_records_keep_going_to_the_first()
    {
        Undo first = Undo.instance!;
        var second = new SceneObject("Undo2");
        second.AddComponent<Undo>();
        _app.Engine.Add(second);
        // The second history gets one frame in which to remove itself.
        _app.Frames(1);

        Assert.Same(first, Undo.instance);
        // The variable still holds a reference, so this passes only through the equality operator
        // of SceneObject, which reports a removed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(second == null);
        Assert.Single(first.objects);
    }
}
