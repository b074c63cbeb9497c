using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

public sealed class AreaObjectCreationTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("doorCreate", 2, "door", 0)]
    [InlineData("FurnitureCreate", 5, "furniture", 1)]
    [InlineData("grageCreate", 1, "car", 2)]
    [InlineData("StructuralCreate", 2, "structural", 3)]
    [InlineData("poolCreate", 1, "pool", 4)]
    [InlineData("windowCreate", 2, "window", 5)]
    public void Each_create_command_names_tags_and_numbers_the_object_and_records_its_creation(string command, int index, string prefix, int kind)
    {
        _app.InEditor();
        int counter = ApplicationManager.objectnumber;
        int records = _app.UndoRecords.Count;

        _app.Play($"call {command} {index}");

        SceneObject created = _app.PlanObjects[^1];
        Assert.Equal(prefix + counter, created.Name);
        Assert.Equal("AreaObject", created.Tag);
        DecortionMoveObject mover = created.GetComponent<DecortionMoveObject>()!;
        Assert.Equal(kind, mover.arraynumber);
        Assert.Equal(index, mover.arrayindex);
        Assert.Equal(counter + 1, ApplicationManager.objectnumber);
        Assert.Null(ApplicationManager.pickObject);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        var record = _app.UndoRecords[^1];
        Assert.Equal(created.Name, record.name);
        Assert.True(record.isnew);
        Assert.True(record.isdecortionObject);
        Assert.False(record.isline);
    }

    [Fact]
    public void An_object_appears_in_the_middle_of_the_view_with_its_controls_hidden()
    {
        _app.InEditor();
        _app.Play("view 7 -3 5", "call doorCreate 0");

        SceneObject created = _app.PlanObjects[^1];
        EditorSteps.Near(new Vector3(7f, -3f, 0f), created.Transform.Position, 0.01f);
        Assert.False(new AreaObjectParts(created).Control(AreaObjectParts.CloneControl)!.ActiveSelf);
    }

    [Fact]
    public void Doors_and_windows_carry_their_markers_and_other_kinds_neither()
    {
        _app.InEditor();
        _app.Play("call doorCreate 1", "call windowCreate 0", "call poolCreate 0");

        Assert.NotNull(_app.PlanObjects[^3].GetComponent<door>());
        Assert.NotNull(_app.PlanObjects[^2].GetComponent<window>());
        Assert.Null(_app.PlanObjects[^1].GetComponent<door>());
        Assert.Null(_app.PlanObjects[^1].GetComponent<window>());
    }

    [Fact]
    public void Picking_a_category_shows_its_panel_alone_and_closes_the_category_window()
    {
        _app.InEditor();
        _app.Play("call CatagoryWindowOpen");
        Assert.True(_app.Hub.objectcatagorywindow.ActiveSelf);

        _app.Play("call CatagoryObjectSelection 2");

        SceneObject panels = _app.Hub.object_in_area;
        Assert.Equal([false, false, true, false, false, false], panels.Children.Select(p => p.ActiveSelf).ToArray());
        Assert.False(_app.Hub.objectcatagorywindow.ActiveSelf);
        Assert.Equal(_app.Hub.vehicle.Count, panels.GetChild(2).Children.Count(c => c.Name.StartsWith("Entry")));
    }
}
