using System.Globalization;
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// A room side's label gives way to a wall's label of the same length in the same place along the
/// same line; a wall loaded back writes its length short ("4 m") where the side writes "4.00 m". The walls' and sides' labels are filed by where they stand, so a change judges again
/// only the sides near it. A wall's label counts while it has a text to show, whether or not the
/// last layout found it room.
/// </summary>
internal sealed class RepeatedSides
{
    private readonly SpatialGrid<LabelItem> _walls = new(LabelLayout.SamePlace * 4f);
    private readonly SpatialGrid<LabelItem> _sides = new(LabelLayout.SamePlace * 4f);
    private readonly List<LabelItem> _near = new();

    /// <summary>Files a line label; the sides it may repeat, or a side itself, go to be judged.</summary>
    public void Add(LabelItem item, HashSet<LabelItem> judge)
    {
        LineLabel label = item.Line!;
        if (label.RoomSide)
        {
            _sides.Set(item, PlanBounds.Around(label.Natural, Vector2.Zero));
            judge.Add(item);
            return;
        }
        if (!Counts(label.Text))
            return;
        _walls.Set(item, PlanBounds.Around(label.Natural, Vector2.Zero));
        SidesNear(label.Natural, judge);
    }

    public void Remove(LabelItem item, HashSet<LabelItem> judge)
    {
        judge.Remove(item);
        if (_sides.Remove(item) || !_walls.Remove(item))
            return;
        SidesNear(item.Line!.Natural, judge);
    }

    /// <summary>Whether a side's label shows: not where a wall's says the same there.</summary>
    public bool Shows(LabelItem side)
    {
        LineLabel label = side.Line!;
        _near.Clear();
        _walls.Query(PlanBounds.Around(label.Natural, new Vector2(LabelLayout.SamePlace)), _near);
        return !_near.Any(w => SameLength(w.Line!.Text.Text, label.Text.Text) && Vector2.Distance(w.Line.Natural, label.Natural) <= LabelLayout.SamePlace
                              && MathF.Abs(Cross(w.Line.Direction, label.Direction)) < 0.05f);
    }

    private void SidesNear(Vector2 point, HashSet<LabelItem> judge)
    {
        _near.Clear();
        _sides.Query(PlanBounds.Around(point, new Vector2(LabelLayout.SamePlace)), _near);
        judge.UnionWith(_near);
    }

    private static bool Counts(WorldText text) => text.Owner.ActiveInHierarchy && !text.IsDestroyed && text.Text.Length > 0;

    private static bool SameLength(string wall, string side) =>
        wall == side || (Length(wall) is ({ } a, { } unit) && Length(side) is ({ } b, { } sideUnit) && unit == sideUnit
                         && MathF.Abs(MathF.Round(a, 2) - MathF.Round(b, 2)) < 0.001f);

    private static (float?, string?) Length(string text)
    {
        int space = text.LastIndexOf(' ');
        return space > 0 && float.TryParse(text.AsSpan(0, space), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? (value, text[(space + 1)..])
            : (null, null);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
