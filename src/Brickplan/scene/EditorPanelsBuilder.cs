/*
 * Turns scene objects that already exist into the styled, working editor screen. Build takes the
 * hub's main button, treats its parent as the editor's root, finds the remaining panels below that
 * root by name, then gives each panel its card, place and controls before handing the hub on to
 * the other builders. Buttons come from tables of icon, caption and command string, and
 * CommandBinding ties each string to the hub. The hub's object fields and the named panels must be
 * in place before Build runs, and it should run once per hub, because it adds components without
 * checking for those of an earlier run.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the editor screen: the top bar, the tool column, the option bars of a selection,
/// the project name bar and the message windows.
/// </summary>
public static class EditorPanelsBuilder
{
    public const float TopBarHeight = 64f;
    /// <summary>
    /// Distance between the starts of neighbouring top bar buttons: the 64 of a button's width plus
    /// a gap of 4. Change it together with the width given in TopBar, or the buttons overlap or
    /// drift apart.
    /// </summary>
    public const float TopButtonStep = 68f;
    /// <summary>
    /// Read from the table at each call, so it follows when an entry is added. With nine entries
    /// the row takes 9 * 68 = 612, counting one gap after the last button.
    /// </summary>
    public static int TopButtonCount => TopRight.Length;

    /// <summary>The tool column; each button shows as active while its tool is the one in use.</summary>
    private static readonly (string Name, string Icon, string Caption, string Command, EditorTool Marks)[] Tools =
    [
        ("DrawButton", "draw", "Draw", "Draw", EditorTool.Draw),
        ("SelectButton", "select", "Select", "Remove", EditorTool.Select),
        ("EndsButton", "ends", "Ends", "Resizing", EditorTool.Ends),
        ("DimensionButton", "dimension", "Dimension", "DimensionTool", EditorTool.Dimension),
        ("PanButton", "pan", "Pan", "PanandZoom", EditorTool.Pan),
        ("FitButton", "fit", "Fit", "ZoomToFit", EditorTool.None),
        ("ObjectsButton", "objects", "Objects", "CatagoryWindowOpen", EditorTool.None),
        ("RoomButton", "room", "Room", "OpenRoomPicker", EditorTool.None),
        ("ModeButton", "mode", "Modes", "OpenDrawModeWindow", EditorTool.Pencil),
        ("CheckButton", "check", "Check", "CheckPlan", EditorTool.None),
    ];

    /// <summary>
    /// Listed from the right edge inwards: the first entry, Clear, stands outermost and Undo stands
    /// nearest the title. The commands are plain strings that the compiler does not check, so keep
    /// their spelling as it stands.
    /// </summary>
    private static readonly (string Icon, string Caption, string Command, object? Argument)[] TopRight =
    [
        ("trash", "Clear", "OpenClearWindow", null),
        ("camera", "Picture", "TakeScreenShort", null),
        ("export", "Drawing", "OpenDrawingExport", null),
        ("table", "Materials", "ShareCsv", null),
        ("report", "Report", "PDFButton", null),
        ("folder", "Open", "LetsOpenSaveFiles", null),
        ("save", "Save", "ShowSaveInputBar", null),
        ("redo", "Redo", "redoButton", null),
        ("undo", "Undo", "undoButton", null),
    ];

    /// <summary>What each line option slot does: delete, move, colour, clone, done, fill, move room, ends.</summary>
    private static readonly (string Icon, string Caption, string Command)[] LineSlots =
    [
        ("trash", "Delete", "Removeline"),
        ("move", "Move", "Moveline"),
        ("color", "Colour", "LineColorandWidth"),
        ("clone", "Clone", "CloneLine"),
        ("done", "Done", "Unselect"),
        ("fill", "Fill", "RoomColorFiller"),
        ("move", "Move", "MoveRoom"),
        ("ends", "Ends", "ResizeSpecificLine"),
    ];

    /// <summary>
    /// Matched by position to the children of the decoration option panel, so the order here must
    /// follow the order of those children.
    /// </summary>
    private static readonly (string Icon, string Caption, string Command)[] DecorationSlots =
    [
        ("done", "Done", "UnselectForDecorationObject"),
        ("rotate-left", "Turn left", "RotateLeft"),
        ("rotate-right", "Turn right", "RotateRight"),
    ];

    /// <summary>
    /// Needs hub.topbuttons, hub.mainButton and the six message windows to be set. The two option
    /// panels and the name bar's panel are looked up by name, and the exclamation marks only quiet
    /// the compiler: a renamed panel arrives as null in the method that lays it out.
    /// </summary>
    public static void Build(ApplicationManager hub)
    {
        // The hub keeps no field for the root used here; it is reached through the tool column, so
        // the column has to stay a direct child of the editor.
        SceneObject editor = hub.mainButton.Parent!;
        TopBar(hub, hub.topbuttons);
        ToolColumn(hub, hub.mainButton);
        OptionBar(hub, editor.FindDescendant(EditorInterface.LineOptionName)!, LineSlots);
        OptionBar(hub, editor.FindDescendant(EditorInterface.DecorationOptionName)!, DecorationSlots);
        NameBar(hub, editor.FindDescendant(EditorInterface.DownBackgroundName)!);
        SelectionBuilder.Build(hub, editor);
        foreach (SceneObject message in new[]
                 {
                     hub.messageWindowForMoveLine, hub.messageWindowForCloneLine, hub.messageWindowForDeleteLine,
                     hub.messageWindowForColor_Width_Line, hub.messageWindowForLine_Mode_on, hub.messageWindowForRoomFromWalls,
                 })
            Message(message);
        EditorKeysBuilder.Build(hub);
        WallLengthBuilder.Build(hub);
        MeasureTagBuilder.Build(hub);
        PlanCheckPanelBuilder.Build(hub, editor);
        BoqWindowBuilder.Build(hub, editor);
    }

    private static void TopBar(ApplicationManager hub, SceneObject bar)
    {
        StyledWidgets.Card(bar, 0f);
        UiLayout.TopRow(bar, 0, TopBarHeight);
        Button home = StyledWidgets.Tool(bar, "HomeButton", "home", "Home");
        UiLayout.TopLeft(home.Owner, UiStyle.SpaceS, 6f, 60f, 52f);
        CommandBinding.Bind(home, hub, "OpenAppliactionExitDrawModeWindow");
        SceneObject logo = StyledWidgets.Icon(bar, "Logo", "brickplan", Color.White).Owner;
        // Centred by its numbers: 14 above, 36 of icon and 14 below make the bar's height of 64.
        // The title starts at 130, which is 10 past the logo's end at 84 + 36 = 120.
        UiLayout.TopLeft(logo, 84f, 14f, 36f, 36f);
        UiLayout.TopLeft(StyledWidgets.Label(bar, "Title", "Brickplan", UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, 130f, 0f, 200f, TopBarHeight);
        for (int i = 0; i < TopRight.Length; i++)
        {
            (string icon, string caption, string command, object? argument) = TopRight[i];
            // The object's name is made from the caption, so "Clear" gives "ClearButton". Changing
            // a caption therefore renames the object too, and two equal captions would give two
            // objects of one name.
            Button button = StyledWidgets.Tool(bar, caption + "Button", icon, caption);
            // Offsets count from the right edge: entry 0 sits at SpaceS, entry 1 at SpaceS + 68
            // and entry 8 at SpaceS + 544. The top offset of 6 and the height of 52 leave 6 free
            // below.
            UiLayout.TopRight(button.Owner, UiStyle.SpaceS + i * TopButtonStep, 6f, 64f, 52f);
            CommandBinding.Bind(button, hub, command, argument);
        }
    }

    /// <summary>The tool column's width, its tools and their padding.</summary>
    private const float ToolColumnWidth = 80f;

    private static void ToolColumn(ApplicationManager hub, SceneObject column)
    {
        StyledWidgets.Card(column, UiStyle.RadiusLarge);
        RowLayout layout = column.AddComponent<RowLayout>();
        layout.Vertical = true;
        // Leaves the layout's padding free on both sides, so items and padding together make up
        // the column's width: a padding of 6, for instance, would give items of 80 - 12 = 68.
        layout.ItemWidth = ToolColumnWidth - layout.Padding * 2f;
        layout.ItemHeight = 56f;
        layout.Spacing = 4f;
        // The editor's layout puts it at the start edge and wraps it to the window's height.
        layout.FitOwner = true;
        ChoiceMarks marks = column.AddComponent<ChoiceMarks>();
        marks.marked = (UiStyle.PrimarySoft, UiStyle.PrimaryDark);
        marks.plain = (UiStyle.Surface, UiStyle.Ink);
        foreach ((string name, string icon, string caption, string command, EditorTool marked) in Tools)
        {
            Button tool = StyledWidgets.Tool(column, name, icon, caption);
            CommandBinding.Bind(tool, hub, command);
            // Entries with None start something without being a tool in use, so they get no mark.
            // The others hand over a test instead of a value, so the mark can be worked out again
            // whenever the tool changes; the loop variable is new on each pass, so each test keeps
            // its own tool.
            if (marked != EditorTool.None)
                marks.Add(tool, () => ApplicationManager.IsToolActive(marked));
        }
        // Runs last, since the buttons to be placed and the column size fitted to them exist only
        // after the loop.
        layout.Arrange();
    }

    /// <summary>
    /// Dresses slots that the panel already has and creates none. Child 0 takes entry 0 of the
    /// table, child 1 entry 1 and so on, so reordering either side alone would put a command under
    /// the wrong slot.
    /// </summary>
    private static void OptionBar(ApplicationManager hub, SceneObject panel, (string Icon, string Caption, string Command)[] slots)
    {
        StyledWidgets.Card(panel, UiStyle.RadiusLarge);
        RowLayout layout = panel.AddComponent<RowLayout>();
        layout.ItemWidth = 76f;
        layout.ItemHeight = 60f;
        layout.Spacing = 4f;
        layout.FitOwner = true;
        // Stops at the shorter of the two: with ten children and eight entries, the last two
        // children keep their look and get no command.
        for (int i = 0; i < panel.ChildCount && i < slots.Length; i++)
        {
            SceneObject slot = panel.GetChild(i);
            (string icon, string caption, string command) = slots[i];
            StyledWidgets.ToolFace(slot, icon, caption, UiStyle.Surface, i == 0 ? UiStyle.Danger : UiStyle.Ink);
            // A slot without a Button still gets its icon and caption, but no command is bound to
            // it.
            if (slot.GetComponent<Button>() is { } button)
                CommandBinding.Bind(button, hub, command);
        }
        layout.Arrange();
    }

    private static void NameBar(ApplicationManager hub, SceneObject down)
    {
        StyledWidgets.Card(down, 20f);
        // Both anchors are the bottom left corner, and the last vector is an inset from the upper
        // right, so negative values push that edge outwards. The chip runs from SpaceL to SpaceL +
        // 230 across and from SpaceL to SpaceL + 40 upwards, making it 230 by 40.
        UiLayout.Between(down, Vector2.Zero, Vector2.Zero, new Vector2(UiStyle.SpaceL, UiStyle.SpaceL), new Vector2(-UiStyle.SpaceL - 230f, -UiStyle.SpaceL - 40f));
        // Found by position: the name bar must be the panel's first child.
        SceneObject nameBar = down.GetChild(0);
        Image nameFace = nameBar.GetComponent<Image>() ?? nameBar.AddComponent<Image>();
        nameFace.Color = UiStyle.Secondary;
        nameFace.CornerRadius = 16f;
        // Just above the chip; the editor's layout keeps it there.
        UiLayout.Between(nameBar, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0f, UiStyle.SpaceS), new Vector2(0f, -UiStyle.SpaceS - 34f));
        // The name text is taken as the bar's first child, so this runs before NameBarKind adds
        // the icon and the kind's label to the same bar. If there is no such text, the bar simply
        // stays without a styled name.
        if (nameBar.ChildCount > 0 && nameBar.GetChild(0).GetComponent<UiText>() is { } name)
        {
            name.Color = UiStyle.InkOnPrimary.WithAlpha(0.8f);
            name.FontSize = UiStyle.TextCaption;
            name.Alignment = TextAnchor.MiddleRight;
            name.Wrap = false;
            UiLayout.Between(name.Owner, new Vector2(NameBarKindShare, 0f), Vector2.One, new Vector2(UiStyle.SpaceXs, 0f), new Vector2(UiStyle.SpaceM, 0f));
        }
        NameBarKind(hub, nameBar);
        nameBar.AddComponent<MirroredLayout>();
        // On the hub's object, which is always on, so the bar follows the selection wherever it changes.
        hub.Owner.AddComponent<NameBarVisibility>().hub = hub;
        if (down.FindDescendant(EditorInterface.FileNameText)?.GetComponent<UiText>() is { } file)
        {
            file.Color = UiStyle.Ink;
            file.FontSize = UiStyle.TextBody;
            file.Alignment = TextAnchor.MiddleLeft;
            UiLayout.Between(file.Owner, Vector2.Zero, Vector2.One, new Vector2(44f, 0), new Vector2(UiStyle.SpaceL, 0));
        }
        UiLayout.TopLeft(StyledWidgets.Icon(down, "FileIcon", "folder", UiStyle.InkMuted).Owner, 14f, 10f, 20f, 20f);
    }

    /// <summary>The part of the name bar that tells the selected object's kind, before its name.</summary>
    private const float NameBarKindShare = 0.62f;

    /// <summary>The icon and the word of the selected object's kind, in the interface language.</summary>
    private static void NameBarKind(ApplicationManager hub, SceneObject nameBar)
    {
        Image icon = StyledWidgets.Icon(nameBar, ApplicationManager.NameBarKindIcon, "objects", UiStyle.InkOnPrimary);
        // The offset names the icon's centre, so half its width of 18 is added to SpaceM to start
        // its left edge at SpaceM. The label below begins at SpaceM + 18 + SpaceS, just past the
        // icon.
        UiLayout.Centered(icon.Owner, new Vector2(0f, 0.5f), 18f, 18f, new Vector2(UiStyle.SpaceM + 9f, 0f));
        UiText kind = StyledWidgets.Label(nameBar, "Kind", "", UiStyle.TextBody, UiStyle.InkOnPrimary, bold: true);
        kind.Wrap = false;
        UiLayout.Between(kind.Owner, Vector2.Zero, new Vector2(NameBarKindShare, 1f), new Vector2(UiStyle.SpaceM + 18f + UiStyle.SpaceS, 0f), new Vector2(0f, 0f));
        // Key and count travel as one string, which KindWord takes apart again: the key "wall"
        // with a count of 3 becomes "wall 3". A key must hold no space, or the second part would
        // no longer be the count. With nothing shown the string is empty.
        LiveWording.On(kind, () => hub.nameBarKind is { } shown ? shown.WordKey + " " + shown.Count : "", KindWord);
    }

    /// <summary>The word of a kind in the language; a group's word counts its objects.</summary>
    private static string KindWord(string shown, int language)
    {
        // Has to come before the split: an empty string splits into a single part, and reading
        // parts[1] would then throw.
        if (shown.Length == 0)
            return "";
        string[] parts = shown.Split(' ');
        // A count of 0 asks for the word alone; any other count, 1 included, is passed on as text
        // to be set into the wording.
        return parts[1] == "0" ? InterfaceTexts.Worded(parts[0], language) : InterfaceTexts.Worded(parts[0], language, parts[1]);
    }

    private static void Message(SceneObject window)
    {
        Image face = window.GetComponent<Image>() ?? window.AddComponent<Image>();
        face.Color = UiStyle.Ink.WithAlpha(0.94f);
        face.CornerRadius = UiStyle.Radius;
        // Hangs from the middle of the top edge: 240 to either side gives a width of 480, and the
        // box begins SpaceL below the top bar and is 56 high.
        UiLayout.Between(window, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-240f, -TopBarHeight - UiStyle.SpaceL - 56f), new Vector2(-240f, TopBarHeight + UiStyle.SpaceL));
        if (window.ChildCount > 0 && window.GetChild(0).GetComponent<UiText>() is { } text)
        {
            text.Color = UiStyle.InkOnPrimary;
            text.FontSize = UiStyle.TextBody;
            text.Alignment = TextAnchor.MiddleCenter;
        }
        window.AddComponent<Button>();
        window.AddComponent<MessageWindow>();
    }
}
