using Brickplan.App;
using Brickplan.Platform;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// What the whole of the builder's drawing depends on beside the plan objects themselves: the
/// style, paper, the unit, the estimate's values and, with thick walls, the view's scale, which
/// sets the labels' size. When it changes the drawing is laid out whole.
/// </summary>
internal readonly record struct DrawingKey(int Walls, bool Overall, bool Paper, int Unit, EstimateValues Values, float HalfHeight, float ScreenHeight)
{
    public static DrawingKey Of(Engine engine, bool paper, bool thick) =>
        new(DrawingStyle.Walls, DrawingStyle.OverallDimensions, paper, ApplicationManager.unitMeasurement, EstimateValues.Current,
            thick ? engine.View.HalfHeight : 0f, thick ? engine.View.ScreenHeight : 0f);
}
