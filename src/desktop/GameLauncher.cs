using Brisquel.RaRudozaded;
using Corvanthe.Server.Hosting;
using Lantern;

namespace Corvanthe.Desktop;

/// <summary>
/// Starts the game in the app, and the local server it talks to unless the settings name a remote one. The server
/// starts in the background as soon as the program runs, and neither the window nor the game waits for it: its
/// address and keys are known before it listens, and requests made before then wait for it (<see cref="ServerGate"/>).
/// </summary>
public sealed class GameLauncher : IDisposable
{
    private readonly CommandLine m_options;
    private readonly ServiceSettings m_services;
    private readonly Task<EmbeddedAddress>? m_address;
    private readonly Task<LocalServer>? m_server;
    private readonly Uri? m_remote;

    private GameLauncher(CommandLine options, ServiceSettings services, Uri? remote, Task<EmbeddedAddress>? address, Task<LocalServer>? server)
    {
        m_options = options;
        m_services = services;
        m_remote = remote;
        m_address = address;
        m_server = server;
    }

    /// <summary>Reads where the services are and, for the embedded server, starts it in the background.</summary>
    public static GameLauncher Prepare(CommandLine options, Log log)
    {
        var services = ServiceSettings.Load(options.DataDirectory, Environment.GetEnvironmentVariable, log);
        if (services.IsRemote && ServiceSettings.ParseUrl(services.ServerUrl) is { } remote)
        {
            log.Info("Game server: " + remote);
            return new GameLauncher(options, services, remote, null, null);
        }
        if (services.IsRemote)
            log.Warning("The game server address is not a web address; the embedded server is used.");
        var data = Path.Combine(options.DataDirectory, "server");
        var address = Task.Run(() => new EmbeddedAddress(LocalServer.KeysFor(data), ServerGate.FreeLoopbackPort()));
        var server = address.ContinueWith(a => ServerGate.Start(data, a.Result.Port, log), TaskScheduler.Default).Unwrap();
        server.ContinueWith(t => log.Error("The embedded game server did not start: " + t.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return new GameLauncher(options, services, null, address, server);
    }

    /// <summary>
    /// The handler the game's requests go through: with the embedded server, one that holds each request until the
    /// server listens.
    /// </summary>
    public HttpMessageHandler Handler(HttpMessageHandler network) =>
        m_server is null ? network : new ServerGate(network, m_server, ServerGate.Loopback(m_address!.GetAwaiter().GetResult().Port));

    /// <summary>Installs the game; with the embedded server, without waiting for it to listen.</summary>
    public void Start(App app, Log log)
    {
        GameSettings settings;
        if (m_address is null)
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
            var address = m_address.GetAwaiter().GetResult();
            var baseUrl = ServerGate.Loopback(address.Port);
            log.Info("Embedded game server on " + baseUrl);
            settings = SettingsFor(baseUrl, address.Keys, ServiceSettings.ParseUrl(m_services.ConnectivityUrl), m_options.DebugScreens, m_services.StoreUrl);
        }
        using (app.Enter())
            CorvantheGame.Install(app, settings);
    }

    /// <summary>The game's settings for an embedded server: its addresses, key and announcements account.</summary>
    public static GameSettings SettingsFor(LocalServer server, Uri? connectivity = null, bool debugScreens = false, string? storeUrl = null) =>
        SettingsFor(server.BaseUrl, new ServerKeys(server.ApiKey, server.AnnouncementsUser, server.AnnouncementsPassword), connectivity, debugScreens, storeUrl);

    private static GameSettings SettingsFor(Uri baseUrl, ServerKeys keys, Uri? connectivity, bool debugScreens, string? storeUrl) => new()
    {
        ServerUrl = baseUrl,
        ApiKey = keys.ApiKey,
        AnalyticsUrl = new Uri(baseUrl, "analytics/"),
        AnnouncementsUrl = new Uri(baseUrl, "announcements"),
        AnnouncementsUser = keys.AnnouncementsUser,
        AnnouncementsPassword = keys.AnnouncementsPassword,
        AccountPageUrl = new Uri(baseUrl, "account"),
        ConnectivityUrl = connectivity ?? new Uri(baseUrl, "ping"),
        DebugScreens = debugScreens,
        StoreUrl = storeUrl,
    };

    public void Dispose()
    {
        if (m_server is null)
            return;
        // A server still starting is let finish, so that its data folder is closed as at any other exit.
        ((IAsyncResult)m_server).AsyncWaitHandle.WaitOne();
        if (m_server.IsCompletedSuccessfully)
            m_server.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private sealed record EmbeddedAddress(ServerKeys Keys, int Port);
}
