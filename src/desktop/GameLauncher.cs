using Brisquel.RaRudozaded;
using Corvanthe.Server.Hosting;
using Lantern;

namespace Corvanthe.Desktop;

/// <summary>Starts the game in the app, and the local server it talks to unless the settings name a remote one.</summary>
internal static class GameLauncher
{
    public static IDisposable Start(App app, CommandLine options, Log log)
    {
        var services = ServiceSettings.Load(options.DataDirectory, Environment.GetEnvironmentVariable, log);
        LocalServer? server = null;
        GameSettings settings;
        if (services.IsRemote && ServiceSettings.ParseUrl(services.ServerUrl) is { } remote)
        {
            log.Info("Game server: " + remote);
            settings = new GameSettings
            {
                ServerUrl = remote,
                ApiKey = services.ApiKey ?? "",
                AnalyticsUrl = ServiceSettings.ParseUrl(services.AnalyticsUrl),
                AnnouncementsUrl = ServiceSettings.ParseUrl(services.AnnouncementsUrl),
                AnnouncementsUser = services.AnnouncementsUser ?? "",
                AnnouncementsPassword = services.AnnouncementsPassword ?? "",
                ConnectivityUrl = ServiceSettings.ParseUrl(services.ConnectivityUrl) ?? new Uri(remote, "ping"),
                DebugScreens = options.DebugScreens,
            };
        }
        else
        {
            if (services.IsRemote)
                log.Warning("The game server address is not a web address; the embedded server is used.");
            server = LocalServer.StartAsync(new ServerOptions { DataDirectory = Path.Combine(options.DataDirectory, "server") })
                .GetAwaiter().GetResult();
            log.Info("Embedded game server on " + server.BaseUrl);
            settings = new GameSettings
            {
                ServerUrl = server.BaseUrl,
                ApiKey = server.ApiKey,
                AnalyticsUrl = server.AnalyticsUrl,
                AnnouncementsUrl = server.AnnouncementsUrl,
                AnnouncementsUser = server.AnnouncementsUser,
                AnnouncementsPassword = server.AnnouncementsPassword,
                ConnectivityUrl = ServiceSettings.ParseUrl(services.ConnectivityUrl) ?? server.PingUrl,
                DebugScreens = options.DebugScreens,
            };
        }
        using (app.Enter())
            CorvantheGame.Install(app, settings);
        return new Running(server);
    }

    private sealed class Running(LocalServer? server) : IDisposable
    {
        public void Dispose() => server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
