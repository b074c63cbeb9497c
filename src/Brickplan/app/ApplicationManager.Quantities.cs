using Brickplan.Quantities;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The bill of quantities window.</summary>
    public BoqWindow? boqWindow;

    /// <summary>Opens the bill of quantities of the plan, which follows every edit while it is open.</summary>
    public void ShowBoq() => boqWindow?.Open();

    public void CloseBoq() => boqWindow?.Close();
}
