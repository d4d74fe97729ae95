using Corvanthe.Driver.Blackjack;
using Xunit;

namespace Corvanthe.Tests.Blackjack;

public class HouseEdgeTests
{
    // The published edge for these rules is near 0.55 %; a million hands measure it to about ±0.12 %.
    [Fact]
    public void Basic_strategy_leaves_the_house_about_half_a_percent()
    {
        var result = HouseEdge.Measure(hands: 1_000_000, seed: 11);

        Assert.InRange(result.EdgePercent, 0.2, 0.9);
    }
}
