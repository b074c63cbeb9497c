using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the plan checker's list beside the tool column: a title with a close button, the count
/// of findings, and a scrolling list of entries, each with its kind, the objects, Show and Fix.
/// </summary>
public static class PlanCheckPanelBuilder
{
    public const float Width = 400f;
    public const float Height = 440f;
    public const float EntryHeight = 68f;

    public static void Build(ApplicationManager hub, SceneObject editor)
    {
        SceneObject window = StyledWidgets.Card(Widgets.Panel(editor, "PlanCheckWindow", UiStyle.Surface, active: false));
        UiLayout.TopLeft(window, 152f, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, Width, Height);
        // A panel beside the plan: under the windows that open over the editor, the report's progress among them.
        window.SetSiblingIndex(editor.FindDescendant(EditorInterface.DownBackgroundName)!.SiblingIndex + 1);
        PlanCheckPanel panel = window.AddComponent<PlanCheckPanel>();
        panel.hub = hub;
        hub.planCheckPanel = panel;

        UiText title = StyledWidgets.Label(window, "Title", "Plan check", UiStyle.TextLabel, UiStyle.Ink, bold: true);
        // Clear of the close button, where a right-to-left title ends up.
        UiLayout.Between(title.Owner, new Vector2(0, 1), Vector2.One, new Vector2(UiStyle.SpaceL, -UiStyle.SpaceL - 36f), new Vector2(UiStyle.SpaceL + 44f, UiStyle.SpaceL));
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "ClosePlanCheck");
        panel.summary = StyledWidgets.Label(window, "Summary", PlanCheckPanel.EmptyText, UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(panel.summary.Owner, 56f, 24f, UiStyle.SpaceL);

        panel.list = Widgets.Object(window, "ProblemList");
        ScrollList scroll = panel.list.AddComponent<ScrollList>();
        scroll.ItemHeight = EntryHeight;
        scroll.Spacing = UiStyle.SpaceS;
        UiLayout.Between(panel.list, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceL, UiStyle.SpaceL), new Vector2(UiStyle.SpaceL, 92f));
        panel.entryTemplate = Entry();
    }

    private static SceneObject Entry()
    {
        SceneObject root = StyledWidgets.EntryTemplate("Problem");

        UiText title = StyledWidgets.Label(root, "Title", "", UiStyle.TextBody, UiStyle.Ink, bold: true);
        title.Wrap = false;
        UiLayout.Between(title.Owner, new Vector2(0, 0.5f), Vector2.One, new Vector2(UiStyle.SpaceM, 0f), new Vector2(180f, 6f));
        UiText detail = StyledWidgets.Label(root, "Detail", "", UiStyle.TextCaption, UiStyle.InkMuted);
        detail.Wrap = false;
        UiLayout.Between(detail.Owner, Vector2.Zero, new Vector2(1, 0.5f), new Vector2(UiStyle.SpaceM, 6f), new Vector2(180f, 0f));

        Button show = StyledWidgets.Action(root, "Show", "Show", primary: false);
        show.Owner.GetComponent<Image>()!.Color = UiStyle.Surface;
        UiLayout.Between(show.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-172f, -18f), new Vector2(92f, -18f));
        Button fix = StyledWidgets.Action(root, "Fix", "Fix", primary: true);
        UiLayout.Between(fix.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-86f, -18f), new Vector2(UiStyle.SpaceS, -18f));
        // Entries are made as the check runs, after the language laid the panel out.
        LiveMirroring.On(root);
        MirroredAlignment.On(title);
        MirroredAlignment.On(detail);
        return root;
    }
}
