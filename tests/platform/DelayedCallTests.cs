/*
 * Schedules a one-second call on a component, with and without `realTime`, and checks that it has
 * not run after 0.9 s but has after 1.1 s.
 */
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class DelayedCallTests
{
    private sealed class Probe : Component;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_call_waits_its_whole_delay(bool realTime)
    {
        using var t = new TestApp();
        Probe probe;
        // The scene is changed, and the call scheduled, inside `App.Enter()`.
        using (t.App.Enter())
            probe = t.Scene.AddRoot("Root").Add(new Probe());
        t.Step();
        var fired = false;
        using (t.App.Enter())
            probe.DelayedCall(1.0, () => fired = true, realTime);

        t.Run(0.9);
        Assert.False(fired);
        t.Run(0.2);
        Assert.True(fired);
    }
}
