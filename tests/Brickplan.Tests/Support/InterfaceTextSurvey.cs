/*
 * Drives one headless app through its screens in a given language and records the texts found
 * there. Of is the way in: it returns the stored survey for a language or has Take make one. Take
 * plays each screen's commands and calls Collect after them, which reads the scene into three
 * lists shared by all the passes. A shared set of entries already seen keeps repeats out, so an
 * entry bears the name of the first pass that met it, and the order of the passes matters.
 */
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Support;

/// <summary>
/// Every text of every screen in one interface language: each text element of the interface as
/// built (shown or not, so no window is left out), then the texts the screens fill in as they are
/// used (results, saved projects, the name bar, messages), screen by screen through the app's own
/// commands. Tooltips, placeholders and dropdown options are listed apart, as they have no box of
/// their own. Surveyed once per language per test run.
/// </summary>
public sealed class InterfaceTextSurvey
{
    // Before the screens, which use them.
    private static readonly string[] Wall = ["call Draw", "frames 2", "down 0 0", "move 3 0", "up 3 0", "frames 2"];

    /// <summary>A tap on the left side of room template 0, three metres square, which the room's outline detector picks.</summary>
    private static readonly string[] RoomOutlineTap = ["down -1.5 0", "up -1.5 0", "frames 1"];

