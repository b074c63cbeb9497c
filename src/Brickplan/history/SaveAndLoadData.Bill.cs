using Brickplan.Export;
using Brickplan.Output;
using Brickplan.Platform.Services;

namespace Brickplan.History;

public sealed partial class SaveAndLoadData
{
    public const string ExportBillTitle = "Export bill";
    public const string BillExportedTitle = "Bill exported";
    public const string BillRefusedTitle = "Bill not exported";
    public const string BillKinds = "The bill is written as a .xlsx workbook or a .csv table, not as {0}.";

    /// <summary>"Export bill...": the chooser asks where, a workbook offered under the project's name.</summary>
    public void ExportBoqFile()
    {
        string name = ProjectLoaded ? textMeshPro.Text : "Bill";
        fileChooser?.Open(new Shell.FileChoice(ExportBillTitle, [BoqExport.Workbook, BoqExport.Table], Saving: true, name + BoqExport.Workbook),
            path => { if (path is not null) ExportBoq(path); });
    }

    /// <summary>Writes the bill of quantities at the path: a workbook (.xlsx) or the bill alone as a table (.csv).</summary>
    public void ExportBoq(string path)
    {
        string file = Path.GetFullPath(path);
        try
        {
            if (!BoqExport.Write(Engine, LineParent, file))
            {
                storageNotice?.ShowTitled(BillRefusedTitle, BillKinds, file);
                return;
            }
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            Engine.Log.Error("Could not export the bill to " + file + ": " + failure.Message);
            storageNotice?.ShowFailure(WriteFailure.From(failure, Path.GetDirectoryName(file) ?? file));
            return;
        }
        WrittenFileNotice.Tell(Engine, BillExportedTitle, file);
    }
}
