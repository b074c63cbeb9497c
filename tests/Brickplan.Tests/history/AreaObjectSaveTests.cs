/*
 * Saves area objects, which are doors and text labels, under a project name and loads them again
 * to see what survives. Templates are registered on the SaveAndLoadData component first, because
 * loading builds objects from a template chosen by kind and index. Place then puts copies into an
 * emptied plan, and scripted commands run the save and the load. The second test covers saved
 * objects whose kind or index matches no template.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class AreaObjectSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so templates and saved projects
    /// do not carry over through this field.
    /// </summary>
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private SaveAndLoadData Data => _app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;

    /// <summary>
    /// Builds the least a template needs here: a tagged root with the mover, and a child at index 0
    /// holding the text, which is where the label check looks for it.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var root = new SceneObject(name) { Tag = ApplicationManager.AreaObjectTag };
        root.AddComponent<DecortionMoveObject>();
        var symbol = new SceneObject("Symbol");
        symbol.AddComponent<WorldText>();
        symbol.AttachTo(root);
        return root;
    }

    /// <summary>The editor with the pending wall of a fresh start gone and no new one asked for.</summary>
    private void InEmptyEditor()
    {
        // The start leaves a pending wall behind, which would otherwise be saved along with the
        // placed objects and shift their numbers in the stored keys.
        _app.InEditor();
        _app.Play("call Remove");
        foreach (SceneObject planObject in _app.PlanObjects)
            _app.Engine.Destroy(planObject);
        _app.Frames(1);
    }

    /// <summary>
    /// The text goes only into the mover's printText, not into the WorldText child, so a label that
    /// shows it after a load got it from the saved data.
    /// </summary>
    private void Place(SceneObject template, string name, int kind, int index, Vector3 position, float degrees, float scale, string text = "")
    {
        SceneObject placed = _app.Engine.Instantiate(template, position, Angles.AboutZ(degrees));
        placed.Name = name;
        placed.Tag = ApplicationManager.AreaObjectTag;
        placed.Transform.LocalScale = new Vector3(scale);
        DecortionMoveObject mover = placed.GetComponent<DecortionMoveObject>()!;
        (mover.arraynumber, mover.arrayindex, mover.printText) = (kind, index, text);
        placed.SetParent(_app.Hub.lineParent);
    }

    [Fact]
    public void Doors_and_text_labels_come_back_with_their_place_turn_scale_kind_and_text()
    {
        // Two door templates are registered so that index 1 is told apart from a default of 0.
        Data.door.AddRange([Template("door-a"), Template("door-b")]);
        Data.label = Template("label");
        InEmptyEditor();
        Place(Data.door[1], "door7", 0, 1, new Vector3(1, 2, -2), 90f, 2f);
        Place(Data.label, "Label8", 20, 20, new Vector3(-1, 0.5f, -2), 270f, 0.006f, "Kitchen");
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Home", "call SaveAndLoadData.SaveData");
        // The stored keys number objects by their order in the save, door 0 and label 1, and not
        // by the numbers in their names.
        Assert.Equal(90f, _app.Services.Preferences.GetFloat("Home_Obj0_RotZ_0"), 1e-3f);
        Assert.Equal("Kitchen", _app.Services.Preferences.GetString("Home_Obj1String"));

        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");

        // Names are not kept: door7 and Label8 come back as door0 and label1, with one count
        // running across both kinds. Finding just two objects also shows that the load replaced
        // the placed ones.
        Assert.Equal(["door0", "label1"], _app.PlanObjects.Select(o => o.Name));
        SceneObject door = _app.PlanObjects[0];
        EditorSteps.Near(new Vector3(1, 2, -2), door.Transform.Position);
        Assert.Equal(90f, door.Transform.EulerZ, 1e-3f);
        Assert.Equal(new Vector3(2f), door.Transform.LocalScale);
        Assert.Equal((0, 1), (door.GetComponent<DecortionMoveObject>()!.arraynumber, door.GetComponent<DecortionMoveObject>()!.arrayindex));
        SceneObject label = _app.PlanObjects[1];
        Assert.Equal("Kitchen", label.GetChild(0).GetComponent<WorldText>()!.Text);
        Assert.Equal(270f, label.Transform.EulerZ, 1e-3f);
        Assert.Equal(new Vector3(0.006f), label.Transform.LocalScale);
        Assert.Equal(20, label.GetComponent<DecortionMoveObject>()!.arraynumber);
        // Template adds no HitBox, so this would catch a loaded label that was left without one.
        Assert.NotNull(label.GetComponent<HitBox>());
    }

    /// <summary>
    /// The first row has a known kind with an index past the end of the door list; the second has a
    /// kind for which the test registers no template.
    /// </summary>
    [Theory]
    [InlineData(0, 99)]
    [InlineData(7, 0)]
    public void An_area_object_without_a_template_for_its_kind_and_index_is_skipped(int kind, int index)
    {
        Data.door.Add(Template("door-a"));
        InEmptyEditor();
        Place(Data.door[0], "door0", kind, index, Vector3.Zero, 0f, 1f);
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Home", "call SaveAndLoadData.SaveData");

        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");

        Assert.Empty(_app.PlanObjects);
        // The object counter stands at 1 here even though the plan is empty.
        Assert.Equal(1, ApplicationManager.objectnumber);
    }
}
