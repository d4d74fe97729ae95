/*
 * Checks the random sources behind the machines: the Mersenne Twister against known outputs, then
 * the range drawing of all three sources for bounds, evenness and refusal of empty ranges.
 */
using Corvanthe.Tests.Platform;
using Xunit;
namespace Corvanthe.Tests.Slots;

public sealed class RandomSourceTests
{
    [Fact]
    public void Mersenne_twister_gives_the_published_outputs()
    {
        var byDefaultSeed = new MersenneTwister(5489u);
        Assert.Equal(3499211612u, byDefaultSeed.NextUInt());
        // One number is already drawn and the loop discards 9,998 more, so the next is the
        // 10,000th, the usual check value for this seed.
        for (var i = 2; i < 10_000; i++) byDefaultSeed.NextUInt();
        Assert.Equal(4123659995u, byDefaultSeed.NextUInt());

        var byKey = new MersenneTwister([0x123u, 0x234u, 0x345u, 0x456u]);
        Assert.Equal([1067595299u, 955945823u, 477289528u, 4107218783u, 4228976476u],
            Enumerable.Range(0, 5).Select(_ => byKey.NextUInt()).ToArray());
    }

    [Theory]
    [InlineData(pRNGs.RngNative)]
    [InlineData(pRNGs.RngMersenneTwister)]
    [InlineData(pRNGs.RngCrypto)]
    public void Every_source_draws_the_whole_range_and_nothing_outside_it(pRNGs source)
    {
        using var app = new TestApp();
        var seen = new int[7];
        // The upper bound is exclusive, so 3 to 10 gives seven values. Over 7,000 draws each count
        // has a standard deviation of about 29, so a fair source practically never strays 200 from
        // 1,000.
        for (var i = 0; i < 7000; i++)
        {
            var value = (int)RNGManager.getRandomRange(source, 3, 10);
            Assert.InRange(value, 3, 9);
            seen[value - 3]++;
        }
        // Uniform: each of the seven values about a thousand times.
        Assert.All(seen, count => Assert.InRange(count, 800, 1200));
    }

    [Fact]
    public void An_empty_range_is_refused()
    {
        using var app = new TestApp();
        Assert.ThrowsAny<ArgumentException>(() => RNGManager.getRandomRange(pRNGs.RngMersenneTwister, 5, 5));
        // Here the bounds are reversed, not merely equal. ThrowsAny also accepts exceptions
        // derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => RNCrypto.GetRandomIntBetween(5, 4));
    }
}
