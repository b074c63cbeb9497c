using System.Text.Json;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Scripting;

/// <summary>
/// The shown interface objects in tree order, each by its name, with the text it shows when it is
/// a text element or an input, so a script can read what a screen says.
/// </summary>
public static class InterfaceDump
{
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        json.WriteStartArray("ui");
        foreach (SceneObject shown in engine.Ui.InterfaceObjects())
        {
            json.WriteStartObject();
            json.WriteString("name", shown.Name);
            if (ShownText(shown) is { } text)
                json.WriteString("text", text);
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
}
