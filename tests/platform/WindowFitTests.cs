/*
 * Checks the opening size computed from usable screen and frame: 1280 x 720 where it fits,
 * otherwise a smaller 16:9 size, with 800 x 450 as the floor.
 */
using Lantern;
using Xunit;

namespace Corvanthe.Tests.Platform;

public sealed class WindowFitTests
{
    /// <summary>
    /// With 690 usable rows and a 24 row frame, 666 remain, and 666 * 16 / 9 gives 1184.
    /// </summary>
    [Theory]
    [InlineData("a large screen", 1920, 1050, 0, 30, 1280, 720)]
    [InlineData("a 1024 x 768 screen with a title bar", 1024, 768, 2, 24, 1022, 574)]
    [InlineData("a 1280 x 720 screen with a title bar and a panel", 1280, 690, 2, 24, 1184, 666)]
    [InlineData("a screen smaller than the least size", 640, 480, 0, 0, 800, 450)]
    [InlineData("no display size known", 0, 0, 0, 0, 1280, 720)]
    public void The_window_opens_whole_in_the_usable_area_at_sixteen_by_nine(string what, int usableW, int usableH, int frameW, int frameH, int width, int height)
    {
        var size = WindowFit.Opening(usableW, usableH, frameW, frameH);
        Assert.True((width, height) == size, $"{what}: {size}");
        // Skipped when even 800 x 450 plus its frame is too large, because the floor then
        // overflows the screen.
        if (usableW >= 800 + frameW && usableH >= 450 + frameH)
            Assert.True(size.Width + frameW <= usableW && size.Height + frameH <= usableH, $"{what}: {size} does not fit");
    }
}
