/*
 * Tests a screen animation driven by an animator's state machine instead of by code. Machine
 * builds the controller, the test puts it on a node beside a ScreenAnimationWithAnimator, calls
 * Init, then shows and hides while stepping time. What matters is that each Show or Hide reports
 * its end exactly once, even when a hide interrupts a show.
 */
using Brisquel.RaRudozaded;
using Lantern.Animation;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ScreenAnimatorTests
{
    /// <summary>The state machine a screen animation expects: rest states, motion states and the two triggers.</summary>
    private static AnimatorController Machine()
    {
        // The cycle is Hidden, Show, Shown, Hide and back. Triggers start the two half-second
        // motions, and exit time 1 leaves each when its clip has played through; only those motion
        // states carry the behaviour.
        var c = new AnimatorController().AddTrigger("Show").AddTrigger("Hide").AddFloat("Speed");
        var hidden = c.AddState("Hidden").WithTag("Hidden");
        var show = c.AddState("Show", new AnimationClip("show", 0.5f)).WithTag("Show").AddBehaviour<ScreenAnimationStateMachine>();
        var shown = c.AddState("Shown").WithTag("Shown");
        var hide = c.AddState("Hide", new AnimationClip("hide", 0.5f)).WithTag("Hide").AddBehaviour<ScreenAnimationStateMachine>();
        hidden.AddTransition(show).When("Show");
        show.AddTransition(shown).AfterExitTime(1);
        shown.AddTransition(hide).When("Hide");
        hide.AddTransition(hidden).AfterExitTime(1);
        c.DefaultState = hidden;
        return c;
    }

    [Fact]
    public void A_machine_driven_animation_reports_each_end_once_including_a_show_cut_short()
    {
        using var t = new GameRig();
        var node = t.Screen(CorvantheScreenEnum.Debug).Node.AddChild("Animated");
        var animator = node.Add(new Animator { Controller = Machine(), KeepStateOnDisable = true });
        var animation = node.Add(new ScreenAnimationWithAnimator { m_animator = animator, m_delay = 0.3f });
        animation.Init();
        var log = new List<string>();

        animation.Show(() => log.Add("shown"));
        // With a delay of 0.3 and a clip of 0.5 seconds, the machine is still Hidden at 0.12, in
        // Show at 0.52, and finished by 1.12.
        t.Run(0.12);
        Assert.Equal("Hidden", animator.GetCurrentStateInfo().Name);
        t.Run(0.4);
        Assert.Equal("Show", animator.GetCurrentStateInfo().Name);
        Assert.Empty(log);
        t.Run(0.6);
        Assert.Equal(["shown"], log);
        Assert.Equal(1f, animator.GetFloat("Speed"));

        animation.Show(() => log.Add("shown at once"));
        // No frame passes between the call and this check: a show that is already complete reports
        // inside the call.
        Assert.Equal("shown at once", log[^1]);
        animation.Hide(() => log.Add($"hidden, active {node.ActiveSelf}"));
        t.Run(1);
        Assert.Equal("hidden, active False", log[^1]);

        // Hidden while the delayed show waits: the show is reported first, then the hide, at once.
        log.Clear();
        animation.Show(() => log.Add("shown"));
        t.Frame();
        animation.Hide(() => log.Add("hidden"));
        Assert.Equal(["shown", "hidden"], log);
        // Runs past the cancelled delay to prove that neither callback fires a second time.
        t.Run(1);
        Assert.Equal(["shown", "hidden"], log);
        t.AssertNoErrors();
    }
}
