/*
 * Checks which lengths and areas a plan shows on screen, at what size and where, when walls, rooms
 * and doors compete for the same place. RoomOnWalls sets up walls with a room on them, Texts sets
 * the zoom and returns the texts of the frame then built, and Box turns such a text into the
 * rectangle it covers for the overlap checks. Texts changes the view, so anything that depends on
 * the zoom has to be read after it.
 */
using System.Numerics;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class LabelLayoutTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>Four walls round a rectangle, and the room of the catalogue of that size made on them: the 4 by 3 bedroom or the 6 by 3.5 hall.</summary>
    private RoomParts RoomOnWalls(int room = 1, float width = 4f, float depth = 3f)
    {
        // Free drawing, so the ends land on the room's corners off the 10 cm grid.
        _app.Play("call DrawMode 1");
        _app.DrawWallsAround(new(-width / 2, -depth / 2), new(width / 2, -depth / 2), new(width / 2, depth / 2), new(-width / 2, depth / 2));
        _app.Play($"call RoomShapeCreate {room}", "frames 2");
        return new RoomParts(_app.PlanObjects[^1]);
    }

    /// <summary>
    /// The frame is run between setting the view and building the shapes so that the labels are
    /// laid out for the new zoom.
    /// </summary>
    private PlanText[] Texts(float halfHeight)
    {
        _app.Play($"view 0 0 {halfHeight}", "frames 1");
        return _app.Engine.PlanFrames.Build(new PlanShot(PlanViewport.Of(_app.Engine.View))).Shapes.OfType<PlanText>().ToArray();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_on_walls_shows_each_length_once_where_its_side_and_the_wall_say_the_same(int style)
    {
        RoomParts room = RoomOnWalls();
        _app.Play($"call SetWallStyle {style}", "frames 1");

        PlanText[] texts = Texts(5f);

        // Two opposite walls are 4 long and two are 3. If the room's sides wrote their lengths as
        // well, there would be four of each.
        Assert.Equal(2, texts.Count(t => t.Text == "4.00 m"));
        Assert.Equal(2, texts.Count(t => t.Text == "3.00 m"));
        Assert.Single(texts, t => t.Text == "12.00ms");
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(room.SideLabel(i).IsActiveAndEnabled));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_on_walls_loaded_back_still_shows_each_length_once_though_the_walls_now_write_4_m(int style)
    {
        RoomOnWalls();
        _app.Play($"call SetWallStyle {style}", "frames 1");
        _app.SaveAs("Cottage");
        _app.Play("call DeleteAllObject", "frames 2", "call SaveAndLoadData.LoadData Cottage", "frames 3");

        PlanText[] texts = Texts(5f);

        // Either spelling is accepted, but together they must come to two: a side that says "4.00
        // m" beside a wall that says "4 m" still counts as the same length.
        Assert.Equal(2, texts.Count(t => t.Text is "4 m" or "4.00 m"));
        Assert.Equal(2, texts.Count(t => t.Text is "3 m" or "3.00 m"));
    }

    [Fact]
    public void A_room_moved_off_the_walls_shows_its_side_lengths_again()
    {
        RoomParts room = RoomOnWalls();

        // The tap at (0, 1) is inside the room but away from its walls and its middle, and picks
        // the room; the drag that follows lifts it by 5, clear of the walls.
        _app.Play("call Remove", "down 0 1", "up 0 1", "frames 1");
        Assert.Equal(room.Root, Brickplan.App.ApplicationManager.pickObject);
        _app.Play("call MoveRoom", "frames 1", "down 0 0", "move 0 2.5", "move 0 5", "up 0 5", "frames 1");

        // Two from the walls and two from the room's own sides, now that they no longer lie
        // together.
        Assert.Equal(4, Texts(8f).Count(t => t.Text == "4.00 m"));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(room.SideLabel(i).IsActiveAndEnabled));
    }

    [Fact]
    public void In_thick_walls_labels_keep_one_size_on_screen_and_none_covers_another_at_any_zoom()
    {
        RoomOnWalls(room: 2, width: 6f, depth: 3.5f);
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-3, 0), new Vector2(3, 0));
        _app.Play("call SetWallStyle 1");

        // At the start view every length finds a place; zoomed far out they crowd the little room, and those with none drop out.
        Assert.Equal(5, Texts(5f).Count(t => t.Text.EndsWith(" m")));
        foreach (float halfHeight in (ReadOnlySpan<float>)[2.5f, 5f, 8f, 12f])
        {
            PlanText[] texts = Texts(halfHeight);
            float pixelsPerUnit = PlanViewport.Of(_app.Engine.View).PixelsPerUnit;
            PlanText area = Assert.Single(texts, t => t.Text == "21.00ms");
            // Size on the plan times pixels per unit is the size on screen, which must be the same
            // at all four zooms.
            Assert.Equal(Brickplan.SceneSetup.RoomTemplates.LabelSize * LabelLayout.ReferencePixelsPerUnit, area.Size * pixelsPerUnit, 2);
            for (int i = 0; i < texts.Length; i++)
            {
                // Starting at i + 1 compares each pair once and no text with itself.
                for (int j = i + 1; j < texts.Length; j++)
                    Assert.False(Box(texts[i]).Overlaps(Box(texts[j]), 0f), $"at {halfHeight}: {texts[i].Text} covers {texts[j].Text}");
            }
        }
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(5f)]
    public void In_thick_walls_a_length_slides_off_a_door_cut_into_its_wall_and_its_swing(float halfHeight)
    {
        RoomOnWalls();
        _app.Play("call doorCreate 1", "frames 1");
        SceneObject door = _app.PlanObjects[^1];
        door.Transform.Position = new Vector3(0f, -1.5f, -2f);
        _app.Play("call Unselect", "call SetWallStyle 1", "frames 1");

        // Door 1 is 0.9 m wide and swings up into the room from the wall's middle, where the wall's and the side's length would stand.
        float half = PlanDrawing.WallThickness / 2f;
        // The box spans the door's width and runs from the wall's lower face at -1.5 - half to the
        // end of the swing at -1.5 + 0.9 + half, as the leaf hangs on the upper face.
        var opening = new LabelBox(new Vector2(0f, -1.5f + 0.45f), new Vector2(0.45f, half + 0.45f), Vector2.UnitX);
        PlanText[] lengths = Texts(halfHeight).Where(t => t.Text == "4.00 m").ToArray();

        // The lengths of the lower and the upper wall are both still shown, so the lower one has
        // moved aside and was not dropped.
        Assert.Equal(2, lengths.Length);
        Assert.All(lengths, t => Assert.False(Box(t).Overlaps(opening, 0f), $"{t.Text} at {t.Position} covers the door"));
    }

    /// <summary>
    /// The text's position is its anchor, so the anchor's distance from the middle is taken off
    /// along the turned axes to get the centre. At 90 degrees across is (0, 1) and up is (-1, 0).
    /// </summary>
    private static LabelBox Box(PlanText text)
    {
        float radians = text.RotationDegrees * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-across.Y, across.X);
        Vector2 anchor = TextAnchors.FromMiddle(text.Anchor, text.Measured);
        return new LabelBox(text.Position - across * anchor.X - up * anchor.Y, text.Measured / 2f, across);
    }
}
