/*
 * Builds a new, hidden room catalogue window beside the main button and fills the room fill panel
 * the hub already holds. Catalogue entries go through RoomPicker, which places the room and closes
 * the window, while fill choices go straight to the hub. Each choice is passed as an index, so the
 * hub's room templates, colours and pictures must be in place before Build runs, and their order
 * decides what each button does.
 */
using System.Globalization;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the room windows: the catalogue that places a room, and the fill panel with its colour
/// swatches, the see-through choice, the picture swatches and the outline width.
/// </summary>
public static class RoomPanelsBuilder
{
    public const string PickerName = "RoomPicker";
    public const string OutlineWidthSliderName = "OutlineWidthSlider";
    public const int SwatchColumns = 7;

    public static void Build(ApplicationManager hub)
    {
        Picker(hub, hub.mainButton.Parent!);
        FillPanel(hub, hub.RoomFillerColorSlider);
    }

    private static void Picker(ApplicationManager hub, SceneObject editor)
    {
        SceneObject window = Widgets.Panel(editor, PickerName, UiStyle.Surface, active: false);
        RoomPicker picker = window.AddComponent<RoomPicker>();
        picker.hub = hub;
        // The catalogue's rooms only: a room traced from walls is made from its own walls.
        int rooms = RoomTemplates.Catalogue.Count;
        // Rounds up to whole rows of three: 12 rooms give 14 / 3 = 4 rows and a dialog 96 + 4 * 56
        // = 320 high.
        int rows = (rooms + 2) / 3;
        StyledWidgets.Dialog(window, "Add a room", 600f, 96f + rows * 56f);
        StyledWidgets.CloseButton(window).OnClick.Add(picker.CloseRoomPicker);
        for (int i = 0; i < rooms; i++)
        {
            // The click handler runs after the loop has ended, so it needs its own copy; capturing
            // i would hand every entry the final count.
            int roomnumber = i;
            // The hub's templates must follow the catalogue's order and be at least as many. A
            // template without a room type is labelled by its position, counted from 1.
            string roomtype = hub.room[i].GetComponent<RoomInformation>()?.roomtype ?? "Room " + (i + 1);
            Button entry = StyledWidgets.Action(window, "Room" + i, roomtype, primary: false);
            entry.Tooltip = CornerCount(hub.room[i]) + " corners";
            UiLayout.TopLeft(entry.Owner, UiStyle.SpaceXl + i % 3 * 188f, 76f + i / 3 * 56f, 176f, 44f);
            entry.OnClick.Add(() => picker.PlaceRoom(roomnumber));
        }
    }

    private static void FillPanel(ApplicationManager hub, SceneObject panel)
    {
        StyledWidgets.Card(panel);
        UiLayout.TopRight(panel, UiStyle.SpaceL, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, 344f, 468f);
        UiLayout.TopRow(StyledWidgets.Label(panel, "Title", "Room fill", UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceL, 36f, UiStyle.SpaceL);
        CommandBinding.Bind(StyledWidgets.CloseButton(panel), hub, "RoomColorFillerClose");

        Section(panel, "Colour", 60f);
        // NoFillColor is itself passed as a colour index by the button below, so the swatches stop
        // before it.
        int colours = Math.Min(ApplicationManager.NoFillColor, hub.linescolors.Count);
        for (int i = 0; i < colours; i++)
        {
            Button swatch = Swatch(panel, "Colour" + i, "Colour " + (i + 1));
            Image face = swatch.Owner.GetComponent<Image>()!;
            face.Color = hub.linescolors[i];
            face.CornerRadius = 17f;
            // Seven to a row: swatch 8 lands in column 1 of row 1, at 88 + 42 = 130 from the top.
            UiLayout.TopLeft(swatch.Owner, UiStyle.SpaceL + i % SwatchColumns * 44f, 88f + i / SwatchColumns * 42f, 34f, 34f);
            CommandBinding.Bind(swatch, hub, "ShapeColorChangedFiller", i);
        }
        Button none = StyledWidgets.Action(panel, "NoFill", "No fill", primary: false);
        none.Tooltip = "See through the room";
        // Sits under the last swatch row, rounded up: 21 colours fill 3 rows, which puts it at 88
        // + 126 + 4 = 218. A fourth row would push it into the picture heading at 276.
        UiLayout.TopLeft(none.Owner, UiStyle.SpaceL, 88f + (colours + SwatchColumns - 1) / SwatchColumns * 42f + 4f, 120f, 36f);
        CommandBinding.Bind(none, hub, "ShapeColorChangedFiller", ApplicationManager.NoFillColor);

        Section(panel, "Picture", 276f);
        for (int i = 0; i < hub.texture.Count; i++)
        {
            string name = PictureName(hub.texture[i]);
            Button swatch = Swatch(panel, "Picture" + i, name);
            Image face = swatch.Owner.GetComponent<Image>()!;
            face.Picture = hub.texture[i];
            face.Color = Color.White;
            face.CornerRadius = UiStyle.Radius;
            UiLayout.TopLeft(swatch.Owner, UiStyle.SpaceL + i * 52f, 304f, 44f, 44f);
            UiText caption = StyledWidgets.Label(panel, "PictureName" + i, name, UiStyle.TextCaption - 2f, UiStyle.InkMuted, TextAnchor.MiddleCenter);
            // The caption is 8 wider than its 44 swatch and starts 4 earlier, which centres it
            // underneath. Pictures stay in one row and do not wrap.
            UiLayout.TopLeft(caption.Owner, UiStyle.SpaceL + i * 52f - 4f, 350f, 52f, 16f);
            CommandBinding.Bind(swatch, hub, "ShapeTetureChangedFiller", i);
        }

        Section(panel, "Outline width", 380f);
        // Starts at the width the room templates are drawn with, so the slider agrees with a newly
        // placed room.
        Slider width = Widgets.Slider(panel, OutlineWidthSliderName, 0.02f, 0.5f, RoomTemplates.OutlineWidth);
        UiLayout.TopRow(width.Owner, 408f, 40f, UiStyle.SpaceXl);
        width.OnValueChanged.Add(hub.OnFillerRoomSliderValueChanged);
    }

    private static Button Swatch(SceneObject panel, string name, string tooltip)
    {
        Button swatch = Widgets.Button(panel, name, "");
        swatch.Tooltip = tooltip;
        return swatch;
    }

    private static void Section(SceneObject panel, string text, float y) =>
        UiLayout.TopRow(StyledWidgets.Label(panel, text.Replace(" ", "") + "Section", text, UiStyle.TextCaption, UiStyle.InkMuted, bold: true).Owner, y, 24f, UiStyle.SpaceL);

    /// <summary>"textures/wood" reads "Wood".</summary>
    private static string PictureName(string asset)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole text.
        string name = asset[(asset.LastIndexOf('/') + 1)..];
        // A path ending in a slash leaves no name, so the full path is shown instead.
        return name.Length == 0 ? asset : char.ToUpper(name[0], CultureInfo.InvariantCulture) + name[1..];
    }

    private static int CornerCount(SceneObject template) => new RoomParts(template).Corners.ChildCount;
}
