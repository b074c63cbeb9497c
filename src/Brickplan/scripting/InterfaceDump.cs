using System.Text.Json;
using Brickplan.Bidi;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.Scripting;

/// <summary>
/// The shown interface objects in tree order, each by its name, with the text it shows when it is
/// a text element or an input, so a script can read what a screen says. A text with right-to-left
/// letters also gives its display order: the characters left to right as the painters set them.
/// </summary>
public static class InterfaceDump
{
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        bool rightToLeft = InterfaceLanguages.All[InterfaceTexts.Current(engine)].RightToLeft;
        json.WriteStartArray("ui");
        foreach (SceneObject shown in engine.Ui.InterfaceObjects())
        {
            json.WriteStartObject();
            json.WriteString("name", shown.Name);
            if (ShownText(shown) is { } text)
            {
                json.WriteString("text", text);
                if (BidiParagraph.HasRightToLeft(text))
                    json.WriteString("display", Display(text, rightToLeft));
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>A text element's text, an input's typed text, a dropdown's chosen option; null for anything else.</summary>
    public static string? ShownText(SceneObject shown)
    {
        if (shown.GetComponent<UiText>() is { Enabled: true } text)
            return text.Text;
        return shown.GetComponent<Selectable>() switch
        {
            InputField field => field.Text,
            Dropdown dropdown => dropdown.CaptionText,
            _ => null,
        };
    }

    /// <summary>
    /// Each line as the painters set it: by the bidirectional rules in the direction the interface
    /// gives it, mirrored where it reads right to left; a line the Arabic shaper already ordered stays as it is.
    /// </summary>
    public static string Display(string text, bool rightToLeftInterface)
    {
        BidiDirection direction = ParagraphDirection.Of(text, rightToLeftInterface);
        return string.Join('\n', text.Split('\n').Select(line => ArabicShaper.IsShaped(line) ? line : BidiOrder.Display(line, direction)));
    }
}
