namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The editor's card of plan totals.</summary>
    public TotalsCard? totalsCard;

    /// <summary>Opens or folds the plan totals card.</summary>
    public void ToggleTotals() => totalsCard?.Toggle();
}
