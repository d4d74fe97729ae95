using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanthe.Tests.Server;

/// <summary>
/// Sends one hostile request and writes down what is wrong with its answer: a 5xx, a dropped connection, a game
/// refusal that the game cannot read, a refusal that changed the database, a balance below zero, the database or a
/// key in the answer, or (when the case must be refused) an acceptance.
/// </summary>
internal sealed class AbuseJudge(TestServer server)
{
    public List<string> Faults { get; } = [];

    public int Requests { get; private set; }

    /// <param name="mayDrop">
    /// An upload past the body limit is refused before it is read, so the client may fail to send the rest and never
    /// see the answer; then the server must still serve, with nothing changed.
    /// </param>
    /// <returns>Whether the request was answered (so that it may have changed what the next one meets).</returns>
    public async Task<bool> Check(string label, ServedRoute route, Func<Task<HttpResponseMessage>> send, bool mustRefuse = false, bool mayDrop = false)
    {
        Requests++;
        var before = await StateDigest.Of(server.Server);
        HttpStatusCode status;
        string body;
        try
        {
            using var response = await send();
            status = response.StatusCode;
            body = await response.Content.ReadAsStringAsync();
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            if (!mayDrop)
            {
                Fault(route, label, $"the connection failed ({e.GetType().Name}: {e.Message} / {e.InnerException?.Message})");
                return true;
            }
            if (StateDigest.Changed(before, await StateDigest.Of(server.Server)).ToList() is { Count: > 0 } touched)
                Fault(route, label, $"dropped but changed {string.Join(", ", touched)}");
            using var alive = await server.Raw(HttpMethod.Get, "Time.status");
            if (alive.StatusCode != HttpStatusCode.OK) Fault(route, label, $"the server stopped answering (HTTP {(int)alive.StatusCode})");
            return false;
        }

        var refused = Refused(route, label, (int)status, body);
        var after = await StateDigest.Of(server.Server);
        if ((int)status >= 500) Fault(route, label, $"HTTP {(int)status}: {Cut(body)}");
        // No answer, however the path was twisted, hands out the database file or the server's keys.
        if (body.Contains("SQLite format 3", StringComparison.Ordinal) || body.Contains(server.Server.ApiKey, StringComparison.Ordinal)
            || body.Contains(server.Server.AnnouncementsPassword, StringComparison.Ordinal))
            Fault(route, label, "answered with the database or a key of the server");
        if (refused && StateDigest.Changed(before, after).ToList() is { Count: > 0 } changed)
            Fault(route, label, $"refused ({Cut(body)}) but changed {string.Join(", ", changed)}");
        if (mustRefuse && !refused) Fault(route, label, $"accepted: {Cut(body)}");
        var negative = await server.Server.Database.WriteAsync(db => db.Scalar<long>(
            "SELECT COUNT(*) FROM players WHERE coins < 0 OR offline_coins < 0 OR loyalty_points < 0 OR xp < 0"));
        if (negative > 0) Fault(route, label, "left a balance below zero");
        return !refused;
    }

    /// <summary>Whether the answer is a refusal; a game refusal must have the envelope the game reads.</summary>
    private bool Refused(ServedRoute route, string label, int status, string body)
    {
        if (status != 200) return true;
        var envelope = route.IsGame && !route.Pattern.StartsWith("/announcements/", StringComparison.Ordinal);
        if (!envelope) return false;
        JsonObject? reply;
        try
        {
            reply = JsonNode.Parse(body) as JsonObject;
        }
        catch (JsonException)
        {
            reply = null;
        }
        if (reply?["result"] is not JsonValue result || !result.TryGetValue<bool>(out var ok))
        {
            Fault(route, label, $"answered without the envelope: {Cut(body)}");
            return false;
        }
        if (ok) return false;
        var errno = reply["errno"] is JsonValue e && e.TryGetValue<int>(out var n) ? n : (int?)null;
        var code = reply["code"] is JsonValue c && c.TryGetValue<int>(out var m) ? m : (int?)null;
        var reason = reply["reason"] is JsonValue r && r.TryGetValue<string>(out var s) ? s : null;
        if (errno is null or 0 || errno != code || string.IsNullOrWhiteSpace(reason))
            Fault(route, label, $"refused without a readable code and reason: {Cut(body)}");
        return true;
    }

    private void Fault(ServedRoute route, string label, string what) => Faults.Add($"{route} [{label}] {what}");

    private static string Cut(string text) => text.Length > 160 ? text[..160] + "…" : text;
}
