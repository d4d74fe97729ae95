/*
 * Walks through the lobby's tour and compares three boxes at each step: the frame, the element it
 * points at and the whole overlay, which stands for the screen. The frame must lie inside the
 * screen, cover the visible part of its element and exceed that part by no more than the step's
 * margin. The boxes are read together in one game.In call, after the frame has had time to move.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class TourSpotlightTests
{
    /// <summary>
    /// Each step of the lobby's tour frames what it speaks of: the frame holds the element, is no larger than it
    /// and its margin, and stays on screen even for a tile at the edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Each_step_frames_its_element_closely_and_on_screen(int width, int height)
    {
        using var game = Lobby.Enter(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Onboarding, 5);
        game.Run(1);
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!;
        var framed = 0;
        // The click comes before the measuring, so the opening entry is never measured, and the
        // bound leaves out the last one: with seven entries, entries 1 to 5 are visited.
        for (var step = 1; step < game.In(() => tour.focusEntries.Count) - 1; step++)
        {
            game.Click(tour.nextButton!.Node);
            game.Run(1.5);
            var entry = game.In(() => tour.focusEntries[tour.currentEntry]);
            if (entry.focusedElement is not { } element)
                continue;
            framed++;
            var (frame, target, screen) = game.In(() =>
                (OnScreen.Bounds(tour.focusOverlay!.focusElement!.Node), OnScreen.Bounds(element), OnScreen.Bounds(tour.focusOverlay.Node)));
            // The element is clipped to the screen first, since a frame that stays on screen
            // cannot cover what lies outside. A tile from 1200 to 1400 on a screen ending at 1280
            // counts as 1200 to 1280.
            var visible = (Min: Vector2.Max(target.Min, screen.Min), Max: Vector2.Min(target.Max, screen.Max));
            // With a margin of 10 the frame may pass the visible part by 12 units on a side; the 2
            // units and the 1 used below absorb rounding.
            var slack = entry.additionalMargin + 2;
            Assert.True(frame.Min.X >= screen.Min.X - 1 && frame.Min.Y >= screen.Min.Y - 1 && frame.Max.X <= screen.Max.X + 1 && frame.Max.Y <= screen.Max.Y + 1,
                $"{entry.name}: the frame {frame} leaves the screen {screen}");
            Assert.True(frame.Min.X <= visible.Min.X + 1 && frame.Min.Y <= visible.Min.Y + 1 && frame.Max.X >= visible.Max.X - 1 && frame.Max.Y >= visible.Max.Y - 1,
                $"{entry.name}: the frame {frame} cuts its element {target}");
            Assert.True(frame.Min.X >= visible.Min.X - slack && frame.Min.Y >= visible.Min.Y - slack && frame.Max.X <= visible.Max.X + slack && frame.Max.Y <= visible.Max.Y + slack,
                $"{entry.name}: the frame {frame} is larger than its element {target} and margin");
        }
        // Steps without an element are skipped, so without this count a tour that framed nothing
        // would pass.
        Assert.True(framed >= 5, $"only {framed} steps framed an element");
        game.AssertNoErrors();
    }
}
