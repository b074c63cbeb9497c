/*
 * Turns the input state Raylib has polled into one InputFrame. Sample empties Raylib's key and
 * character queues as it reads them, so a second call before the next poll finds no queued keys or
 * text, while held buttons and modifiers read the same again.
 */
using System.Numerics;
using System.Text;
using Brickplan.Platform.Input;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Samples the mouse buttons, wheel, keys and typed characters of the last frame as the engine's input.</summary>
public static class RaylibInput
{
    public static InputFrame Sample()
    {
        Vector2 mouse = Raylib.GetMousePosition();
        // Raylib counts y down from the top and the engine up from the bottom: in a window 600
        // high, a mouse at y 100 becomes 500.
        float height = Raylib.GetScreenHeight();
        return new InputFrame
        {
            PointerPosition = new Vector2(mouse.X, height - mouse.Y),
            ButtonDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            MiddleButtonDown = Raylib.IsMouseButtonDown(MouseButton.Middle),
            Wheel = Raylib.GetMouseWheelMove(),
            ControlHeld = ControlDown(),
            ShiftHeld = ShiftDown(),
            KeysPressed = Keys(),
            TypedText = Typed(),
        };
    }

    private static List<string> Keys()
    {
        bool control = ControlDown();
        bool shift = ShiftDown();
        var keys = new List<string>();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyNames.Name(key, control, shift) is { } name)
                keys.Add(name);
        }
        // The queue holds first presses only, so auto-repeat is asked for key by key.
        foreach (KeyboardKey key in KeyNames.Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(key) && KeyNames.Name(key, control, shift) is { } name)
                keys.Add(name);
        }
        return keys;
    }

    private static bool ControlDown() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    private static bool ShiftDown() =>
        Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static string Typed()
    {
        var text = new StringBuilder();
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // Control codes below 32 are not text, and ConvertFromUtf32 throws on surrogates and
            // out-of-range values, so both are dropped.
            if (codepoint >= 32 && Rune.IsValid(codepoint))
                text.Append(char.ConvertFromUtf32(codepoint));
        }
        return text.ToString();
    }
}
