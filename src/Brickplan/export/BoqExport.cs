using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Quantities;
using Brickplan.Shell;

namespace Brickplan.Export;

/// <summary>
/// Writes the plan's bill of quantities to a file the user names: a workbook for a path ending
/// ".xlsx", the bill alone as a table for one ending ".csv". Words go in the interface language.
/// </summary>
public static class BoqExport
{
    public const string Workbook = ".xlsx";
    public const string Table = ".csv";

    /// <summary>Writes the file; a path of another kind is refused and nothing is written. Errors of the file system are the caller's.</summary>
    public static bool Write(Engine engine, SceneObject planRoot, string file)
    {
        BillOfQuantities bill = PlanBill.Of(planRoot, engine.IsBeingDestroyed);
        int language = InterfaceTexts.Current(engine);
        string extension = Path.GetExtension(file).ToLowerInvariant();
        if (extension == Table)
            BoqCsv.Write(file, bill, language);
        else if (extension == Workbook)
            BoqWorkbook.Write(file, bill, BillBasis.Of(EstimateValues.Current, ApplicationManager.unitMeasurement), EstimateValues.Current.Currency, language);
        else
            return false;
        return true;
    }
}
