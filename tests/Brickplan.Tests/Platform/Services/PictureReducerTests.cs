using Brickplan.Platform.Services;

namespace Brickplan.Tests.Platform.Services;

public sealed class PictureReducerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_new_pixel_is_the_average_of_the_old_ones_it_covers_whichever_way_the_rows_come(bool bottomUp)
    {
        // Five columns by three rows into two by one: the first new pixel covers two columns, the second three.
        byte[][] rows = Enumerable.Range(0, 3).Select(y => Enumerable.Range(0, 5).SelectMany(x => new[] { (byte)(x * 10 + y), (byte)0, (byte)255, (byte)(x < 2 ? 0 : 90) }).ToArray()).ToArray();
        var reducer = new PictureReducer(5, 3, 2, 1);

        foreach (int y in bottomUp ? new[] { 2, 1, 0 } : [0, 1, 2])
            reducer.Row(y, rows[y]);
        Picture small = reducer.Picture();

        Assert.Equal(new byte[] { 6, 0, 255, 0, 31, 0, 255, 90 }, small.Rgba);
    }
}
