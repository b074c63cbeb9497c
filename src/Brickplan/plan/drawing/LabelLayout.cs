using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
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
    private readonly Dictionary<SceneObject, List<LabelItem>> _items = new(ReferenceEqualityComparer.Instance);
    private List<(LabelItem Item, TextLook Look)> _own = new();
    private RepeatedSides _repeats = new();
    private LabelPlacer? _placer;

    /// <summary>
    /// Lays the labels out; in the thick-wall style a wall's label stands the half thickness off its
    /// line. With the plan objects that changed given, only their labels and those their changes
    /// reach are laid out again; without, every label is.
    /// </summary>
    public void Apply(SceneObject planRoot, bool thick, bool paper, float pixelsPerUnit, float halfThickness, IEnumerable<WorldText> fixedTexts,
        IEnumerable<WorldText> dimensionTexts, OpeningCuts? openings, IReadOnlyCollection<SceneObject>? changed, IReadOnlyList<PlanBounds> openingsChanged,
        Func<SceneObject, long> order)
    {
        bool whole = changed is null;
        if (whole)
        {
            _items.Clear();
            _own.Clear();
            _repeats = new RepeatedSides();
            _placer = null;
        }
        float scale = TextScale(thick, paper, pixelsPerUnit);
        float offset = thick ? halfThickness : 0f;
        var added = new List<LabelItem>();
        var removed = new List<LabelItem>();
        Own(fixedTexts, dimensionTexts, added, removed);
        foreach (SceneObject planObject in changed ?? planRoot.Children)
        {
            if (_items.Remove(planObject, out List<LabelItem>? gone))
                removed.AddRange(gone);
            if (planObject.Parent != planRoot || planObject.IsDestroyed)
                continue;
            List<LabelItem> items = Collect(planObject, offset, scale);
            if (items.Count > 0)
                _items[planObject] = items;
            added.AddRange(items);
        }
        var judge = new HashSet<LabelItem>(ReferenceEqualityComparer.Instance);
        foreach (LabelItem item in removed.Where(i => i.Line is not null))
            _repeats.Remove(item, judge);
        foreach (LabelItem item in added)
        {
            if (item.Role == LabelRole.Length || item.Line is { RoomSide: false })
                item.Text.Enabled = true;
            if (item.Line is not null)
                _repeats.Add(item, judge);
        }
        foreach (LabelItem side in judge)
        {
            side.Shows = _repeats.Shows(side);
            side.Text.Enabled = side.Shows;
        }
        if (!thick)
        {
            PutBack(whole ? _items.Values.SelectMany(i => i) : added);
            if (whole)
                _moved.Clear();
            return;
        }
        if (_placer is null)
        {
            _placer = new LabelPlacer(Cell(openings), leaveOutCrowded: !paper, openings, _moved);
            foreach (LabelItem item in _own.Select(o => o.Item).Concat(_items.Values.SelectMany(i => i)))
                _placer.Add(item);
        }
        else
        {
            foreach (LabelItem item in removed)
                _placer.Remove(item);
            foreach (LabelItem item in added)
                _placer.Add(item);
            foreach (LabelItem side in judge)
                _placer.Again(side);
            foreach (PlanBounds box in openingsChanged)
                _placer.AgainNear(box);
        }
        _placer.Run(LabelItem.InOrder(order));
    }

    /// <summary>How much larger than made the plan's letters are drawn: on screen with thick walls, as large as at the start view.</summary>
    public static float TextScale(bool thick, bool paper, float pixelsPerUnit) =>
        thick && !paper && pixelsPerUnit > 0f ? ReferencePixelsPerUnit / pixelsPerUnit : 1f;

    /// <summary>The drawing's own texts: the room names paper shows, fixed, and the overall dimensions' lengths, which go before the plan's.</summary>
    private void Own(IEnumerable<WorldText> fixedTexts, IEnumerable<WorldText> dimensionTexts, List<LabelItem> added, List<LabelItem> removed)
    {
        var own = new List<(LabelItem, TextLook)>();
        int part = 0;
        foreach ((WorldText text, LabelRole role) in fixedTexts.Select(t => (t, LabelRole.Fixed)).Concat(dimensionTexts.Select(t => (t, LabelRole.Length))))
        {
            var look = TextLook.Of(text, role);
            if (part < _own.Count && ReferenceEquals(_own[part].Item.Text, text) && _own[part].Item.Role == role && _own[part].Look == look)
            {
                own.Add(_own[part]);
            }
            else
            {
                var item = new LabelItem(text, role, null, part, null);
                own.Add((item, look));
                added.Add(item);
                if (part < _own.Count)
                    removed.Add(_own[part].Item);
            }
            part++;
        }
        removed.AddRange(_own.Skip(part).Select(o => o.Item));
        _own = own;
    }

    /// <summary>The grid's cell for the placed boxes: twice the largest reach of any, so a box meets few cells.</summary>
    private float Cell(OpeningCuts? openings)
    {
        IEnumerable<LabelBox> boxes = _own.Select(o => o.Item).Concat(_items.Values.SelectMany(i => i))
            .Select(i => LabelBox.Of(i.Text, i.Line?.Natural ?? Flat(i.Text.Transform.Position)))
            .Concat(openings?.Clearances ?? []);
        return MathF.Max(boxes.Select(b => b.Reach).DefaultIfEmpty(0.5f).Max() * 2f, 1e-2f);
    }

    private void PutBack(IEnumerable<LabelItem> items)
    {
        foreach (LabelItem item in items)
        {
            if (item.Line is not { } label || !_moved.Remove(label.Text))
                continue;
            Vector3 position = label.Text.Transform.Position;
            if (Flat(position) != label.Natural)
                label.Text.Transform.Position = new Vector3(label.Natural, position.Z);
        }
    }

    /// <summary>
    /// The plan object's texts at their letter sizes: a wall's length label and a room's side
    /// labels, which move along their lines, a room's area label and a text label, which stay,
    /// and a dimension's lengths.
    /// </summary>
    private static List<LabelItem> Collect(SceneObject planObject, float offset, float scale)
    {
        var items = new List<LabelItem>();
        if (!planObject.ActiveSelf)
            return items;
        if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount >= 3 && new WallParts(planObject) is { Label: { } length } wall)
        {
            Vector2 from = Flat(wall.StartHandle.Transform.Position), to = Flat(wall.EndHandle.Transform.Position);
            LineLabel label = Along(length, from, to, WallTemplate.LabelSize, roomSide: false);
            // The label stands on its up side, which its turn gives; there it clears the band's face.
            // In the way there, it may stand as far off the other face, its box below the line.
            float radians = length.Transform.EulerZ * MathF.PI / 180f;
            var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
            label = label with { Natural = label.Natural + up * offset, Across = -up, Clearance = 2f * offset };
            length.FontSize = label.Size * scale;
            items.Add(new LabelItem(length, LabelRole.Line, planObject, 0, label));
        }
        else if (planObject.Tag == ApplicationManager.RoomTag && planObject.ChildCount >= 4)
        {
            var room = new RoomParts(planObject);
            IReadOnlyList<SceneObject> corners = room.Corners.Children;
            for (int i = 0; i < room.SideLabels.ChildCount && i < corners.Count; i++)
            {
                (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
                if (room.SideLabels.GetChild(i).GetComponent<WorldText>() is not { } side)
                    continue;
                LineLabel label = Along(side, Flat(p), Flat(q), RoomTemplates.LabelSize, roomSide: true);
                side.FontSize = label.Size * scale;
                items.Add(new LabelItem(side, LabelRole.Line, planObject, i, label));
            }
            if (room.AreaLabel is { } area)
            {
                area.FontSize = RoomTemplates.LabelSize * scale;
                items.Add(new LabelItem(area, LabelRole.Fixed, planObject, 0, null));
            }
        }
        else if (planObject.Tag == ApplicationManager.AreaObjectTag && planObject.ChildCount > 0 && planObject.GetChild(0).GetComponent<WorldText>() is { } text)
        {
            items.Add(new LabelItem(text, LabelRole.Fixed, planObject, 0, null));
        }
        else if (planObject.Tag == Dimensions.Dimension.Tag && planObject.ChildCount > 0)
        {
            int part = 0;
            foreach (SceneObject drawn in planObject.GetChild(0).Children)
            {
                if (drawn.GetComponent<WorldText>() is { } lengthText)
                    items.Add(new LabelItem(lengthText, LabelRole.Length, planObject, part++, null));
            }
        }
        return items;
    }

    private static LineLabel Along(WorldText text, Vector2 from, Vector2 to, float size, bool roomSide)
    {
        float length = Vector2.Distance(from, to);
        Vector2 direction = length > 0f ? (to - from) / length : Vector2.UnitX;
        return new LineLabel(text, (from + to) / 2f, direction, length, size, roomSide);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>What a text of the drawing's own is laid out from; a length's switch is the layout's own doing.</summary>
    private readonly record struct TextLook(string Text, Vector3 At, Quaternion Turn, float Size, TextAnchor Anchor, bool Shown)
    {
        public static TextLook Of(WorldText text, LabelRole role) =>
            new(text.Text, text.Transform.Position, text.Transform.Rotation, text.FontSize, text.Anchor,
                role == LabelRole.Fixed ? text.IsActiveAndEnabled : text.Owner.ActiveInHierarchy);
    }
}
