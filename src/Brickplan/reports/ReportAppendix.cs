namespace Brickplan.Reports;

/// <summary>
/// The pages the report adds after its cover, plan and cost sections, in order. Each opens and
/// ends its own pages on the sheet; a new page is one more entry here.
/// </summary>
public static class ReportAppendix
{
    public static readonly IReadOnlyList<Action<PdfCustom, ReportSheet>> Pages =
    [
        PlanPage.Lay,
        TotalsPage.Lay,
    ];
}
