/*
 * Compares two lists of interface shapes to find the areas that need painting again, and joins
 * areas lying close together. The result has three meanings: a list of areas, an empty list for no
 * change, and null when the whole interface must count as changed.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;

namespace Brickplan.Tests.Desktop.Rendering;

/// <summary>Where a frame painted over kept pictures must paint again: the interface's changes and the areas joined.</summary>
public sealed class PaintAgainTests
{
    private static readonly ScreenFill Panel = new(new PixelRect(0, 0, 100, 50), new Color(1, 1, 1, 1), 0f);
    private static readonly ScreenText Figure = new(new Vector2(10, 10), "12", new TextStyle(16), new Color(0, 0, 0, 1));

    /// <summary>
    /// Stands in for real text measuring with a fixed 20 by 20 box. Null means the place is
    /// unknown.
    /// </summary>
    private static PixelRect? Place(ScreenShape shape) => shape switch
    {
        ScreenFill fill => fill.Rect,
        ScreenText text => new PixelRect(text.TopLeft.X, text.TopLeft.Y, 20, 20),
        _ => null,
    };

    [Fact]
    public void A_changed_shape_is_painted_again_where_it_was_and_where_it_is()
    {
        List<PixelRect>? areas = InterfaceChanges.Between([Panel, Figure], [Panel, Figure with { TopLeft = new Vector2(60, 10), Text = "13" }], Place);

        // Each area is the shape's box grown by 2 on every side: 10 - 2 = 8 and 20 + 4 = 24. The
        // old place comes first, then the new one.
        Assert.Equal([new PixelRect(8, 8, 24, 24), new PixelRect(58, 8, 24, 24)], areas);
        // The copy is a different object with equal values, so shapes must be compared by value.
        Assert.Empty(InterfaceChanges.Between([Panel, Figure], [Panel, Figure with { }], Place)!);
    }

    /// <summary>
    /// Each case is set against the two shapes Panel and Figure: three shapes instead of two, a
    /// clip in place of the panel, and a circle for which Place returns null.
    /// </summary>
    public static TheoryData<string, ScreenShape[]> Unknown => new()
    {
        { "a shape more", [Panel, Figure, Figure] },
        { "a clip", [new ScreenClip(new PixelRect(0, 0, 10, 10)), Figure] },
        { "a shape of no known place", [Panel, new ScreenCircle(Vector2.Zero, 3f, new Color(0, 0, 0, 1))] },
    };

    [Theory]
    [MemberData(nameof(Unknown))]
    public void An_interface_changed_in_number_clips_or_unknown_places_counts_as_changed_everywhere(string change, ScreenShape[] now) =>
        Assert.True(InterfaceChanges.Between([Panel, Figure], now, Place) is null, change);

    [Fact]
    public void Areas_that_meet_or_nearly_meet_are_joined_into_the_rectangle_round_them_and_far_ones_kept_apart()
    {
        // The gap of 10 between a and nearA still counts as near. The unnamed rectangle runs from
        // 30 to 105, touching nearA and overlapping bridging, so the four become one from 0 to
        // 110.
        PixelRect a = new(0, 0, 10, 10), nearA = new(20, 0, 10, 10), bridging = new(100, 0, 10, 10), far = new(400, 400, 10, 10);

        List<PixelRect> merged = Areas.Merged([a, far, bridging, nearA, new PixelRect(30, 0, 75, 5)]);

        Assert.Equal([far, new PixelRect(0, 0, 110, 10)], merged);
    }
}
