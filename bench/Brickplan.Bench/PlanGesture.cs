using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// A pointer gesture that changes the plan in every frame, as script lines a user's hand gives:
/// the lines that begin it, one line per frame while it goes on, and the lines that end it and
/// take its change back.
/// </summary>
public sealed record PlanGesture(IReadOnlyList<string> Begin, Func<int, string> Frame, IReadOnlyList<string> End)
{
    /// <summary>Frames one sweep of a gesture takes before it starts again from where it began.</summary>
    private const int Sweep = 120;

    /// <summary>The end of the wall nearest the middle of the view, held with the end tool and carried round a small circle.</summary>
    public static PlanGesture WallEndDrag(Engine engine)
    {
        Vector2 middle = engine.View.Center;
        WallParts wall = engine.Scene.FindWithTag(ApplicationManager.WallTag)!.Parent!.Children
            .Where(o => o.Tag == ApplicationManager.WallTag && !LineState.IsUndrawn(o))
            .Select(o => new WallParts(o))
            .MinBy(w => Vector2.Distance(Flat(w.EndHandle), middle))!;
        Vector2 end = Flat(wall.EndHandle);
        float radius = engine.View.HalfHeight * 0.02f;
        return new PlanGesture(
            ["call Resizing", "frames 1", "down " + Point(end)],
            frame => "move " + Point(end + radius * new Vector2(MathF.Cos(frame * 0.2f), MathF.Sin(frame * 0.2f))),
            ["up " + Point(end), "call Undo.undoButton", "call Unselect", "frames 2"]);
    }

    /// <summary>A new wall drawn from the middle of the view, its end carried a third of the view across and back.</summary>
    public static PlanGesture NewWall(Engine engine)
    {
        Vector2 start = engine.View.Center + new Vector2(0.13f, 0.07f) * engine.View.HalfHeight;
        float reach = engine.View.HalfHeight * 0.6f;
        return new PlanGesture(
            ["call Draw", "frames 1", "down " + Point(start)],
            frame => "move " + Point(start + new Vector2(reach * (0.05f + MathF.Abs(frame % (2 * Sweep) - Sweep) / Sweep), reach * 0.2f)),
            ["up " + Point(start + new Vector2(reach * 0.05f, reach * 0.2f)), "call Undo.undoButton", "call Unselect", "frames 2"]);
    }

    /// <summary>The median frame in milliseconds while the gesture goes on, one line a frame, after a few to warm up; begun and ended round it.</summary>
    public double MedianFrame(ScriptRunner runner, string folder, int samples)
    {
        runner.Run(Begin, folder);
        int frame = 0;
        double median = Measure.MedianMicroseconds(() => runner.Run([Frame(frame++)], folder), warmups: 10, samples: samples) / 1000;
        runner.Run(End, folder);
        return median;
    }

    private static Vector2 Flat(SceneObject handle) => new(handle.Transform.Position.X, handle.Transform.Position.Y);

    private static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}");
}
