/*
 * Checks particle emission, motion, lifetime, pooling and drawing. `Make` applies a test's
 * settings to a system, adds it to a node and starts it; tests then advance it with `Run`, `Step`
 * or direct `Simulate` calls. Random choices follow the seed given to `TestApp`, so `Trace` can
 * compare two whole runs position by position.
 */
using System.Numerics;
using Lantern.Particles;
using Lantern.Rendering;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class ParticleTests
{
    private static ParticleSystem Make(TestApp t, Action<ParticleSystem> setup)
    {
        var node = TestApp.Box(t.Canvas(), "fx", 960, 540, 200, 200);
        // Automatic play is off so that `Play` below is the one start, after the system is
        // configured and on its node.
        var ps = new ParticleSystem { PlayOnEnable = false };
        setup(ps);
        node.Add(ps);
        ps.Play();
        return ps;
    }

    /// <summary>
    /// Returns final positions of a run: a burst of 20 plus 10 per second for one second makes 30.
    /// A lifetime of 5 s means none has died by then, and without looping the emission has ended.
    /// </summary>
    private static List<Vector2> Trace(int seed)
    {
        using var t = new TestApp(seed);
        var ps = Make(t, p =>
        {
            p.Looping = false;
            p.Duration = 1;
            p.RateOverTime = 10;
            p.Bursts.Add(new Burst(0, 20));
            p.StartLifetime = 5;
            p.Spread = 360;
            p.StartSpeed = new MinMax(50, 150);
        });
        t.Run(1);
        Assert.Equal(30, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        return Enumerable.Range(0, ps.ParticleCount).Select(i => ps.GetParticle(i).Position).ToList();
    }

    [Fact]
    public void Bursts_and_rate_emit_the_expected_count_the_same_way_for_a_seed()
    {
        Assert.Equal(Trace(5), Trace(5));
        Assert.NotEqual(Trace(5), Trace(6));
    }

    [Fact]
    public void Particles_fall_with_gravity_die_with_age_and_the_finished_system_goes()
    {
        using var t = new TestApp();
        var ps = Make(t, p =>
        {
            p.Looping = false;
            p.RateOverTime = 0;
            p.Bursts.Add(new Burst(0, 3));
            p.StartSpeed = 0;
            p.StartLifetime = 1;
            p.Gravity = new Vector2(0, -100);
            p.SizeOverLifetime = u => 1 - u;
            p.StopAction = StopAction.Destroy;
        });
        // Kept in a local because the last assertion looks at the node after the system has
        // destroyed it.
        var node = ps.Node;
        t.Run(0.5, 0.05);
        var (pos, size, _) = ps.GetParticle(0);
        // The exact fall is 100 × 0.5² / 2 = 12.5. Updating speed before position in ten steps of
        // 0.05 would give 13.75, so the range leaves room for stepping error.
        Assert.InRange(pos.Y, -15, -12.5f); // a fall of g t² / 2, stepped
        // At half its life the size curve gives 1 - 0.5, half the starting size.
        Assert.Equal(10, size, 0);
        // Brings the total to 1.1 s, past the one-second lifetime, so the system is empty and its
        // stop action has run.
        t.Run(0.6, 0.05);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(node.Destroyed);
    }

    [Fact]
    public void The_pool_caps_the_count_and_simulating_allocates_nothing()
    {
        using var t = new TestApp();
        var ps = Make(t, p =>
        {
            p.MaxParticles = 64;
            p.RateOverTime = 500;
            p.StartLifetime = new MinMax(0.05f, 0.3f);
            // Asks for far more than the pool of 64 can hold; the excess must be dropped, not grow
            // the pool.
            p.Bursts.Add(new Burst(0, 1000));
        });
        t.Step();
        Assert.Equal(64, ps.ParticleCount);
        // Fifty steps are about 0.83 s, longer than the longest lifetime of 0.3 s, so the first
        // particles have died and one-time allocations are over before counting begins.
        for (var i = 0; i < 50; i++)
            ps.Simulate(1 / 60f);
        // Counts bytes allocated by this thread alone, so other threads cannot disturb the result.
        // The 300 steps between the two readings must add none.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            ps.Simulate(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Particles_are_drawn_where_they_are_in_their_colour()
    {
        using var t = new TestApp();
        t.App.Screen.Resize(960, 540);
        var ps = Make(t, p =>
        {
            p.RateOverTime = 0;
            p.Bursts.Add(new Burst(0, 1));
            p.StartSpeed = 0;
            p.StartSize = 40;
            p.StartLifetime = 10;
            p.StartColor = new SKColor(255, 0, 0);
        });
        // Moved after `Play` but before the first frame; the particle must appear at the node's
        // new place.
        ps.Node.AnchoredPosition = new Vector2(400, 300);
        t.Step();
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        surface.Canvas.Clear(SKColors.Black);
        Renderer.Draw(t.App, surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        // The canvas point (400, 300) is pixel (200, 540 - 150) at half scale.
        var at = pixels.GetPixelColor(200, 390);
        Assert.True(at.Red > 150 && at.Green < 50, $"centre {at}");
        // At half scale the 40-unit particle is 20 pixels wide, so 60 pixels from its centre the
        // background must be untouched.
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(260, 390));
    }
}
