using System.Collections;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Output;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.Reports;

/// <summary>
/// The PDF plan report: captures the plan, shows four seconds of progress, then lays out the
/// cover, plan and cost sections, writes the file into the data folder and opens it.
/// </summary>
public sealed class PdfCustom : Behaviour
{
    /// <summary>Shown, with the report's path, when the report cannot be written.</summary>
    public const string FailureMessage = "Could not save the report {0}";

    public const string WrittenTitle = "Report saved";

    /// <summary>The report's author, as its document properties name it.</summary>
    public const string AppName = "Brickplan";

    public string pdfFileName = "Vondrel.pdf";
    public string pdfFolder = "ScriboPdf";
    public int leftMargin;

    /// <summary>The vertical cursor: top of the next row from the page's top edge.</summary>
    public int topMarhgin;

    public ReportPicture sampleImage = null!;
    public ReportPicture sampleImage1 = null!;
    public ReportPicture planreporttextImage = null!;
    public ReportPicture costreporttextImage = null!;
    public ReportPicture lineImage = null!;

    /// <summary>The first two are hidden while the plan is captured.</summary>
    public List<SceneObject> pngHideGameobject = new();

    public SceneObject pdfWindow = null!;
    public Image sliderImage = null!;
    public UiText text = null!;
    public UiText MessageShowtext = null!;

    /// <summary>Shown with the reason when the report cannot be written.</summary>
    public SceneObject failureWindow = null!;
    public UiText failureText = null!;

    /// <summary>The plan root.</summary>
    public SceneObject lists = null!;

    /// <summary>The name bar's text: the project's name, or "New File" before it is saved.</summary>
    public UiText? projectName;

    public int Walls;
    public int lines;
    public int decoration;
    public int rooms;
    public int doors;
    public int windows;
    public List<string> wallLengthlist = new();
    public List<SceneObject> wallLengthlistGameobject = new();
    public List<SceneObject> roomLengthlist = new();
    public PdfLaunagechange pdflanguage = null!;

    private readonly List<SceneObject> _labelledWalls = new();

    /// <summary>Seconds of the progress display so far.</summary>
    public float elapsed;

    private bool _running;

    private readonly LastWrittenFile _written = new();

    public List<string> Labels => pdflanguage.whichlanguageChoose;

    public string ProjectName => projectName?.Text is { Length: > 0 } name ? name : SaveAndLoadData.NewFileName;

    /// <summary>The language the report labels were taken in.</summary>
    public int ReportLanguage => pdflanguage.copiedLanguage;

    /// <summary>The walls whose length labels <see cref="wallLengthlist"/> holds, entry for entry.</summary>
    public IReadOnlyList<SceneObject> LabelledWalls => _labelledWalls;

    /// <summary>The cover's title, which the drawing page shows too.</summary>
    public SectionTitle CoverTitle => new(sampleImage1, 350, 120);

    public SectionTitle PlanTitle => new(planreporttextImage, 350, 120);

    public SectionTitle CostTitle => new(costreporttextImage, 280, 240);

    /// <summary>True from the start of a run until its file has been opened or its failure shown.</summary>
    public bool Running => _running;

    /// <summary>Starts the report; a press while one runs is ignored, as both would draw into one document.</summary>
    public void PDFButton()
    {
        if (_running)
            return;
        _running = true;
        Engine.Scene.FindComponent<ApplicationManager>()?.CheckPlanBeforeReport();
        StartCoroutine(Sequence());
    }

    /// <summary>Saves a copy of the report last written at the path; with none yet, the report runs first and is copied once written.</summary>
    public void SaveCopyAs(string path)
    {
        if (!_written.CopyNow(Engine, path) && !_running)
            PDFButton();
    }

    public void CountingEachObject()
    {
        Walls = lines = decoration = rooms = doors = windows = 0;
        wallLengthlist.Clear();
        wallLengthlistGameobject.Clear();
        roomLengthlist.Clear();
        _labelledWalls.Clear();
        foreach (SceneObject child in lists.Children.Where(c => !Engine.IsBeingDestroyed(c)))
        {
            if (child.Tag == ApplicationManager.WallTag)
            {
                Walls++;
                SceneObject stroke = child.GetChild(0);
                if (stroke.ChildCount > 0)
                {
                    wallLengthlist.Add(stroke.GetChild(0).GetComponent<WorldText>()?.Text ?? "");
                    _labelledWalls.Add(child);
                }
                wallLengthlistGameobject.Add(child);
            }
            if (child.Tag == ApplicationManager.PencilTag)
                lines++;
            if (child.Tag == ApplicationManager.AreaObjectTag)
            {
                decoration++;
                if (child.GetComponent<door>() is not null)
                    doors++;
                if (child.GetComponent<window>() is not null)
                    windows++;
            }
            if (child.Tag == ApplicationManager.RoomTag)
            {
                rooms++;
                roomLengthlist.Add(child);
            }
        }
    }

