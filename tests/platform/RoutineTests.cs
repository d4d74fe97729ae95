using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public System.Collections.IEnumerator HideSelfThenEnd()
        {
            yield return null;
            Node.SetActive(false);
        }
    }

    private static Host Make(TestApp t) => t.Scene.AddRoot("Host").Add(new Host());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_call_waits_its_time_once_a_frame(bool realTime)
    {
        using var t = new TestApp();
        var host = Make(t);
        var called = false;
        host.DelayedCall(2, () => called = true, realTime);

        t.Run(1.8);
        Assert.False(called);
        t.Run(0.3);
        Assert.True(called);
    }

    [Fact]
    public void A_routine_whose_step_switches_its_owner_off_just_ends()
    {
        using var t = new TestApp();
        var host = Make(t);
        host.StartRoutine(host.HideSelfThenEnd());

        t.Run(0.1);

        Assert.False(host.IsActiveAndEnabled);
        Assert.Empty(t.Errors);
    }
}
