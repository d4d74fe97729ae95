using System.Security.Cryptography;
using System.Text;
using Corvanthe.Server.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Corvanthe.Server.Frame;

/// <summary>
/// Routes of one service family ("/Profile.update", "/analytics/Session.init", ...). Every handler runs through the
/// same frame: API key, form, one transaction, player, envelope, and no 5xx for anything the caller sent.
/// </summary>
public sealed class RouteSet(IEndpointRouteBuilder endpoints, string prefix, ServerContext context, bool requireApiKey)
{
    public const string ApiKeyHeader = "x-apikey";
    /// <summary>The largest body any route takes.</summary>
    public const long MaxBodyBytes = 8 * 1024 * 1024;

    public IEndpointRouteBuilder Endpoints { get; } = endpoints;

    public IEndpointConventionBuilder Get(string route, Access access, Func<Call, object?> handler) =>
        Endpoints.MapGet(prefix + "/" + route, (HttpContext http) => Run(http, access, handler, rawBody: false))
            .WithMetadata(new RouteInfo(prefix + "/" + route, "GET", access, requireApiKey, RawBody: false));

    /// <param name="rawBody">Read the body as one text instead of form fields.</param>
    public IEndpointConventionBuilder Post(string route, Access access, Func<Call, object?> handler, bool rawBody = false) =>
        Endpoints.MapPost(prefix + "/" + route, (HttpContext http) => Run(http, access, handler, rawBody))
            .WithMetadata(new RouteInfo(prefix + "/" + route, "POST", access, requireApiKey, rawBody));

    private async Task Run(HttpContext http, Access access, Func<Call, object?> handler, bool rawBody)
    {
        if (requireApiKey && !KeyMatches(http.Request.Headers[ApiKeyHeader].ToString()))
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var reply = await Answer(http, access, handler, rawBody);
        if (reply is RawReply raw)
        {
            http.Response.StatusCode = raw.Status;
            if (raw.Body is not null) await Reply.WriteAsync(http, raw.Body, raw.Status);
            return;
        }
        await Reply.WriteAsync(http, (System.Text.Json.Nodes.JsonNode)reply);
    }

    private async Task<object> Answer(HttpContext http, Access access, Func<Call, object?> handler, bool rawBody)
    {
        IFormCollection form = FormCollection.Empty;
        string? body = null;
        try
        {
            if (http.Request.ContentLength > MaxBodyBytes) throw Refusal.BadInput();
            if (rawBody)
            {
                using var reader = new StreamReader(http.Request.Body, Encoding.UTF8);
                body = await reader.ReadToEndAsync(http.RequestAborted);
            }
            else if (http.Request.HasFormContentType)
            {
                form = await http.Request.ReadFormAsync(http.RequestAborted);
            }

            var outcome = access == Access.Open
                ? handler(new Call(context, http, form, body, null, null))
                : await context.Database.WriteAsync(db =>
                {
                    Player? player = null;
                    if (access == Access.Player)
                    {
                        player = PlayerAuth.FromHeaders(db, http.Request.Headers)
                            ?? throw new Refusal(ErrorCodes.InvalidGamerId, "Vos identifiants de connexion ne sont pas reconnus.");
                    }
                    return handler(new Call(context, http, form, body, db, player));
                }, http.RequestAborted);
            return outcome as RawReply ?? (object)Reply.Success(outcome);
        }
        catch (Refusal refusal)
        {
            return Reply.Refused(refusal.Errno, refusal.Reason);
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException or DecoderFallbackException)
        {
            // A malformed form or body: the caller's fault, nothing was written. The rest of the body may lie unread,
            // so the connection ends with this answer rather than leave the client to send its next request into it.
            http.Response.Headers.Connection = "close";
            return Reply.Refused(ErrorCodes.InvalidPayload, "La requête est invalide.");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Only the kind of fault is logged: messages may quote what the caller sent.
            context.Log.LogError("Route {Route} failed: {Fault}", http.Request.Path.Value, e.GetType().Name);
            return Reply.Refused(ErrorCodes.Database, "Une erreur est survenue sur le serveur. Veuillez réessayer.");
        }
    }

    private bool KeyMatches(string given) =>
        CryptographicOperations.FixedTimeEquals(
            SHA256.HashData(Encoding.UTF8.GetBytes(given)), SHA256.HashData(Encoding.UTF8.GetBytes(context.Keys.ApiKey)));
}
