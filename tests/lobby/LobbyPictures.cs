using System.Numerics;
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
        using var game = new Lobby(width, height);
        game.Run(0.9);
        game.SavePng(Out($"lobby-mid-{width}x{height}.png"));
        game.Run(1.4);
        game.SavePng(Out($"tour-0-{width}x{height}.png"));
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding);
        for (var step = 1; step < tour.focusEntries.Count; step++)
        {
            game.ClickAt(Centre(game, tour.nextButton!.Node));
            game.Run(1);
            game.SavePng(Out($"tour-{step}-{width}x{height}.png"));
        }
        game.ClickAt(Centre(game, tour.nextButton!.Node));
        game.Run(1);
        game.SavePng(Out($"lobby-{width}x{height}.png"));
        game.AssertNoErrors();
    }

    private static Vector2 Centre(Lobby game, Lantern.Scenes.Node n)
    {
        using var _ = game.App.Enter();
        var p = n.WorldPosition;
        return new Vector2(p.X, p.Y);
    }

    private static string Out(string name)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "out", name);
    }
}
