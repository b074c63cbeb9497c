/*
 * Runs seeded series of random scene edits and compares what Engine.PlanFrames builds with a plain
 * walk over the whole scene. Each step lets Edit change a randomly picked object; unless the step
 * is skipped, Describe turns both the built frame and the shapes found by Afresh into text, and
 * the two strings must be equal. The lists _objects and _snapshots carry state from step to step:
 * the nodes that can be picked and the states that can be restored. All random choices come from
 * the one _random, so adding, removing or reordering a draw changes the rest of every series.
 */
using System.Numerics;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Rendering;

/// <summary>
/// The frame builder looks only at what it was told changed; after any series of edits its frame
/// must be the one worked out afresh from every drawable in the scene.
/// </summary>
public sealed class PlanFrameEditSeriesTests : IDisposable
{
    /// <summary>
    /// The two views differ in centre and extent, so going from one to the other can change which
    /// shapes show although no object was edited.
    /// </summary>
    private static readonly PlanViewport Near = new(Vector2.Zero, 5f, 200, 100);
    private static readonly PlanViewport Far = new(new Vector2(1f, 0f), 8f, 160, 100);

    private readonly EngineFixture _fixture = new();
    /// <summary>
    /// Nodes destroyed in one step stay listed until the start of the next, where they are removed
    /// before Pick can return them.
    /// </summary>
    private readonly List<SceneObject> _objects = new();
    /// <summary>
    /// Entries are not removed when their node is destroyed, so a restore has to check the node
    /// first.
    /// </summary>
    private readonly List<(SceneObject Taken, ObjectSnapshot Snapshot)> _snapshots = new();
    private Random _random = new(0);

    public void Dispose() => _fixture.Dispose();

    private Engine Engine => _fixture.Engine;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void After_any_series_of_edits_the_frame_is_the_one_made_afresh(int seed)
    {
        _random = new Random(seed);
        // The panels object goes in first and is never destroyed or moved under another node, so
        // Pick always has at least one node to return. As its root holds a Canvas, Afresh leaves
        // out whatever is attached below it.
        _objects.Add(_fixture.Add("panels", new Canvas()));
        // The first five nodes are roots; each later one is a root with a chance of one in three
        // and otherwise goes under a random node. For i below 5 the condition stops early and
        // makes no draw.
        for (int i = 0; i < 60; i++)
            Add(i < 5 || _random.Next(3) == 0 ? null : Pick());

        for (int step = 0; step < 2000; step++)
        {
            _objects.RemoveAll(node => node.IsDestroyed);
            string edit = Edit(Pick());
            // Some edits wait unseen for a later frame, as while no frame is drawn.
            if (_random.Next(3) == 0)
                continue;
            // Pictures of part of the plan are made between the window's frames, through other views.
            if (_random.Next(4) == 0)
                Engine.PlanFrames.Build(new PlanShot(Far) { Include = node => node.Name != "n3" });
            // Three frames in four use Near. When the view changes, the builder also has to bring
            // in or drop shapes that no edit touched.
            PlanViewport view = _random.Next(4) == 0 ? Far : Near;
            string drawn = Describe(Engine.PlanFrames.Build(new PlanShot(view)).Shapes);
            // Seed and step are enough to replay a failure. The edit named is only the latest one:
            // the edit that caused the difference may lie in an earlier step that was skipped
            // without a frame.
            Assert.True(Afresh(view) == drawn, $"after step {step} ({edit}) of series {seed}");
        }
    }

