/*
 * Pins the results of the small helpers for validation, hashing, dates, currency sprites, HTML
 * clean-up and segment geometry. They are called directly with no game rig, so each test stands
 * alone and its inputs and outputs serve as the specification.
 */
using Brisquel.RaRudozaded.Tools;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ToolsTests
{
    /// <summary>
    /// Quoted local parts and bracketed IP addresses pass. Doubled or trailing dots in the local
    /// part, a one-letter ending and a domain without a dot fail, and null gives false instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("camille.durand@corvanthe.fr", true)]
    [InlineData("c.d.e@mail.casino.example.com", true)]
    [InlineData("CAMILLE@CORVANTHE.FR", true)]
    [InlineData("\"camille durand\"@corvanthe.fr", true)]
    [InlineData("camille@[192.168.0.1]", true)]
    [InlineData("camille..durand@corvanthe.fr", false)]
    [InlineData("camille.@corvanthe.fr", false)]
    [InlineData("camille@corvanthe.f", false)]
    [InlineData("camille@corvanthe", false)]
    [InlineData("camille", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void E_mail_addresses(string? address, bool valid) => Assert.Equal(valid, StringTools.IsValidEmail(address));

    [Fact]
    public void An_address_that_makes_the_pattern_run_too_long_is_refused_not_thrown()
    {
        // One endless label without a dot: the domain part backtracks over every split of it.
        var crafted = "camille@" + new string('a', 30000) + "!";
        // With one millisecond allowed, the match runs out of time; the caller must get false and
        // no exception.
        Assert.False(StringTools.IsValidEmail(crafted, TimeSpan.FromMilliseconds(1)));
        // Guards the pattern against accidental edits: one that changes its length fails here.
        Assert.Equal(191, StringTools.EmailPattern.Length);
    }

    /// <summary>
    /// A space is allowed, but an accented letter is not, and three characters are too few.
    /// </summary>
    [Theory]
    [InlineData("Camille-D_07", true)]
    [InlineData("Cam", false)]
    [InlineData("Camélia", false)]
    [InlineData("Joueur 42", true)]
    public void Usernames(string name, bool valid) => Assert.Equal(valid, StringTools.IsValidUsername(name));

    /// <summary>
    /// Each refusal breaks one rule: no capital, no digit, only seven characters, a space.
    /// </summary>
    [Theory]
    [InlineData("Casino2024", true)]
    [InlineData("casino2024", false)]
    [InlineData("CasinoRoyal", false)]
    [InlineData("Casin0A", false)]
    [InlineData("Casino 2024", false)]
    public void Passwords(string password, bool valid) => Assert.Equal(valid, StringTools.IsValidPassword(password));

    [Theory]
    [InlineData("+33612345678", true)]
    [InlineData("0612345678", true)]
    [InlineData("06 12 34 56 78", false)]
    [InlineData("", false)]
    public void Phone_numbers(string phone, bool valid) => Assert.Equal(valid, StringTools.IsValidPhoneNumber(phone));

    [Fact]
    public void Digests_dates_currencies_and_html()
    {
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", StringTools.ToSHA1("abc"));
        Assert.Equal("2024-03-09T17:05:00+00:00", DateTools.ToUtcIsoString(new DateTime(2024, 3, 9, 17, 5, 0, DateTimeKind.Utc)));
        Assert.Null(DateTools.ParseDateTime(""));
        // Compared in UTC so that the result does not depend on the time zone of the machine.
        Assert.Equal(new DateTime(2024, 3, 9, 17, 5, 0, DateTimeKind.Utc), DateTools.ParseDateTime("2024-03-09T17:05:00+00:00")!.Value.ToUniversalTime());
        Assert.Equal("red_token", StringTools.ConvertCurrencyToSpriteName("coins"));
        Assert.Equal("corvanthe_or", StringTools.ConvertCurrencyToSpriteName("loyalty_points"));
        // The lookup is case-sensitive, and unknown or null names give an empty string.
        Assert.Equal("", StringTools.ConvertCurrencyToSpriteName("COINS"));
        Assert.Equal("", StringTools.ConvertCurrencyToSpriteName(null));
        // The line break tag becomes a newline, while the paragraph tags and the trailing line
        // ending disappear.
        Assert.Equal("Bonne\nchance", HTMLParser.CleanupString("<p>Bonne<br>chance</p>\r\n"));
    }

    [Fact]
    public void Segment_crossings_exact_and_with_a_tolerance()
    {
        var p1 = new System.Numerics.Vector2(0, 0);
        var p2 = new System.Numerics.Vector2(10, 0);
        Assert.True(QVL.Tools.Geometry.FasterLineSegmentIntersection(p1, p2, new(5, -5), new(5, 5)));
        Assert.False(QVL.Tools.Geometry.FasterLineSegmentIntersection(p1, p2, new(0, 1), new(10, 1)));
        // The tolerance does not make parallel segments cross.
        Assert.False(QVL.Tools.Geometry.LineSegmentsIntersectionWithPrecisonControl(p1, p2, new(0, 1), new(10, 1), out _, 1));
        // Just beyond the end of p1-p2: refused exactly, accepted within the tolerance, on the line past p2.
        Assert.False(QVL.Tools.Geometry.FasterLineSegmentIntersection(p1, p2, new(10.05f, -5), new(10.05f, 5)));
        Assert.True(QVL.Tools.Geometry.LineSegmentsIntersectionWithPrecisonControl(p1, p2, new(10.05f, -5), new(10.05f, 5), out var at, 1));
        // The reported point keeps x at 10.05 and is not pulled back to p2 at 10.
        Assert.Equal(10.05f, at.X, 3);
        Assert.Equal(0, at.Y, 3);
    }
}
