using Brisquel.RaRudozaded;
using Corvanthe.Server.Hosting;
using Lantern;

namespace Corvanthe.Desktop;

/// <summary>
/// Starts the game in the app, and the local server it talks to unless the settings name a remote one. The server
/// is started as soon as the program runs, beside the opening of the window, so that neither waits for the other.
/// </summary>
public sealed class GameLauncher : IDisposable
{
    private readonly CommandLine m_options;
    private readonly ServiceSettings m_services;
    private readonly Task<LocalServer>? m_server;
    private readonly Uri? m_remote;

    private GameLauncher(CommandLine options, ServiceSettings services, Uri? remote, Task<LocalServer>? server)
    {
        m_options = options;
        m_services = services;
        m_remote = remote;
        m_server = server;
    }

    /// <summary>Reads where the services are and, for the embedded server, starts it in the background.</summary>
    public static GameLauncher Prepare(CommandLine options, Log log)
    {
        var services = ServiceSettings.Load(options.DataDirectory, Environment.GetEnvironmentVariable, log);
        if (services.IsRemote && ServiceSettings.ParseUrl(services.ServerUrl) is { } remote)
        {
            log.Info("Game server: " + remote);
            return new GameLauncher(options, services, remote, null);
        }
        if (services.IsRemote)
            log.Warning("The game server address is not a web address; the embedded server is used.");
        var server = Task.Run(() => LocalServer.StartAsync(new ServerOptions { DataDirectory = Path.Combine(options.DataDirectory, "server") }));
        return new GameLauncher(options, services, null, server);
    }

    /// <summary>Installs the game; with the embedded server, once it listens.</summary>
    public void Start(App app, Log log)
    {
        GameSettings settings;
        if (m_server is null)
        {
            settings = new GameSettings
            {
                ServerUrl = m_remote,
                ApiKey = m_services.ApiKey ?? "",
                AnalyticsUrl = ServiceSettings.ParseUrl(m_services.AnalyticsUrl),
                AnnouncementsUrl = ServiceSettings.ParseUrl(m_services.AnnouncementsUrl),
                AnnouncementsUser = m_services.AnnouncementsUser ?? "",
                AnnouncementsPassword = m_services.AnnouncementsPassword ?? "",
                AccountPageUrl = ServiceSettings.ParseUrl(m_services.AccountUrl) ?? new Uri(m_remote!, "account"),
                ConnectivityUrl = ServiceSettings.ParseUrl(m_services.ConnectivityUrl) ?? new Uri(m_remote!, "ping"),
                DebugScreens = m_options.DebugScreens,
                StoreUrl = m_services.StoreUrl,
            };
        }
        else
        {
            var server = m_server.GetAwaiter().GetResult();
            log.Info("Embedded game server on " + server.BaseUrl);
            settings = SettingsFor(server, ServiceSettings.ParseUrl(m_services.ConnectivityUrl), m_options.DebugScreens, m_services.StoreUrl);
        }
        using (app.Enter())
            CorvantheGame.Install(app, settings);
    }

    /// <summary>The game's settings for an embedded server: its addresses, key and announcements account.</summary>
    public static GameSettings SettingsFor(LocalServer server, Uri? connectivity = null, bool debugScreens = false, string? storeUrl = null) => new()
    {
        ServerUrl = server.BaseUrl,
        ApiKey = server.ApiKey,
        AnalyticsUrl = server.AnalyticsUrl,
        AnnouncementsUrl = server.AnnouncementsUrl,
        AnnouncementsUser = server.AnnouncementsUser,
        AnnouncementsPassword = server.AnnouncementsPassword,
        AccountPageUrl = server.AccountPageUrl,
        ConnectivityUrl = connectivity ?? server.PingUrl,
        DebugScreens = debugScreens,
        StoreUrl = storeUrl,
    };

    public void Dispose()
    {
        if (m_server is { IsCompletedSuccessfully: true } started)
            started.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