    private string Edit(SceneObject node)
    {
        // Draws 0 to 16, so the default branch stands for 16 alone. The returned words only feed
        // the failure message and are given even when a guard kept the edit from doing anything.
        switch (_random.Next(17))
        {
            case 0:
                node.Transform.LocalPosition = new Vector3(Any(3), Any(3), Any(3));
                return "moved";
            case 1:
                node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Any(3));
                return "turned";
            case 2:
                // Both factors stay between 0.5 and 1.5, so a single scaling never flattens or
                // mirrors a node.
                node.Transform.LocalScale = new Vector3(1 + Any(0.5f), 1 + Any(0.5f), 1);
                return "scaled";
            case 3:
                node.SetActive(!node.ActiveSelf);
                return "switched";
            case 4:
                if (node.GetComponent<Drawable>() is { } drawable)
                    drawable.Enabled = !drawable.Enabled;
                return "drawable switched";
            case 5:
                SceneObject parent = Pick();
                // The panels object must stay a root, and a node may go neither under itself nor
                // under one of its own descendants, which would make the tree a loop.
                if (!IsPanels(node) && parent != node && !parent.IsDescendantOf(node))
                {
                    if (_random.Next(2) == 0)
                        node.SetParent(parent);
                    else
                        node.AttachTo(parent);
                }
                return "moved under another";
            case 6:
                if (!IsPanels(node))
                    node.AttachTo(null);
                return "made a root";
            case 7:
                if (!IsPanels(node))
                {
                    Engine.Destroy(node);
                    // Destruction is completed at the end of a frame, so one is run here; the next
                    // step then sees IsDestroyed and drops the node from _objects.
                    _fixture.Frames(1);
                }
                return "destroyed";
            case 8:
                Add(_random.Next(2) == 0 ? null : node);
                return "added";
            case 9:
                EditPoints(node);
                return "points edited";
            case 10:
                // The setter is given the other stroke's list object, not a copy made here. Both
                // picks can be the same node, in which case a stroke is assigned its own list.
                if (node.GetComponent<Stroke>() is { } from && Pick().GetComponent<Stroke>() is { } to)
                    to.Positions = from.Positions;
                return "points shared";
            case 11:
                if (node.GetComponent<Sprite>() is { } sprite)
                {
                    sprite.Tint = _random.Next(3) == 0 ? Color.Clear : Color.White;
                    // Each side lies between -1 and 1, so negative sizes occur as well.
                    sprite.Size = new Vector2(Any(1), Any(1));
                }
                if (node.GetComponent<WorldText>() is { } label)
                    label.Text = _random.Next(4) == 0 ? "" : new string('m', _random.Next(1, 9));
                return "sprite or label set";
            case 12:
                _snapshots.Add((node, ObjectSnapshot.Take(node)));
                return "snapshot taken";
            case 13:
                // The pattern only takes the pair apart and always matches; the real conditions
                // are that a snapshot exists and its node is still alive. RestoreOnto refuses a
                // tree whose shape has changed since, and that result is ignored because the scene
                // is then simply unedited.
                if (_snapshots.Count > 0 && _snapshots[_random.Next(_snapshots.Count)] is var (taken, snapshot) && !taken.IsDestroyed)
                    snapshot.RestoreOnto(taken);
                return "snapshot restored";
            case 14:
                if (!IsPanels(node))
                {
                    SceneObject? under = _random.Next(2) == 0 ? null : Pick();
                    // The copy's descendants are listed along with its root, so later steps can
                    // edit any part of the copied tree.
                    _objects.AddRange(Engine.Instantiate(node, new Vector3(Any(3), Any(3), Any(3)), Quaternion.Identity, under).SelfAndDescendants());
                }
                return "copied";
            case 15:
                SceneObject root = node;
                // Climbs to the root because Afresh looks for a Canvas on roots only. Once one is
                // added, the whole tree is left out of the expected frame for as long as that node
                // remains a root.
                while (root.Parent is { } above)
                    root = above;
                if (_random.Next(8) == 0 && root.GetComponent<Canvas>() is null)
                    root.AddComponent(new Canvas());
                return "made interface";
            default:
                // Runs zero, one or two frames.
                _fixture.Frames(_random.Next(3));
                return "frames run";
        }
    }

    private void EditPoints(SceneObject node)
    {
        if (node.GetComponent<TriangleMesh>() is { } mesh)
        {
            // Changes either one element inside the existing list or the whole list, two kinds of
            // change the builder has to notice. Index 0 to 2 is in range because meshes here are
            // always given three vertices.
            if (_random.Next(2) == 0)
                mesh.Vertices[_random.Next(3)] = AnyPoint();
            else
                mesh.Vertices = [AnyPoint(), AnyPoint(), AnyPoint()];
        }
        if (node.GetComponent<Stroke>() is not { } stroke)
            return;
        WatchedList<Vector3> points = stroke.Positions;
        // Adds, overwrites, replaces or removes. With an empty list, cases 1 and 3 fail their
        // guard and nothing happens. Repeated removal can empty a stroke, which then must not
        // show.
        switch (_random.Next(4))
        {
            case 0: points.Add(AnyPoint()); break;
            case 1 when points.Count > 0: points[0] = AnyPoint(); break;
            case 2: stroke.Positions = [AnyPoint()]; break;
            case 3 when points.Count > 0: points.RemoveAt(0); break;
        }
    }

    private void Add(SceneObject? parent)
    {
        // The number is the current length of the list, so with ten nodes listed the next is n10.
        // Because destroyed nodes leave the list, a name can be used again.
        var node = new SceneObject($"n{_objects.Count}");
        // A draw of 4 matches no case and leaves a node without a drawable, which still matters as
        // a parent that moves or hides its children.
        switch (_random.Next(5))
        {
            case 3:
                node.AddComponent(new WorldText { Text = node.Name });
                break;
            case 0:
                node.AddComponent(new Sprite { Picture = node.Name, Size = new Vector2(0.5f) });
                break;
            case 1:
                node.AddComponent(new Stroke { Positions = [AnyPoint(), AnyPoint()], UseWorldSpace = _random.Next(2) == 0 });
                break;
            case 2:
                node.AddComponent(new TriangleMesh { Vertices = [AnyPoint(), AnyPoint(), AnyPoint()], Triangles = [0, 1, 2] });
                break;
        }
        node.Transform.LocalPosition = new Vector3(Any(3), Any(3), Any(3));
        if (parent is null)
            Engine.Add(node);
        else
            node.AttachTo(parent);
        _objects.Add(node);
    }

    /// <summary>Every drawable of the scene that shows in the view, far to near and among equal depths the older first.</summary>
    private string Afresh(PlanViewport view)
    {
        PlanBounds visible = view.Visible;
        // Widens the visible area by four pixels on each side: at 0.1 units per pixel that is 0.4
        // units. The builder's result has to agree with this margin, or shapes just beyond the
        // edge would appear in only one of the two texts.
        var edge = new Vector2(4f * view.UnitsPerPixel);
        visible = new PlanBounds(visible.Min - edge, visible.Max + edge);
        var shown = new List<(float Depth, long Serial, PlanShape Shape)>();
        foreach (SceneObject root in Engine.Scene.Roots.Where(root => root.GetComponent<Canvas>() is null))
        {
            foreach (Drawable drawable in root.SelfAndDescendants().Where(node => node.ActiveInHierarchy).SelectMany(node => node.GetComponents<Drawable>()))
            {
                // Strokes and meshes without points are turned away before a shape is asked for,
                // and a drawable that yields no shape is skipped too.
                if (drawable.Enabled && drawable is not (Stroke { Positions.Count: 0 } or TriangleMesh { Vertices.Count: 0 })
                    && DrawableShapes.Shape(drawable) is { } shape && shape.Bounds.Intersects(visible))
                    shown.Add((DrawableShapes.Depth(drawable), drawable.Serial, shape));
            }
        }
        return Describe(shown.OrderByDescending(s => s.Depth).ThenBy(s => s.Serial).Select(s => s.Shape));
    }

    /// <summary>
    /// Writes one line per shape in the order given, so a missing, extra or misplaced shape makes
    /// the texts differ. Coordinates are rounded to four decimals and angles to two, which hides
    /// most tiny floating-point differences.
    /// </summary>
    private static string Describe(IEnumerable<PlanShape> shapes) => string.Join("\n", shapes.Select(shape => shape switch
    {
        PlanStroke stroke => $"stroke {string.Join(" ", stroke.Points.Select(p => $"{p.X:F4},{p.Y:F4}"))} {stroke.Color}",
        PlanSprite sprite => $"sprite {sprite.Picture} {sprite.Center.X:F4},{sprite.Center.Y:F4} {sprite.Size.X:F4},{sprite.Size.Y:F4} {sprite.RotationDegrees:F2} {sprite.Tint}",
        PlanText text => $"text {text.Text} {text.Position.X:F4},{text.Position.Y:F4} {text.Size:F4} {text.RotationDegrees:F2}",
        PlanMesh mesh => $"mesh {string.Join(" ", mesh.Points.Select(p => $"{p.X:F4},{p.Y:F4}"))} {mesh.Color}",
        _ => shape.ToString()!,
    }));

    private SceneObject Pick() => _objects[_random.Next(_objects.Count)];

    private static bool IsPanels(SceneObject node) => node.Name == "panels";

    /// <summary>
    /// Maps a draw from 0 to 1 onto -reach to reach: 0.75 with a reach of 3 gives (1.5 - 1) * 3 =
    /// 1.5.
    /// </summary>
    private float Any(float reach) => (float)(_random.NextDouble() * 2 - 1) * reach;

    private Vector3 AnyPoint() => new(Any(4), Any(4), Any(3));
}
