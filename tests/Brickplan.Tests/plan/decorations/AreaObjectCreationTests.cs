/*
 * Tests how area objects such as doors, furniture and pools come into the plan, both through the
 * editor's create commands and through the AiMap creators used for preset plans. Tests run a
 * command or call a creator, then inspect the new objects at the end of the plan, their undo
 * records and the static object counter. EditorList gives the catalogue list behind a command or
 * kind, TemplateIndex reads back which entry an object came from, and AssertRefused covers indexes
 * outside the list.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.AutoPlan;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

public sealed class AreaObjectCreationTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The last number is the kind stored in arraynumber, and the prefix starts the object's name.
    /// The prefix need not match the command: grageCreate makes objects named "car" with kind 2.
    /// </summary>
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
        // Read before the command because the new object takes the current counter value as its
        // suffix and the counter then moves on by one. With the counter at 4, a door would be
        // named door4 and the counter left at 5.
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
        // Creating an object does not select it, unlike cloning, so nothing is picked afterwards.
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
        // The view is moved off the origin first, so an object placed at a fixed point could not
        // pass for one placed at the view centre.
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

        // Three objects were created in turn, so counting from the end ^3 is the door, ^2 the
        // window and ^1 the pool.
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
        // Category 2 is the third panel. Comparing all the flags also proves that the other panels
        // are closed.
        Assert.Equal([false, false, true, false, false, false], panels.Children.Select(p => p.ActiveSelf).ToArray());
        Assert.False(_app.Hub.objectcatagorywindow.ActiveSelf);
        // The vehicle panel must hold one entry for each vehicle in the catalogue list; children
        // whose names do not start with "Entry" are left out of the count.
        Assert.Equal(_app.Hub.vehicle.Count, panels.GetChild(2).Children.Count(c => c.Name.StartsWith("Entry")));
    }

    [Theory]
    [InlineData("doorCreate", "door")]
    [InlineData("FurnitureCreate", "furniture")]
    [InlineData("grageCreate", "vehicle")]
    [InlineData("StructuralCreate", "structural symbol")]
    [InlineData("poolCreate", "pool")]
    [InlineData("windowCreate", "window")]
    [InlineData("RoomShapeCreate", "room shape")]
    public void Each_create_command_takes_every_index_of_its_list_and_refuses_one_past_it_with_a_warning(string command, string kindName)
    {
        _app.InEditor();
        // The limit comes from the live catalogue list, so the test still covers each index when
        // entries are added or taken away.
        int count = EditorList(command).Count;
        int before = _app.PlanObjects.Count;
        for (int i = 0; i < count; i++)
            _app.Play($"call {command} {i}");
        // The indexes read back must run 0, 1, 2 and so on without a break, which shows that each
        // command placed one object, from its own entry, in order.
        Assert.Equal(Enumerable.Range(0, count), _app.PlanObjects.Skip(before).Select(TemplateIndex));

        AssertRefused(kindName, count, () => _app.Play($"call {command} {count}", $"call {command} -1"));
    }

    [Theory]
    [InlineData("CreateDoor", "door", AreaKinds.Door)]
    [InlineData("CreateWindow", "window", AreaKinds.Window)]
    [InlineData("StructuralCreate", "structural symbol", AreaKinds.Structural)]
    [InlineData("grageCreate", "vehicle", AreaKinds.Vehicle)]
    [InlineData("FurnitureCreate", "furniture", AreaKinds.Furniture)]
    public void Each_preset_plan_creator_takes_every_index_of_the_editor_list_and_refuses_one_past_it(string method, string kindName, int kind)
    {
        AiMap generator = _app.Hub.Owner.GetComponent<AiMap>()!;
        // The creators are found by name through reflection, so renaming one breaks this test at
        // run time and not when compiling. All of them must accept the same four arguments: an
        // index and three vectors.
        System.Reflection.MethodInfo create = typeof(AiMap).GetMethod(method)!;
        int count = EditorList(kind).Count;
        int before = _app.PlanObjects.Count;
        // The x position grows with the index, which spreads the objects out instead of stacking
        // them.
        for (int i = 0; i < count; i++)
            create.Invoke(generator, [i, new Vector3(i, 0f, -2f), Vector3.Zero, Vector3.One]);
        Assert.Equal(Enumerable.Range(0, count), _app.PlanObjects.Skip(before).Select(TemplateIndex));
        Assert.All(_app.PlanObjects.Skip(before), o => Assert.Equal(kind, o.GetComponent<DecortionMoveObject>()!.arraynumber));

        // Both calls sit in one delegate because AssertRefused takes its counts before running it
        // and compares them afterwards.
        AssertRefused(kindName, count, () =>
        {
            create.Invoke(generator, [count, Vector3.Zero, Vector3.Zero, Vector3.One]);
            create.Invoke(generator, [-1, Vector3.Zero, Vector3.Zero, Vector3.One]);
        });
    }

    /// <summary>Asking for the index one past the list and for -1 places nothing, records nothing and warns once each.</summary>
    private void AssertRefused(string kindName, int count, Action ask)
    {
        (int objects, int records, int counter, int lines) = (_app.PlanObjects.Count, _app.UndoRecords.Count, ApplicationManager.objectnumber, _app.Engine.Log.Lines.Count);

        ask();

        Assert.Equal((objects, records, counter), (_app.PlanObjects.Count, _app.UndoRecords.Count, ApplicationManager.objectnumber));
        // Only log lines added since the count was taken are compared, with info lines dropped.
        // The warnings must come in the order asked, the index past the end first and then -1.
        Assert.Equal(
            [$"warning: There is no {kindName} {count} in the catalogue; nothing is placed.", $"warning: There is no {kindName} -1 in the catalogue; nothing is placed."],
            _app.Engine.Log.Lines.Skip(lines).Where(l => !l.StartsWith("info: ")));
    }

    /// <summary>
    /// Maps an editor command to its catalogue list by way of the kind. Any other command falls
    /// through to the room list, which RoomShapeCreate relies on, so a new area command needs its
    /// own arm here.
    /// </summary>
    private List<SceneObject> EditorList(string command) => command switch
    {
        "doorCreate" => EditorList(AreaKinds.Door),
        "FurnitureCreate" => EditorList(AreaKinds.Furniture),
        "grageCreate" => EditorList(AreaKinds.Vehicle),
        "StructuralCreate" => EditorList(AreaKinds.Structural),
        "poolCreate" => EditorList(AreaKinds.Pool),
        "windowCreate" => EditorList(AreaKinds.Window),
        _ => _app.Hub.room,
    };

    /// <summary>
    /// Window has no arm of its own and is reached through the default, so an unknown kind would
    /// also give the window list.
    /// </summary>
    private List<SceneObject> EditorList(int kind) => kind switch
    {
        AreaKinds.Door => _app.Hub.door,
        AreaKinds.Furniture => _app.Hub.furniture,
        AreaKinds.Vehicle => _app.Hub.vehicle,
        AreaKinds.Structural => _app.Hub.structural,
        AreaKinds.Pool => _app.Hub.swimming_pool,
        _ => _app.Hub.window,
    };

    /// <summary>
    /// Area objects keep their template index in the mover and rooms keep it in the shape
    /// controller, so the second is consulted only when the first is missing. A plan object with
    /// neither, such as a wall, would throw.
    /// </summary>
    private static int TemplateIndex(SceneObject planObject) =>
        planObject.GetComponent<DecortionMoveObject>()?.arrayindex ?? planObject.GetComponent<RoomShapesController>()!.arrayindex;
}
