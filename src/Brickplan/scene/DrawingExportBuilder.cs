/*
 * Builds the hidden export dialog with an introduction above two half-width buttons, DXF and SVG.
 * Each button closes the dialog through the hub and then starts its export on the plan root's
 * SaveAndLoadData.
 */
using Brickplan.App;
using Brickplan.Export;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>The window the top bar's Drawing button opens: what the exports give, and a button for each file kind.</summary>
public static class DrawingExportBuilder
{
    public const string WindowName = "DrawingExportWindow";
    public const float Width = 560f;
    public const float Height = 250f;
    private const float ButtonHeight = 48f;

    public static void Build(ApplicationManager hub, SceneObject canvas, SceneObject planRoot)
    {
        // The plan root must already carry this component: it is looked up once here, and both
        // click handlers keep the reference.
        SaveAndLoadData data = planRoot.GetComponent<SaveAndLoadData>()!;
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, DrawingFileTexts.Title, Width, Height);
        hub.drawingExportWindow = window;
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseDrawingExport");
        UiText intro = StyledWidgets.Label(window, "Intro", DrawingFileTexts.Intro, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        // The lower inset clears the 48 high buttons and leaves 8 between them and the text; the
        // upper 84 keeps it below the title.
        UiLayout.Between(intro.Owner, new(0, 0), new(1, 1), new(UiStyle.SpaceXl, UiStyle.SpaceXl + 56f), new(UiStyle.SpaceXl, 84f));
        Button dxf = StyledWidgets.Action(window, "ExportDxfButton", DrawingFileTexts.ExportDxf, primary: true);
        dxf.OnClick.Add(() =>
        {
            // Closing comes first, so the dialog is already dismissed when the export begins.
            hub.CloseDrawingExport();
            data.ExportDxfFile();
        });
        // Both anchors lie on the window's lower edge and the last offset counts inward from it,
        // so a negative value raises the button's top to SpaceXl + 48. Each button gives up half
        // of SpaceM at the middle, which makes one full SpaceM between them.
        UiLayout.Between(dxf.Owner, new(0, 0), new(0.5f, 0), new(UiStyle.SpaceXl, UiStyle.SpaceXl), new(UiStyle.SpaceM / 2f, -UiStyle.SpaceXl - ButtonHeight));
        Button svg = StyledWidgets.Action(window, "ExportSvgButton", DrawingFileTexts.ExportSvg, primary: false);
        svg.OnClick.Add(() =>
        {
            hub.CloseDrawingExport();
            data.ExportSvgFile();
        });
        UiLayout.Between(svg.Owner, new(0.5f, 0), new(1, 0), new(UiStyle.SpaceM / 2f, UiStyle.SpaceXl), new(UiStyle.SpaceXl, -UiStyle.SpaceXl - ButtonHeight));
    }
}
