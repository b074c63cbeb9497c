/*
 * Checks where ShelfPacker puts rectangles in a square with a reserved corner, and that Reset
 * starts it over.
 */
using Brickplan.Desktop.Window;

namespace Brickplan.Tests.Desktop.Window;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Rectangles_go_along_a_shelf_then_below_its_tallest_and_none_once_full()
    {
        var packer = new ShelfPacker(side: 20, gap: 2, reservedWidth: 4, reservedHeight: 4);

        Assert.Equal((6, 0), packer.Place(6, 3));
        Assert.Equal((14, 0), packer.Place(6, 5));
        // The first shelf starts at 4 + 2 = 6 and is full at 14 + 6 = 20, the side itself. The
        // next starts below its tallest, at 5 + 2 = 7.
        Assert.Equal((0, 7), packer.Place(10, 10));
        Assert.Null(packer.Place(9, 4));
        Assert.Null(packer.Place(21, 1));
    }

    [Fact]
    public void A_reset_hands_out_the_same_places_again_around_the_reserved_corner()
    {
        var packer = new ShelfPacker(side: 16, gap: 1, reservedWidth: 4, reservedHeight: 4);
        packer.Place(10, 10);
        packer.Place(10, 10);

        packer.Reset();

        Assert.Equal((5, 0), packer.Place(10, 10));
        // After the first place x would be 5 + 10 + 1 = 16, which is the side, so the small one
        // drops to y = 10 + 1 = 11.
        Assert.Equal((0, 11), packer.Place(3, 3));
    }
}
