/*
 * Checks two separate helpers of the window: StrokeOutline, which turns a line with varying width
 * into points and four-cornered bands, and KeyNames, which turns a key and its modifiers into the
 * name the engine reads. Both are called as plain functions, without a window being opened.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Window;
using Raylib_cs;

namespace Brickplan.Tests.Desktop.Window;

public sealed class StrokeOutlineTests
{
    [Fact]
    public void WidthRunsFromStartToEndByLength()
    {
        var widths = StrokeOutline.Widths([new Vector2(0, 0), new Vector2(30, 0), new Vector2(40, 0)], 2f, 6f, loop: false);

        // Width follows the distance covered, not the point's index: the middle point lies 30 of
        // 40 along, so it gets 2 + 4 × 0.75 = 5.
        Assert.Equal([2f, 5f, 6f], widths.Select(w => w.Width));
    }

    [Fact]
    public void AClosedStrokeReturnsToItsFirstPoint()
    {
        var widths = StrokeOutline.Widths([new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10)], 1f, 1f, loop: true);

        Assert.Equal(4, widths.Length);
        // The first point is added again at the end, so the closing side is drawn like the others.
        Assert.Equal(Vector2.Zero, widths[^1].Point);
    }

    [Fact]
    public void BandCornersLieHalfAWidthEitherSide()
    {
        var band = StrokeOutline.Band(new Vector2(0, 0), 4f, new Vector2(10, 0), 2f)!.Value;

        // The corners run round the band: both at the start, then both at the end. A width of 4
        // gives ±2 and a width of 2 gives ±1.
        Assert.Equal(new Vector2(0, 2), band.A);
        Assert.Equal(new Vector2(0, -2), band.B);
        Assert.Equal(new Vector2(10, -1), band.C);
        Assert.Equal(new Vector2(10, 1), band.D);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, false, false, "Escape")]
    [InlineData(KeyboardKey.Backspace, false, false, "Backspace")]
    [InlineData(KeyboardKey.Left, false, false, "Left")]
    [InlineData(KeyboardKey.A, true, false, "Ctrl+A")]
    [InlineData(KeyboardKey.V, true, false, "Ctrl+V")]
    [InlineData(KeyboardKey.Z, true, false, "Ctrl+Z")]
    [InlineData(KeyboardKey.Q, false, false, "Q")]
    [InlineData(KeyboardKey.Left, false, true, "Shift+Left")]
    [InlineData(KeyboardKey.Z, true, true, "Ctrl+Shift+Z")]
    [InlineData(KeyboardKey.F, false, true, "F")]
    [InlineData(KeyboardKey.Delete, false, false, "Delete")]
    [InlineData(KeyboardKey.KpEnter, false, false, "Enter")]
    [InlineData(KeyboardKey.Equal, false, true, "+")]
    [InlineData(KeyboardKey.KpAdd, false, false, "+")]
    [InlineData(KeyboardKey.Minus, false, false, "-")]
    [InlineData(KeyboardKey.KpSubtract, false, false, "-")]
    [InlineData(KeyboardKey.Kp7, false, false, "7")]
    public void KeysAreNamedAsTheEngineExpects(KeyboardKey key, bool control, bool shift, string name)
    {
        // Shift is named only in some cases: it stays with Left and with Ctrl+Z, but F stays F,
        // and Equal with Shift becomes the character +. Keypad keys share the names of their main
        // counterparts.
        Assert.Equal(name, KeyNames.Name(key, control, shift));
    }
}
