/*
 * Drives the label text window through scripted editor commands and checks the labels that come
 * out of it. xUnit builds a new instance for each test case, so each starts with a new app, an
 * empty plan and select mode, and disposes of the app at the end. PlaceLabel opens the window,
 * types and presses OK, and the tests then read the newest plan object, its world text, its hit
 * box and the undo records. A label's mover learns its text only when a frame runs, so the order
 * of frames and checks matters.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

public sealed class LabelTextTests : IDisposable
{
    private readonly AppFixture _app = new();

    public LabelTextTests() => DecorationScene.EmptyPlanInSelectMode(_app);

    public void Dispose() => _app.Dispose();

    private SceneObject PlaceLabel(string text)
    {
        // PressOk takes whatever the input field holds, so the text has to be typed before it; the
        // new label is then the last plan object.
        _app.Play("call LabelText.Openlabeltext", $"type LabelText.InputField {text}", "call LabelText.PressOk");
        return _app.PlanObjects[^1];
    }

    [Fact]
    public void OK_places_a_label_at_the_origin_scaled_down_with_a_box_fitted_to_its_text_and_records_it()
    {
        // Read before placing, because the label's name uses the counter's value from before the
        // label was made.
        int counter = ApplicationManager.objectnumber;
        // With the view moved away to (6, 2), a label at zero shows that placement does not follow
        // the view.
        _app.Play("view 6 2 5");

        SceneObject label = PlaceLabel("Kitchen");

        Assert.Equal("Label" + counter, label.Name);
        Assert.Equal("AreaObject", label.Tag);
        Assert.Equal(Vector3.Zero, label.Transform.Position);
        Assert.Equal(new Vector3(0.006f), label.Transform.LocalScale);
        DecortionMoveObject mover = label.GetComponent<DecortionMoveObject>()!;
        Assert.Equal((20, 20), (mover.arraynumber, mover.arrayindex));
        WorldText text = label.GetChild(0).GetComponent<WorldText>()!;
        Assert.Equal("Kitchen", text.Text);
        HitBox box = label.GetComponent<HitBox>()!;
        Vector2 measured = text.MeasuredSize;
        Assert.Equal(measured, box.Size);
        Assert.Equal(measured / 200f, box.Offset);
        Assert.False(_app.Hub.mainButton.Parent!.FindDescendant("LabelTextWindow")!.ActiveSelf);
        UndoObject record = _app.UndoRecords[^1];
        Assert.Equal((label.Name, true, true), (record.name, record.isnew, record.isdecortionObject));

        // The mover's copy of the text is still empty straight after OK and is filled by the next
        // frame.
        Assert.Equal("", mover.printText);
        _app.Frames(1);
        Assert.Equal("Kitchen", mover.printText);
    }

    [Fact]
    public void Pressing_OK_twice_makes_two_labels_with_the_same_text_one_over_the_other()
    {
        SceneObject first = PlaceLabel("Hall");
        // The field keeps its text after the first OK, so a second press needs no typing.
        _app.Play("call LabelText.PressOk");
        SceneObject second = _app.PlanObjects[^1];

        Assert.NotSame(first, second);
        Assert.Equal(first.Transform.Position, second.Transform.Position);
        Assert.Equal("Hall", second.GetChild(0).GetComponent<WorldText>()!.Text);
        Assert.True(ApplicationManager.objectnumber > 1);
    }

    [Fact]
    public void A_longer_text_gets_a_wider_box_and_an_empty_one_a_box_of_no_size()
    {
        float wide = PlaceLabel("Master bedroom").GetComponent<HitBox>()!.Size.X;
        float narrow = PlaceLabel("WC").GetComponent<HitBox>()!.Size.X;
        _app.Play("type LabelText.InputField ", "call LabelText.PressOk");

        Assert.True(wide > narrow * 3f, $"{wide} against {narrow}");
        Assert.Equal(Vector2.Zero, _app.PlanObjects[^1].GetComponent<HitBox>()!.Size);
    }

    [Fact]
    public void A_label_is_selected_cloned_with_its_text_and_deleted_with_its_text_recorded()
    {
        SceneObject label = PlaceLabel("Garden");
        // The frame lets the mover take over the text before cloning, and the press at 0 0 hits
        // the label because it stands at the origin.
        _app.Play("frames 1", "call Remove", "down 0 0", "up 0 0");
        Assert.Same(label, ApplicationManager.pickObject);

        // The control's place depends on the size of the text, so it is read from the live label
        // instead of being written as a fixed point.
        Vector3 clone = new AreaObjectParts(label).Control(AreaObjectParts.CloneControl)!.Transform.Position;
        _app.Play($"view {AppFixture.At(new Vector2(3f, 0f))} 5", $"down {AppFixture.At(new Vector2(clone.X, clone.Y))}", "up 3 0", "frames 1");
        SceneObject copy = _app.PlanObjects[^1];
        Assert.Equal("Garden", copy.GetChild(0).GetComponent<WorldText>()!.Text);
        Assert.Equal("Garden", copy.GetComponent<DecortionMoveObject>()!.printText);
        Assert.Same(copy, ApplicationManager.pickObject);

        Vector3 delete = new AreaObjectParts(copy).Control(AreaObjectParts.DeleteControl)!.Transform.Position;
        _app.Play($"down {AppFixture.At(new Vector2(delete.X, delete.Y))}", $"up {AppFixture.At(new Vector2(delete.X, delete.Y))}");
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.isdelete);
        Assert.Equal((20, 20, "Garden"), (record.arraynumber, record.arrayindex, record.labeltext));
    }
}
