using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The engine's key names for Raylib's keys: "Escape", "Left", "A", "+"; "Ctrl+Z" and "Ctrl+Shift+Z"
/// with Control held; "Shift+Left" for a named key with Shift alone (a shifted letter is typing).
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<KeyboardKey, string> Named = new()
    {
        [KeyboardKey.Escape] = "Escape",
        [KeyboardKey.Backspace] = "Backspace",
        [KeyboardKey.Delete] = "Delete",
        [KeyboardKey.Enter] = "Enter",
        [KeyboardKey.KpEnter] = "Enter",
        [KeyboardKey.Tab] = "Tab",
        [KeyboardKey.Space] = "Space",
        [KeyboardKey.Left] = "Left",
        [KeyboardKey.Right] = "Right",
        [KeyboardKey.Up] = "Up",
        [KeyboardKey.Down] = "Down",
        [KeyboardKey.Home] = "Home",
        [KeyboardKey.End] = "End",
        [KeyboardKey.PageUp] = "PageUp",
        [KeyboardKey.PageDown] = "PageDown",
    };

    /// <summary>Sign keys of the main block and the keypad; plus shares its key with equals, so Shift never changes their name.</summary>
    private static readonly Dictionary<KeyboardKey, string> Signs = new()
    {
        [KeyboardKey.Equal] = "+",
        [KeyboardKey.KpAdd] = "+",
        [KeyboardKey.Minus] = "-",
        [KeyboardKey.KpSubtract] = "-",
        [KeyboardKey.Period] = ".",
        [KeyboardKey.KpDecimal] = ".",
    };

    /// <summary>Keys whose auto-repeat counts as further presses while held (editing, moving the caret, stepping a scale).</summary>
    public static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
         KeyboardKey.Equal, KeyboardKey.KpAdd, KeyboardKey.Minus, KeyboardKey.KpSubtract];

    public static string? Name(KeyboardKey key, bool control, bool shift)
    {
        string? bare = Named.GetValueOrDefault(key);
        bool named = bare is not null;
        if (bare is null && key is >= KeyboardKey.A and <= KeyboardKey.Z)
            bare = ((char)('A' + (key - KeyboardKey.A))).ToString();
        if (bare is null && key is >= KeyboardKey.Zero and <= KeyboardKey.Nine)
            bare = ((char)('0' + (key - KeyboardKey.Zero))).ToString();
        if (bare is null && key is >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9)
            bare = ((char)('0' + (key - KeyboardKey.Kp0))).ToString();
        bare ??= Signs.GetValueOrDefault(key);
        if (bare is null)
            return null;
        if (!control)
            return shift && named ? "Shift+" + bare : bare;
        return shift ? $"Ctrl+Shift+{bare}" : $"Ctrl+{bare}";
    }
}
