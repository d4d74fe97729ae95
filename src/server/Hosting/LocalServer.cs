using System.Net;
using Corvanthe.Server.Content;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Corvanthe.Server.Hosting;

/// <summary>
/// The local server, started in-process by the desktop program and by tests, or alone by <see cref="Program"/>.
/// It listens on loopback only; disposing it stops it and releases its data folder.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ServerContext context;
    private readonly Database database;

    private LocalServer(WebApplication app, ServerContext context, Database database, Uri baseUrl, string dataDirectory)
    {
        this.app = app;
        this.context = context;
        this.database = database;
        BaseUrl = baseUrl;
        DataDirectory = dataDirectory;
    }

    /// <summary>Base of the game routes ("{BaseUrl}Time.status"); ends with "/".</summary>
    public Uri BaseUrl { get; }

    public Uri AnalyticsUrl => new(BaseUrl, "analytics/");

    public Uri AnnouncementsUrl => new(BaseUrl, "announcements");

    /// <summary>A page that answers 200 as long as the server runs, for the game's connectivity check.</summary>
    public Uri PingUrl => new(BaseUrl, "ping");

    /// <summary>The casino group's account page, which the profile's credentials button opens.</summary>
    public Uri AccountPageUrl => new(BaseUrl, "account");

    public string DataDirectory { get; }

    /// <summary>The folder the mail that this server would send is written to.</summary>
    public string OutboxDirectory => context.Outbox.Directory;

    /// <summary>The server's storage, for tools and tests that read or prepare its state directly.</summary>
    public Database Database => database;

    public string ApiKey => context.Keys.ApiKey;

    /// <summary>The announcements service account the game logs in with.</summary>
    public string AnnouncementsUser => context.Keys.AnnouncementsUser;

    public string AnnouncementsPassword => context.Keys.AnnouncementsPassword;

    /// <summary>Every route the server maps, game services and plain pages alike; those of the game services carry a <see cref="RouteInfo"/>.</summary>
    public IReadOnlyList<RouteEndpoint> Endpoints =>
        ((IEndpointRouteBuilder)app).DataSources.SelectMany(d => d.Endpoints).OfType<RouteEndpoint>().ToList();

    /// <summary>While true, the maintenance status tells the game that the server is in maintenance.</summary>
    public bool Maintenance
    {
        get => context.Maintenance;
        set => context.Maintenance = value;
    }

    /// <summary>
    /// The keys a server on this data folder answers to, drawn and kept there if it has none yet: an embedding
    /// program can hand them to the game before the server itself has started.
    /// </summary>
    public static ServerKeys KeysFor(string dataDirectory)
    {
        var full = Path.GetFullPath(dataDirectory);
        Directory.CreateDirectory(full);
        return ServerKeys.LoadOrCreate(full, null);
    }

    /// <summary>Starts the server; throws <see cref="ContentException"/> naming the file and field of bad content.</summary>
    public static async Task<LocalServer> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        RequireLoopback(options.Urls);
        var dataDirectory = Path.GetFullPath(options.DataDirectory);
        Directory.CreateDirectory(dataDirectory);

        var content = new ContentCatalog(new ContentSource(options.ContentDirectory));
        foreach (var service in Services.All) service.LoadContent?.Invoke(content);

        var keys = ServerKeys.LoadOrCreate(dataDirectory, options.ApiKey);
        var database = new Database(dataDirectory, Services.All.Select(s => s.Schema));
        WebApplication? app = null;
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseUrls(options.Urls);
            builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = RouteSet.MaxBodyBytes);
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
            builder.Services.Configure<FormOptions>(f => f.MultipartBodyLengthLimit = RouteSet.MaxBodyBytes);
            builder.Logging.ClearProviders();
            if (options.ConsoleLog) builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

            app = builder.Build();
            var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Corvanthe.Server");
            var context = new ServerContext(database, content, keys, options.Clock, options.Random, log,
                new Mail.Outbox(Path.Combine(dataDirectory, Mail.Outbox.FolderName)), options.FieldRead);
            var routes = new ServerRoutes(
                new RouteSet(app, "", context, requireApiKey: true),
                new RouteSet(app, "/analytics", context, requireApiKey: false),
                new RouteSet(app, "/announcements", context, requireApiKey: false),
                app);
            app.Use((http, next) =>
            {
                // A chunked body, or one past the limit, may be left unread, and more than the limit is never drained:
                // the connection closes after the answer. The answer says so, or the client would send its next
                // request into a closed connection.
                var length = http.Request.ContentLength;
                if (length is null ? http.Request.Headers.TransferEncoding.Count > 0 : length > RouteSet.MaxBodyBytes)
                    http.Response.Headers.Connection = "close";
                return next(http);
            });
            foreach (var service in Services.All) service.Map(routes, context);

            await app.StartAsync(cancellationToken);
            var address = app.Urls.First();
            return new LocalServer(app, context, database, new Uri(address.TrimEnd('/') + "/"), dataDirectory);
        }
        catch
        {
            if (app is not null) await app.DisposeAsync();
            database.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }

    private static void RequireLoopback(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ok = Uri.TryCreate(url, UriKind.Absolute, out var uri)
                && (uri.Host == "localhost" || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));
            if (!ok) throw new ArgumentException($"The server listens on loopback only, not on \"{url}\".", nameof(urls));
        }
    }
}
