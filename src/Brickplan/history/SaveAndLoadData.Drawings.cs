using Brickplan.Export;
using Brickplan.Platform.Services;
using Brickplan.Shell;

namespace Brickplan.History;

public sealed partial class SaveAndLoadData
{
    public const string DxfExtension = ".dxf";
    public const string SvgExtension = ".svg";

    /// <summary>"Export DXF...": the chooser asks where, with the project's name offered.</summary>
    public void ExportDxfFile() =>
        fileChooser?.Open(new FileChoice(DrawingFileTexts.DxfTitle, [DxfExtension], Saving: true, DrawingName + DxfExtension),
            path => { if (path is not null) ExportDxf(path); });

    /// <summary>"Export SVG...": the chooser asks where, with the project's name offered.</summary>
    public void ExportSvgFile() =>
        fileChooser?.Open(new FileChoice(DrawingFileTexts.SvgTitle, [SvgExtension], Saving: true, DrawingName + SvgExtension),
            path => { if (path is not null) ExportSvg(path); });

    /// <summary>Writes the plan as a DXF drawing at the path; an empty plan writes nothing and says so.</summary>
    public void ExportDxf(string path) =>
        WriteDrawing(path, DrawingFileTexts.DxfWritten, () => OnPaper(() => PlanDxf.Of(Engine, LineParent, RoomWords) is { Entities.Count: > 0 } drawing ? drawing.Write() : null));

    /// <summary>Writes the plan as an SVG drawing at 1:100 at the path; an empty plan writes nothing and says so.</summary>
    public void ExportSvg(string path) =>
        WriteDrawing(path, DrawingFileTexts.SvgWritten, () => PlanSvg.Document(Engine, LineParent, RoomWords));

    /// <summary>The labels laid out as on paper, clear of each other at their own sizes, while the drawing is read.</summary>
    private string? OnPaper(Func<string?> read) =>
        Engine.Scene.FindComponent<Plan.Drawing.PlanDrawing>() is { } drawing ? drawing.OnPaper(read) : read();

    private string DrawingName => ProjectLoaded ? textMeshPro.Text : "Plan";

    /// <summary>A room's kind in the interface's language.</summary>
    private string RoomWords(string roomtype) => InterfaceTexts.Now(Engine, roomtype);

    private void WriteDrawing(string path, string written, Func<string?> draw)
    {
        string file = Path.GetFullPath(path);
        if (draw() is not { } text)
        {
            storageNotice?.Show(DrawingFileTexts.NothingDrawn);
            return;
        }
        try
        {
            AtomicFile.WriteAllText(Engine.Services.FileWriter, file, text);
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            Engine.Log.Error("Could not export to " + file + ": " + failure.Message);
            storageNotice?.ShowFailure(WriteFailure.From(failure, Path.GetDirectoryName(file) ?? file));
            return;
        }
        Output.WrittenFileNotice.Tell(Engine, written, file);
    }
}
