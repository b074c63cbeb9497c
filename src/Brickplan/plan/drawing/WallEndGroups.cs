using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The walls' ends gathered where they meet: ends of different walls within reach of each other
/// belong together, and so, link by link, does everything reached from them. Kept as walls come,
/// change and go: only the groups their ends left or reach are gathered again.
/// </summary>
internal sealed class WallEndGroups(float reach, Func<int, long> order)
{
    private readonly SpatialGrid<WallEnd> _ends = new(MathF.Max(reach * 4f, 1f));
    private readonly Dictionary<WallEnd, Vector2> _points = new();
    private readonly Dictionary<WallEnd, EndGroup> _groupOf = new();
    private readonly SpatialGrid<EndGroup> _groups = new(MathF.Max(reach * 4f, 1f));
    private readonly List<WallEnd> _near = new();

    /// <summary>The groups whose middle lies in the box.</summary>
    public void GroupsIn(PlanBounds box, List<EndGroup> found) => _groups.Query(box, found);

    /// <summary>
    /// Takes the ends of the walls out that changed or left and puts in those of the walls given,
    /// then gathers again the groups this touched: those that lost an end are added to gone, and
    /// every group made afresh to formed.
    /// </summary>
    public void Update(IEnumerable<int> leaving, IEnumerable<(int Wall, BandWall Line)> placed, List<EndGroup> gone, List<EndGroup> formed)
    {
        var seeds = new HashSet<WallEnd>();
        var dissolved = new HashSet<EndGroup>(ReferenceEqualityComparer.Instance);
        foreach (int wall in leaving)
        {
            foreach (WallEnd end in WallEnd.Both(wall))
            {
                if (_groupOf.GetValueOrDefault(end) is { } group)
                    Dissolve(group, dissolved, seeds);
                if (_points.Remove(end))
                    _ends.Remove(end);
                seeds.Remove(end);
            }
        }
        foreach ((int wall, BandWall line) in placed)
        {
            if (line.Length <= 0f)
                continue;
            foreach (WallEnd end in WallEnd.Both(wall))
            {
                Vector2 point = end.IsEnd ? line.To : line.From;
                _points[end] = point;
                _ends.Set(end, PlanBounds.Around(point, Vector2.Zero));
                seeds.Add(end);
            }
        }
        // Every group an end to be gathered reaches is gathered with it.
        var queue = new Queue<WallEnd>(seeds);
        while (queue.Count > 0)
        {
            foreach (WallEnd near in Neighbours(queue.Dequeue()))
            {
                if (_groupOf.GetValueOrDefault(near) is { } group && !dissolved.Contains(group))
                {
                    foreach (WallEnd member in group.Ends)
                    {
                        if (!seeds.Contains(member))
                            queue.Enqueue(member);
                    }
                    Dissolve(group, dissolved, seeds);
                }
            }
        }
        gone.AddRange(dissolved);
        Gather(seeds, formed);
    }

    private void Dissolve(EndGroup group, HashSet<EndGroup> dissolved, HashSet<WallEnd> seeds)
    {
        if (!dissolved.Add(group))
            return;
        _groups.Remove(group);
        foreach (WallEnd member in group.Ends)
        {
            _groupOf.Remove(member);
            seeds.Add(member);
        }
    }

    /// <summary>The seeds, each with nothing outside them in reach, parted into linked groups.</summary>
    private void Gather(HashSet<WallEnd> seeds, List<EndGroup> formed)
    {
        var left = new HashSet<WallEnd>(seeds.Where(_points.ContainsKey));
        while (left.Count > 0)
        {
            WallEnd first = left.First();
            left.Remove(first);
            var members = new List<WallEnd> { first };
            for (int i = 0; i < members.Count; i++)
            {
                foreach (WallEnd near in Neighbours(members[i]))
                {
                    if (left.Remove(near))
                        members.Add(near);
                }
            }
            members.Sort((a, b) => Key(a).CompareTo(Key(b)));
            // Summed in the walls' order, so the middle comes out the same however the group was found.
            Vector2 sum = Vector2.Zero;
            foreach (WallEnd member in members)
                sum += _points[member];
            var group = new EndGroup(members, sum / members.Count);
            foreach (WallEnd member in members)
                _groupOf[member] = group;
            _groups.Set(group, PlanBounds.Around(group.Point, Vector2.Zero));
            formed.Add(group);
        }
    }

    /// <summary>The ends of other walls within reach of the end.</summary>
    private List<WallEnd> Neighbours(WallEnd end)
    {
        var found = new List<WallEnd>();
        if (!_points.TryGetValue(end, out Vector2 point))
            return found;
        _near.Clear();
        _ends.Query(PlanBounds.Around(point, new Vector2(reach)), _near);
        foreach (WallEnd other in _near)
        {
            if (other.Wall != end.Wall && Vector2.Distance(point, _points[other]) <= reach)
                found.Add(other);
        }
        return found;
    }

    /// <summary>The order of an end: by its wall's order, a start before its end.</summary>
    public long Key(WallEnd end) => order(end.Wall) * 2 + (end.IsEnd ? 1 : 0);
}
