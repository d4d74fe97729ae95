/*
 * Checks how a CoinShower emits, flies, lands and recycles its icons, and how a HelpBox turns its
 * pages. The shower tests build their settings with Options and call ManualFixedUpdate through
 * Step, so the number of updates is exact and does not hang on frame timing. Landed icons go to a
 * static pool that showers share, which the first test follows across two showers.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Tests.Platform;
using Lantern.Rendering;
using Lantern.Scenes;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class CoinShowerTests
{
    /// <summary>
    /// A blank 8 by 8 image is enough, since the tests look at positions and counts and not at
    /// pixels.
    /// </summary>
    private static Picture Icon() => Picture.FromImage("icon", SKImage.Create(new SKImageInfo(8, 8)));

    private static CoinShowerOptions Options(Vector3 from, Vector3 to, int max = 5, float duration = 0.3f, int rate = 100) =>
        new(from, to, GameCurrency.Coins, Icon(), max, duration, rate, 1000, 0, 0, 1, 0, 0);

    private static void Step(CoinShower shower, int steps)
    {
        for (var i = 0; i < steps; i++)
            shower.ManualFixedUpdate();
    }

    [Fact]
    public void EmissionStopsAtItsIconCountAndIconsLandWhereTheyAreSent()
    {
        using var t = new TestApp();
        var parent = t.Canvas();
        var shower = CoinShower.Show(Options(new Vector3(100, 100, 0), new Vector3(700, 900, 0)), parent, -1);
        var deaths = 0;
        var firsts = 0;
        // Both handlers are attached before the first step, so every landing is counted.
        shower.OnParticleDeath += _ => deaths++;
        shower.OnFirstParticleDeath += _ => firsts++;

        // The flight is 1000 units long (600 across, 800 up), and 80 steps are enough for all five
        // icons to leave and land.
        Step(shower, 80);
        Assert.Equal(5, shower.totalEmittedParticleCount);
        Assert.Equal((5, 1), (deaths, firsts));
        Assert.Empty(shower.particles);
        Assert.Equal(5, CoinShower.pooledParticles.Count);
        Assert.False(CoinShower.poolRoot!.ActiveSelf);

        // A second shower takes its icons from the pool; a flight of no length lands at the next step.
        var still = CoinShower.Show(Options(new Vector3(50, 50, 0), new Vector3(50, 50, 0), max: 3, duration: 0), parent, -1);
        var stillFirsts = 0;
        still.OnFirstParticleDeath += _ => stillFirsts++;
        // Asks for one icon more than max allows, so only 3 appear. They come out of the 5 in the
        // pool, which leaves 2, and landing brings it back to 5.
        still.EmitParticles(4);
        Assert.Equal(3, still.particles.Count);
        Assert.Equal(2, CoinShower.pooledParticles.Count);
        Assert.All(still.particles, p => Assert.Equal(0f, p.duration));
        Step(still, 1);
        Assert.Empty(still.particles);
        Assert.Equal(1, stillFirsts);
        Assert.Equal(5, CoinShower.pooledParticles.Count);
    }

    [Fact]
    public void IconsFlyStraightFromTheShowersOwnPlaceWhenNoStartIsGiven()
    {
        using var t = new TestApp();
        var parent = t.Canvas();
        var spot = TestApp.Box(parent, "Spot", 400, 300, 10, 10);
        // With from null the start has to come from the parent, whose place is (400, 300).
        var options = Options(default, new Vector3(400, 900, 0), max: 1) with { from = null };
        var shower = CoinShower.Show(options, spot, -1);
        Step(shower, 1);
        var p = Assert.Single(shower.particles);
        Assert.Equal(new Vector3(400, 300, 0), p.from);
        // The flight takes 0.6 although the duration option is 0.3, so that option is not simply
        // the flight time.
        Assert.Equal(0.6f, p.duration, 3);
        Step(shower, 15);
        var at = p.transform.LocalToRoot(Vector2.Zero);
        Assert.Equal(400, at.X, 2);
        // After 16 steps in all, the icon should be 45 to 60 percent of the way up the 600 units,
        // so between 570 and 660, with X unchanged.
        Assert.InRange(at.Y, 300 + 600 * 0.45f, 300 + 600 * 0.6f);
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(99, 3)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheShowerTakesItsPlaceAmongTheParentsChildren(int childIndex, int expected)
    {
        using var t = new TestApp();
        var parent = t.Canvas();
        for (var i = 0; i < 3; i++)
            parent.AddChild("Child" + i);
        // Three children already hold places 0 to 2. Both -1 and 99 fall outside them and put the
        // shower last, at 3, while 0 and 1 are taken as given and push the others back.
        var shower = CoinShower.Show(Options(default, default), parent, childIndex);
        Assert.Equal(expected, shower.Node.SiblingIndex);
        Assert.Equal(Vector3.Zero, shower.Node.LocalPosition);
        Assert.StartsWith("[CoinShower ", shower.Node.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void AHelpBoxPagesWithinItsPages()
    {
        using var t = new TestApp();
        var panel = t.Canvas().AddChild("Help");
        var box = panel.Add(new HelpBox
        {
            titleText = panel.AddChild("Title").Add(new Lantern.UI.Label()),
            pages = [panel.AddChild("Règles"), panel.AddChild("Gains"), panel.AddChild("Bonus")],
            previousPageArrow = panel.AddChild("Previous"),
            nextPageArrow = panel.AddChild("Next"),
        });
        box.Init();
        Assert.False(panel.ActiveSelf);
        box.OpenHelp();
        Assert.True(panel.ActiveSelf);
        // The title is the name of the page's node, and the arrow that would lead past the first
        // page is hidden.
        Assert.Equal(("Règles", false, true), (box.titleText!.Text, box.previousPageArrow!.ActiveSelf, box.nextPageArrow!.ActiveSelf));
        box.CALLBACK_BUTTON_OnClickNext();
        box.CALLBACK_BUTTON_OnClickNext();
        Assert.True(box.IsLastPage);
        Assert.Equal(("Bonus", true, false), (box.titleText.Text, box.previousPageArrow.ActiveSelf, box.nextPageArrow.ActiveSelf));
        // One click too many on the last of three pages must leave the index at 2, not wrap round
        // or run past the end.
        box.CALLBACK_BUTTON_OnClickNext();
        Assert.Equal(2, box.m_pageIndex);
        Assert.Equal([false, false, true], box.pages.Select(p => p.ActiveSelf));
        box.CALLBACK_BUTTON_OnCloseHelp();
        Assert.False(panel.ActiveSelf);
    }
}
