using System.Numerics;
using Brickplan.App;
using Brickplan.Layout;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the bill of quantities window over the editor: a title with a close button, the covered
/// area, the column headings, the scrolling list of lines, and along the foot the total and
/// "Export bill...". It keeps within the screen below the top bar.
/// </summary>
public static class BoqWindowBuilder
{
    public const float Width = 900f;
    public const float Height = 660f;
    public const float LineHeight = 34f;
    private const float Inset = UiStyle.SpaceXl;
    private const float HeadTop = 64f;
    private const float ColumnsTop = 100f;
    private const float ListTop = ColumnsTop + 34f;
    private const float FooterHeight = Inset + UiStyle.ControlHeight + UiStyle.SpaceL;

    /// <summary>
    /// The columns of a line: name, heading, where it stands and how wide it is, and whether figures
    /// stand to the right. The number keeps to the start edge and the unit and figures to the end
    /// edge, each this far from it; the item takes what is left between, so a window narrowed to a
    /// small screen still shows every amount.
    /// </summary>
    private static readonly (string Name, string Heading, float FromEdge, float Width, bool Figure)[] Columns =
    [
        ("Code", "No.", 0f, 48f, false),
        ("Item", "Item", 56f, 0f, false),
        ("Unit", "Unit", 364f, 56f, false),
        ("Quantity", "Quantity", 260f, 96f, true),
        ("Rate", "Rate", 140f, 112f, true),
        ("Amount", "Amount", 0f, 132f, true),
    ];

    /// <summary>Where the item column ends, from the end edge: clear of the unit.</summary>
    private const float ItemEnd = 364f + 56f + UiStyle.SpaceS;

    public static void Build(ApplicationManager hub, SceneObject editor)
    {
        SceneObject window = StyledWidgets.Dialog(Widgets.Panel(editor, "BoqWindow", UiStyle.Surface, active: false), BoqWindow.Title, Width, Height);
        // Its list scrolls; the title and the buttons stay in view.
        window.GetComponent<WindowFit>()!.pageScrolls = false;
        BoqWindow bill = window.AddComponent<BoqWindow>();
        bill.hub = hub;
        hub.boqWindow = bill;
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseBoq");

        bill.area = StyledWidgets.Label(window, "CoveredArea", "", UiStyle.TextBody, UiStyle.InkMuted);
        bill.area.Wrap = false;
        UiLayout.TopRow(bill.area.Owner, HeadTop, 28f, Inset);
        SceneObject headings = UiLayout.TopRow(Widgets.Object(window, "Columns"), ColumnsTop, 30f, Inset);
        headings.AddComponent<MirroredLayout>();
        foreach ((string name, string heading, float fromEdge, float width, bool figure) in Columns)
        {
            UiText text = StyledWidgets.Label(headings, name, heading, UiStyle.TextCaption, UiStyle.InkMuted, figure ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, bold: true);
            Place(text.Owner, name, fromEdge, width, 30f);
        }

        bill.list = Widgets.Object(window, "BillLines");
        ScrollList scroll = bill.list.AddComponent<ScrollList>();
        scroll.ItemHeight = LineHeight;
        scroll.Spacing = 0f;
        // Takes the pointer between the lines' texts too, so the wheel scrolls wherever it is over the list.
        bill.list.AddComponent<Image>().Color = Color.Clear;
        UiLayout.Between(bill.list, Vector2.Zero, Vector2.One, new Vector2(Inset, FooterHeight), new Vector2(Inset, ListTop));
        bill.rowTemplate = Line();

        bill.total = StyledWidgets.Label(window, "BillTotal", "", UiStyle.TextLabel, UiStyle.Ink, bold: true);
        bill.total.Wrap = false;
        UiLayout.Between(bill.total.Owner, Vector2.Zero, new Vector2(1f, 0f), new Vector2(Inset, Inset), new Vector2(Inset + 240f, -Inset - UiStyle.ControlHeight));
        Button export = StyledWidgets.Action(window, "ExportBill", "Export bill...", primary: true);
        UiLayout.Between(export.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-Inset - 200f, Inset), new Vector2(Inset, -Inset - UiStyle.ControlHeight));
        CommandBinding.Bind(export, hub, "ExportBoqFile");
    }

    private static SceneObject Line()
    {
        SceneObject root = Widgets.Object(null, "Line");
        root.AddComponent<MirroredLayout>();
        foreach ((string name, _, float fromEdge, float width, bool figure) in Columns)
        {
            UiText text = StyledWidgets.Label(root, name, "", UiStyle.TextBody, UiStyle.Ink, figure ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
            text.Wrap = false;
            Place(text.Owner, name, fromEdge, width, LineHeight);
        }
        return root;
    }

    private static void Place(SceneObject cell, string column, float fromEdge, float width, float height)
    {
        if (column == "Code")
            UiLayout.TopLeft(cell, fromEdge, 0f, width, height);
        else if (column == "Item")
            UiLayout.Between(cell, new Vector2(0f, 1f), Vector2.One, new Vector2(fromEdge, -height), new Vector2(ItemEnd, 0f));
        else
            UiLayout.TopRight(cell, fromEdge, 0f, width, height);
    }
}
