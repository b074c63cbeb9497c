using System.Globalization;
using System.Text.Json;
using Brickplan.History;

namespace Brickplan.Bench;

/// <summary>
/// A names index of 10,000 and of 100,000 projects: the start that reads it and builds the load
/// list, and a Save as then (which checks the name, adds its entry and rewrites the index).
/// </summary>
public sealed class NamesListBenchmark : IBenchmark
{
    public string Name => "names list";

    public string Run()
    {
        (double start10, double save10) = Measure(10_000);
        (double start100, double save100) = Measure(100_000);
        return $"10,000 names: start {Ms(start10)}, save as {Ms(save10)}; 100,000 names: start {Ms(start100)}, save as {Ms(save100)}; "
               + $"growth for ten times the names: start x{(start100 / start10).ToString("F1", CultureInfo.InvariantCulture)}, "
               + $"save as x{(save100 / save10).ToString("F1", CultureInfo.InvariantCulture)}";
    }

    private static (double Start, double SaveAs) Measure(int count)
    {
        string folder = Directory.CreateTempSubdirectory("brickplan-bench").FullName;
        try
        {
            var names = new NameData { names = Enumerable.Range(0, count).Select(i => "Project " + i.ToString(CultureInfo.InvariantCulture)).ToList() };
            File.WriteAllText(Path.Combine(folder, NamesIndex.FileName), JsonSerializer.Serialize(names, new JsonSerializerOptions { IncludeFields = true }));
            BenchApp? app = null;
            double start = Bench.Measure.Milliseconds(() =>
            {
                app = new BenchApp(folder);
                app.Engine.RunFrame(new Brickplan.Platform.Input.InputFrame());
            });
            using (app)
            {
                SaveAndLoadData data = app!.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
                app.Hub.LetsDrawMap();
                data.saveFileNameInput.SetTextAsTyped("One more");
                // The save shows the load screen: the frame after it lays out the whole list.
                double saveAs = Bench.Measure.Milliseconds(() =>
                {
                    data.SaveData();
                    app.Engine.RunFrame(new Brickplan.Platform.Input.InputFrame());
                });
                if (data.loadedNameData.names.Count != count + 1)
                    throw new InvalidOperationException("the save as did not list its name");
                return (start, saveAs);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Ms(double milliseconds) => milliseconds.ToString("F0", CultureInfo.InvariantCulture) + " ms";
}
