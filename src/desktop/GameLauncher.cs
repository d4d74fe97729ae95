using Lantern;

namespace Corvanthe.Desktop;

/// <summary>Starts the game in the app, and the local server it talks to unless the settings name a remote one.</summary>
internal static class GameLauncher
{
    public static IDisposable Start(App app, CommandLine options, Log log)
    {
        using var _ = app.Enter();
        Brisquel.RaRudozaded.CorvantheGame.Install(app, new Brisquel.RaRudozaded.GameSettings { DebugScreens = options.DebugScreens });
        return new Nothing();
    }

    private sealed class Nothing : IDisposable
    {
        public void Dispose() { }
    }
}
