/*
 * Plays a first visit to the roulette through the whole running game, with pointer moves and
 * clicks, and judges the tutorial by what reaches the screen. The test follows one path: past the
 * opening step, a chip dragged to the number the tutorial names, the launch, then the full round.
 * It depends on that order, since the focus frame is measured while the chip is still held, and
 * the veil only once the wheel turns. State inside the game is read through game.In.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Roulette;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Roulette;

/// <summary>What the first visit's tutorial shows over the table: the number it names, and the spin it waits for.</summary>
public class RouletteTutorialViewTests
{
    [Fact]
    public void The_tutorial_frames_the_seventeen_and_the_first_round_stays_in_full_view()
    {
        using var game = RouletteGameTests.OpenTable();
        var round = game.In(() => RouletteController.Instance!);
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.TutorialRoulette)!;
        game.Run(1.5);
        game.ClickButton("Suivant");
        game.Run(1);

        // A chip taken from the rack: the tutorial points at the 17.
        var hud = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<RouletteHud>()).First(h => h is not null)!);
        var from = Lobby.Lobby.Centre(game, game.In(() => hud.Node.Descendants().First(n => n.Name == "Rack0")));
        var seventeen = game.In(() => round.AllBetZones.First(z => z.BetType == RouletteBetType.StraightUp && z.BetLocation == RouletteTour.TutorialNumber));
        game.PointerMove(from);
        game.PointerDown(from);
        game.Frame();
        game.PointerMove(from + new Vector2(0, 60));
        game.Run(1);
        Assert.Equal("Case", game.In(() => tour.focusEntries[tour.currentEntry].name));
        // The zone's canvas point is worked out again on each frame, so the held chip stays over
        // the 17 even if the view moves during the drag.
        for (var i = 0; i < 30; i++)
        {
            game.PointerMove(RouletteGameTests.CanvasPointOf(game, seventeen));
            game.Frame();
        }
        var (frame, screen) = game.In(() => (OnScreen.Bounds(tour.focusOverlay!.focusElement!.Node), OnScreen.Bounds(tour.focusOverlay.Node)));
        var at = RouletteGameTests.CanvasPointOf(game, seventeen);
        Assert.True(at.X > frame.Min.X && at.X < frame.Max.X && at.Y > frame.Min.Y && at.Y < frame.Max.Y, $"the 17 at {at} lies outside its frame {frame}");
        // The frame must take less than a quarter of the overlay's width: on an overlay 1280 wide,
        // under 320.
        Assert.True(frame.Max.X - frame.Min.X < 0.25f * (screen.Max.X - screen.Min.X), $"the frame {frame} is far larger than a number");
        Assert.True(frame.Min.X >= screen.Min.X - 1 && frame.Max.X <= screen.Max.X + 1 && frame.Min.Y >= screen.Min.Y - 1 && frame.Max.Y <= screen.Max.Y + 1, $"the frame {frame} leaves the screen");
        game.PointerUp(at);
        game.Run(1);
        Assert.Equal(10, game.In(() => seventeen.TotalBetValue));

        // Launched: while the ball runs, the table is not left under the veil.
        game.ClickNode(game.In(() => hud.Node.Descendants().First(n => n.Name == "Play")));
        game.Within(() => game.RunUntil(() => game.In(() => round.State == RouletteRoundState.CylinderRotation), 20, "the spin"));
        game.Run(1.5);
        var veil = game.In(() => tour.Node.FindChild("Focus")!.GetComponent<CanvasGroup>()!.Alpha);
        // Either outcome passes: the tutorial screen is gone, or its Focus group has faded to
        // almost nothing.
        Assert.True(!game.IsShown(CorvantheScreenEnum.TutorialRoulette) || veil < 0.05f, $"the spin runs under a veil of {veil}");
        // To the end of the round, the win and the cut to its results included, the table stays in view.
        var darkest = double.MaxValue;
        var when = RouletteRoundState.CylinderRotation;
        // The state is checked on each frame, but brightness is measured on even ones only. The
        // darkest sample keeps its state, so a failure names the moment of the round.
        for (var f = 0; f < 1500 && game.In(() => round.State) != RouletteRoundState.PlayerPlaceBets; f++)
        {
            game.Frame();
            if (f % 2 != 0)
                continue;
            var light = OnScreen.Brightness(game);
            if (light < darkest)
                (darkest, when) = (light, game.In(() => round.State));
        }
        Assert.True(darkest > 18, $"a frame of brightness {darkest:0.0} in {when}");
        game.AssertNoErrors();
    }
}
