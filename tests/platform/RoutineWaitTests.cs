/*
 * Checks a two-second delayed call with either value of the real-time flag: not made after 1.8
 * seconds of frames, made once 2.1 seconds have gone by.
 */
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RoutineWaitTests
{
    private sealed class Host : Component;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_call_waits_its_time_once_a_frame(bool realTime)
    {
        using var t = new TestApp();
        var host = t.Scene.AddRoot("Host").Add(new Host());
        var called = false;
        host.DelayedCall(2, () => called = true, realTime);

        t.Run(1.8);
        Assert.False(called);
        t.Run(0.3);
        Assert.True(called);
    }
}
