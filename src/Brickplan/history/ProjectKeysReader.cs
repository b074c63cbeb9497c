using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Reads one object of a project out of the store's keys and checks every number before it is
/// used: a point count beyond what the store holds, a negative one, a coordinate that is NaN, an
/// infinity or a million units out, an unknown tag or kind make the object unreadable rather than
/// a hang, an out-of-memory or a plan nobody can see.
/// </summary>
public sealed class ProjectKeysReader(IPreferences store, ProjectKeys keys, Func<int, int, int> roomCorners)
{
    /// <summary>
    /// True when a stored object count can be trusted: whole, at least 1 (a save of no objects
    /// writes no count, so 0 or -0 is damage), and no more objects than the store has keys.
    /// </summary>
    public bool IsCount(float count) =>
        float.IsFinite(count) && count >= 1f && count == MathF.Floor(count) && count <= store.Count;

    /// <summary>How many objects the project's keys speak of, for a project whose count is lost.</summary>
    public int ObjectsNamedByKeys() =>
        store.Entries().Select(e => keys.ObjectIndexOf(e.Key)).OfType<int>().Distinct().Count();

    /// <summary>
    /// The object at index i; null with unreadable false when nothing was kept of it (an object of
    /// a kind no save keeps). One whose tag is lost while its name stays is unreadable.
    /// </summary>
    public StoredObject? Read(int i, out bool unreadable)
    {
        unreadable = false;
        string tag = store.GetString(keys.Tag(i));
        if (tag.Length == 0)
        {
            unreadable = store.HasKey(keys.Name(i));
            return null;
        }
        StoredObject? stored = tag switch
        {
            ApplicationManager.WallTag => Wall(i),
            ApplicationManager.PencilTag => Pencil(i),
            ApplicationManager.AreaObjectTag => AreaObject(i),
            ApplicationManager.RoomTag => Room(i),
            Plan.Dimensions.Dimension.Tag => Dimension(i),
            _ => null,
        };
        unreadable = stored is null;
        return stored;
    }

    private StoredObject? Wall(int i)
    {
        var wall = new StoredObject
        {
            Tag = ApplicationManager.WallTag,
            Start = ReadVector(axis => keys.Pos(i, axis, 0)),
            End = ReadVector(axis => keys.Pos(i, axis, 1)),
        };
        return PlanLimits.IsCoordinate(wall.Start) && PlanLimits.IsCoordinate(wall.End) ? WithStyle(wall, i) : null;
    }

    private StoredObject? Dimension(int i)
    {
        var dimension = new StoredObject
        {
            Tag = Plan.Dimensions.Dimension.Tag,
            Start = ReadVector(axis => keys.Pos(i, axis, 0)),
            End = ReadVector(axis => keys.Pos(i, axis, 1)),
            Offset = store.GetFloat(keys.DimensionOffset(i)),
        };
        return PlanLimits.IsCoordinate(dimension.Start) && PlanLimits.IsCoordinate(dimension.End) && PlanLimits.IsCoordinate(dimension.Offset)
            ? dimension
            : null;
    }

    private StoredObject? Pencil(int i)
    {
        int count = store.GetInt(keys.PointCount(i), int.MinValue);
        if (!store.HasKey(keys.PointCount(i)))
            count = 0;
        if (count < 0 || count > store.Count || (count > 0 && !store.HasKey(keys.Point(count - 1, "X", i))))
            return null;
        List<Vector3>? points = ReadPoints(i, count);
        return points is null ? null : WithStyle(new StoredObject { Tag = ApplicationManager.PencilTag, Points = points }, i);
    }

    private StoredObject? AreaObject(int i)
    {
        var area = new StoredObject
        {
            Tag = ApplicationManager.AreaObjectTag,
            Position = ReadVector(axis => keys.Pos(i, axis)),
            Rotation = ReadVector(axis => keys.Rot(i, axis)),
            Scale = ReadVector(axis => keys.Scale(i, axis)),
            Kind = store.GetInt(keys.ArrayNumber(i)),
            TemplateIndex = store.GetInt(keys.Arrayindex(i)),
            Text = store.GetString(keys.Text(i)),
        };
        bool sound = PlanLimits.IsCoordinate(area.Position) && PlanLimits.IsCoordinate(area.Scale) && PlanLimits.IsCoordinate(area.Rotation)
                     && AreaKinds.IsKnown(area.Kind) && area.TemplateIndex >= 0;
        return sound ? area : null;
    }

    private StoredObject? Room(int i)
    {
        int index = store.GetInt(keys.Arrayindex(i));
        int corners = roomCorners(index, store.GetInt(keys.PointCount(i)));
        if (corners < 0)
            return null;
        List<Vector3>? points = ReadPoints(i, corners);
        if (points is null)
            return null;
        var room = new StoredObject
        {
            Tag = ApplicationManager.RoomTag,
            Points = points,
            Kind = store.GetInt(keys.ArrayNumber(i)),
            TemplateIndex = index,
            FillColor = store.GetInt(keys.FillColor(i), StoredObject.TemplateFill),
            FillPicture = store.GetInt(keys.FillPicture(i), StoredObject.TemplateFill),
        };
        return WithStyle(room, i);
    }

    /// <summary>The points, missing ones reading as the origin as they always have; null when one is no coordinate.</summary>
    private List<Vector3>? ReadPoints(int i, int count)
    {
        var points = new List<Vector3>(count);
        for (int k = 0; k < count; k++)
        {
            Vector3 point = ReadVector(axis => keys.Point(k, axis, i));
            if (!PlanLimits.IsCoordinate(point))
                return null;
            points.Add(point);
        }
        return points;
    }

    /// <summary>Colour and width where the keys hold them; a project saved before them keeps the template's.</summary>
    private StoredObject WithStyle(StoredObject stored, int i)
    {
        stored.LineColor = Color.FromHex(store.GetString(keys.LineColor(i)));
        float width = store.GetFloat(keys.LineWidth(i), -1f);
        stored.LineWidth = PlanLimits.IsWidth(width) ? width : null;
        return stored;
    }

    private Vector3 ReadVector(Func<string, string> key) =>
        new(store.GetFloat(key("X")), store.GetFloat(key("Y")), store.GetFloat(key("Z")));
}
