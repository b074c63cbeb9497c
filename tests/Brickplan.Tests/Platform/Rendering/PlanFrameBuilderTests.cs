/*
 * Builds small scenes of sprites, strokes, meshes and labels in an engine and checks the frames
 * its PlanFrames builder makes of them: draw order, culling, visibility, the parting into still
 * and moving layers, and the reuse of a frame at rest. The builder carries state from one Build to
 * the next, so the number and order of Build calls in a test matter as much as the changes between
 * them. Dot names a sprite's picture after its object, which lets Drawn and Names read the drawing
 * order back as names. Label bounds and framing are checked on plain values.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Input;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Rendering;

public sealed class PlanFrameBuilderTests : IDisposable
{
    /// <summary>
    /// Half a height of 5 at 200 by 100 pixels shows y from -5 to 5 and, at twice the width, x from
    /// -10 to 10.
    /// </summary>
    private static readonly PlanViewport Around0 = new(Vector2.Zero, 5f, 200, 100);

    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Makes a sprite half a unit wide whose picture carries the object's name, so a shape in a
    /// frame can be traced to its object.
    /// </summary>
    private SceneObject Dot(string name, Vector3 at, SceneObject? parent = null)
    {
        var node = new SceneObject(name);
        node.AddComponent(new Sprite { Picture = name, Size = new Vector2(0.5f, 0.5f) });
        node.Transform.Position = at;
        // A root enters the scene through Engine.Add; a child enters by being attached to a parent
        // and is not added a second time.
        if (parent is null)
            return _fixture.Engine.Add(node);
        node.AttachTo(parent);
        return node;
    }

    /// <summary>
    /// The cast throws on a stroke, mesh or label, so a test that draws one of those has to read
    /// Shapes itself or keep it outside the view.
    /// </summary>
    private string[] Drawn(PlanShot shot) =>
        _fixture.Engine.PlanFrames.Build(shot).Shapes.Select(s => ((PlanSprite)s).Picture).ToArray();

    [Fact]
    public void Shapes_go_far_to_near_and_among_equal_depths_oldest_first()
    {
        SceneObject root = Dot("root", new Vector3(0, 0, 0));
        Dot("near", new Vector3(1, 0, -2), root);
        Dot("far", new Vector3(2, 0, 3), root);
        Dot("sameAsRootLater", new Vector3(3, 0, 0));

        // A larger Z is farther away: 3 comes first, then the two at 0 in the order they were
        // made, then -2. Being a child does not change the place.
        Assert.Equal(["far", "root", "sameAsRootLater", "near"], Drawn(new PlanShot(Around0)));
    }

    /// <summary>
    /// One moved drawable and a hundred out of 120 try a small and a large change to an order the
    /// builder already holds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void The_order_follows_depth_changes_new_and_destroyed_drawables_from_frame_to_frame(int moved)
    {
        SceneObject[] dots = Enumerable.Range(0, 120).Select(i => Dot($"d{i}", new Vector3(i % 10 * 0.1f, 0, i))).ToArray();
        SceneObject hidden = Dot("hidden", new Vector3(0, 0, 50));
        // This build gives the builder an order to update; without it the last build would sort
        // everything afresh and prove nothing about changes.
        Drawn(new PlanShot(Around0));
        for (int i = 0; i < moved; i++)
            dots[i].Transform.Position = dots[i].Transform.Position with { Z = -i };
        hidden.SetActive(false);
        Drawn(new PlanShot(Around0));
        // The move happens while the object is off, so the builder has to pick up the new depth
        // when it is shown again.
        hidden.Transform.Position = hidden.Transform.Position with { Z = -1000 };
        hidden.SetActive(true);
        _fixture.Engine.Destroy(dots[119]);
        // A frame is run after Destroy so that the object is gone before the next build.
        _fixture.Frames(1);
        Dot("newest", new Vector3(0, 0, 0));

        string[] drawn = Drawn(new PlanShot(Around0));

        // Order stands for age: the dots use their index, and 200 and 201 only need to be larger,
        // in that order. At depth 0, d0 with order 0 comes before "newest" with 201, and "hidden"
        // at -1000 comes last.
        string[] expected = dots[..119].Select((dot, i) => (dot.Name, Depth: dot.Transform.Position.Z, Order: i))
            .Append((Name: "hidden", Depth: -1000f, Order: 200)).Append((Name: "newest", Depth: 0f, Order: 201))
            .OrderByDescending(d => d.Depth).ThenBy(d => d.Order).Select(d => d.Name).ToArray();
        Assert.Equal(expected, drawn);
    }

    private static string[] Names(IReadOnlyList<PlanShape> shapes) => shapes.Select(s => ((PlanSprite)s).Picture).ToArray();

    [Fact]
    public void Drawables_changing_frame_after_frame_are_parted_over_the_still_ones_until_they_settle_into_depth_order()
    {
        Dot("far", new Vector3(0, 0, 5));
        SceneObject middle = Dot("middle", new Vector3(0.1f, 0, 0));
        SceneObject near = Dot("near", new Vector3(0.2f, 0, -5));
        PlanFrameBuilder builder = _fixture.Engine.PlanFrames;
        var shot = new PlanShot(Around0);
        // New drawables are changing ones too, until they have stood still long enough.
        Assert.NotNull(builder.Build(shot).Layers);
        // These builds bring no change, so the drawables count as settled and the following build
        // has no layers.
        for (int i = 0; i < PlanFrameBuilder.SettleBuilds; i++)
            builder.Build(shot);
        Assert.Null(builder.Build(shot).Layers);

        middle.Transform.Position = new Vector3(0.3f, 0, 0);
        PlanFrame first = builder.Build(shot);
        middle.Transform.Position = new Vector3(0.4f, 0, 0);
        PlanFrame second = builder.Build(shot);

        // Shapes keeps the full depth order even while Layers parts the same drawables, so
        // "middle" is listed between the other two here although it is drawn apart.
        Assert.Equal(["far", "middle", "near"], Names(second.Shapes));
        Assert.Equal(["far", "near"], Names(second.Layers!.Still));
        Assert.Equal(["middle"], Names(second.Layers.Moving));
        // The same drawables stayed still in both frames, so the version holds and a picture made
        // of the still layer can be used again.
        Assert.Equal(first.Layers!.Version, second.Layers.Version);
        Assert.Equal(first.Layers.Still, second.Layers.Still);

        near.Transform.Position = new Vector3(0.5f, 0, -5);
        PlanFrame joined = builder.Build(shot);
        // "near" has left the still ones, so a picture of them that still shows it would be out of
        // date; the new version tells that.
        Assert.NotEqual(second.Layers.Version, joined.Layers!.Version);
        Assert.Equal(["far"], Names(joined.Layers.Still));
        // The moving layer is in depth order too: "middle" at 0 comes before "near" at -5, though
        // "near" began to move later.
        Assert.Equal(["middle", "near"], Names(joined.Layers.Moving));

        PlanFrame settled = joined;
        for (int i = 0; i < PlanFrameBuilder.SettleBuilds; i++)
            settled = builder.Build(shot);
        Assert.Null(settled.Layers);
        Assert.Equal(["far", "middle", "near"], Names(settled.Shapes));
    }

    [Fact]
    public void A_change_made_in_one_go_is_in_depth_order_the_frame_after_while_a_pause_in_a_held_drag_stays_parted()
    {
        Dot("far", new Vector3(0, 0, 5));
        SceneObject middle = Dot("middle", new Vector3(0.1f, 0, 0));
        Dot("near", new Vector3(0.2f, 0, -5));
        PlanFrameBuilder builder = _fixture.Engine.PlanFrames;
        var shot = new PlanShot(Around0);
        // One build more than SettleBuilds: the first takes the new drawables in, the others let
        // them settle.
        for (int i = 0; i <= PlanFrameBuilder.SettleBuilds; i++)
            builder.Build(shot);

        // An undo, a redo or a typed length: one frame changes, the next is quiet with no pointer down.
        middle.Transform.Position = new Vector3(0.3f, 0, 0);
        Assert.NotNull(builder.Build(shot).Layers);
        PlanFrame after = builder.Build(shot);
        // A single quiet build is enough here, without waiting for SettleBuilds, because the
        // pointer is up.
        Assert.Null(after.Layers);
        Assert.Equal(["far", "middle", "near"], Names(after.Shapes));

        // The button state reaches the builder through an engine frame, so it has to be run before
        // the builds that depend on it.
        _fixture.Frames(1, new InputFrame { ButtonDown = true });
        middle.Transform.Position = new Vector3(0.4f, 0, 0);
        PlanLayers dragged = builder.Build(shot).Layers!;
        PlanLayers paused = builder.Build(shot).Layers!;
        // With the button held, a build without changes keeps the layers and their version;
        // dropping them would make the picture jump at each pause in a drag.
        Assert.Equal(dragged.Version, paused.Version);
        Assert.Equal(["middle"], Names(paused.Moving));

        _fixture.Frames(1, new InputFrame());
        // Letting the button go ends the parting at the next build, though nothing moved since.
        Assert.Null(builder.Build(shot).Layers);
        // The drawables stay parted under the depth-ordered frame, so the drag going on keeps its picture.
        middle.Transform.Position = new Vector3(0.5f, 0, 0);
        // The version is that of the earlier drag, although a frame without layers came between.
        Assert.Equal(dragged.Version, builder.Build(shot).Layers!.Version);
    }

    [Fact]
    public void An_edit_begun_straight_after_too_many_changed_at_once_is_parted_once_the_many_are_over()
    {
        Dot("far", new Vector3(0, 0, 5));
        SceneObject moving = Dot("moving", new Vector3(0.1f, 0, 0));
        // With "far" and "moving" this makes MostMoving + 2 new drawables at once, over the limit,
        // so the first build gives up parting altogether.
        for (int i = 0; i < PlanFrameBuilder.MostMoving; i++)
            Dot($"loaded{i}", new Vector3(0.2f, 0, -1));
        PlanFrameBuilder builder = _fixture.Engine.PlanFrames;
        var shot = new PlanShot(Around0);
        Assert.Null(builder.Build(shot).Layers);

        PlanFrame frame = builder.Build(shot);
        // The first pass writes the position the object already has, so movement begins at i = 1.
        // The loop leaves the others enough builds to settle while "moving" keeps changing.
        for (int i = 0; i <= PlanFrameBuilder.SettleBuilds; i++)
        {
            moving.Transform.Position = new Vector3(0.1f + i * 0.01f, 0, 0);
            frame = builder.Build(shot);
        }

        Assert.Equal(["moving"], Names(frame.Layers!.Moving));
        // The still ones are the MostMoving loaded dots and "far".
        Assert.Equal(PlanFrameBuilder.MostMoving + 1, frame.Layers.Still.Count);
    }

    [Fact]
    public void A_drawable_of_the_still_ones_destroyed_while_others_change_leaves_them_anew()
    {
        SceneObject gone = Dot("gone", new Vector3(0, 0, 5));
        SceneObject moving = Dot("moving", new Vector3(0.1f, 0, 0));
        PlanFrameBuilder builder = _fixture.Engine.PlanFrames;
        var shot = new PlanShot(Around0);
        for (int i = 0; i <= PlanFrameBuilder.SettleBuilds; i++)
            builder.Build(shot);
        moving.Transform.Position = new Vector3(0.2f, 0, 0);
        PlanLayers before = builder.Build(shot).Layers!;

        // "gone" is the only still drawable, so removing it leaves that layer empty, and its
        // version has to change or the old picture would go on showing it.
        _fixture.Engine.Destroy(gone);
        _fixture.Frames(1);
        moving.Transform.Position = new Vector3(0.3f, 0, 0);
        PlanLayers after = builder.Build(shot).Layers!;

        Assert.NotEqual(before.Version, after.Version);
        Assert.Empty(after.Still);
        Assert.Equal(["moving"], Names(after.Moving));
    }

    [Fact]
    public void A_drawable_moved_under_the_interface_is_no_longer_drawn_on_the_plan()
    {
        SceneObject dot = Dot("icon", Vector3.Zero);
        SceneObject canvas = _fixture.Add("canvas", new Canvas());
        // This build puts the sprite into the builder's order, so the next one has to take it out
        // again and not merely leave it unadded.
        Assert.Equal(["icon"], Drawn(new PlanShot(Around0)));

        dot.SetParent(canvas);

        Assert.Empty(Drawn(new PlanShot(Around0)));
    }

    [Fact]
    public void Hidden_objects_the_interface_and_what_the_shot_leaves_out_are_not_drawn_and_leaving_out_takes_the_children()
    {
        SceneObject wall = Dot("wall", Vector3.Zero);
        Dot("handle", new Vector3(1, 0, 0), wall);
        Dot("switchedOff", Vector3.Zero).SetActive(false);
        Dot("disabled", Vector3.Zero).GetComponent<Sprite>()!.Enabled = false;
        Dot("clear", Vector3.Zero).GetComponent<Sprite>()!.Tint = Color.Clear;
        SceneObject canvas = _fixture.Add("canvas", new Canvas());
        Dot("panelIcon", Vector3.Zero, canvas);

        Assert.Equal(["wall", "handle"], Drawn(new PlanShot(Around0)));
        // "handle" passes the test itself but is left out with its parent "wall"; the next line
        // shows that leaving out a child spares the parent.
        Assert.Empty(Drawn(new PlanShot(Around0) { Include = node => node.Name != "wall" }));
        Assert.Equal(["wall"], Drawn(new PlanShot(Around0) { Include = node => node.Name != "handle" }));
    }

    [Fact]
    public void Shapes_outside_the_view_are_culled_and_the_extent_still_covers_them()
    {
        // The sprite reaches 9.75 and 4.75, just inside the view's 10 and 5, while "outside"
        // begins at 19.75.
        Dot("inside", new Vector3(9.5f, 4.5f, 0));
        Dot("outside", new Vector3(20f, 0, 0));
        // The stroke has to lie outside the view as well, since Drawn can read only sprites.
        var stroke = new Stroke { Positions = [new Vector3(-30, -8, 0), new Vector3(-30, 8, 0)], StartWidth = 2f, EndWidth = 2f };
        _fixture.Add("line", stroke);

        Assert.Equal(["inside"], Drawn(new PlanShot(Around0)));
        PlanBounds extent = _fixture.Engine.PlanFrames.Extent()!.Value;
        // The stroke's width adds 1 on each side and beyond its ends: x = -30 - 1 and y = -8 - 1.
        // The maximum takes x from the far sprite, 20 + 0.25, and y from the stroke, 8 + 1.
        EditorSteps.Near(new Vector2(-31f, -9f), extent.Min);
        EditorSteps.Near(new Vector2(20.25f, 9f), extent.Max);
        // An extent over no drawables is null, not an empty box at the origin.
        Assert.Null(_fixture.Engine.PlanFrames.Extent(node => node.Name == "nothing"));
    }

    /// <summary>
    /// A label 4 by 1 is anchored at the origin and then turned counter-clockwise about it.
    /// BottomCenter spans x -2 to 2 and y 0 to 1; a turn of 90 degrees takes (x, y) to (-y, x),
    /// which gives x -1 to 0 and y -2 to 2.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 0f, -2f, -0.5f, 2f, 0.5f)]
    [InlineData(TextAnchor.BottomLeft, 0f, 0f, 0f, 4f, 1f)]
    [InlineData(TextAnchor.TopRight, 0f, -4f, -1f, 0f, 0f)]
    [InlineData(TextAnchor.BottomCenter, 90f, -1f, -2f, 0f, 2f)]
    [InlineData(TextAnchor.MiddleLeft, 180f, -4f, -0.5f, 0f, 0.5f)]
    public void A_labels_bounds_follow_its_anchor_and_turn(TextAnchor anchor, float degrees, float minX, float minY, float maxX, float maxY)
    {
        var text = new PlanText("label", Vector2.Zero, 1f, false, anchor, degrees, Color.Black, new Vector2(4f, 1f));

        EditorSteps.Near(new Vector2(minX, minY), text.Bounds.Min);
        EditorSteps.Near(new Vector2(maxX, maxY), text.Bounds.Max);
    }

    [Theory]
    [InlineData("stroke point edited in place")]
    [InlineData("stroke point added")]
    [InlineData("stroke point removed")]
    [InlineData("stroke points handed over anew")]
    [InlineData("stroke width")]
    [InlineData("stroke colour")]
    [InlineData("local stroke's parent moved")]
    [InlineData("mesh vertex edited in place")]
    [InlineData("mesh triangles edited in place")]
    [InlineData("sprite tint")]
    [InlineData("label text")]
    public void A_drawable_changed_after_a_frame_shows_the_change_in_the_next(string change)
    {
        SceneObject parent = _fixture.Add("parent");
        // With UseWorldSpace off the points follow the parent, so moving the parent has to count
        // as a change of the stroke.
        var stroke = new Stroke { Positions = [new Vector3(0, 0, 0), new Vector3(1, 0, 0)], UseWorldSpace = false };
        _fixture.Add("line", stroke).AttachTo(parent);
        // The fourth vertex belongs to no triangle at first; it gives the triangle edit below a
        // valid index 3 to turn to.
        var mesh = new TriangleMesh { Vertices = [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0)], Triangles = [0, 1, 2] };
        _fixture.Add("fill", mesh);
        var sprite = new Sprite { Picture = "dot", Size = Vector2.One };
        _fixture.Add("dot", sprite);
        var text = new WorldText { Text = "1 m" };
        _fixture.Add("label", text);
        // The shapes kept here must not follow later edits of the lists they were built from, or
        // an edit in place would alter both sides and no difference would be found.
        PlanShape[] before = _fixture.Engine.PlanFrames.Build(new PlanShot(Around0)).Shapes.ToArray();

        switch (change)
        {
            case "stroke point edited in place": stroke.Positions[1] = new Vector3(2, 0, 0); break;
            case "stroke point added": stroke.Positions.Add(new Vector3(1, 1, 0)); break;
            case "stroke point removed": stroke.Positions.RemoveAt(0); break;
            case "stroke points handed over anew": stroke.Positions = [new Vector3(0, 0, 0), new Vector3(3, 0, 0)]; break;
            case "stroke width": stroke.EndWidth = 0.3f; break;
            case "stroke colour": stroke.Material = Material.Flat(Color.White); break;
            case "local stroke's parent moved": parent.Transform.Position = new Vector3(0, 1, 0); break;
            case "mesh vertex edited in place": mesh.Vertices[2] = new Vector3(0, 2, 0); break;
            case "mesh triangles edited in place": mesh.Triangles[2] = 3; break;
            case "sprite tint": sprite.Tint = Color.Black; break;
            case "label text": text.Text = "2 m"; break;
        }
        PlanShape[] after = _fixture.Engine.PlanFrames.Build(new PlanShot(Around0)).Shapes.ToArray();

        // Zip pairs shapes by position, which works because the edits leave depth and age alone.
        // It stops at the shorter list, so the lengths are compared separately.
        string[] changed = before.Zip(after).Where(pair => !Same(pair.First, pair.Second)).Select(pair => pair.First.GetType().Name).ToArray();
        // Exactly one of the four shapes may differ: none means the edit was missed, more means it
        // spilled over to another drawable.
        Assert.Single(changed);
        Assert.Equal(before.Length, after.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Strokes_given_the_same_point_list_all_show_its_edits(bool editedThroughTheFirst)
    {
        var first = new Stroke { Positions = [new Vector3(0, 0, 0), new Vector3(1, 0, 0)] };
        // The second stroke gets the very list of the first, not a copy, so an Add through either
        // has to reach both.
        var second = new Stroke { Positions = first.Positions, Material = Material.Flat(Color.White) };
        _fixture.Add("first", first);
        _fixture.Add("second", second);
        _fixture.Engine.PlanFrames.Build(new PlanShot(Around0));

        (editedThroughTheFirst ? first : second).Positions.Add(new Vector3(1, 1, 0));

        PlanFrame frame = _fixture.Engine.PlanFrames.Build(new PlanShot(Around0));
        // Two points at the start and one added make three, in each of the two strokes.
        Assert.All(frame.Shapes, shape => Assert.Equal(3, ((PlanStroke)shape).Points.Length));
        Assert.Equal(2, frame.Shapes.Count);
    }

    [Fact]
    public void A_point_list_a_stroke_let_go_of_no_longer_counts_as_its_change()
    {
        var stroke = new Stroke { Positions = [new Vector3(0, 0, 0), new Vector3(1, 0, 0)] };
        _fixture.Add("line", stroke);
        // Keeps hold of the first list, which the stroke exchanges for another on the next line.
        WatchedList<Vector3> old = stroke.Positions;
        stroke.Positions = [new Vector3(0, 0, 0), new Vector3(2, 0, 0)];
        // Taken in, then at rest.
        _fixture.Engine.PlanFrames.Build(new PlanShot(Around0));
        PlanFrame before = _fixture.Engine.PlanFrames.Build(new PlanShot(Around0));
        long version = stroke.Version;

        old.Add(new Vector3(5, 5, 0));

        // A stroke still listening to its old list would raise its version here, and the builder
        // would make a new frame for nothing.
        Assert.Equal(version, stroke.Version);
        Assert.Same(before, _fixture.Engine.PlanFrames.Build(new PlanShot(Around0)));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("the same values written again", true)]
    [InlineData("object switched off", false)]
    [InlineData("drawable switched off", false)]
    [InlineData("object destroyed", false)]
    [InlineData("drawable added", false)]
    [InlineData("grandparent moved twice", false)]
    [InlineData("another view", false)]
    public void A_plan_at_rest_gets_the_frame_it_had_until_something_changes(string change, bool same)
    {
        SceneObject grandparent = _fixture.Add("grandparent");
        SceneObject parent = _fixture.Add("parent");
        parent.AttachTo(grandparent);
        SceneObject child = Dot("child", new Vector3(1, 0, 0), parent);
        SceneObject other = Dot("other", new Vector3(-1, 0, 0));
        var stroke = new Stroke { Positions = [new Vector3(0, 0, 0), new Vector3(1, 0, 0)] };
        _fixture.Add("line", stroke);
        PlanViewport view = Around0;
        // Taken in, then at rest.
        _fixture.Engine.PlanFrames.Build(new PlanShot(view));
        PlanFrame before = _fixture.Engine.PlanFrames.Build(new PlanShot(view));
        // Shows that the plan is at rest before the change, so a new frame afterwards can only
        // come from the change. Each call passes a new PlanShot, so the reuse does not hang on
        // getting the same shot object.
        Assert.Same(before, _fixture.Engine.PlanFrames.Build(new PlanShot(view)));

        switch (change)
        {
            case "the same values written again":
                // Writing a value equal to the one held must not count as a change, for list
                // items, plain properties and positions alike.
                stroke.Positions[1] = new Vector3(1, 0, 0);
                stroke.StartWidth = stroke.StartWidth;
                child.Transform.Position = child.Transform.Position;
                break;
            case "object switched off": other.SetActive(false); break;
            case "drawable switched off": stroke.Enabled = false; break;
            case "object destroyed": _fixture.Engine.Destroy(other); _fixture.Frames(1); break;
            case "drawable added": Dot("new", Vector3.Zero); break;
            case "grandparent moved twice":
                // The second move finds the placements below already out of date.
                grandparent.Transform.Position = new Vector3(0, 1, 0);
                grandparent.Transform.Position = new Vector3(0, 2, 0);
                break;
            // Nothing in the scene changes here; a different half height alone calls for a new
            // frame.
            case "another view": view = view with { HalfHeight = 4f }; break;
        }
        PlanFrame after = _fixture.Engine.PlanFrames.Build(new PlanShot(view));

        Assert.Equal(same, ReferenceEquals(before, after));
        // The child stands at x = 1 below two parents, the upper one now at y = 2, so its centre
        // is (1, 2). A centre at y = 1 would mean that the second move was missed.
        if (change == "grandparent moved twice")
            Assert.Contains(after.Shapes, shape => shape is PlanSprite { Picture: "child" } sprite && sprite.Center == new Vector2(1, 2));
    }

    /// <summary>
    /// The dot sits at the origin of "middle". Showing the holder again puts it at the holder's
    /// last place, (2, 0); attaching "middle" to "other" puts it at (0, 3), with nothing left of
    /// the holder's 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0f)]
    [InlineData(true, 0f, 3f)]
    public void Drawables_below_an_object_moved_while_hidden_show_where_they_are_once_shown(bool moveUnderAnother, float x, float y)
    {
        SceneObject holder = _fixture.Add("holder");
        SceneObject middle = _fixture.Add("middle");
        middle.AttachTo(holder);
        Dot("dot", Vector3.Zero, middle);
        SceneObject other = _fixture.Add("other");
        other.Transform.Position = new Vector3(0, 3, 0);
        Drawn(new PlanShot(Around0));
        holder.SetActive(false);
        Drawn(new PlanShot(Around0));
        holder.Transform.Position = new Vector3(1, 0, 0);
        // A build between the two moves lets the builder meet the first one while the dot is
        // hidden, so a placement it kept from then would be out of date after the second.
        Drawn(new PlanShot(Around0));
        holder.Transform.Position = new Vector3(2, 0, 0);
        Drawn(new PlanShot(Around0));

        if (moveUnderAnother)
            middle.AttachTo(other);
        else
            holder.SetActive(true);

        // The dot is the only drawable, so Single also proves that either way of showing it brings
        // it back just once.
        PlanShape shown = Assert.Single(_fixture.Engine.PlanFrames.Build(new PlanShot(Around0)).Shapes);
        Assert.Equal(new Vector2(x, y), ((PlanSprite)shown).Center);
    }

    /// <summary>Shapes alike in every value, their point lists compared by content.</summary>
    private static bool Same(PlanShape a, PlanShape b) => (a, b) switch
    {
        (PlanStroke x, PlanStroke y) => x.Points.SequenceEqual(y.Points) && x with { Points = y.Points } == y,
        (PlanMesh x, PlanMesh y) => x.Points.SequenceEqual(y.Points) && x.Triangles.SequenceEqual(y.Triangles) && x with { Points = y.Points, Triangles = y.Triangles } == y,
        _ => a == b,
    };

    /// <summary>
    /// The view is 320 by 200, 1.6 times as wide as high. A width of 10 needs a half height of 5 /
    /// 1.6 = 3.125, more than the 1 its height needs; at 2 by 10 the height decides with 5. At 4 by
    /// 2 the width needs 1.25, and a margin of 0.25 on either side leaves half the view, so 1.25 /
    /// 0.5 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 0f, 3.125f)]
    [InlineData(2f, 10f, 0f, 5f)]
    [InlineData(4f, 2f, 0.25f, 2.5f)]
    public void A_framing_shows_the_bounds_whole_and_centred_within_the_margin(float width, float height, float margin, float halfHeight)
    {
        // The bounds start at (1, 1), so a view left centred on the origin would fail.
        var bounds = new PlanBounds(new Vector2(1f, 1f), new Vector2(1f + width, 1f + height));

        PlanViewport view = PlanViewport.Framing(bounds, 320, 200, margin);

        EditorSteps.Near(bounds.Center, view.Center);
        Assert.Equal(halfHeight, view.HalfHeight, 4);
        Assert.Equal((320, 200), (view.Width, view.Height));
    }
}
