using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>What the running game was started with.</summary>
public static class GameContext
{
    private static readonly PerRun<GameSettings> s_settings = new(() => new GameSettings());

    public static GameSettings Settings
    {
        get => s_settings.Value;
        set => s_settings.Value = value;
    }
}
