/*
 * Checks the kind word and icon that the name bar shows for a selected object. Every case plays a
 * script that creates an object, calls Remove and then presses on the object to pick it, after
 * which the bar's descendants are read afresh. The constructor first plays through the lesson and
 * a reload, so the scripts begin on an empty plan.
 */
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

/// <summary>The name bar tells the selected object's kind, with its icon, before the name the object carries.</summary>
public sealed class NameBarKindTests : IDisposable
{
    /// <summary>
    /// Draws a wall from (0, 0) to (3, 0), then presses and releases at its middle, x = 1.5, which
    /// selects it.
    /// </summary>
    private static readonly string[] Wall = ["call Draw", "frames 2", "down 0 0", "move 3 0", "up 3 0", "frames 2", "call Remove", "down 1.5 0", "up 1.5 0"];

    private readonly AppFixture _app = new();

    /// <summary>In the editor after the lesson, with the plan as a new start leaves it: no pending wall takes the first press.</summary>
    public NameBarKindTests() =>
        _app.Play("call LetsDrawMap", "call RuntimeLesson.LetsBeginPressButtonFuncation", "call Reload", "frames 2", "call LetsDrawMap", "frames 1");

    public void Dispose() => _app.Dispose();

    private SceneObject Bar => _app.Hub.NameBar;

    private string Kind => Bar.FindDescendant("Kind")!.GetComponent<UiText>()!.Text;

    private string? Icon => Bar.FindDescendant(ApplicationManager.NameBarKindIcon)!.GetComponent<Image>()!.Picture;

    /// <summary>
    /// Each row holds the steps, the expected kind and the expected icon. The pencil line needs
    /// draw mode 6 to be drawn and mode 2 before it is picked. The room is pressed at x = -1.5,
    /// away from its centre, while the door, window, pool and label are pressed at the origin.
    /// </summary>
    public static TheoryData<string[], string, string> Selections => new()
    {
        { Wall, "Wall", "icons/draw" },
        { ["call DrawMode 6", "call Draw", "frames 2", "down 0 0", "move 1 0", "move 2 0", "move 3 0", "up 3 0", "frames 2", "call DrawMode 2", "call Remove", "down 1.5 0", "up 1.5 0"], "Pencil line", "icons/pencil" },
        { ["call RoomShapeCreate 0", "frames 2", "call Remove", "frames 1", "down -1.5 0", "up -1.5 0"], "Room", "icons/room" },
        { ["call doorCreate 0", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"], "Door", "icons/objects" },
        { ["call windowCreate 0", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"], "Window", "icons/objects" },
        { ["call poolCreate 0", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"], "Pool", "icons/objects" },
        { ["call LabelText.Openlabeltext", "type LabelText.InputField Kitchen", "call LabelText.PressOk", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"], "Text label", "icons/text" },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_selected_objects_kind_and_icon_come_before_its_own_name(string[] steps, string kind, string icon)
    {
        _app.Play([.. steps, "frames 1"]);

        // Some kinds may leave `pickObject` null; the newest plan object is then the one the
        // script made.
        SceneObject picked = ApplicationManager.pickObject ?? _app.PlanObjects[^1];
        Assert.True(Bar.ActiveInHierarchy);
        Assert.Equal(picked.Name, Bar.GetChild(0).GetComponent<UiText>()!.Text);
        Assert.Equal(kind, Kind);
        Assert.Equal(icon, Icon);
    }

    [Theory]
    [InlineData(7, "Стена")]
    [InlineData(5, "壁")]
    [InlineData(3, "Mur")]
    public void The_kind_is_worded_in_the_interface_language_and_follows_a_switch(int language, string word)
    {
        // The wall is selected before the language changes, so the bar must reword a kind it
        // already shows. The object's own name stays as it was.
        _app.Play(Wall);
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "frames 1");

        Assert.Equal(word, Kind);
        Assert.Equal(ApplicationManager.pickObject!.Name, Bar.GetChild(0).GetComponent<UiText>()!.Text);
    }
}
