/*
 * Takes a first visit through the whole tour and saves a picture at each stop, named after the
 * step and the window size. It uses Lobby.Enter alone, because SettleInLobby would mark the tour
 * as taken.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Xunit;

namespace Corvanthe.Tests.Lobby;

/// <summary>Writes pictures of the lobby to out/ for a look at the finish; asserts nothing about the pixels.</summary>
public sealed class LobbyPictures
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Lobby_and_its_tour(int width, int height)
    {
        using var game = Lobby.Enter(width, height);
        game.Run(0.9);
        game.SavePng(Lobby.Out($"lobby-mid-{width}x{height}.png"));
        game.Run(1.4);
        game.SavePng(Lobby.Out($"tour-0-{width}x{height}.png"));
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!;
        var steps = game.In(() => tour.focusEntries.Count);
        // Step 0 is already saved, so the loop starts at 1: five entries make four clicks here,
        // and the click after the loop goes past the last step.
        for (var step = 1; step < steps; step++)
        {
            game.Click(tour.nextButton!.Node);
            game.Run(1);
            game.SavePng(Lobby.Out($"tour-{step}-{width}x{height}.png"));
        }
        game.Click(tour.nextButton!.Node);
        game.Run(1);
        game.SavePng(Lobby.Out($"lobby-{width}x{height}.png"));
        game.AssertNoErrors();
    }
}
