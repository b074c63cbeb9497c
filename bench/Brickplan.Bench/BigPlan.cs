using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Scripting;
using Brickplan.SceneSetup;

namespace Brickplan.Bench;

/// <summary>
/// The plan speed is measured on: cells of 7 by 5.5 m in rows, each with five walls drawn as a
/// user draws them (with their length labels), and as the size asks a ten-corner room and
/// catalogue symbols. The big plan's 200 cells make 1,000 walls, 200 rooms and 2,000 symbols.
/// </summary>
public static class BigPlan
{
    public const float CellWidth = 7f;
    public const float CellHeight = 5.5f;

    /// <summary>Builds the cells in the editor.</summary>
    public static void Build(BenchApp app, PlanSize size)
    {
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        runner.Run(Walls(size).Prepend("call LetsDrawMap"), app.DataPath);
        Furnish(app, size, runner);
        runner.Run(["call Unselect", "frames 2"], app.DataPath);
    }

    /// <summary>Builds the cells headless and saves them under the name in the data folder, for a later run to load.</summary>
    public static void Save(string dataPath, PlanSize size, string name)
    {
        using var app = new BenchApp(dataPath);
        Build(app, size);
        new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null).Run(
            ["call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData", "frames 1"],
            app.DataPath);
        app.Engine.Services.Preferences.Flush();
    }

    /// <summary>The view that shows every cell.</summary>
    public static (Vector2 Center, float HalfHeight) WholeView(PlanSize plan)
    {
        int rows = (plan.Cells + plan.Columns - 1) / plan.Columns;
        var size = new Vector2(Math.Min(plan.Cells, plan.Columns) * CellWidth, rows * CellHeight);
        return (size / 2f - new Vector2(CellWidth, CellHeight) / 2f, MathF.Max(size.Y, size.X * 720f / 1280f) / 2f * 1.02f);
    }

    /// <summary>The middle of a cell on the plan.</summary>
    public static Vector2 Cell(PlanSize plan, int index) => new(index % plan.Columns * CellWidth, index / plan.Columns * CellHeight);

    /// <summary>The five walls of every cell, from end to end.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> WallEnds(PlanSize plan)
    {
        const float halfWidth = CellWidth / 2f - 0.3f, halfHeight = CellHeight / 2f - 0.3f;
        Vector2[] corners = [new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight), new(halfWidth, halfHeight), new(-halfWidth, halfHeight)];
        for (int cell = 0; cell < plan.Cells; cell++)
        {
            Vector2 at = Cell(plan, cell);
            for (int side = 0; side < 4; side++)
                yield return (at + corners[side], at + corners[(side + 1) % 4]);
            yield return (at + new Vector2(-halfWidth, 0.6f), at + new Vector2(-1.2f, halfHeight));
        }
    }

    /// <summary>Where the symbols of a cell stand, from its middle: up to ten, in two rows of five.</summary>
    public static Vector2 SymbolOffset(int symbol) => new(symbol % 5 * 1.2f - 2.4f, symbol / 5 * 1.6f - 0.8f);

    private static IEnumerable<string> Walls(PlanSize plan) => WallEnds(plan).SelectMany(wall => Wall(wall.From, wall.To));

    private static IEnumerable<string> Wall(Vector2 from, Vector2 to)
    {
        yield return "call Draw";
        yield return "frames 1";
        yield return $"down {Point(from)}";
        yield return $"move {Point(to)}";
        yield return $"up {Point(to)}";
    }

    /// <summary>Puts each cell's room and symbols in, a frame after each cell as a user's placements have.</summary>
    private static void Furnish(BenchApp app, PlanSize plan, ScriptRunner runner)
    {
        ApplicationManager hub = app.Hub;
        int tenCorner = hub.room.FindIndex(r => r.GetChild(1).ChildCount == 10);
        for (int cell = 0; cell < plan.Cells; cell++)
        {
            Vector2 at = Cell(plan, cell);
            if (plan.HasRoom(cell))
            {
                hub.RoomShapeCreate(tenCorner);
                Last(hub).Transform.Position = new Vector3(at, 0f);
            }
            for (int symbol = 0; symbol < plan.SymbolsPerCell; symbol++)
            {
                hub.FurnitureCreate((cell + symbol) % hub.furniture.Count);
                SceneObject placed = Last(hub);
                placed.Transform.Position = new Vector3(at + SymbolOffset(symbol), placed.Transform.Position.Z);
            }
            runner.Run(["frames 1"], app.DataPath);
        }
    }

    private static SceneObject Last(ApplicationManager hub) => hub.lineParent.GetChild(hub.lineParent.ChildCount - 1);

    private static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}");
}
