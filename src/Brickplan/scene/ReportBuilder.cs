using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.Reports;

namespace Brickplan.SceneSetup;

/// <summary>
/// Sets up the PDF report: its pictures, the progress window's parts, the controls hidden from the
/// plan picture, the failure message, and the label table on the hub's language component.
/// </summary>
public static class ReportBuilder
{
    public const string LabelTable = "labels.json";

    public static SceneObject Build(ApplicationManager hub, JsonStore json)
    {
        var node = new SceneObject("PdfCustom");
        PdfCustom report = node.AddComponent<PdfCustom>();
        report.sampleImage = Worded("s5", "reportWords.banner");
        report.sampleImage1 = Worded("ps", "report.planPage");
        report.planreporttextImage = Worded("planreport", "reportWords.details");
        report.costreporttextImage = Worded("C&ER", "reportWords.costs");
        report.lineImage = Picture("Line.png");
        report.pngHideGameobject.AddRange([hub.topbuttons, hub.mainButton]);
        report.pdfWindow = hub.prograssWindow;
        report.sliderImage = hub.prograssWindow.FindDescendant(WindowsBuilder.ProgressFill)!.GetComponent<Image>()!;
        report.text = hub.prograssWindow.FindDescendant(WindowsBuilder.ProgressPercent)!.GetComponent<UiText>()!;
        report.MessageShowtext = hub.prograssWindow.FindDescendant(WindowsBuilder.ProgressStage)!.GetComponent<UiText>()!;
        report.failureWindow = FailureWindow(hub.prograssWindow.Parent!, out report.failureText);
        report.lists = hub.lineParent;
        report.projectName = hub.mainButton.Parent!.FindDescendant(EditorInterface.FileNameText)?.GetComponent<UiText>();

        PdfLaunagechange labels = hub.Owner.AddComponent<PdfLaunagechange>();
        labels.language = json.Deserialize<LanguageHandle>(File.ReadAllText(ReportPicture.Asset(LabelTable)))
            ?? throw new InvalidDataException($"The report label table {LabelTable} is not readable.");
        labels.whichlanguageChoose = labels.language.English.ToList();
        // Switched on when the user enters the editor, so the stored language is read then.
        labels.Enabled = false;
        report.pdflanguage = labels;
        return node;
    }

    private static ReportPicture Picture(string fileName) => new(ReportPicture.Asset(fileName), fileName);

    /// <summary>A picture with English words, its plain copy beside it ("name-plain.png") and the id of its words.</summary>
    private static ReportPicture Worded(string name, string wordsKey) =>
        new(ReportPicture.Asset(name + ".png"), name + ".png", ReportPicture.Asset(name + "-plain.png"), wordsKey);

    private static SceneObject FailureWindow(SceneObject parent, out UiText message)
    {
        SceneObject window = Widgets.Panel(parent, "ReportFailedWindow", UiStyle.Surface, active: false);
        // MessageWindow looks for a Button on its own object when it wakes, and without one a tap
        // would not close the window.
        window.AddComponent<Button>();
        // Six seconds replace the default of one, to leave time to read the reason.
        window.AddComponent<MessageWindow>().ShowSeconds = 6f;
        StyledWidgets.Dialog(window, "Report not saved", 520f, 180f);
        message = StyledWidgets.Label(window, "Text", " ", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        UiLayout.Between(message.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, 72f));
        return window;
    }
}