    /// <summary>The screens and how a user reaches each from the home menu, once the intro and the lesson are done.</summary>
    public static readonly IReadOnlyList<(string Screen, string[] Steps)> Screens =
    [
        ("home", []),
        ("language", ["call OpenlanguageWindow"]),
        ("quit", ["call OpenQuitApplicationWindow"]),
        ("settings", ["call OpenSettingWindow"]),
        ("saved projects, none", ["call LetsOpenSaveFiles"]),
        ("saved projects", [.. Saved("Home"), .. Saved("Cottage"), "call SaveAndLoadData.CloseloadSceance", "call LetsOpenSaveFiles"]),
        ("delete question", [.. Saved("Home"), "call SaveAndLoadData.AskDeleteName Home"]),
        ("save refusals", [.. Saved("Home"), "call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Home", "call SaveAndLoadData.SaveData"]),
        ("save bar", ["call LetsDrawMap", "call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Home"]),
        ("area calculators", ["call OpenAraeCalculator"]),
        ("rectangle", ["call OpenAraeCalculator", "call AreaCalulatorHandler 0", "type RectangleAreaCalculator.inputfeildlength 4", "type RectangleAreaCalculator.inputfeildwidth 5"]),
        ("triangle", ["call OpenAraeCalculator", "call AreaCalulatorHandler 2", "type TriangleAreaCalculator.inputfeildA 3", "type TriangleAreaCalculator.inputfeildB 4", "type TriangleAreaCalculator.inputfeildC 5"]),
        ("construction calculators", ["call OpenCalculator"]),
        ("bricks", ["call OpenCalculator", "call ConstrutionCalulatorHandler 0", "type CalculatorBricks.inputfeildLength 10", "type CalculatorBricks.inputfeildWidth 3"]),
        ("paint", ["call OpenCalculator", "call ConstrutionCalulatorHandler 1", "type CalculatorPaintWork.inputfeildRoomWidth 10", "type CalculatorPaintWork.inputfeildRoomHeight 10",
            "type CalculatorPaintWork.inputfeildDoorWidth 3", "type CalculatorPaintWork.inputfeildDoorHeight 7", "type CalculatorPaintWork.inputfeildNoofDoor 1",
            "type CalculatorPaintWork.inputfeildWindoWidth 4", "type CalculatorPaintWork.inputfeildWindoHeight 4", "type CalculatorPaintWork.inputfeildNoofWindow 2"]),
        ("air conditioner", ["call OpenCalculator", "call ConstrutionCalulatorHandler 2", "type CalculatorAcSize.inputfeildLength 10", "type CalculatorAcSize.inputfeildWidth 10", "type CalculatorAcSize.inputfeildHeight 10"]),
        ("anti-termite", ["call OpenCalculator", "call ConstrutionCalulatorHandler 3", "type CalculatorAntiTermite.inputfeildLength 10", "type CalculatorAntiTermite.inputfeildWidth 10"]),
        ("rooftop solar", ["call OpenCalculator", "call ConstrutionCalulatorHandler 4", "type CalculatorSloarRoofTop.inputfeildUnit 900"]),
        ("solar water heater", ["call OpenCalculator", "call ConstrutionCalulatorHandler 5", "type CalculatorSolarWaterHeater.inputfeildPerson 4"]),
        ("water sump", ["call OpenCalculator", "call ConstrutionCalulatorHandler 6", "type CalculatorWATERSUMP.inputfeildLength 1", "type CalculatorWATERSUMP.inputfeildWidth 1", "type CalculatorWATERSUMP.inputfeildDepth 1"]),
        ("wood frame", ["call OpenCalculator", "call ConstrutionCalulatorHandler 7", "type CalculatorWoodFrame.inputfeildLength 2", "type CalculatorWoodFrame.inputfeildWidth 3", "type CalculatorWoodFrame.inputfeildDepth 4"]),
        ("plan gallery", ["call OpenMapWindow"]),
        ("automatic plans", ["call openAiMap"]),
        ("plot analysis", ["call openAiMap", "call FourMarlaAuto 0", "wait 1"]),
        ("editor", ["call LetsDrawMap"]),
        ("modes", ["call LetsDrawMap", "call OpenDrawModeWindow"]),
        ("clear", ["call LetsDrawMap", "call OpenClearWindow"]),
        ("leave", ["call LetsDrawMap", "call OpenAppliactionExitDrawModeWindow"]),
        ("wall selected", ["call LetsDrawMap", .. Wall, "call Remove", "down 1.5 0", "up 1.5 0"]),
        ("line colour", ["call LetsDrawMap", .. Wall, "call Remove", "down 1.5 0", "up 1.5 0", "call LineColorandWidth"]),
        ("room picker", ["call LetsDrawMap", "call RoomPicker.OpenRoomPicker"]),
        ("room selected", ["call LetsDrawMap", "call RoomShapeCreate 0", "frames 2", "call Remove", "frames 1", .. RoomOutlineTap]),
        ("room fill", ["call LetsDrawMap", "call RoomShapeCreate 0", "frames 2", "call Remove", "frames 1", .. RoomOutlineTap, "call RoomColorFiller"]),
        ("label selected", ["call LetsDrawMap", "call LabelText.Openlabeltext", "type LabelText.InputField Kitchen", "call LabelText.PressOk", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"]),
        ("objects", ["call LetsDrawMap", "call CatagoryWindowOpen"]),
        ("doors", ["call LetsDrawMap", "call CatagoryObjectSelection 0"]),
        ("door selected", ["call LetsDrawMap", "call doorCreate 0", "frames 2", "call Remove", "frames 1", "down 0 0", "up 0 0"]),
        ("text label", ["call LetsDrawMap", "call LabelText.Openlabeltext"]),
        ("messages", ["call LetsDrawMap", "call Moveline", "call CloneLine", "call Removeline", "call LineColorandWidth"]),
        ("file written", ["call LetsDrawMap", "call CsvWrtter.ShareCsv"]),
        ("save a copy", ["call LetsDrawMap", "call CsvWrtter.ShareCsv", "call WrittenFileNotice.SaveCopyAs"]),
        ("bill of quantities", ["call LetsDrawMap", .. Wall, "call RoomShapeCreate 0", "frames 2", "call doorCreate 1", "frames 2",
            "select EstimateSettings.BrickSizeDropdown 1", "select EstimateSettings.PlasterFacesDropdown 2", "select EstimateSettings.LintelsDropdown 1",
            "type EstimateSettings.BrickWastageInput 5", "type EstimateSettings.MortarWastageInput 5", "type EstimateSettings.OverheadInput 10",
            "call EstimateSettings.Apply", "call ShowBoq"]),
        ("bill refused", ["call LetsDrawMap", "call SaveAndLoadData.ExportBoq bill.txt"]),
    ];

    /// <summary>
    /// The screen name given to the pass that reads hidden objects too. Shown filters on it, so no
    /// entry in Screens may use the same name.
    /// </summary>
    private const string AsBuilt = "as built";

    /// <summary>
    /// Finished surveys by language number, kept until the process ends. The dictionary is also the
    /// lock that guards it.
    /// </summary>
    private static readonly Dictionary<int, InterfaceTextSurvey> Surveys = new();

    /// <summary>
    /// Keeps the lists it is given without copying them, so the caller must not change them
    /// afterwards. Take builds them afresh for each survey and lets go of them here.
    /// </summary>
    private InterfaceTextSurvey(List<SurveyedText> texts, List<(string Screen, string Path, string Content)> loose, List<SurveyedChoice> choices)
    {
        Texts = texts;
        Loose = loose;
        Choices = choices;
    }

    /// <summary>The dropdowns the screens showed, once per box.</summary>
    public IReadOnlyList<SurveyedChoice> Choices { get; }

    /// <summary>Every text element, once per distinct content and box.</summary>
    public IReadOnlyList<SurveyedText> Texts { get; }

    /// <summary>The texts as a screen showed them, laid out in their boxes; hidden ones as built may not be.</summary>
    public IEnumerable<SurveyedText> Shown => Texts.Where(t => t.Screen != AsBuilt);

    /// <summary>Tooltips, placeholders and dropdown options: texts without a box of their own.</summary>
    public IReadOnlyList<(string Screen, string Path, string Content)> Loose { get; }

    /// <summary>
    /// Hands every caller the same survey object for a language, so callers share it and must treat
    /// it as read-only.
    /// </summary>
    public static InterfaceTextSurvey Of(int language)
    {
        // The lock is held for the whole survey, not just the lookup. A second test asking for the
        // same language waits and gets the finished result instead of driving another app through
        // every screen; one asking for another language waits as well.
        lock (Surveys)
        {
            if (!Surveys.TryGetValue(language, out InterfaceTextSurvey? survey))
            {
                // Stored only once complete. If a step throws, nothing is kept and the next caller
                // starts the survey again.
                survey = Take(language);
                Surveys[language] = survey;
            }
            return survey;
        }
    }

    /// <summary>
    /// The steps from the home menu that save a plan under the name. They end where SaveData leaves
    /// the app, so a caller that wants another screen must add the commands to reach it.
    /// </summary>
    private static string[] Saved(string name) =>
    [
        "call LetsDrawMap", "call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData",
    ];

    /// <summary>
    /// Runs the passes in the order a new user meets the screens: intro, lesson, then everything
    /// built, then the list of screens. The intro and lesson must be read first, as they are
    /// finished and left behind before the rest can be reached.
    /// </summary>
    private static InterfaceTextSurvey Take(int language)
    {
        var texts = new List<SurveyedText>();
        var loose = new List<(string, string, string)>();
        var choices = new List<SurveyedChoice>();
        // One set serves every pass. An entry is known by its path, its content and its box, so
        // the same label in a box of another size or place counts as new.
        var seen = new HashSet<(string, string, ScreenRect)>();
        // A fresh app on its own temporary folder, disposed when the survey is done. What is
        // collected must therefore not depend on the live scene.
        using var app = new AppFixture();
        // The language is set before anything is read, and the frame lets the interface take it
        // up.
        app.Play($"call AppLanguage.ChnageMainMenu {language}", "frames 1");
        Collect(app, "intro", shownOnly: true, texts, loose, choices, seen);
        app.Play("call IntroScreen.FinshiedScreen", "call LetsDrawMap", "frames 1");
        Collect(app, "lesson", shownOnly: true, texts, loose, choices, seen);
        // Ends the lesson and reloads, so that the passes below start from the home menu.
        app.Play("call RuntimeLesson.LetsBeginPressButtonFuncation", "call Reload", "frames 2");
        // Reads hidden windows as well, before any screen has filled in its results. Their boxes
        // may not have been laid out yet, which is why this pass has a name of its own.
        Collect(app, AsBuilt, shownOnly: false, texts, loose, choices, seen);
        // All entries run in one app on one data folder, so a project saved by one can still be
        // there for a later one. The entry for an empty project list has to stay ahead of those
        // that save.
        foreach ((string screen, string[] steps) in Screens)
        {
            // The two extra frames let the last command's changes be laid out before they are
            // read. For "home", which has no steps, they are all that is played.
            app.Play([.. steps, "frames 2"]);
            Collect(app, screen, shownOnly: true, texts, loose, choices, seen);
            // Goes back to the home menu, where the steps of every entry begin.
            app.Play("call Reload", "frames 2");
        }
        return new InterfaceTextSurvey(texts, loose, choices);
    }

    /// <summary>
    /// Adds what one pass finds to the lists it is handed and returns nothing. A node can yield
    /// both a text and a control's words, as the two checks in the loop are independent.
    /// </summary>
    private static void Collect(AppFixture app, string screen, bool shownOnly, List<SurveyedText> texts,
        List<(string, string, string)> loose, List<SurveyedChoice> choices, HashSet<(string, string, ScreenRect)> seen)
    {
        // The interface system lists what is on show. The other branch walks the whole tree under
        // each root that has a canvas, whether shown or not.
        IEnumerable<SceneObject> objects = shownOnly
            ? app.Engine.Ui.InterfaceObjects()
            : app.Engine.Scene.Roots.Where(r => r.GetComponent<Canvas>() is not null).SelectMany(r => r.SelfAndDescendants());
        foreach (SceneObject node in objects.ToList())
        {
            // Siblings with the same name share a path, and then only content and box tell them
            // apart.
            string path = PathOf(node);
            // Passes over disabled and blank texts and those without a rectangle, which have
            // nothing to measure.
            if (node.GetComponent<UiText>() is { Enabled: true } text && node.GetComponent<UiRect>() is { } rect && text.Text.Trim().Length > 0)
            {
                ScreenRect box = rect.ScreenRect;
                // Add answers false for an entry already there, so a label that stays put across
                // two screens is listed once, under the earlier. The last value tells whether the
                // text belongs to a button.
                if (seen.Add((path, text.Text, box)))
                    texts.Add(new SurveyedText(screen, path, text.Text, Copy(text), box, rect.Scale, node.GetComponentInParents<Button>() is not null));
            }
            // From here on only controls matter; plain texts and images have no words of this
            // kind.
            if (node.GetComponent<Selectable>() is not { } control)
                continue;
            // Gathers all the control's words first, so that one loop below can drop the blanks
            // and repeats.
            var words = new List<string> { control.Tooltip };
            if (control is InputField field)
                words.Add(field.Placeholder);
            if (control is Dropdown dropdown)
            {
                words.AddRange(dropdown.Options);
                // The options joined by line breaks form a single key, so "m", "ft" and "in" count
                // as one list and a changed list in the same box is recorded again. The pass over
                // hidden objects records no choices, only the separate words. The options are
                // copied, as the dropdown's own list can change later.
                if (shownOnly && node.GetComponent<UiRect>() is { } place && seen.Add((path, string.Join("\n", dropdown.Options), place.ScreenRect)))
                    choices.Add(new SurveyedChoice(screen, path, dropdown.Options.ToList(), place.ScreenRect, place.Scale));
            }
            foreach (string word in words.Where(w => w.Trim().Length > 0))
            {
                // These words have no box, so an empty rectangle stands in the key. A tooltip met
                // on ten screens is listed once, and so is a placeholder that repeats its
                // control's tooltip.
                if (seen.Add((path, word, default)))
                    loose.Add((screen, path, word));
            }
        }
    }

    /// <summary>
    /// A detached element with the content and the settings that shape its layout, so later steps
    /// and the end of the app cannot alter what was recorded. A property not listed here keeps a
    /// new element's default, so one that affects layout has to be added.
    /// </summary>
    private static UiText Copy(UiText text) => new()
    {
        Text = text.Text,
        FontSize = text.FontSize,
        Alignment = text.Alignment,
        CharacterSpacing = text.CharacterSpacing,
        LineSpacing = text.LineSpacing,
        Bold = text.Bold,
        Wrap = text.Wrap,
    };

    /// <summary>
    /// Climbs to the root and joins the names from the top down, as in "Canvas/Panel/Low".
    /// </summary>
    private static string PathOf(SceneObject node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
