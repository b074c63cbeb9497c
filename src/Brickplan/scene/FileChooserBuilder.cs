/*
 * Builds the file chooser's window and the waiting layer behind it, both hidden at first, and
 * wires them to a FileChooser component on the canvas. Build creates the objects, stores those the
 * chooser works with in its fields and adds the chooser's methods to the buttons and the name
 * field. The chooser component is therefore made before any handler is attached. Nothing is shown
 * here; the caller receives the chooser and goes on from there.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The file chooser's window, a dialog card with the folder line, the list, the name field and the
/// answers, over the waiting layer that dims the app while a chooser is open.
/// </summary>
public static class FileChooserBuilder
{
    public const string WindowName = "FileChooserWindow";
    public const string WaitingLayerName = "FileChooserWaiting";
    public const float EntryHeight = 40f;

    public static FileChooser Build(SceneObject canvas)
    {
        // Made before the window, so the window follows it among the canvas's children and can lie
        // over it. Swapping the two calls would turn that order round.
        SceneObject layer = WaitingLayer(canvas, out SceneObject card);
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        // The dialog gets an empty title because the real one is a separate label, kept in
        // chooser.title so that its text can be set later.
        StyledWidgets.Dialog(window, "", 720f, 560f);
        // On the always active canvas, so it is awake before its window first opens.
        FileChooser chooser = canvas.AddComponent<FileChooser>();
        chooser.waitingLayer = layer;
        chooser.waitingCard = card;
        Button giveUp = StyledWidgets.Action(card, "Cancel", FileChooserTexts.Cancel, primary: false);
        giveUp.OnClick.Add(chooser.CancelWaiting);
        UiLayout.Between(giveUp.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 140f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 44f));
        chooser.window = window;
        chooser.title = StyledWidgets.Label(window, "Title", "", UiStyle.TextTitle, UiStyle.Ink, bold: true);
        // The side margin is widened by 44 to keep a long title clear of the close button.
        UiLayout.TopRow(chooser.title.Owner, UiStyle.SpaceXl, 32f, UiStyle.SpaceXl + 44f);
        MirroredAlignment.On(chooser.title);
        StyledWidgets.CloseButton(window).OnClick.Add(chooser.Cancel);

        Button up = StyledWidgets.Action(window, "Up", FileChooserTexts.Up, primary: false);
        up.OnClick.Add(chooser.Up);
        UiLayout.TopLeft(up.Owner, UiStyle.SpaceXl, 68f, 88f, 36f);
        chooser.folderText = StyledWidgets.Label(window, "Folder", "", UiStyle.TextBody, UiStyle.InkMuted);
        chooser.folderText.Wrap = false;
        // Shares the row of the Up button: both run from 68 to 104 below the top. It starts 100
        // past the margin, which is the button's 88 and a gap of 12.
        UiLayout.Between(chooser.folderText.Owner, new Vector2(0, 1), Vector2.One, new Vector2(UiStyle.SpaceXl + 100f, -104f), new Vector2(UiStyle.SpaceXl, 68f));

        SceneObject list = Widgets.Object(window, "Entries");
        ScrollList scroll = list.AddComponent<ScrollList>();
        scroll.ItemHeight = EntryHeight;
        scroll.Spacing = 4f;
        // Leaves 116 above for the title and folder rows and 168 below for the name field and the
        // answers. In a window 560 high that gives a list of 276, or six entries at 40 + 4 each
        // and part of a seventh.
        UiLayout.Between(list, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, 168f), new Vector2(UiStyle.SpaceXl, 116f));
        chooser.list = list;
        // The template hangs under no part of the window; it is only handed to the chooser as the
        // pattern for its entries.
        chooser.entryTemplate = Entry();
        UiText empty = StyledWidgets.Label(window, "EmptyNote", "This folder holds no folders and no plan files.", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        // The same insets as the list's, so the note stands exactly where the entries would be.
        // Change both together.
        UiLayout.Between(empty.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, 168f), new Vector2(UiStyle.SpaceXl, 116f));
        EmptyListNote note = window.AddComponent<EmptyListNote>();
        note.list = list;
        note.note = empty.Owner;

        UiText nameLabel = StyledWidgets.Label(window, "NameLabel", FileChooserTexts.FileName, UiStyle.TextCaption, UiStyle.InkMuted, bold: true);
        UiLayout.BottomRow(nameLabel.Owner, 136f, 24f, UiStyle.SpaceXl);
        InputField name = Widgets.Input(window, "FileName", "");
        Image nameFace = name.Owner.GetComponent<Image>()!;
        nameFace.Color = UiStyle.SurfaceMuted;
        nameFace.CornerRadius = UiStyle.Radius;
        UiLayout.BottomRow(name.Owner, 84f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        chooser.nameInput = name;
        // The new text is dropped because NameChanged takes no argument. The field is stored in
        // chooser.nameInput first, so the chooser already has it when the first change arrives.
        name.OnValueChanged.Add(_ => chooser.NameChanged());
        chooser.problem = StyledWidgets.Label(window, "Problem", "", UiStyle.TextCaption, UiStyle.Danger);
        MirroredAlignment.On(chooser.problem);
        // Uses the row of the answer buttons: 44 high, with 320 kept free on the right so that a
        // message does not run under Cancel and Choose.
        UiLayout.Between(chooser.problem.Owner, Vector2.Zero, new Vector2(1, 0), new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 320f, -UiStyle.SpaceXl - 44f));

        (Button cancel, Button choose) = StyledWidgets.Answers(window, "Cancel", FileChooserTexts.Cancel, "Choose", FileChooserTexts.Open);
        cancel.OnClick.Add(chooser.Cancel);
        choose.OnClick.Add(chooser.Choose);
        // The window is still inactive while it is being built, so the search has to include
        // inactive objects or it could miss the caption.
        chooser.chooseCaption = choose.Owner.GetComponentInChildren<UiText>(includeInactive: true)!;
        return chooser;
    }

    /// <summary>
    /// A dimmed layer over the whole app that takes every click; its card, shown while the
    /// desktop's dialog is open, says where the choice is made and can give up on it.
    /// </summary>
    private static SceneObject WaitingLayer(SceneObject canvas, out SceneObject card)
    {
        SceneObject layer = Widgets.Panel(canvas, WaitingLayerName, UiStyle.Overlay, active: false);
        UiLayout.Fill(layer);
        // Inactive on its own account as well as through its layer, so showing the layer only dims
        // the app; the card appears once it is switched on too.
        card = Widgets.Panel(layer, "Waiting", UiStyle.Surface, active: false);
        StyledWidgets.Dialog(card, FileChooserTexts.WaitingTitle, 480f, 200f);
        UiText body = StyledWidgets.Label(card, "Body", FileChooserTexts.Waiting, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        body.LineSpacing = 1.2f;
        UiLayout.TopRow(body.Owner, 72f, 48f, UiStyle.SpaceXl);
        card.AddComponent<MirroredLayout>();
        return layer;
    }

    /// <summary>A list entry: a flat button with the folder's or file's name.</summary>
    private static SceneObject Entry()
    {
        // Entries are EntryHeight tall and their name does not wrap, so a long name stays on one
        // line instead of spilling into the next entry.
        SceneObject root = StyledWidgets.EntryTemplate("FileEntry");
        root.AddComponent<Button>();
        UiText name = StyledWidgets.Label(root, "Name", "", UiStyle.TextBody, UiStyle.Ink);
        name.Wrap = false;
        UiLayout.Fill(name.Owner, UiStyle.SpaceM);
        return root;
    }
}
