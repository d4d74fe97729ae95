/*
 * Gives a service account a short-lived bearer token and serves the announcement list to whoever
 * presents it. The auth route checks the id and password, stores a hash of a new token with its
 * expiry and returns the token itself; the list route hashes the presented token and looks for
 * that row. Announcements come from the catalog, with their day offsets turned into dates at each
 * call. Pictures are served from a separate site route that asks for no token.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Announcements;

/// <summary>
/// The announcements service: a service account trades its password for a bearer token, which reads the list.
/// Its replies have the service's own shape ("data"), not the game envelope, and refusals are HTTP statuses.
/// </summary>
public static class AnnouncementRoutes
{
    /// <summary>
    /// Sets both the stored expiry and the expires_in value told to the client, 7200 seconds, so
    /// the two stay in step.
    /// </summary>
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(2);

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var catalog = context.Content.Get<AnnouncementCatalog>();
        var service = routes.Announcements;

        service.Post("auth", Access.Store, call =>
        {
            if (!Same(call.Text("id"), call.Context.Keys.AnnouncementsUser)
                || !Same(call.Text("password"), call.Context.Keys.AnnouncementsPassword))
                return Error(StatusCodes.Status401Unauthorized, "invalid_credentials");
            // Expired tokens are cleared only here, at a successful login. The list route checks
            // the expiry itself, so it does not depend on this cleanup.
            call.Db.Execute("DELETE FROM announcement_tokens WHERE expires_at < $now", ("$now", Reply.Date(call.Now)));
            var token = Secrets.NewToken();
            // Only the hash is stored, so the reply below is the one place where the token can be
            // handed out.
            call.Db.Execute("INSERT INTO announcement_tokens (token_hash, expires_at) VALUES ($h, $e)",
                ("$h", Secrets.HashToken(token)), ("$e", Reply.Date(call.Now + TokenLifetime)));
            return new RawReply(StatusCodes.Status200OK, new JsonObject
            {
                ["data"] = new JsonObject
                {
                    ["access_token"] = token,
                    ["token_type"] = "Bearer",
                    ["expires_in"] = (int)TokenLifetime.TotalSeconds,
                },
            });
        });

        service.Get("announcements", Access.Store, call =>
        {
            const string scheme = "Bearer ";
            var header = call.Http.Request.Headers.Authorization.ToString();
            // The scheme matches in any letter case. A missing header or another scheme gives an
            // empty token, which is refused without a query.
            var token = header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? header[scheme.Length..].Trim() : "";
            // Dates are compared as text, so Reply.Date must keep a form that sorts in time order.
            // A token still counts at the exact moment of its expiry, matching the strict "<" of
            // the cleanup.
            var valid = token.Length > 0 && call.Db.Scalar<long?>(
                "SELECT 1 FROM announcement_tokens WHERE token_hash = $h AND expires_at >= $now",
                ("$h", Secrets.HashToken(token)), ("$now", Reply.Date(call.Now))) is not null;
            if (!valid) return Error(StatusCodes.Status401Unauthorized, "invalid_token");

            // Midnight UTC of the current day, so each offset counts whole UTC days whatever the
            // hour of the call.
            var today = new DateTimeOffset(call.Now.UtcDateTime.Date, TimeSpan.Zero);
            var items = new JsonArray();
            foreach (var a in catalog.Items)
            {
                var diffusions = new JsonArray();
                foreach (var d in a.Diffusions)
                {
                    // With both offsets 0, the period runs from 00:00:00 to 23:59:59 today: the
                    // end is tomorrow's midnight less one second. A null EndDays leaves date_end
                    // null.
                    diffusions.Add(new JsonObject
                    {
                        ["date_start"] = Reply.Date(today.AddDays(d.StartDays)),
                        // Ends at the last second of its last day.
                        ["date_end"] = d.EndDays is { } end ? Reply.Date(today.AddDays(end + 1).AddSeconds(-1)) : null,
                    });
                }
                items.Add(new JsonObject
                {
                    ["id"] = a.Id,
                    ["title"] = a.Title,
                    ["summary"] = a.Summary,
                    ["description"] = a.Description,
                    ["mentions"] = a.Mentions,
                    ["picture"] = new JsonObject { ["url"] = $"{call.BaseUrl}/announcements/pictures/{a.Picture}" },
                    ["diffusions"] = diffusions,
                });
            }
            return new RawReply(StatusCodes.Status200OK, new JsonObject { ["data"] = new JsonObject { ["items"] = items } });
        });

        routes.Site.MapGet("/announcements/pictures/{file}", (string file) =>
        {
            // The ending must be lower-case ".svg"; another name gets the same 404 as a missing
            // file, without a content lookup.
            var bytes = file.EndsWith(".svg", StringComparison.Ordinal) ? context.Content.Source.TryReadBytes("announcements/" + file) : null;
            return bytes is null ? Results.NotFound() : Results.Bytes(bytes, "image/svg+xml; charset=utf-8");
        });
    }

    private static RawReply Error(int status, string error) => new(status, new JsonObject { ["error"] = error });

    /// <summary>
    /// Hashing gives both sides 32 bytes, because FixedTimeEquals returns at once when lengths
    /// differ. A missing field is compared as empty text.
    /// </summary>
    private static bool Same(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            SHA256.HashData(Encoding.UTF8.GetBytes(given ?? "")), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));
}
