/*
 * Accepts a batch of client log entries as a JSON array and stores one network_log row for each.
 * ReadEntries takes the array from an uploaded file, gzipped or plain, or from a form field, and
 * refuses the whole batch if its shape is wrong. The handler then looks up the player, if any, and
 * inserts the entries, using Text, Number and Real to turn missing or mistyped fields into
 * defaults that the NOT NULL columns accept.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.NetworkLog;

/// <summary>Keeps the network failures that the game uploads, to see what players run into.</summary>
public static class NetworkLogRoutes
{
    /// <summary>
    /// A longer log is refused whole, not cut: 5000 entries pass, 5001 do not.
    /// </summary>
    private const int MaxEntries = 5000;

    public static void Map(ServerRoutes routes, ServerContext context) =>
        routes.Game.Post("NetworkConnectionDebugger.logEntries", Access.Store, call =>
        {
            // Parsing comes first, so a malformed log is refused before any row is inserted.
            var entries = ReadEntries(call);
            // A log sent with stale credentials is still worth keeping: it may be why they are stale.
            var player = PlayerAuth.FromHeaders(call.Db, call.Http.Request.Headers);
            foreach (var entry in entries)
            {
                // received_at is the server's time, while logged_at keeps the client's own text
                // unparsed. Without a known player, player_id is null.
                call.Db.Execute(
                    """
                    INSERT INTO network_log (player_id, received_at, logged_at, module, source, endpoint, code, message,
                        platform, os_version, device, app_version, battery_status, battery_level, network_reachability, stack_trace)
                    VALUES ($p, $now, $at, $module, $source, $endpoint, $code, $message,
                        $platform, $os, $device, $app, $bs, $bl, $net, $stack)
                    """,
                    ("$p", player?.Id), ("$now", Reply.Date(call.Now)), ("$at", Text(entry, "utcDateTime", 40)),
                    ("$module", Text(entry, "module", 100)), ("$source", Text(entry, "source", 200)),
                    ("$endpoint", Text(entry, "endpoint", 200)), ("$code", Number(entry, "code")),
                    ("$message", Text(entry, "message", 2000)), ("$platform", Text(entry, "platform", 20)),
                    ("$os", Text(entry, "osVersion", 200)), ("$device", Text(entry, "device", 200)),
                    ("$app", Text(entry, "appVersion", 40)), ("$bs", Number(entry, "batteryStatus")),
                    ("$bl", Real(entry, "batteryLevel")), ("$net", Number(entry, "networkReachability")),
                    ("$stack", Text(entry, "stackTrace", 8000)));
            }
            return new { accepted = entries.Count };
        });

    private static List<JsonObject> ReadEntries(Call call)
    {
        // An uploaded file takes precedence over a text field of the same name; the isgzipped flag
        // is read only for a file.
        var file = call.Form.Files["entries"];
        byte[] bytes;
        if (file is not null)
        {
            using var stream = file.OpenReadStream();
            if (call.Text("isgzipped") == "1")
            {
                using var gzip = new GZipStream(stream, CompressionMode.Decompress);
                bytes = ReadAtMost(gzip, RouteSet.MaxBodyBytes);
            }
            else
            {
                bytes = ReadAtMost(stream, RouteSet.MaxBodyBytes);
            }
        }
        else
        {
            bytes = System.Text.Encoding.UTF8.GetBytes(call.Text("entries") ?? throw Refusal.BadInput());
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("Le journal envoyé est illisible.");
        }
        // A JSON null parses to a null root and is refused here too, as is an array holding
        // anything but objects; an empty array passes and stores nothing.
        if (root is not JsonArray array || array.Count > MaxEntries || array.Any(e => e is not JsonObject))
            throw Refusal.BadInput("Le journal envoyé est illisible.");
        return array.Cast<JsonObject>().ToList();
    }

    /// <summary>
    /// The whole stream, refused when longer than <paramref name="limit"/>: a few kilobytes of compressed log can
    /// inflate to gigabytes, so the limit is on what comes out, not on what was sent.
    /// </summary>
    private static byte[] ReadAtMost(Stream stream, long limit)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // Checked before the write, so the copy never grows past the limit; a stream of
            // exactly that length is accepted.
            if (copy.Length + read > limit) throw Refusal.BadInput("Le journal envoyé est trop long.");
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    /// <summary>
    /// A missing, null or non-string value becomes an empty string; longer text is cut to maxLength
    /// UTF-16 units, not refused.
    /// </summary>
    private static string Text(JsonObject entry, string key, int maxLength)
    {
        var node = entry[key];
        var text = node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : "";
        return text.Length > maxLength ? text[..maxLength] : text;
    }

    /// <summary>
    /// Only a JSON number that fits a long is kept: 404 gives 404, while "404" in quotes or 404.5
    /// gives 0.
    /// </summary>
    private static long Number(JsonObject entry, string key) =>
        entry[key] is JsonValue v && v.TryGetValue<long>(out var n) ? n : 0;

    /// <summary>
    /// The fallback is -1, so a missing battery level stays distinct from a reported 0.
    /// </summary>
    private static double Real(JsonObject entry, string key) =>
        entry[key] is JsonValue v && v.TryGetValue<double>(out var n) && double.IsFinite(n) ? n : -1;
}
