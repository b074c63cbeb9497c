/*
 * Builds the save and load interface once and hands every piece to one SaveAndLoadData component,
 * which is the state the private steps share. Build first copies the hub's templates and lists
 * into it, then has each step create its controls and store them in its fields. Buttons reach the
 * program either through a named hub command or through a small handler that hides a window. The
 * hub's fields, its load menu and the editor's widgets must exist beforehand, because they are
 * looked up here and not created.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Puts the project save and load behaviour on the plan root and builds what it works with: the
/// list of saved projects in the load menu, the save window, the loaded project's save button
/// and the three refusal messages.
/// </summary>
public static class SaveLoadBuilder
{
    /// <summary>
    /// The scroll list applies this height, as the entry template sets none itself. The template's
    /// offsets count from its middle: at 64 the name spans 32 to 58 above the bottom edge and the
    /// time 6 to 30. At 48 the middle drops to 24 and the time would reach 2 below the entry.
    /// </summary>
    public const float EntryHeight = 64f;

    /// <summary>
    /// Call this before StorageNoticeBuilder.Build with the same plan root: that one looks for the
    /// SaveAndLoadData component there and, finding none, leaves its notice unlinked without any
    /// error.
    /// </summary>
    public static SaveAndLoadData Build(ApplicationManager hub, SceneObject canvas, SceneObject planRoot)
    {
        SaveAndLoadData data = planRoot.AddComponent<SaveAndLoadData>();
        data.lines = hub.lineObject;
        data.pencilelines = hub.pencilelineObject;
        data.door = hub.door;
        data.window = hub.window;
        data.swimming_pool = hub.swimming_pool;
        data.farnichar = hub.furniture;
        data.vehicle = hub.vehicle;
        data.structural = hub.structural;
        data.room = hub.room;
        // Optional, unlike the other lookups: without the label window or its LabelText the field
        // simply becomes null.
        data.label = canvas.FindDescendant(DecorationPanelsBuilder.LabelWindowName)?.GetComponent<LabelText>()?.length;
        // The length label comes from the line template's first child, so that child must keep its
        // line component; a missing one throws here.
        data.textPrefab = hub.lineObject.GetChild(0).GetComponent<line>()!.lengthLabel;
        data.LineParent = planRoot;
        data.palette = hub.linescolors;
        data.fillPictures = hub.texture;
        data.mainButton = hub.mainButton;
        data.object_in_area = hub.object_in_area;
        data.textMeshPro = canvas.FindDescendant(EditorInterface.FileNameText)!.GetComponent<UiText>()!;
        LoadScreen(hub, data);
        SaveBar(hub, canvas, data);
        CurrentSaveButton(hub, data);
        // The messages are added to the canvas after the save window, so they lie over it when
        // both are open.
        data.ErrorWindow = Message(canvas, "MessageEmptyName", "Type a name for the project first.");
        data.filealreadywindow = Message(canvas, "MessageNameTaken", "A project with this name is already saved.");
        data.filenamespecficwindow = Message(canvas, "MessageNameReserved", "\"New File\" can't be a project name.");
        DeleteProjectQuestionBuilder.Build(canvas, data);
        return data;
    }

    private static void LoadScreen(ApplicationManager hub, SaveAndLoadData data)
    {
        SceneObject window = hub.loadMenu;
        data.loadScreen = window;
        // Commands are given by name as plain strings, so the compiler does not catch a renamed
        // hub method here.
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseloadSceance");
        UiText hint = StyledWidgets.Label(window, "Hint", "Open a project, or save the plan as a new one.", UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(hint.Owner, 64f, 24f, UiStyle.SpaceXl);

        SceneObject list = Widgets.Object(window, "LoadList");
        ScrollList scroll = list.AddComponent<ScrollList>();
        scroll.ItemHeight = EntryHeight;
        scroll.Spacing = UiStyle.SpaceS;
        // The insets leave room for the neighbours: the hint ends 88 below the top and the list
        // starts at 100, while the bottom 96 is kept for the save button.
        UiLayout.Between(list, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, 96f), new Vector2(UiStyle.SpaceXl, 100f));
        data.loadButtonParent = list;
        data.loadButtonPrefab = LoadEntry();
        EmptyNote(window, list);

        data.saveButton = StyledWidgets.Action(window, "SaveAsButton", "Save as new project", primary: true);
        // With both anchors on the bottom-right corner, the offsets alone give the size: from
        // SpaceXl + 260 to SpaceXl left of the corner is 260 wide, and the top inset of -SpaceXl -
        // 48 makes it 48 high.
        UiLayout.Between(data.saveButton.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-UiStyle.SpaceXl - 260f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 48f));
    }

    /// <summary>In the list's place while no project is saved.</summary>
    private static void EmptyNote(SceneObject window, SceneObject list)
    {
        UiText text = StyledWidgets.Label(window, "EmptyNote", "No saved projects yet. Draw a plan and save it, and it is listed here.",
            UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        // Uses the list's own 96 and 100 insets, so change them together.
        UiLayout.Between(text.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl * 2f, 96f), new Vector2(UiStyle.SpaceXl * 2f, 100f));
        EmptyListNote note = window.AddComponent<EmptyListNote>();
        note.list = list;
        note.note = text.Owner;
    }

    /// <summary>
    /// A load entry: child 0 the project name, with the save time at child 0 of its child 0, and
    /// child 1 the delete button.
    /// </summary>
    private static SceneObject LoadEntry()
    {
        SceneObject root = StyledWidgets.EntryTemplate("LoadEntry");
        root.AddComponent<Button>();

        UiText name = StyledWidgets.Label(root, "Name", "", UiStyle.TextLabel, UiStyle.Ink, bold: true);
        name.Wrap = false;
        // Upper half of the entry, with 56 kept free at the left for the folder icon and 72 at the
        // right for the delete button.
        UiLayout.Between(name.Owner, new Vector2(0, 0.5f), Vector2.One, new Vector2(56f, 0f), new Vector2(72f, 6f));
        SceneObject saved = Widgets.Object(name.Owner, "Saved");
        UiLayout.Between(saved, Vector2.Zero, new Vector2(1, 0), new Vector2(0, -26f), new Vector2(0, 2f));
        UiLayout.Fill(StyledWidgets.Label(saved, "Time", "", UiStyle.TextCaption, UiStyle.InkMuted).Owner);

        // Must stay the second child created, since entries are read by child index.
        Button delete = Widgets.Button(root, "Delete", "");
        Image deleteFace = delete.Owner.GetComponent<Image>()!;
        deleteFace.Color = UiStyle.Surface;
        deleteFace.CornerRadius = 18f;
        delete.Tooltip = "Remove from the list";
        UiLayout.Between(delete.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-UiStyle.SpaceL - 40f, -20f), new Vector2(UiStyle.SpaceL, -20f));
        UiLayout.Fill(StyledWidgets.Icon(delete.Owner, "Icon", "trash", UiStyle.Danger).Owner, 9f);

        // Created after the name and the delete button so that their indices 0 and 1 hold. Centred
        // at 28 and 24 wide, it covers 16 to 40, short of the name at 56.
        UiLayout.Centered(StyledWidgets.Icon(root, "FileIcon", "folder", UiStyle.Primary).Owner, new Vector2(0, 0.5f), 24f, 24f, new Vector2(28f, 0f));
        // Entries are made as projects are listed, after the language laid the screens out.
        LiveMirroring.On(root);
        MirroredAlignment.On(name);
        MirroredAlignment.On(saved.GetComponentInChildren<UiText>()!);
        return root;
    }

    /// <summary>
    /// Builds the hidden window that asks for a name. Close and Cancel only hide it, leaving the
    /// typed text alone; Save runs the hub's command and does not hide the window here.
    /// </summary>
    private static void SaveBar(ApplicationManager hub, SceneObject canvas, SaveAndLoadData data)
    {
        SceneObject window = Widgets.Panel(canvas, "SaveInputBar", UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, "Save project", 520f, 260f);
        data.saveInputBar = window;
        Button close = StyledWidgets.CloseButton(window);
        close.OnClick.Add(() => window.SetActive(false));
        UiLayout.TopRow(StyledWidgets.Label(window, "NameLabel", "Project name", UiStyle.TextCaption, UiStyle.InkMuted, bold: true).Owner, 76f, 24f, UiStyle.SpaceXl);
        InputField input = Widgets.Input(window, "SaveFileName", "For example Home");
        input.CharacterLimit = 40;
        Image inputFace = input.Owner.GetComponent<Image>()!;
        inputFace.Color = UiStyle.SurfaceMuted;
        inputFace.CornerRadius = UiStyle.Radius;
        UiLayout.TopRow(input.Owner, 104f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        data.saveFileNameInput = input;

        (Button cancel, Button save) = StyledWidgets.Answers(window, "Cancel", "Cancel", "Save", "Save");
        cancel.OnClick.Add(() => window.SetActive(false));
        CommandBinding.Bind(save, hub, "SaveData");
    }

    /// <summary>Beside the project name at the bottom left: writes the loaded project again.</summary>
    private static void CurrentSaveButton(ApplicationManager hub, SaveAndLoadData data)
    {
        // The editor is found as the main button's parent, so that button must already be
        // attached.
        SceneObject editor = hub.mainButton.Parent!;
        Button button = StyledWidgets.Action(editor, "CurrentSaveProjectButton", "Save", primary: true);
        button.Tooltip = "Save the open project";
        // Anchored to the bottom-left corner: it starts at SpaceL + 238 and is 96 wide and 40
        // high.
        UiLayout.Between(button.Owner, Vector2.Zero, Vector2.Zero, new Vector2(UiStyle.SpaceL + 238f, UiStyle.SpaceL), new Vector2(-UiStyle.SpaceL - 238f - 96f, -UiStyle.SpaceL - 40f));
        CommandBinding.Bind(button, hub, "SaveCurrentProject");
        // Beside the name in the tree as on screen, so every window opened over the editor covers it.
        SceneObject chip = editor.FindDescendant(EditorInterface.DownBackgroundName)!;
        // Creation order would put the button last among the editor's children. With the chip at
        // index 3 it moves to 4; this relies on the chip being a direct child of the editor too.
        button.Owner.SetSiblingIndex(chip.SiblingIndex + 1);
        button.Owner.SetActive(false);
        data.currentsaveprojectbutton = button.Owner;
    }

    /// <summary>
    /// Returns a hidden strip with no close button, so whoever shows it must also hide it.
    /// </summary>
    internal static SceneObject Message(SceneObject canvas, string name, string text)
    {
        SceneObject window = Widgets.Panel(canvas, name, UiStyle.Ink.WithAlpha(0.94f), active: false);
        Image face = window.GetComponent<Image>()!;
        face.CornerRadius = UiStyle.Radius;
        UiText label = StyledWidgets.Label(window, "Text", text, UiStyle.TextBody, UiStyle.InkOnPrimary, TextAnchor.MiddleCenter);
        UiLayout.Fill(label.Owner, UiStyle.SpaceM);
        // Hangs from the top centre: 240 to each side gives 480 wide, and it is 56 high, starting
        // SpaceL below the top bar.
        UiLayout.Between(window, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-240f, -EditorPanelsBuilder.TopBarHeight - UiStyle.SpaceL - 56f), new Vector2(-240f, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL));
        return window;
    }
}
