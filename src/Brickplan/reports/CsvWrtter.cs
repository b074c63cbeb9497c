using System.Text;
using Brickplan.App;
using Brickplan.Output;
using Brickplan.Platform.Scene;

namespace Brickplan.Reports;

/// <summary>
/// The materials export: writes the walls' and rooms' estimates into "data.csv" in the cache
/// folder and hands the file to the share sheet.
/// </summary>
public sealed class CsvWrtter : Behaviour
{
    public const string FileName = "data.csv";
    public const string WrittenLog = "CSV file created and data written.";
    public const string WrittenTitle = "Materials file saved";

    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    public string filePath = "";

    /// <summary>The plan root.</summary>
    public SceneObject lists = null!;

    /// <summary>Shown with the reason when the file cannot be written.</summary>
    public SceneObject? failureWindow;

    public List<SceneObject> walllistGameobject = new();
    public List<SceneObject> roomLengthlist = new();
    public List<CSVDataWall> csvDataWall = new();
    public List<CSVDataRoom> csvDataRoom = new();

    private readonly LastWrittenFile _written = new();

    protected override void Start() =>
        filePath = Path.Combine(Engine.Services.Folders.TemporaryCachePath, FileName);

    public void WriteCSV() => TryWrite();

    public void ShareAndWrite()
    {
        if (!TryEmptyExisting() || !TryWrite())
            return;
        Share();
    }

    public void ShareCsv()
    {
        if (TryWrite())
            Share();
    }

    /// <summary>Saves a copy of the materials file last written at the path, writing it first if there is none yet.</summary>
    public void SaveCopyAs(string path)
    {
        if (!_written.CopyNow(Engine, path))
            TryWrite();
    }

    private void Share() => Engine.Services.Share.ShareFile(filePath, "Materials", "Brick, cement and sand estimates of the plan");

    private bool TryEmptyExisting()
    {
        try
        {
            if (File.Exists(filePath))
                File.WriteAllText(filePath, "");
            return true;
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            ReportFailure(error);
            return false;
        }
    }

    private bool TryWrite()
    {
        Collect();
        try
        {
            Write();
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            ReportFailure(error);
            _written.Failed();
            return false;
        }
        Engine.Log.Info(WrittenLog);
        _written.Written(Engine, WrittenTitle, filePath);
        return true;
    }

    private void ReportFailure(Exception error) =>
        FileFailure.Report(Engine.Log, failureWindow, "Could not write the materials file {0}", filePath, error);

    private void Collect()
    {
        walllistGameobject.Clear();
        roomLengthlist.Clear();
        csvDataWall.Clear();
        csvDataRoom.Clear();
        foreach (SceneObject child in lists.Children)
        {
            if (child.Tag == ApplicationManager.WallTag)
                walllistGameobject.Add(child);
            else if (child.Tag == ApplicationManager.RoomTag)
                roomLengthlist.Add(child);
        }
        // A wall without its length label has not been drawn yet and gives no row.
        foreach (SceneObject wall in walllistGameobject)
        {
            if (wall.GetChild(0).ChildCount > 0)
                csvDataWall.Add(MaterialRows.Wall(wall));
        }
        foreach (SceneObject room in roomLengthlist)
            csvDataRoom.Add(MaterialRows.Room(room));
    }

    private void Write()
    {
        using var writer = new StreamWriter(filePath, append: false, Utf8NoMark) { NewLine = "\n" };
        writer.WriteLine(MaterialsCsv.WallHeader);
        foreach (CSVDataWall wall in csvDataWall)
            writer.WriteLine(MaterialsCsv.Line(wall));
        // The room section follows even when an undrawn wall gave no row: the editor keeps one
        // pending wall ready to draw, and that must not drop every room from the file.
        writer.WriteLine(MaterialsCsv.RoomHeader);
        foreach (CSVDataRoom room in csvDataRoom)
            writer.WriteLine(MaterialsCsv.Line(room));
    }
}
