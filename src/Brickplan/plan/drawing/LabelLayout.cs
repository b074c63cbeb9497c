using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Keeps the plan's length labels readable. A room side's label that says what the wall it lies
/// on says, in the same place, is left out. In the thick-wall style a wall's label stands clear of
/// its band's face, the labels keep the size they have at the start view whatever the zoom, and a
/// label that would cover another, or a door or window cut into a wall, slides along its line to
/// the nearest free place; on screen one that finds none is left out until there is room again,
/// though an opening alone does not leave it out. Dimensions' lengths stay where they are drawn,
/// but on screen one that would cover another text is left out until there is room. Back in
/// lines every label is where and as big as it was made.
/// </summary>
public sealed class LabelLayout
{
    /// <summary>Pixels per plan unit at the start view (half-height 5 on a 720 pixel screen), where labels have their made size.</summary>
    public const float ReferencePixelsPerUnit = 72f;

    /// <summary>A room side's label and a wall's this near, in plan units, are in the same place.</summary>
    public const float SamePlace = 0.15f;

    /// <summary>The free space kept round a label, as a share of its height.</summary>
    public const float Margin = 0.2f;

    private readonly HashSet<WorldText> _moved = new();

    /// <summary>Lays the labels out; in the thick-wall style a wall's label stands the half thickness off its line.</summary>
    public void Apply(SceneObject planRoot, bool thick, bool paper, float pixelsPerUnit, float halfThickness, IEnumerable<WorldText> fixedTexts,
        IEnumerable<WorldText> dimensionTexts, IReadOnlyList<LabelBox> openings)
    {
        List<WorldText> dimensions = dimensionTexts.Concat(DimensionTexts(planRoot)).ToList();
        foreach (WorldText dimension in dimensions)
            dimension.Enabled = true;
        List<LineLabel> labels = Labels(planRoot, thick ? halfThickness : 0f, out List<(WorldText Text, float Size)> areaLabels);
        float scale = TextScale(thick, paper, pixelsPerUnit);
        foreach (LineLabel label in labels)
            Resize(label.Text, label.Size * scale);
        foreach ((WorldText text, float size) in areaLabels)
            Resize(text, size * scale);
        LeaveOutRepeats(labels);
        if (thick)
            Place(labels, areaLabels.Select(a => a.Text).Concat(fixedTexts).Concat(TextLabels(planRoot)), dimensions, openings, leaveOutCrowded: !paper);
        else
            PutBack(labels);
    }

    /// <summary>How much larger than made the plan's letters are drawn: on screen with thick walls, as large as at the start view.</summary>
    public static float TextScale(bool thick, bool paper, float pixelsPerUnit) =>
        thick && !paper && pixelsPerUnit > 0f ? ReferencePixelsPerUnit / pixelsPerUnit : 1f;

    private static void Resize(WorldText text, float size) => text.FontSize = size;

    /// <summary>A room side's label gives way to a wall's label of the same text in the same place along the same line.</summary>
    private static void LeaveOutRepeats(List<LineLabel> labels)
    {
        // The walls' labels by where they stand, so each side asks only those near it.
        var walls = new SpatialGrid<LineLabel>(SamePlace * 4f);
        foreach (LineLabel wall in labels.Where(l => !l.RoomSide && Shown(l.Text)))
            walls.Set(wall, PlanBounds.Around(wall.Natural, Vector2.Zero));
        var near = new List<LineLabel>();
        foreach (LineLabel side in labels.Where(l => l.RoomSide))
        {
            near.Clear();
            walls.Query(PlanBounds.Around(side.Natural, new Vector2(SamePlace)), near);
            bool repeat = near.Any(w => w.Text.Text == side.Text.Text && Vector2.Distance(w.Natural, side.Natural) <= SamePlace
                                        && MathF.Abs(Cross(w.Direction, side.Direction)) < 0.05f);
            side.Text.Enabled = !repeat;
        }
        foreach (LineLabel wall in labels.Where(l => !l.RoomSide))
            wall.Text.Enabled = true;
    }

    /// <summary>
    /// Fixed labels first, then the dimensions' lengths that cover none of them, then each line's
    /// label at the nearest place along its line where it covers none placed before it and no
    /// opening, or failing that none placed before it.
    /// </summary>
    private void Place(List<LineLabel> labels, IEnumerable<WorldText> fixedTexts, List<WorldText> dimensions, IReadOnlyList<LabelBox> openings,
        bool leaveOutCrowded)
    {
        List<LabelBox> fixedBoxes = fixedTexts.Where(Shown).Select(t => LabelBox.Of(t, Flat(t.Transform.Position))).ToList();
        List<WorldText> lengths = dimensions.Where(Shown).ToList();
        List<LabelBox> lengthBoxes = lengths.Select(t => LabelBox.Of(t, Flat(t.Transform.Position))).ToList();
        List<LineLabel> movable = labels.Where(l => Shown(l.Text)).ToList();
        List<LabelBox> naturals = movable.Select(l => LabelBox.Of(l.Text, l.Natural)).ToList();
        float largest = fixedBoxes.Concat(lengthBoxes).Concat(naturals).Concat(openings).Select(b => b.Reach).DefaultIfEmpty(0.5f).Max();
        var placed = new PlacedLabels(MathF.Max(largest * 2f, 1e-2f));
        foreach (LabelBox box in fixedBoxes)
            placed.Add(box, box.Half.Y * 2f * Margin);
        for (int i = 0; i < lengths.Count; i++)
        {
            if (leaveOutCrowded && placed.Covers(lengthBoxes[i], 0f))
                lengths[i].Enabled = false;
            else
                placed.Add(lengthBoxes[i], lengthBoxes[i].Half.Y * 2f * Margin);
        }
        var opened = new PlacedLabels(MathF.Max(largest * 2f, 1e-2f));
        foreach (LabelBox box in openings)
            opened.Add(box, 0f);
        for (int i = 0; i < movable.Count; i++)
        {
            LineLabel label = movable[i];
            LabelBox natural = naturals[i];
            float margin = natural.Half.Y * 2f * Margin;
            Vector2? shift = FreeShift(label, natural, margin, placed, opened) ?? FreeShift(label, natural, margin, placed, null);
            if (shift is null && leaveOutCrowded)
            {
                label.Text.Enabled = false;
                MoveTo(label, label.Natural);
                continue;
            }
            MoveTo(label, label.Natural + (shift ?? Vector2.Zero));
            placed.Add(natural.Moved(shift ?? Vector2.Zero), margin);
        }
    }

