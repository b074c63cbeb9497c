/*
 * Checks that FrameMemo finds values by key identity and drops those a whole frame passes without
 * using.
 */
using Brickplan.Desktop.Window;

namespace Brickplan.Tests.Desktop.Window;

public sealed class FrameMemoTests
{
    [Fact]
    public void A_value_is_kept_by_its_key_itself_through_frames_that_ask_and_forgotten_after_one_that_does_not()
    {
        var memo = new FrameMemo<string, int>();
        string key = new('a', 3);
        memo.Set(key, 7);

        // An equal string that is another object must miss; building the key at run time keeps the
        // two from being one interned literal.
        Assert.False(memo.TryGet(new string('a', 3), out _));
        memo.EndFrame();
        Assert.True(memo.TryGet(key, out int kept));
        Assert.Equal(7, kept);
        memo.EndFrame();
        Assert.True(memo.TryGet(key, out _));
        memo.EndFrame();
        // Setting or finding a value carries it past one EndFrame; this second one in a row finds
        // it unused.
        memo.EndFrame();
        Assert.False(memo.TryGet(key, out _));
    }
}
