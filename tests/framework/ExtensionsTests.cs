/*
 * Pins down small helpers by example: natural string ordering, a fixed-size ring buffer, and the
 * formatting of numbers, lists, colours and paths. The cases stand alone, need no running app, and
 * record edge behaviour that callers may depend on.
 */
using Morrowgate;
using Morrowgate.Engine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ExtensionsTests
{
    /// <summary>
    /// Digit runs compare as numbers, so 2 comes before 10 and 007 equals 7, and spaces are
    /// ignored. A text that is a prefix of the other sorts after it.
    /// </summary>
    [Theory]
    [InlineData("item2", "item10", -1)]
    [InlineData("item 10", "item10", 0)]
    [InlineData("a007b", "a7c", 0)]
    [InlineData("a", "a1", 1)]
    public void Natural_order(string x, string y, int sign)
    {
        using var comparer = new NaturalComparer();
        Assert.Equal(sign, Math.Sign(comparer.Compare(x, y)));
    }

    [Fact]
    public void A_ring_buffer_keeps_the_last_values_newest_first()
    {
        var ring = new RingBuffer<int>(3);
        // The fourth value pushes out the 1, leaving 4, 3, 2 at indexes 0 to 2.
        ring.Append(1).Append(2).Append(3).Append(4);
        Assert.Equal(3, ring.Count);
        Assert.Equal(4, ring[0]);
        Assert.Equal(2, ring.At(2));
        Assert.Throws<IndexOutOfRangeException>(() => ring.At(3));
        ring.Empty();
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void Texts_of_numbers_lists_colours_and_paths()
    {
        Assert.Equal("1, 2", new List<object?> { 1, null, 2 }.ToString(", "));
        Assert.Equal("1" + Environment.NewLine + "2", new object?[] { 1, 2 }.ToString(""));
        Assert.Equal("-1 200 001", (-1200000.6).MakeThousandSeparations());
        Assert.Equal("007", 7.LeadWithZeros(3));
        Assert.Equal("1234", 1234.LeadWithZeros(3));
        Assert.Equal("FF7F00", ColorExtensions.ToHexStringRGB(1, 0.5f, 0));
        Assert.Equal("a/b/", PathTools.ExtractFolder("a/b/c.png"));
        Assert.Equal("c.png", PathTools.ExtractFolder("c.png"));
        Assert.Equal("My Value Name", "MyValueName".ToHumanReadable());
        Assert.Equal("A BC D", "ABCD".ToHumanReadable());
        var five = new List<int> { 1, 2, 3, 4, 5 };
        // Index 0 leaves the list untouched instead of emptying it; index 2 keeps the first two
        // items.
        five.RemoveAtUntilTheEnd(0);
        Assert.Equal(5, five.Count);
        five.RemoveAtUntilTheEnd(2);
        Assert.Equal([1, 2], five);
    }
}
