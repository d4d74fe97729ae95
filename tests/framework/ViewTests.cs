/*
 * Tests CameraFader on a stretched node: a fade must report its end once, a replaced fade must not
 * report, and the target colour must survive a fade out.
 */
using Brisquel.RaRudozaded;
using QVL.Rendering;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ViewTests
{
    [Fact]
    public void A_colour_fade_reports_each_finished_transition_once_and_keeps_its_colour_going_out()
    {
        using var t = new GameRig();
        var node = t.Screen(CorvantheScreenEnum.Debug).Node.AddChild("Fade").Stretch();
        var fader = node.Add(new CameraFader());
        var finished = 0;
        fader.OnTransitionFinished += () => finished++;

        // A zero duration finishes inside the call. The alpha of 77 is not kept: the target
        // becomes opaque red.
        fader.ShowCameraColorEffect(0, new SKColor(255, 0, 0, 77));
        Assert.Equal(1, finished);
        Assert.Equal(1, fader.fadingRatio);
        Assert.Equal(new SKColor(255, 0, 0, 255), fader.targetColor);

        // A second fade replaces the first: only it reports.
        fader.HideCameraColorEffect(0.4f, SKColors.Blue);
        t.Run(0.2);
        // Interrupts the hide halfway through its 0.4 seconds. The null colour leaves the target
        // alone, and it is still red, so the hide's blue was never taken.
        fader.ChangeCameraColor(0.5f, 0.4f, null);
        t.Run(1);
        Assert.Equal(2, finished);
        Assert.Equal(0.5f, fader.fadingRatio, 3);
        Assert.Equal(new SKColor(255, 0, 0, 255), fader.targetColor);
        t.AssertNoErrors();
    }
}
