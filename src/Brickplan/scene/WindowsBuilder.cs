/*
 * Dresses window objects that the hub already holds: each gets a card or dialog look, a place on
 * the screen and, for some, labels, buttons and a progress bar. Build is the one entry point and
 * hands single windows to the private helpers, which share no state beyond the hub. The hub's
 * window fields and its colour list must be filled before Build runs, because both are read there
 * and then. Buttons reach the hub through command names given as strings, so renaming a hub
 * command means changing its string here too.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the windows of the editor and the home menu as centred dialog cards: the Modes
/// window (its own builder), the confirmations, the styling panels, the settings, and cards for the windows that
/// other screens fill.
/// </summary>
public static class WindowsBuilder
{
    public static void Build(ApplicationManager hub)
    {
        ModesWindowBuilder.Build(hub);
        Confirm(hub, hub.deleteAllObjectWindow, "Clear the plan?", "Every wall, room and object is removed, and undo starts afresh.", "Clear", "DeleteAllObject");
        Confirm(hub, hub.exitOnApplicationMode, "Leave the editor?", "Drawings you have not saved are lost.", "Leave", "Reload");
        Confirm(hub, hub.quitwindow, "Quit Brickplan?", "Your saved projects stay on this computer.", "Quit", "QuitApplication");
        StylePanel(hub, hub.ColorSlider, "Line colour and width", "ColorChanged", "LineColorandWidthClose");
        Settings(hub);
        ProgressWindow(hub.prograssWindow);
        // These windows get only a frame and a title here; their shared size of 760 by 500 is the
        // room their content has.
        foreach ((SceneObject window, string title) in new[]
                 {
                     (hub.loadMenu, "Saved projects"), (hub.languageWindow, "Language"),
                     (hub.mapWindow, "Plan gallery"), (hub.AutoPlanMenu, "Automatic plans"),
                     (hub.objectcatagorywindow, "Objects"),
                 })
            StyledWidgets.Dialog(window, title, 760f, 500f);
        StyledWidgets.Clear(hub.object_in_area);
        UiLayout.BottomRow(hub.object_in_area, 96f, 128f, 280f);
        StyledWidgets.Card(hub.editobjectWindow);
        UiLayout.TopRight(hub.editobjectWindow, UiStyle.SpaceL, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, 320f, 240f);
        StyledWidgets.Card(hub.seletedobjectdescrtionBoard);
        // Shares its corner and width with the edit window above, so the two overlap when both are
        // shown.
        UiLayout.TopRight(hub.seletedobjectdescrtionBoard, UiStyle.SpaceL, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, 320f, 160f);
        StyledWidgets.Card(hub.doorButtonForAi);
        // Both anchors are the parent's bottom-right corner, and Between negates the second inset.
        // The offsets therefore run from (-336, 16) to (-16, 88): a box 320 wide and 72 high, 16
        // in from both edges.
        UiLayout.Between(hub.doorButtonForAi, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceL - 320f, UiStyle.SpaceL), new Vector2(UiStyle.SpaceL, -UiStyle.SpaceL - 72f));
        StyledWidgets.Clear(hub.formats);
        StyledWidgets.Clear(hub.AutoPlan);
    }

    /// <summary>
    /// Object names inside the progress window, public so that other code can look the parts up by
    /// them. Stage and Percent are direct children of the window, while Fill lies one level deeper,
    /// under Bar.
    /// </summary>
    public const string ProgressStage = "Stage";
    public const string ProgressFill = "Fill";
    public const string ProgressPercent = "Percent";

    /// <summary>The report's progress window: a stage message, a bar filled from the left and the percentage.</summary>
    private static void ProgressWindow(SceneObject window)
    {
        StyledWidgets.Dialog(window, "Preparing the report", 440f, 200f);
        UiText stage = StyledWidgets.Label(window, ProgressStage, " ", UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(stage.Owner, 72f, 28f, UiStyle.SpaceXl);
        SceneObject track = Widgets.Panel(window, "Bar", UiStyle.SurfaceMuted);
        track.GetComponent<Image>()!.CornerRadius = 8f;
        UiLayout.TopRow(track, 112f, 16f, UiStyle.SpaceXl);
        SceneObject fill = Widgets.Panel(track, ProgressFill, UiStyle.Primary);
        Image bar = fill.GetComponent<Image>()!;
        bar.CornerRadius = 8f;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        // The fill spans the whole track at all times; FillAmount alone decides how much of it is
        // drawn, so progress needs no new layout.
        UiLayout.Fill(fill);
        UiText percent = StyledWidgets.Label(window, ProgressPercent, "0%", UiStyle.TextLabel, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
        UiLayout.TopRow(percent.Owner, 140f, 28f, UiStyle.SpaceXl);
    }

    /// <summary>
    /// Either answer hides the window, and only the confirming button is also bound to the hub's
    /// command, so cancelling changes nothing else.
    /// </summary>
    private static void Confirm(ApplicationManager hub, SceneObject window, string title, string text, string confirm, string command)
    {
        StyledWidgets.Dialog(window, title, 460f, 220f);
        UiText body = StyledWidgets.Label(window, "Body", text, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        UiLayout.TopRow(body.Owner, 72f, 56f, UiStyle.SpaceXl);
        (Button cancel, Button ok) = StyledWidgets.Answers(window, "Cancel", "Cancel", "Confirm", confirm);
        cancel.OnClick.Add(() => window.SetActive(false));
        ok.OnClick.Add(() => window.SetActive(false));
        CommandBinding.Bind(ok, hub, command);
    }

    private static void StylePanel(ApplicationManager hub, SceneObject panel, string title, string colourCommand, string closeCommand)
    {
        StyledWidgets.Card(panel);
        // The height is fixed, whatever the palette's size. Three rows of swatches put the
        // slider's lower edge at 258 of 284; a fourth row, from the 25th colour on, would put it
        // at 296.
        UiLayout.TopRight(panel, UiStyle.SpaceL, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, 328f, 284f);
        UiLayout.TopRow(StyledWidgets.Label(panel, "Title", title, UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceL, 36f, UiStyle.SpaceL);
        CommandBinding.Bind(StyledWidgets.CloseButton(panel), hub, closeCommand);
        for (int i = 0; i < hub.linescolors.Count; i++)
        {
            Button swatch = Widgets.Button(panel, "Colour" + i, "");
            Image face = swatch.Owner.GetComponent<Image>()!;
            face.Color = hub.linescolors[i];
            face.CornerRadius = 15f;
            // Eight swatches to a row: index 10 falls in column 2 of row 1, at x = 16 + 74 = 90
            // and y = 64 + 38 = 102.
            UiLayout.TopLeft(swatch.Owner, UiStyle.SpaceL + i % 8 * 37f, 64f + i / 8 * 38f, 30f, 30f);
            // The command receives the index, not the colour, so the order of the hub's list must
            // stay as it was when the swatches were built.
            CommandBinding.Bind(swatch, hub, colourCommand, i);
        }
        // Looks only among the panel's direct children; without a slider there, the width caption
        // is left out as well.
        Slider? width = panel.Children.Select(c => c.GetComponent<Slider>()).FirstOrDefault(s => s is not null);
        if (width is not null)
        {
            // Below the last row of swatches, however many colours the palette has.
            float below = 64f + (hub.linescolors.Count + 7) / 8 * 38f + UiStyle.SpaceS;
            // Adding 7 before dividing rounds up to whole rows: 8 colours give one row and a top
            // of 110, 9 give two and 148.
            UiLayout.TopLeft(StyledWidgets.Label(panel, "WidthLabel", "Width", UiStyle.TextCaption, UiStyle.InkMuted, bold: true).Owner, UiStyle.SpaceL, below, 200f, 24f);
            UiLayout.TopRow(width.Owner, below + 32f, 40f, UiStyle.SpaceXl);
        }
    }

    private static void Settings(ApplicationManager hub)
    {
        SceneObject window = StyledWidgets.Dialog(hub.settingWindow, "Settings", EstimateSettingsBuilder.WindowWidth, EstimateSettingsBuilder.WindowHeight);
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseSettingWindow");
        // The two dropdowns already exist on the hub and are passed on with their captions.
        EstimateSettingsBuilder.Build(hub, window, [(hub.dropdown, "Report text style"), (hub.dropdownTextcolor, "Report text colour")]);
    }
}
