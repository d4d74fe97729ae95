using Xunit;

namespace Corvanthe.Tests.Lobby;

/// <summary>Writes pictures of the lobby to out/ for a look at the finish; asserts nothing about the pixels.</summary>
public sealed class LobbyPictures
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Lobby_after_the_fly_in(int width, int height)
    {
        using var game = new Lobby(width, height);
        game.Run(0.9);
        game.SavePng(Out($"lobby-mid-{width}x{height}.png"));
        game.Run(3);
        game.SavePng(Out($"lobby-{width}x{height}.png"));
        game.AssertNoErrors();
    }

    private static string Out(string name)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "out", name);
    }
}
