/*
 * Checks the timing of screen transitions at two levels: the screen manager, whose input gate must
 * reopen after each kind of interruption, and a single ScreenMotion on a bare node. The tests step
 * one frame to stop inside a motion, interrupt it, then settle and look at the gate, the stack and
 * the callback counts. An end reported twice or not at all would upset those counts.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Tools;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ScreenMotionTests
{
    [Fact]
    public void The_input_gate_closes_during_an_entrance_and_reopens_however_the_motion_ends()
    {
        using var t = new GameRig();
        PopUpTools.ShowRetryPopUp(null, null, false);
        // One frame is enough to start the entrance without finishing it, and the interruptions
        // below rely on that.
        t.Frame();
        Assert.False(t.Screens.Interactable);
        t.Settle();
        Assert.True(t.Screens.Interactable);

        // Hidden while still coming in: the entrance reports its end first, then the exit.
        t.Screens.HideScreen(CorvantheScreenEnum.PopUpRetry);
        t.Settle();
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Frame();
        t.Screens.HideScreen(CorvantheScreenEnum.PopUpRetry);
        // The entrance has been cut short, but the exit is now running, so the gate stays closed
        // until it ends.
        Assert.False(t.Screens.Interactable);
        t.Settle();
        Assert.True(t.Screens.Interactable);
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpRetry));
        // An entrance whose end was never counted would leave this above zero.
        Assert.Equal(0, t.Screens.TransitionShowPendingCount);

        // A hide-all during an entrance leaves the gate open too.
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Frame();
        t.Screens.HideAll(null);
        t.Settle();
        Assert.True(t.Screens.Interactable);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_screen_shown_again_during_a_hide_all_still_lets_the_hide_all_end()
    {
        using var t = new GameRig();
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Settle();
        var ended = 0;
        t.Screens.HideAll(() => ended++);
        // Lets the exit begin, so the next show reverses a screen the hide-all is still waiting
        // for.
        t.Frame();
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Settle();

        // A counter rather than a flag, so that a second report fails as well.
        Assert.Equal(1, ended);
        Assert.False(t.Screens.isHidingAllScreens);
        Assert.True(t.Screens.Interactable);
        Assert.True(t.Shown(CorvantheScreenEnum.PopUpRetry));
        t.AssertNoErrors();
    }

    [Fact]
    public void Each_motion_reports_once_and_lands_exactly_at_rest_or_off()
    {
        using var t = new GameRig();
        var node = new Lantern.Scenes.Node("Moving");
        t.Screen(CorvantheScreenEnum.Debug).Node.Add(node);
        node.SizeDelta = new System.Numerics.Vector2(200, 100);
        // The resting place is set before Init and is deliberately not zero; the motion has to
        // return to exactly (30, 40).
        node.AnchoredPosition = new System.Numerics.Vector2(30, 40);
        var motion = node.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.TranslationFromLeft, m_delay = 0.3f });
        motion.Init();
        var shows = 0;
        var hides = 0;
        motion.Show(() => shows++);
        // Still inside the 0.3 second delay: nothing is reported, yet the node has already been
        // moved away from rest.
        t.Run(0.2);
        Assert.Equal(0, shows);
        Assert.NotEqual(new System.Numerics.Vector2(30, 40), node.AnchoredPosition);
        t.Run(1);
        Assert.Equal(1, shows);
        Assert.Equal(new System.Numerics.Vector2(30, 40), node.AnchoredPosition);

        // Already at rest: a show completes at once and starts nothing.
        motion.Show(() => shows++);
        Assert.Equal(2, shows);

        // Hidden during a delayed show: the show is reported, then the hide; both once.
        motion.Hide(() => hides++);
        t.Run(1);
        motion.Show(() => shows++);
        t.Frame();
        motion.Hide(() => hides++);
        Assert.Equal(3, shows);
        t.Run(1);
        Assert.Equal(2, hides);
        Assert.False(node.ActiveSelf);
        // The node is already off, so this hide reports within the call and takes the count from 2
        // to 3 without a frame.
        motion.Hide(() => hides++);
        Assert.Equal(3, hides);
        // Time enough for the interrupted show to fire late; the count must stay at 3.
        t.Run(1);
        Assert.Equal(3, shows);
        t.AssertNoErrors();
    }
}
