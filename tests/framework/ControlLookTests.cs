/*
 * Builds the control gallery on the debug screen, puts its controls into different states through
 * pointer input and saves two pictures per window size. The pictures are not compared with
 * anything; the assertions cover only the drop-down's list, value and caption, and that no
 * unexpected error was logged.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Xunit;

namespace Corvanthe.Tests.Framework;

/// <summary>Pictures of the themed controls in each state, on an ivory card over the night, for the eye.</summary>
public class ControlLookTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_controls_in_each_state_are_pictured(int width, int height)
    {
        using var t = new GameRig(width, height);
        var dir = Path.Combine(PopUpLookTests.OutDir(), $"{width}x{height}");
        var gallery = ControlGallery.Build(t.Screen(CorvantheScreenEnum.Debug).Node);
        var primary = gallery.Primary;
        var name = gallery.Name;
        var casino = gallery.Casino;
        t.Frames(3);

        t.PointerMove(t.CentreOf(primary.Node));
        t.PointerDown(t.CentreOf(primary.Node));
        t.Frame();
        // The pointer is still held on the button, so one picture shows it pressed together with
        // an active input field.
        name.ActivateInputField();
        t.Frame();
        t.SavePng(Path.Combine(dir, "controls.png"));
        // Let go before the drop-down is clicked, or that click would begin with the pointer
        // already down.
        t.PointerUp(t.CentreOf(primary.Node));
        t.Frame();

        t.Click(casino.Node);
        t.Run(0.3);
        Assert.NotNull(casino.List);
        Assert.Equal(["Item 0: Corvanthe Riviera", "Item 1: Corvanthe Monte-Carlo", "Item 2: Corvanthe Biarritz", "Item 3: Corvanthe Deauville"], casino.Items.Select(i => i.Node.Name));
        t.SavePng(Path.Combine(dir, "dropdown-open.png"));
        t.Click(casino.Items[2].Node);
        t.Run(0.3);
        Assert.Equal(2, casino.value);
        Assert.Null(casino.List);
        Assert.Equal("Corvanthe Biarritz", casino.m_CaptionText!.Text);
        t.AssertNoErrors();
    }
}
