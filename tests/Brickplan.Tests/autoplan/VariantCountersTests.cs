/*
 * Advances one counter eight times from zero, enough to pass the wrap from six to one and two
 * presses more.
 */
using Brickplan.AutoPlan;

namespace Brickplan.Tests.AutoPlan;

public sealed class VariantCountersTests
{
    [Fact]
    public void Presses_after_the_first_variant_show_two_to_six_and_then_one_again()
    {
        int counter = 0;
        int?[] shown = Enumerable.Range(0, 8).Select(_ => VariantCounters.Advance(ref counter)).ToArray();
        Assert.Equal(new int?[] { 2, 3, 4, 5, 6, 1, 2, 3 }, shown);
    }
}
