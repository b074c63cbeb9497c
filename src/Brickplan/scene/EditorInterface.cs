/*
 * Builds the main scene's object tree in two passes. The first creates the panels, mostly empty
 * and hidden, and stores them in the hub; the second runs the builders that fill them, which reach
 * the panels through the hub. Editor panels hang under an Editor object, while the home menu and
 * its windows are later siblings of that object and so lie over it. EditorLayoutBuilder works on
 * the finished tree afterwards and finds several panels by the names declared here.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup.Calculators;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the interface of the main scene under its canvas and hands every panel to the hub:
/// the home menu, the editor's button panels, option panels, windows and message windows.
/// </summary>
public static class EditorInterface
{
    /// <summary>
    /// EditorLayoutBuilder searches the editor for the option bars and the name chip by these
    /// names. An option bar that is not found is left out of the layout without an error, so keep
    /// each name unique under the editor.
    /// </summary>
    public const string LineOptionName = "LineOption";
    public const string DecorationOptionName = "DecorationObjectOption";
    public const string DownBackgroundName = "DownBackground";
    public const string FileNameText = "FileName";
    /// <summary>
    /// Buttons are created up front, so this is how many options the bar has room for until more
    /// slots are added.
    /// </summary>
    public const int LineOptionSlots = 8;
    public const int DecorationOptionSlots = 3;

    /// <summary>
    /// White at 96 percent opacity, so a little of what lies beneath shows through.
    /// </summary>
    private static readonly Color PanelColor = new(1f, 1f, 1f, 0.96f);

    /// <summary>
    /// Returns the canvas without attaching it to anything; the caller does that. Every hub panel
    /// must be assigned before the builders at the end run.
    /// </summary>
    public static SceneObject Build(ApplicationManager hub)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        SceneObject editor = Widgets.Object(canvasObject, "Editor");
        // First, so every panel that opens over it takes the pointer.
        TotalsCardBuilder.Build(hub, editor);
        // Must be a direct child of the editor: other builders take this panel's Parent to get
        // hold of the editor object.
        hub.mainButton = Widgets.Panel(editor, "MainButton", PanelColor);
        hub.topbuttons = Widgets.Panel(editor, "TopButtons", PanelColor);
        Slots(Widgets.Panel(editor, LineOptionName, PanelColor), "Option", LineOptionSlots);
        Slots(Widgets.Panel(editor, DecorationOptionName, PanelColor), "Option", DecorationOptionSlots);
        SceneObject downBackground = Widgets.Panel(editor, DownBackgroundName, PanelColor);
        SceneObject nameBar = Widgets.Panel(downBackground, "NameBar", PanelColor, active: false);
        Widgets.Text(nameBar, "Name", " ");
        Widgets.Text(downBackground, FileNameText, "New File");

        hub.ColorSlider = Widgets.Panel(editor, "ColorSlider", PanelColor, active: false);
        hub.widthSlider = Widgets.Slider(hub.ColorSlider, "WidthSlider", 0.02f, 0.5f, WallTemplate.StrokeWidth);
        hub.RoomFillerColorSlider = Widgets.Panel(editor, "RoomFillerColorSlider", PanelColor, active: false);
        hub.drawModeWindow = Widgets.Panel(editor, "DrawModeWindow", PanelColor, active: false);
        hub.editobjectWindow = Widgets.Panel(editor, "EditObjectWindow", PanelColor, active: false);
        // Stays hidden only until DecorationPanelsBuilder runs below, which switches it on and
        // leaves visibility to the category panels inside.
        hub.object_in_area = Widgets.Panel(editor, "ObjectInArea", PanelColor, active: false);
        hub.objectcatagorywindow = Widgets.Panel(editor, "ObjectCategoryWindow", PanelColor, active: false);
        hub.seletedobjectdescrtionBoard = Widgets.Panel(editor, "SelectedObjectDescription", PanelColor, active: false);
        hub.doorButtonForAi = Widgets.Panel(editor, "DoorButtonForAi", PanelColor, active: false);
        hub.exitOnApplicationMode = Widgets.Panel(editor, "ExitDrawModeWindow", PanelColor, active: false);
        hub.deleteAllObjectWindow = Widgets.Panel(editor, "DeleteAllObjectWindow", PanelColor, active: false);
        hub.prograssWindow = Widgets.Panel(editor, "ProgressWindow", PanelColor, active: false);

        // The messages are created after the editor's other panels above, so they open over them.
        hub.messageWindowForMoveLine = Message(editor, "MessageMoveLine", "Select a wall or line to move it.");
        hub.messageWindowForCloneLine = Message(editor, "MessageCloneLine", "Select a wall or line to clone it.");
        hub.messageWindowForDeleteLine = Message(editor, "MessageDeleteLine", "Select an object to delete it.");
        hub.messageWindowForColor_Width_Line = Message(editor, "MessageColorWidth", "Select a wall, line or room first.");
        hub.messageWindowForLine_Mode_on = Message(editor, "MessageLineMode", "Ends can't be edited in pencil mode.");

        // Created active, unlike the menus and windows made directly here after it, so the home
        // menu is what first covers the editor.
        hub.gameMenu = Widgets.Panel(canvasObject, "GameMenu", PanelColor);
        // The backdrop is created between the menu and the windows so that it covers the first and
        // lies under the others. Its contents wait for the last builder call.
        SceneObject homeWindowBackdrop = HomeWindowBackdropBuilder.Backdrop(canvasObject);
        hub.loadMenu = Widgets.Panel(canvasObject, "LoadMenu", PanelColor, active: false);
        hub.settingWindow = Widgets.Panel(canvasObject, "SettingWindow", PanelColor, active: false);
        // Both lists hang on the settings window, so they have to follow its creation and precede
        // WindowsBuilder.
        hub.dropdown = Widgets.Dropdown(hub.settingWindow, "TextStyle", Palette.ReportTextStyles);
        hub.dropdownTextcolor = Widgets.Dropdown(hub.settingWindow, "TextColor", Palette.ReportTextColors);
        hub.languageWindow = Widgets.Panel(canvasObject, "LanguageWindow", PanelColor, active: false);
        hub.quitwindow = Widgets.Panel(canvasObject, "QuitWindow", PanelColor, active: false);
        CalculatorPanelsBuilder.Build(canvasObject, hub);
        hub.mapWindow = Widgets.Panel(canvasObject, "MapWindow", PanelColor, active: false);
        hub.AutoPlanMenu = Widgets.Panel(canvasObject, "AutoPlanMenu", PanelColor, active: false);
        hub.AutoPlan = Widgets.Panel(canvasObject, "AutoPlan", PanelColor, active: false);
        hub.formats = Widgets.Panel(canvasObject, "Formats", PanelColor, active: false);
        hub.demos = Widgets.Panel(canvasObject, "Demos", PanelColor, active: false);
        // No builder may move above the panels it uses. DecorationPanelsBuilder, for example,
        // reads mainButton and object_in_area and would meet null if it ran earlier.
        HomeMenuBuilder.Build(hub);
        EditorPanelsBuilder.Build(hub);
        WindowsBuilder.Build(hub);
        AutoPlanBuilder.Build(hub);
        RoomPanelsBuilder.Build(hub);
        DecorationPanelsBuilder.Build(hub);
        // Runs last, when the home windows have been built, and receives the backdrop object made
        // earlier instead of creating a second one at the top of the order.
        HomeWindowBackdropBuilder.Build(hub, canvasObject, homeWindowBackdrop);
        return canvasObject;
    }

    /// <summary>
    /// Adds count hidden buttons without caption or click action, named by prefix and index:
    /// "Option" with 3 gives Option0 to Option2. A count of zero leaves the panel empty.
    /// </summary>
    private static void Slots(SceneObject panel, string prefix, int count)
    {
        for (int i = 0; i < count; i++)
            Widgets.Button(panel, prefix + i, "").Owner.SetActive(false);
    }

    /// <summary>
    /// The window is 420 by 120 in the middle of its parent, and the inset of 12 leaves the text
    /// 396 by 96, so a long message needs a larger size here. It starts hidden and has no button of
    /// its own; whoever shows it must also hide it.
    /// </summary>
    public static SceneObject Message(SceneObject parent, string name, string text)
    {
        SceneObject window = Widgets.Panel(parent, name, PanelColor, active: false);
        Widgets.Stretch(Widgets.Text(window, "Text", text), 12f);
        Widgets.At(window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 120));
        return window;
    }
}
