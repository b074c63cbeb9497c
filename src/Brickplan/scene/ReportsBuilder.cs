using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Reports;

namespace Brickplan.SceneSetup;

/// <summary>
/// Sets up the materials export, the logo pick and the screenshots: the exporter, the logo
/// picker and the gallery screenshot on one scene object, the controls each capture hides, the
/// badge the gallery picture carries and the message that a file could not be written.
/// </summary>
public static class ReportsBuilder
{
    public const string BadgeName = "CaptureBadge";
    public const string FailureWindowName = "MessageFileFailed";
    public const float FailureSeconds = 4f;

    public static SceneObject Build(ApplicationManager hub, SceneObject canvas, SceneObject planRoot)
    {
        SceneObject failure = FailureWindow(canvas);
        hub.messageWindowForFileFailure = failure;
        hub.pngHideGameobject.AddRange([hub.topbuttons, hub.mainButton]);

        var reports = new SceneObject("Reports");
        CsvWrtter csv = reports.AddComponent<CsvWrtter>();
        csv.lists = planRoot;
        csv.failureWindow = failure;
        ScreenShort screenShort = reports.AddComponent<ScreenShort>();
        screenShort.pngHideGameobject.AddRange([hub.topbuttons, hub.mainButton, Badge(hub.mainButton.Parent!)]);
        screenShort.failureWindow = failure;
        screenShort.planRoot = planRoot;
        reports.AddComponent<PdfLogoPicker>().failureWindow = failure;
        return reports;
    }

    /// <summary>The app's mark in the bottom right corner, shown only in gallery pictures.</summary>
    private static SceneObject Badge(SceneObject editor)
    {
        SceneObject badge = Widgets.Panel(editor, BadgeName, UiStyle.Surface, active: false);
        StyledWidgets.Card(badge, 20f);
        UiLayout.Between(badge, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceL - 230f, UiStyle.SpaceL), new Vector2(UiStyle.SpaceL, -UiStyle.SpaceL - 40f));
        UiLayout.TopLeft(StyledWidgets.Icon(badge, "Logo", "brickplan", Color.White).Owner, 10f, 8f, 24f, 24f);
        UiText label = StyledWidgets.Label(badge, "Text", "Drawn with Brickplan", UiStyle.TextBody, UiStyle.Ink, bold: true);
        UiLayout.Between(label.Owner, Vector2.Zero, Vector2.One, new Vector2(44f, 0f), new Vector2(UiStyle.SpaceM, 0f));
        return badge;
    }

    private static SceneObject FailureWindow(SceneObject canvas)
    {
        SceneObject window = SaveLoadBuilder.Message(canvas, FailureWindowName, "");
        window.AddComponent<Button>();
        window.AddComponent<MessageWindow>().ShowSeconds = FailureSeconds;
        return window;
    }
}