    /// <summary>The nearest shift along the label's line, on its side and then across its wall, where it covers nothing placed nor, if given, any opening.</summary>
    private static Vector2? FreeShift(LineLabel label, LabelBox natural, float margin, PlacedLabels placed, PlacedLabels? openings)
    {
        float room = MathF.Max(0f, (label.Length - natural.Half.X * 2f) / 2f);
        float step = MathF.Max(natural.Half.Y / 2f, 1e-3f);
        Vector2 otherSide = label.Across * (label.Clearance + natural.Half.Y * 2f);
        foreach (Vector2 side in (ReadOnlySpan<Vector2>)[Vector2.Zero, otherSide])
        {
            for (int k = 0; k * step <= room; k++)
            {
                foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Vector2 by = side + label.Direction * (sign * k * step);
                    LabelBox moved = natural.Moved(by);
                    if (!placed.Covers(moved, margin) && openings?.Covers(moved, margin) != true)
                        return by;
                }
            }
            if (side == otherSide)
                break;
        }
        return null;
    }

    private void PutBack(List<LineLabel> labels)
    {
        foreach (LineLabel label in labels.Where(l => _moved.Contains(l.Text)))
            MoveTo(label, label.Natural);
        _moved.Clear();
    }

    private void MoveTo(LineLabel label, Vector2 at)
    {
        Vector3 position = label.Text.Transform.Position;
        if (Flat(position) == at)
            return;
        label.Text.Transform.Position = new Vector3(at, position.Z);
        _moved.Add(label.Text);
    }

    /// <summary>Every wall's and room side's length label, and the rooms' area labels with their made sizes.</summary>
    private static List<LineLabel> Labels(SceneObject planRoot, float offset, out List<(WorldText, float)> areaLabels)
    {
        var labels = new List<LineLabel>();
        areaLabels = new List<(WorldText, float)>();
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (!planObject.ActiveSelf)
                continue;
            if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount >= 3 && new WallParts(planObject) is { Label: { } length } wall)
            {
                Vector2 from = Flat(wall.StartHandle.Transform.Position), to = Flat(wall.EndHandle.Transform.Position);
                LineLabel label = Along(length, from, to, WallTemplate.LabelSize, roomSide: false);
                // The label stands on its up side, which its turn gives; there it clears the band's face.
                // In the way there, it may stand as far off the other face, its box below the line.
                float radians = length.Transform.EulerZ * MathF.PI / 180f;
                var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
                labels.Add(label with { Natural = label.Natural + up * offset, Across = -up, Clearance = 2f * offset });
            }
            else if (planObject.Tag == ApplicationManager.RoomTag && planObject.ChildCount >= 4)
            {
                var room = new RoomParts(planObject);
                IReadOnlyList<SceneObject> corners = room.Corners.Children;
                for (int i = 0; i < room.SideLabels.ChildCount && i < corners.Count; i++)
                {
                    (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
                    if (room.SideLabels.GetChild(i).GetComponent<WorldText>() is { } side)
                        labels.Add(Along(side, Flat(p), Flat(q), RoomTemplates.LabelSize, roomSide: true));
                }
                if (room.AreaLabel is { } area)
                    areaLabels.Add((area, RoomTemplates.LabelSize));
            }
        }
        return labels;
    }

    private static LineLabel Along(WorldText text, Vector2 from, Vector2 to, float size, bool roomSide)
    {
        float length = Vector2.Distance(from, to);
        Vector2 direction = length > 0f ? (to - from) / length : Vector2.UnitX;
        return new LineLabel(text, (from + to) / 2f, direction, length, size, roomSide);
    }

    /// <summary>The user's text labels, which stay where they are put and are kept clear of.</summary>
    private static IEnumerable<WorldText> TextLabels(SceneObject planRoot) =>
        planRoot.Children.Where(o => o.ActiveSelf && o.ChildCount > 0 && o.Tag == ApplicationManager.AreaObjectTag)
            .Select(o => o.GetChild(0).GetComponent<WorldText>()).OfType<WorldText>();

    /// <summary>The placed dimensions' lengths.</summary>
    private static IEnumerable<WorldText> DimensionTexts(SceneObject planRoot) =>
        planRoot.Children.Where(o => o.ActiveSelf && o.ChildCount > 0 && o.Tag == Dimensions.Dimension.Tag)
            .SelectMany(o => o.GetChild(0).Children).Select(o => o.GetComponent<WorldText>()).OfType<WorldText>();

    private static bool Shown(WorldText text) => text.IsActiveAndEnabled && text.Text.Length > 0;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
