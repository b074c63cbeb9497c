using System.Globalization;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.Quantities;

/// <summary>
/// The bill of quantities window: the covered area at its head, a scrolling list of the bill's
/// lines (code, item, unit, quantity, rate, amount) ending in the subtotal, overhead and total,
/// and the total along its foot. While open it follows the plan, the estimate settings and the
/// interface language, so every edit, undo and redo shows at once.
/// </summary>
public sealed class BoqWindow : PlanFollowingPanel
{
    public const string Title = "Bill of quantities";

    public ApplicationManager hub = null!;

    /// <summary>The scrolling list the lines go in.</summary>
    public SceneObject list = null!;

    /// <summary>A line: texts "Code", "Item", "Unit", "Quantity", "Rate" and "Amount"; held outside the scene.</summary>
    public SceneObject rowTemplate = null!;

    public UiText area = null!;

    public UiText total = null!;

    private int _language = -1;

    /// <summary>The bill the window shows now.</summary>
    public BillOfQuantities? Shown { get; private set; }

    protected override void Refresh()
    {
        int language = InterfaceTexts.Current(Engine);
        if (!Watch.Changed(Engine, hub.lineParent) && language == _language)
            return;
        _language = language;
        BillOfQuantities bill = PlanBill.Of(hub.lineParent, Engine.IsBeingDestroyed);
        Shown = bill;
        string currency = EstimateValues.Current.Currency;
        var lines = bill.Rows.Select(r => Line.Of(r, currency, language)).ToList();
        lines.Add(Line.Sum(BillItems.Subtotal, bill.Subtotal, currency, language));
        lines.Add(Line.Sum(BillItems.WithPercent(BillItems.Overhead, bill.OverheadPercent), bill.Overhead, currency, language));
        lines.Add(Line.Sum(BillItems.Total, bill.Total, currency, language));
        Show(lines, InterfaceLanguages.All[language]);
        area.Text = BillText.Area(bill.Area, language);
        total.Text = InterfaceTexts.Filled("{0}  {1}", language, [BillText.Words(BillItems.Total, language), BillText.Money(bill.Total, currency, language)]);
    }

    private void Show(IReadOnlyList<Line> lines, InterfaceLanguage language)
    {
        while (list.ChildCount < lines.Count)
        {
            SceneObject row = Instantiate(rowTemplate, list.Transform.Position, list.Transform.Rotation, list);
            row.Name = "Line" + list.ChildCount;
        }
        for (int i = 0; i < list.ChildCount; i++)
        {
            SceneObject row = list.GetChild(i);
            row.SetActive(i < lines.Count);
            if (i < lines.Count)
                lines[i].Write(row, language);
        }
    }

    /// <summary>One line of the window as it reads: its six texts, and whether it heads a section or sums the bill.</summary>
    private sealed record Line(string Code, string Item, string Unit, string Quantity, string Rate, string Amount, bool Bold)
    {
        public static Line Of(BillRow row, string currency, int language) => new(
            Localised(row.Code, language),
            BillText.Words(row.Item, language),
            BillText.Words(row.Unit, language),
            BillText.Quantity(row, language),
            BillText.Rate(row, currency, language),
            BillText.Amount(row, currency, language),
            row.IsHeading);

        public static Line Sum(string item, float amount, string currency, int language) =>
            new("", BillText.Words(item, language), "", "", "", BillText.Money(amount, currency, language), true);

        public void Write(SceneObject row, InterfaceLanguage language)
        {
            // Lines are made as the bill grows, after the language was applied to the built interface.
            row.GetComponent<MirroredLayout>()?.Show(language.RightToLeft);
            Set(row, "Code", Code, language, TextAnchor.MiddleLeft);
            Set(row, "Item", Item, language, TextAnchor.MiddleLeft);
            Set(row, "Unit", Unit, language, TextAnchor.MiddleLeft);
            Set(row, "Quantity", Quantity, language, TextAnchor.MiddleRight);
            Set(row, "Rate", Rate, language, TextAnchor.MiddleRight);
            Set(row, "Amount", Amount, language, TextAnchor.MiddleRight);
        }

        private void Set(SceneObject row, string name, string text, InterfaceLanguage language, TextAnchor design)
        {
            UiText cell = row.FindDescendant(name)!.GetComponent<UiText>()!;
            cell.Text = text;
            cell.Bold = Bold;
            cell.Alignment = LocalizedText.Aligned(design, language);
        }

        /// <summary>A code such as "1.2" in the language's digits.</summary>
        private static string Localised(string code, int language) =>
            string.Join(".", code.Split('.').Select(part => InterfaceNumbers.Format(int.Parse(part, CultureInfo.InvariantCulture), 0, language)));
    }
}
