/*
 * Checks the ways a user reaches undo: the top bar button and Ctrl+Z, including the case where the
 * key must be left to a text input. The constructor draws one wall after the fixture has opened
 * the editor, so each test begins with something to undo.
 */
using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class UndoCommandTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public UndoCommandTests() => _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_top_bar_undo_button_undoes_the_drawing()
    {
        Button undo = _app.Hub.topbuttons.FindDescendant("UndoButton")!.GetComponent<Button>()!;

        undo.Click();
        _app.Frames(1);

        Assert.Empty(_app.PlanObjects);
    }

    [Fact]
    public void Ctrl_Z_undoes_the_drawing()
    {
        _app.Play("key Ctrl+Z", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Empty(_app.UndoRecords);
    }

    [Fact]
    public void Ctrl_Z_does_nothing_while_a_text_input_has_the_focus()
    {
        var node = new SceneObject("NameInput");
        InputField field = node.AddComponent<InputField>();
        // The field has to be part of the running scene before it can take the focus.
        _app.Engine.Add(node);
        _app.Engine.Ui.Focus(field);

        _app.Play("key Ctrl+Z", "frames 1");

        Assert.Single(_app.PlanObjects);
        // Drawing a wall leaves two records, so two here means that the key press used up neither.
        Assert.Equal(2, _app.UndoRecords.Count);
    }
}
