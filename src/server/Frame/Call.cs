using System.Globalization;
using Corvanthe.Server.Content;
using Corvanthe.Server.Players;
using Corvanthe.Server.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Corvanthe.Server.Frame;

/// <summary>
/// One request as a handler sees it: its form, its transaction, its player and the time it is served at.
/// The form readers refuse bad input with "invalid payload"; since that happens inside the transaction, it changes nothing.
/// </summary>
public sealed class Call
{
    private readonly Tx? db;
    private readonly Player? player;

    internal Call(ServerContext context, HttpContext http, IFormCollection form, string? rawBody, Tx? db, Player? player)
    {
        Context = context;
        Http = http;
        Form = form;
        RawBody = rawBody ?? "";
        this.db = db;
        this.player = player;
        Now = context.Now;
    }

    public ServerContext Context { get; }

    public HttpContext Http { get; }

    public IFormCollection Form { get; }

    /// <summary>The body as text, for routes mapped to read it whole.</summary>
    public string RawBody { get; }

    /// <summary>The time of this request; one value for the whole request.</summary>
    public DateTimeOffset Now { get; }

    public ContentCatalog Content => Context.Content;

    public Tx Db => db ?? throw new InvalidOperationException("This route was mapped without storage.");

    public Player Player => player ?? throw new InvalidOperationException("This route was mapped without a player.");

    /// <summary>Address of this server as the caller reached it, for the links that replies carry.</summary>
    public string BaseUrl => $"{Http.Request.Scheme}://{Http.Request.Host}";

    /// <summary>A form field (or a query value), null when absent.</summary>
    public string? Text(string name)
    {
        if (Context.FieldRead is { } fieldRead)
            fieldRead(Http.GetEndpoint()?.Metadata.GetMetadata<RouteInfo>()?.Path ?? Http.Request.Path.Value ?? "", name);
        StringValues values = Form.TryGetValue(name, out var f) ? f : Http.Request.Query[name];
        return values.Count == 0 ? null : values[0];
    }

    public string RequiredText(string name, int maxLength = 200)
    {
        var text = Text(name)?.Trim();
        if (string.IsNullOrEmpty(text) || text.Length > maxLength) throw Refusal.BadInput();
        return text;
    }

    public int? OptionalInt(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var text = Text(name);
        if (text is null) return null;
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            || value < min || value > max)
            throw Refusal.BadInput();
        return value;
    }

    public int RequiredInt(string name, int min = int.MinValue, int max = int.MaxValue) =>
        OptionalInt(name, min, max) ?? throw Refusal.BadInput();

    public static Refusal Refuse(int errno, string reason) => new(errno, reason);
}
