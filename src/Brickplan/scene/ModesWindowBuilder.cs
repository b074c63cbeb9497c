/*
 * Lays out the drawing mode dialog as titled rows of buttons at fixed heights. Choice creates each
 * button and binds it to a hub command by name, with an optional argument, and Build pairs most of
 * them with a test that tells ChoiceMarks whether that choice is current. The tests read the
 * static state of ApplicationManager and DrawingStyle instead of remembering clicks, so the marks
 * depend on the real setting, whoever changed it.
 */
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// The Modes window: what the pointer draws (walls or pencil lines), where walls snap, whether
/// wall ends show, the length unit, the drawing helps, and how walls are drawn; the current choice
/// of each group is marked.
/// </summary>
public static class ModesWindowBuilder
{
    public const float Width = 540f;
    public const float Height = 620f;

    private const float Row = 40f;
    private const float Gap = 8f;

    private static readonly (string Caption, int Mode)[] Snapping =
        [("Free", 1), ("Snap 10 cm", 2), ("Snap 30 cm", 3), ("Snap 1 m", 4), ("45° angles", 5)];

    /// <summary>
    /// The position sets the value: the unit sent to the hub is the index plus one, so Metres is 1
    /// and Hidden is 4. Reordering the captions would change what each button does.
    /// </summary>
    private static readonly string[] Units = ["Metres", "Feet", "Inches", "Hidden"];

    public static void Build(ApplicationManager hub)
    {
        SceneObject window = StyledWidgets.Dialog(hub.drawModeWindow, "Drawing mode", Width, Height);
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseDrawModeWindow");
        ChoiceMarks marks = window.AddComponent<ChoiceMarks>();

        Section(window, "Draw with", 68f);
        // Tests for anything but the pencil, so Walls counts as current in each of the snapping
        // modes and exactly one of the pair is marked.
        marks.Add(Choice(hub, window, "DrawWalls", "Walls", 0, 0, 96f, 2, "DrawWalls"), () => ApplicationManager.drawMode != ApplicationManager.PencilDrawMode);
        marks.Add(Choice(hub, window, "Mode6", "Pencil", 1, 0, 96f, 2, "DrawMode", ApplicationManager.PencilDrawMode), () => ApplicationManager.drawMode == ApplicationManager.PencilDrawMode);

        Section(window, "Walls snap to", 148f);
        // Three to a line: the fourth entry, at i = 3, starts the second line at 176 + 46 = 222.
        // That line ends at 262, which is why the next section starts at 274 and not 80 below this
        // one like the others.
        for (int i = 0; i < Snapping.Length; i++)
        {
            // A copy for the test below, which runs later. The loop variable is shared by all
            // passes, so a test reading i would see its final value.
            int mode = Snapping[i].Mode;
            marks.Add(Choice(hub, window, "Mode" + mode, Snapping[i].Caption, i % 3, i / 3, 176f, 3, "DrawMode", mode), () => WallMode() == mode);
        }

        Section(window, "Wall ends", 274f);
        // Any value other than hidden counts as shown, so one of the two is marked whatever the
        // mode holds.
        marks.Add(Choice(hub, window, "ShowHandles", "Show", 0, 0, 302f, 2, "DotMode", ApplicationManager.DotsShown), () => ApplicationManager.dotMode != ApplicationManager.DotsHidden);
        marks.Add(Choice(hub, window, "HideHandles", "Hide", 1, 0, 302f, 2, "DotMode", ApplicationManager.DotsHidden), () => ApplicationManager.dotMode == ApplicationManager.DotsHidden);

        Section(window, "Lengths in", 354f);
        for (int i = 0; i < Units.Length; i++)
        {
            int unit = i + 1;
            marks.Add(Choice(hub, window, "Unit" + unit, Units[i], i, 0, 382f, 4, "ChangeUnits", unit), () => ApplicationManager.unitMeasurement == unit);
        }

        Section(window, "Drawing help", 434f);
        // Joining and keeping on drawing are independent switches, so both, one or neither may be
        // marked.
        marks.Add(Choice(hub, window, "JoinWallEnds", "Join wall ends", 0, 0, 462f, 3, "SwitchJoinWallEnds"), () => ApplicationManager.joinWallEnds);
        marks.Add(Choice(hub, window, "KeepDrawing", "Keep drawing", 1, 0, 462f, 3, "SwitchKeepDrawing"), () => ApplicationManager.keepDrawing);
        // Opens another window and has no state of its own, so it gets no mark.
        Choice(hub, window, "BackgroundPicture", "Background...", 2, 0, 462f, 3, nameof(ApplicationManager.OpenBackgroundWindow));

        Section(window, "Walls", 514f);
        marks.Add(Choice(hub, window, "WallStyle0", "Lines", 0, 0, 542f, 3, "SetWallStyle", DrawingStyle.Lines), () => DrawingStyle.Walls == DrawingStyle.Lines);
        marks.Add(Choice(hub, window, "WallStyle1", "Thick walls", 1, 0, 542f, 3, "SetWallStyle", DrawingStyle.ThickWalls), () => DrawingStyle.Walls == DrawingStyle.ThickWalls);
        // Shares the row with the two wall styles but is a switch of its own, and can be marked
        // together with either.
        marks.Add(Choice(hub, window, "OverallDimensions", "Overall dimensions", 2, 0, 542f, 3, "SwitchOverallDimensions"), () => DrawingStyle.OverallDimensions);
    }

    /// <summary>The snapping walls use: the draw mode, or in pencil mode the one the Walls choice goes back to.</summary>
    private static int WallMode() =>
        ApplicationManager.drawMode is >= 1 and <= 5 ? ApplicationManager.drawMode : ApplicationManager.lastWallDrawMode;

    private static void Section(SceneObject window, string text, float y) =>
        UiLayout.TopRow(StyledWidgets.Label(window, text.Replace(" ", ""), text, UiStyle.TextCaption, UiStyle.InkMuted, bold: true).Owner, y, 24f, UiStyle.SpaceXl);

    /// <summary>A choice button in a row of equal columns across the window, bound to a command.</summary>
    private static Button Choice(ApplicationManager hub, SceneObject window, string name, string caption, int column, int line, float y, int columns, string command, object? argument = null)
    {
        // Takes the side margins and the gaps between columns off the width and splits the rest.
        // Three columns have two gaps, so each is (540 - 2 * SpaceXl - 16) / 3 wide and the last
        // ends exactly at the right margin.
        float width = (Width - 2f * UiStyle.SpaceXl - (columns - 1) * Gap) / columns;
        Button button = StyledWidgets.Action(window, name, caption, primary: false);
        UiLayout.TopLeft(button.Owner, UiStyle.SpaceXl + column * (width + Gap), y + line * (Row + 6f), width, Row);
        CommandBinding.Bind(button, hub, command, argument);
        return button;
    }
}