    public const int PlanPictureLeft = 220;
    public const int PlanPictureTop = 150;
    private const int PageMargin = 20;

    /// <summary>
    /// Half the screen's size, as a phone screen gives it; a wider screen is scaled down, keeping
    /// its shape, so the picture stays on the page.
    /// </summary>
    public static (int Width, int Height) PlanPictureSize(float screenWidth, float screenHeight)
    {
        float width = screenWidth / 2f;
        float height = screenHeight / 2f;
        float room = ReportSheet.PageWidth - PlanPictureLeft - PageMargin;
        if (width > room)
        {
            height *= room / width;
            width = room;
        }
        return ((int)width, (int)height);
    }

    private IEnumerator Sequence()
    {
        string dataFolder = Engine.Services.Folders.PersistentDataPath;
        var sheet = new ReportSheet(this, Engine.Services.Pdf, dataFolder,
            ApplicationManager.DecortionTextNumber, ApplicationManager.TextColor, new ReportWording(ReportLanguage));
        SetCaptureHidden(true);
        if (!Try(() => Cover(sheet)))
            yield break;
        (int width, int height) = PlanPictureSize(Engine.View.ScreenWidth, Engine.View.ScreenHeight);
        StartCoroutine(PlanScreenshot.Draw(this, PlanPictureLeft, PlanPictureTop, width, height));
        yield return WaitForEndOfFrame.Instance;
        yield return null;

        SetCaptureHidden(false);
        elapsed = 0f;
        do
        {
            elapsed += Engine.Time.DeltaTime;
            ShowProgress(ReportProgress.At(elapsed));
            yield return null;
        }
        while (elapsed < ReportProgress.Seconds);

        pdfWindow.SetActive(false);
        if (Try(() => Layout(sheet)))
            _running = false;
    }

    private void Cover(ReportSheet sheet)
    {
        sheet.Pdf.BeginDocument();
        sheet.Pdf.Describe(ProjectName, AppName, InterfaceLanguages.All[InterfaceTexts.Current(Engine)].Code);
        sheet.BeginPage();
        sheet.BannerPicture();
        sheet.Title(CoverTitle, 100);
    }

    private void Layout(ReportSheet sheet)
    {
        // Counted now, not when the report began: the toolbar stays usable under the progress
        // window, and a plan cleared or loaded meanwhile leaves nothing of the old one to read.
        CountingEachObject();
        sheet.Pdf.EndPage();
        PlanSection.Lay(this, sheet);
        CostSection.Lay(this, sheet);
        foreach (Action<PdfCustom, ReportSheet> page in ReportAppendix.Pages)
            page(this, sheet);
        string written = sheet.Pdf.Save(ReportFolder, pdfFileName);
        _written.Written(Engine, WrittenTitle, written);
        sheet.Pdf.Open(written);
    }

    /// <summary>The folder the report is written into, inside the data folder.</summary>
    public string ReportFolder => Engine.Services.Folders.PersistentDataPath + "/" + pdfFolder;

    /// <summary>Runs a step that writes files; a failure ends the run with a message naming the report's path instead of a crash.</summary>
    private bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (FileFailure.IsFileError(failure))
        {
            SetCaptureHidden(false);
            pdfWindow.SetActive(false);
            FileFailure.Report(Engine.Log, failureWindow, failureText, FailureMessage, ReportFolder + "/" + pdfFileName, failure);
            _written.Failed();
            _running = false;
            return false;
        }
    }


    private void ShowProgress(ReportProgress progress)
    {
        sliderImage.FillAmount = progress.Fill;
        MessageShowtext.Text = InterfaceTexts.Now(Engine, progress.Stage);
        text.Text = progress.Percent + "%";
    }

    private void SetCaptureHidden(bool hidden)
    {
        foreach (SceneObject control in pngHideGameobject.Take(2))
            control.SetActive(!hidden);
        pdfWindow.SetActive(!hidden);
    }
}
