using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.History;

public sealed class AreaObjectUndoTests : IDisposable
{
    private static readonly Quaternion Turned = Angles.AboutZ(30f);

    private readonly AppFixture _app = new AppFixture().InEditor();

    public AreaObjectUndoTests() => _app.Play("call DeleteAllObject", "frames 1");

    public void Dispose() => _app.Dispose();

    private SceneObject Root => _app.Hub.lineParent;

    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        new SceneObject("Symbol").AttachTo(template);
        return template;
    }

    private SceneObject Placed(string name)
    {
        SceneObject placed = _app.Engine.Instantiate(Template("door"), new Vector3(1f, 1f, -2f), Quaternion.Identity, Root);
        placed.Name = name;
        placed.Tag = "AreaObject";
        return placed;
    }

    private void Push(UndoObject record)
    {
        record.isdecortionObject = true;
        _app.UndoRecords.Add(record);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Undoing_a_placement_or_a_clone_removes_the_object(bool isnew)
    {
        Placed("door0");
        Push(new UndoObject { name = "door0", isnew = isnew, clone = !isnew });

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Empty(Root.Children);
        Assert.Empty(_app.UndoRecords);
    }

    [Fact]
    public void Undoing_a_drag_a_scale_and_a_turn_puts_each_back()
    {
        SceneObject door = Placed("door0");
        Push(new UndoObject { name = "door0", editMove = true, position = new Vector3(-2f, 3f, -2f) });
        Push(new UndoObject { name = "door0", isscale = true, scale = new Vector3(0.5f) });
        Push(new UndoObject { name = "door0", rotate = true, rotation = Turned });

        _app.Play("call Undo.undoButton");
        Assert.Equal(30f, door.Transform.EulerZ, 0.01f);
        _app.Play("call Undo.undoButton");
        Assert.Equal(new Vector3(0.5f), door.Transform.LocalScale);
        _app.Play("call Undo.undoButton");
        Near(new Vector3(-2f, 3f, -2f), door.Transform.Position);
        Assert.Empty(_app.UndoRecords);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_deleted_object_is_rebuilt_from_entry_arrayindex_of_its_kinds_templates(int kind)
    {
        List<SceneObject> templates = new[] { _app.Hub.door, _app.Hub.furniture, _app.Hub.vehicle,
            _app.Hub.structural, _app.Hub.swimming_pool, _app.Hub.window }[kind];
        templates.AddRange([Template("first"), Template("second")]);
        Push(new UndoObject { name = "piece7", isdelete = true, arraynumber = kind, arrayindex = 1,
            position = new Vector3(2f, -1f, -2f), rotation = Turned });

        _app.Play("call Undo.undoButton", "frames 1");

        SceneObject rebuilt = Assert.Single(Root.Children);
        Assert.Equal(("piece7", "AreaObject"), (rebuilt.Name, rebuilt.Tag));
        Assert.Equal("Symbol", rebuilt.GetChild(0).Name);
        Near(new Vector3(2f, -1f, -2f), rebuilt.Transform.Position);
        Assert.Equal(30f, rebuilt.Transform.EulerZ, 0.01f);
    }

    [Fact]
    public void A_deleted_text_label_comes_back_with_its_text_a_fitted_box_and_its_small_scale()
    {
        var template = new SceneObject("Label");
        var textObject = new SceneObject("Text");
        textObject.AddComponent<WorldText>();
        textObject.AttachTo(template);
        Undo.instance!.label = template;
        Push(new UndoObject { name = "Label4", isdelete = true, arraynumber = 20, arrayindex = 20,
            position = new Vector3(1f, 2f, -2f), rotation = Turned, labeltext = "Kitchen" });

        _app.Play("call Undo.undoButton", "frames 1");

        SceneObject rebuilt = Assert.Single(Root.Children);
        WorldText text = rebuilt.GetChild(0).GetComponent<WorldText>()!;
        HitBox box = rebuilt.GetComponent<HitBox>()!;
        Assert.Equal(("Label4", "AreaObject", "Kitchen"), (rebuilt.Name, rebuilt.Tag, text.Text));
        Assert.Equal(text.MeasuredSize, box.Size);
        Assert.Equal(text.MeasuredSize / 200f, box.Offset);
        Assert.Equal(new Vector3(0.006f), rebuilt.Transform.LocalScale);
        Near(new Vector3(1f, 2f, -2f), rebuilt.Transform.Position);
        Assert.Equal(30f, rebuilt.Transform.EulerZ, 0.01f);
    }

    [Fact]
    public void Fitting_a_box_without_a_text_logs_an_error_and_changes_nothing()
    {
        var box = new HitBox();

        Undo.instance!.ResizeCollider(null, box);

        Assert.Equal(Vector2.One, box.Size);
        Assert.Contains(_app.Engine.Log.Lines, l => l.StartsWith("error") && l.Contains("ResizeCollider"));
    }
}
