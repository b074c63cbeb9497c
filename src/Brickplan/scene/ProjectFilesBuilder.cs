/*
 * Adds an import and an export button to the hub's existing load menu and connects them to the
 * SaveAndLoadData on the plan root. That component gets the file chooser before either click
 * handler is added, and both the load menu and the component must exist before Build runs.
 */
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>The load menu's "Import project..." and "Export project..." buttons, which open the file chooser.</summary>
public static class ProjectFilesBuilder
{
    public static void Build(ApplicationManager hub, SceneObject planRoot, FileChooser chooser)
    {
        SaveAndLoadData data = planRoot.GetComponent<SaveAndLoadData>()!;
        data.fileChooser = chooser;
        SceneObject window = hub.loadMenu;
        Button import = StyledWidgets.Action(window, "ImportProjectButton", ProjectFileTexts.Import, primary: false);
        import.OnClick.Add(data.ImportProjectFile);
        UiLayout.Between(import.Owner, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero,
            new(UiStyle.SpaceXl, UiStyle.SpaceXl), new(-UiStyle.SpaceXl - 200f, -UiStyle.SpaceXl - 48f));
        Button export = StyledWidgets.Action(window, "ExportProjectButton", ProjectFileTexts.Export, primary: false);
        export.OnClick.Add(data.ExportProjectFile);
        // Both anchors are the same corner, so the negative far insets set the size: 200 by 48.
        // Starting 212 further along leaves a gap of 12 after the import button.
        UiLayout.Between(export.Owner, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero,
            new(UiStyle.SpaceXl + 212f, UiStyle.SpaceXl), new(-UiStyle.SpaceXl - 412f, -UiStyle.SpaceXl - 48f));
    }
}
