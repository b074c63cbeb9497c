/*
 * Checks that undo reverses edits to area objects. The simpler tests write UndoObject records by
 * hand, so they exercise the undo side alone. The deletion tests place an object with the editor's
 * commands, delete it by clicking its own control and let the editor write the record. Undo takes
 * the newest record first and removes it, so tests compare the record count with the one read
 * before they pushed anything.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Plan.Decorations;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.History;

public sealed class AreaObjectUndoTests : IDisposable
{
    private static readonly Quaternion Turned = Angles.AboutZ(30f);

    private readonly AppFixture _app = new();

    /// <summary>
    /// The select mode set up here is what lets a click on an object bring up its controls in the
    /// deletion tests.
    /// </summary>
    public AreaObjectUndoTests() => DecorationScene.EmptyPlanInSelectMode(_app);

    public void Dispose() => _app.Dispose();

    private SceneObject Root => _app.Hub.lineParent;

    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        new SceneObject("Symbol").AttachTo(template);
        return template;
    }

    /// <summary>
    /// Starts the object at (1, 1, -2) without a turn, so the older values held in the records
    /// differ from its present ones and a restore can be seen.
    /// </summary>
    private SceneObject Placed(string name)
    {
        SceneObject placed = _app.Engine.Instantiate(Template("door"), new Vector3(1f, 1f, -2f), Quaternion.Identity, Root);
        placed.Name = name;
        placed.Tag = "AreaObject";
        return placed;
    }

    /// <summary>
    /// Marks the record as belonging to an area object and appends it, which makes it the next one
    /// to be undone.
    /// </summary>
    private void Push(UndoObject record)
    {
        record.isdecortionObject = true;
        _app.UndoRecords.Add(record);
    }

    /// <summary>
    /// The one flag sets exactly one of isnew and clone: true gives a placement record, false a
    /// clone record. Both must end with the object gone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Undoing_a_placement_or_a_clone_removes_the_object(bool isnew)
    {
        Placed("door0");
        // Counted before the push because the setup may have left records of its own.
        int records = _app.UndoRecords.Count;
        Push(new UndoObject { name = "door0", isnew = isnew, clone = !isnew });

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Empty(Root.Children);
        Assert.Equal(records, _app.UndoRecords.Count);
    }

    [Fact]
    public void Undoing_a_drag_a_scale_and_a_turn_puts_each_back()
    {
        SceneObject door = Placed("door0");
        int records = _app.UndoRecords.Count;
        // Each record holds the value to go back to. They are undone from the last to the first,
        // so the turn of 30 degrees returns first, then the scale of 0.5, then the position.
        Push(new UndoObject { name = "door0", editMove = true, position = new Vector3(-2f, 3f, -2f) });
        Push(new UndoObject { name = "door0", isscale = true, scale = new Vector3(0.5f) });
        Push(new UndoObject { name = "door0", rotate = true, rotation = Turned });

        _app.Play("call Undo.undoButton");
        Assert.Equal(30f, door.Transform.EulerZ, 0.01f);
        _app.Play("call Undo.undoButton");
        Assert.Equal(new Vector3(0.5f), door.Transform.LocalScale);
        _app.Play("call Undo.undoButton");
        Near(new Vector3(-2f, 3f, -2f), door.Transform.Position);
        Assert.Equal(records, _app.UndoRecords.Count);
    }

    /// <summary>
    /// Deletes as a user would, with one click to select and a second on the delete control. The
    /// control is looked up only after the first click, since it belongs to a selected object, and
    /// the closing check stops a missed click from passing as a successful undo later.
    /// </summary>
    private void DeleteBySelectedControl(SceneObject areaObject)
    {
        Vector3 at = areaObject.Transform.Position;
        _app.Play($"down {AppFixture.At(new Vector2(at.X, at.Y))}", $"up {AppFixture.At(new Vector2(at.X, at.Y))}");
        Vector3 delete = new AreaObjectParts(areaObject).Control(AreaObjectParts.DeleteControl)!.Transform.Position;
        _app.Play($"down {AppFixture.At(new Vector2(delete.X, delete.Y))}", $"up {AppFixture.At(new Vector2(delete.X, delete.Y))}", "frames 1");
        Assert.DoesNotContain(Root.Children, o => o.Name == areaObject.Name);
    }

    /// <summary>
    /// The rows tie each create command to the kind number it must record, 0 to 5. The index is the
    /// template asked for, and both numbers have to survive the deletion for undo to pick the same
    /// template.
    /// </summary>
    [Theory]
    [InlineData("doorCreate", 2, 0)]
    [InlineData("FurnitureCreate", 5, 1)]
    [InlineData("grageCreate", 1, 2)]
    [InlineData("StructuralCreate", 2, 3)]
    [InlineData("poolCreate", 1, 4)]
    [InlineData("windowCreate", 2, 5)]
    public void A_deleted_object_is_rebuilt_from_its_kinds_template_with_its_kind_and_template_index(string command, int index, int kind)
    {
        SceneObject placed = DecorationScene.Place(_app, command, index);
        // A position and turn set after placing show that undo restores the pose at deletion and
        // not the one the create command gave.
        placed.Transform.Position = new Vector3(1f, -1f, -2f);
        placed.Transform.Rotation = Turned;
        string name = placed.Name;
        // Read before the selecting click, so controls added by the selection are not counted and
        // must not come back with the rebuilt object.
        int symbols = placed.ChildCount;
        DeleteBySelectedControl(placed);

        _app.Play("call Undo.undoButton", "frames 2");

        SceneObject rebuilt = Assert.Single(Root.Children);
        DecortionMoveObject mover = new AreaObjectParts(rebuilt).Mover!;
        Assert.Equal((name, "AreaObject"), (rebuilt.Name, rebuilt.Tag));
        Assert.Equal((kind, index), (mover.arraynumber, mover.arrayindex));
        Assert.Equal(symbols, rebuilt.ChildCount);
        Near(new Vector3(1f, -1f, -2f), rebuilt.Transform.Position);
        Assert.Equal(30f, rebuilt.Transform.EulerZ, 0.01f);
    }

    [Fact]
    public void A_deleted_text_label_comes_back_with_its_text_a_fitted_box_and_its_small_scale()
    {
        // The label is made through its own input window, and the last child of the root is then
        // taken as the new label.
        _app.Play("call LabelText.Openlabeltext", "type LabelText.InputField Kitchen", "call LabelText.PressOk", "frames 2", "call Remove");
        SceneObject placed = Root.Children[^1];
        placed.Transform.Rotation = Turned;
        string name = placed.Name;
        DeleteBySelectedControl(placed);

        _app.Play("call Undo.undoButton", "frames 2");

        SceneObject rebuilt = Assert.Single(Root.Children);
        WorldText text = rebuilt.GetChild(0).GetComponent<WorldText>()!;
        HitBox box = rebuilt.GetComponent<HitBox>()!;
        DecortionMoveObject mover = new AreaObjectParts(rebuilt).Mover!;
        Assert.Equal((name, "AreaObject", "Kitchen"), (rebuilt.Name, rebuilt.Tag, text.Text));
        Assert.Equal((20, 20), (mover.arraynumber, mover.arrayindex));
        Assert.Equal(text.MeasuredSize, box.Size);
        // The offset is the measured size divided by 200, so a text measured at 100 x 40 would
        // need an offset of 0.5 x 0.2.
        Assert.Equal(text.MeasuredSize / 200f, box.Offset);
        Assert.Equal(new Vector3(0.006f), rebuilt.Transform.LocalScale);
        // The label is expected at x 0 and y 0, as the test never moves it. Its depth is read from
        // the deleted object, whose transform can still be read.
        Near(new Vector3(0f, 0f, placed.Transform.Position.Z), rebuilt.Transform.Position);
        Assert.Equal(30f, rebuilt.Transform.EulerZ, 0.01f);
    }
}
