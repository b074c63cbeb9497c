/*
 * Drives the interface system as a user would, with pointer, typing and key frames, and checks
 * hover, button clicks, input filtering, text editing and dropdown choice. Each test puts its
 * controls on the shared canvas through Widget, steps the engine through the fixture and then
 * reads the control's state or the values its events reported. The arithmetic test alone skips the
 * frames and hands its text straight to the field.
 */
using System.Numerics;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Ui;

public sealed class UiSystemTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly SceneObject _canvas;

    public UiSystemTests()
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _fixture.Engine.Add(_canvas);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds a 100 by 40 control with an image behind it and attaches it to the canvas last, once
    /// its components are in place. Controls 200 apart, as in the hover test, therefore cannot
    /// overlap.
    /// </summary>
    private T Widget<T>(string name, Vector2 centre) where T : Component, new()
    {
        var node = new SceneObject(name);
        node.AddComponent<UiRect>().Place(Vector2.Zero, centre, new Vector2(100, 40));
        node.AddComponent<Image>();
        T widget = node.AddComponent<T>();
        node.AttachTo(_canvas);
        return widget;
    }

    private void Click(Vector2 at)
    {
        // The button must be seen down in one frame and up in a later one, because a control acts
        // on the release.
        _fixture.Frames(1, new InputFrame { PointerPosition = at, ButtonDown = true });
        _fixture.Frames(1, new InputFrame { PointerPosition = at, ButtonDown = false });
    }

    [Fact]
    public void Only_the_control_under_the_pointer_is_hovered()
    {
        Button left = Widget<Button>("Left", new Vector2(100, 100));
        Button right = Widget<Button>("Right", new Vector2(300, 100));

        _fixture.Frames(1, new InputFrame { PointerPosition = new Vector2(100, 100) });
        Assert.Equal((true, false), (left.IsHovered, right.IsHovered));
        _fixture.Frames(1, new InputFrame { PointerPosition = new Vector2(300, 100) });
        Assert.Equal((false, true), (left.IsHovered, right.IsHovered));
        // This point lies on neither button, so the earlier hover must be cleared and not merely
        // passed to another control.
        _fixture.Frames(1, new InputFrame { PointerPosition = new Vector2(600, 400) });
        Assert.Equal((false, false), (left.IsHovered, right.IsHovered));
        Assert.Null(_fixture.Engine.Ui.Hovered);
    }

    [Fact]
    public void A_button_clicks_on_release_over_it_and_not_when_disabled()
    {
        Button button = Widget<Button>("Go", new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        Click(new Vector2(100, 100));
        // The same click has just worked at this point, so a count still at 1 can only come from
        // the button being disabled.
        button.Interactable = false;
        Click(new Vector2(100, 100));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_arithmetic_input_keeps_digits_and_the_signs_it_is_given_only()
    {
        InputField field = Widget<InputField>("Sum", new Vector2(300, 100));
        field.ContentType = InputContentType.Arithmetic;
        field.Signs = "+*";

        // The letters go because they are not digits, and the slash goes because Signs lists just
        // plus and times.
        field.SetTextAsTyped("2a+3*b4/");

        Assert.Equal("2+3*4", field.Text);
    }

    [Fact]
    public void A_focused_input_takes_typing_editing_keys_and_ends_on_escape()
    {
        InputField field = Widget<InputField>("Length", new Vector2(300, 100));
        field.ContentType = InputContentType.DecimalNumber;
        var changes = new List<string>();
        field.OnValueChanged.Add(changes.Add);
        string? ended = null;
        field.OnEndEdit.Add(text => ended = text);

        // The click gives the field the focus, without which the typed text and keys would have no
        // field to go to.
        Click(new Vector2(300, 100));
        // The letter is dropped and the rest arrives as one change, "12.5".
        _fixture.Frames(1, new InputFrame { TypedText = "12a.5" });
        // Keys act in list order within the frame: Left puts the caret before the 5, then
        // Backspace removes the point, giving "125". Moving the caret reports no change.
        _fixture.Frames(1, new InputFrame { KeysPressed = ["Left", "Backspace"] });
        // Escape ends the edit but keeps the text, so OnEndEdit reports "125" and the focus is
        // released.
        _fixture.Frames(1, new InputFrame { KeysPressed = ["Escape"] });

        Assert.Equal("125", field.Text);
        Assert.Equal(["12.5", "125"], changes);
        Assert.Equal("125", ended);
        Assert.Null(_fixture.Engine.Ui.FocusedInput);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_click_on_an_option_chooses_it()
    {
        Dropdown dropdown = Widget<Dropdown>("Unit", new Vector2(300, 400));
        dropdown.Options.AddRange(["m", "ft", "in"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.Add(chosen.Add);

        Click(new Vector2(300, 400));
        Assert.True(dropdown.IsOpen);
        // The option's rectangle is asked for while the list is open. Options count from zero, so
        // 2 is "in", and the choice must be reported exactly once.
        Click(dropdown.OptionRect(2).Center);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
    }
}
