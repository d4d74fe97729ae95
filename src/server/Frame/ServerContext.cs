using Corvanthe.Server.Content;
using Corvanthe.Server.Hosting;
using Corvanthe.Server.Storage;
using Microsoft.Extensions.Logging;

namespace Corvanthe.Server.Frame;

/// <summary>What every service is given when it maps its routes: storage, content, clock, dice and keys.</summary>
public sealed class ServerContext(
    Database database, ContentCatalog content, ServerKeys keys, Func<DateTimeOffset> clock, IRandomSource random, ILogger log,
    Mail.Outbox outbox, Action<string, string>? fieldRead = null)
{
    private volatile bool maintenance;

    public Database Database { get; } = database;

    public ContentCatalog Content { get; } = content;

    public ServerKeys Keys { get; } = keys;

    public IRandomSource Random { get; } = random;

    public ILogger Log { get; } = log;

    /// <summary>See <see cref="ServerOptions.FieldRead"/>.</summary>
    public Action<string, string>? FieldRead { get; } = fieldRead;

    public DateTimeOffset Now => clock().ToUniversalTime();

    /// <summary>Where the mail this server would send is written.</summary>
    public Mail.Outbox Outbox { get; } = outbox;

    /// <summary>Announced to the game by the maintenance status route.</summary>
    public bool Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }
}
