/*
 * Opens and resumes game sessions and stores their usage events, one at a time or in batches. A
 * client first posts Session.init, which inserts a row and returns its id; resume and both push
 * routes take that id and go through RequireSession before they write. Single and batch pushes
 * read their input differently but both end in Insert, so the stored columns are the same either
 * way. State lives only in the database, reached through each call's Db.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Analytics;

/// <summary>
/// The analytics service: sessions and usage events, kept for the studio. The game sends no API key here, and its
/// authorization only names the player ("gamerId:guest" or "gamerId:e-mail"); only the gamer id is kept.
/// </summary>
public static class AnalyticsRoutes
{
    /// <summary>
    /// Inclusive: a batch of 100 events is accepted and one of 101 is refused whole, not cut short.
    /// </summary>
    private const int MaxBatch = 100;

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var analytics = routes.Analytics;

        analytics.Post("Session.init", Access.Store, call =>
        {
            // A header that cannot be read as a player does not stop the session: the gamer id is
            // then stored as empty text, because the column does not allow null.
            var gamerId = PlayerAuth.ParseBasic(call.Http.Request.Headers.Authorization.ToString())?.Id ?? "";
            call.Db.Execute(
                """
                INSERT INTO analytics_sessions (gamer_id, user_level, platform, os_version, device, app_version, started_at)
                VALUES ($g, $l, $pl, $os, $d, $v, $now)
                """,
                ("$g", Short(gamerId)), ("$l", call.OptionalInt("user_level", 0, 10_000) ?? 0),
                ("$pl", Short(call.Text("platform"))), ("$os", Short(call.Text("os_version"))),
                ("$d", Short(call.Text("device"))), ("$v", Short(call.Text("app_version"))), ("$now", Reply.Date(call.Now)));
            // Must follow the insert on the same Db with no other insert between, since it reports
            // the id of the last inserted row.
            return new { session_id = call.Db.LastInsertId() };
        });

        analytics.Post("Session.resume", Access.Store, call =>
        {
            var session = RequireSession(call.Db, call.RequiredInt("session_id", 1));
            call.Db.Execute("UPDATE analytics_sessions SET resumed_at = $now WHERE id = $s",
                ("$now", Reply.Date(call.Now)), ("$s", session));
            return null;
        });

        analytics.Post("Push.single", Access.Store, call =>
        {
            var session = RequireSession(call.Db, call.RequiredInt("session_id", 1));
            var e = AnalyticsEvent.Read(call.Text, key => call.OptionalInt(key));
            Insert(call.Db, session, e);
            return new { accepted = 1 };
        });

        // The batch is one JSON text URL-encoded as a whole, not a list of form fields.
        analytics.Post("Push.batch", Access.Store, call =>
        {
            JsonObject? batch;
            try
            {
                // UnescapeDataString leaves "+" alone, so form-style spaces are restored first.
                // The order matters: a real plus arrives as %2B and is decoded only afterwards, so
                // it survives. JSON that is not an object becomes null and is refused below.
                batch = JsonNode.Parse(Uri.UnescapeDataString(call.RawBody.Replace('+', ' '))) as JsonObject;
            }
            catch (Exception e) when (e is JsonException or UriFormatException)
            {
                throw Refusal.BadInput();
            }
            // The session id must be a JSON number that fits a long; text such as "12" is refused.
            // An empty events array passes and is answered with accepted 0.
            if (batch?["session_id"] is not JsonValue idValue || !idValue.TryGetValue<long>(out var sessionId)
                || batch["events"] is not JsonArray events || events.Count > MaxBatch)
                throw Refusal.BadInput();
            var session = RequireSession(call.Db, sessionId);
            // ToList reads every event before the first Insert. Left lazy, a failure on a later
            // event would come after earlier rows had been written.
            var parsed = events.Select(AnalyticsEvent.FromJson).ToList();
            foreach (var e in parsed) Insert(call.Db, session, e);
            return new { accepted = parsed.Count };
        }, rawBody: true);
    }

    /// <summary>
    /// Hands back the id it was given once the row is found. An unknown id gives a null scalar and
    /// becomes a refusal, so no event is written for a session that does not exist.
    /// </summary>
    private static long RequireSession(Tx db, long id) =>
        db.Scalar<long?>("SELECT id FROM analytics_sessions WHERE id = $s", ("$s", id))
        ?? throw new Refusal(ErrorCodes.NoCurrentInstance, "Session inconnue.");

    private static void Insert(Tx db, long session, AnalyticsEvent e) =>
        db.Execute(
            """
            INSERT INTO analytics_events (session_id, ts, event_type, category, type, property, value, currency, interval_ms)
            VALUES ($s, $ts, $et, $ct, $t, $p, $v, $cu, $i)
            """,
            ("$s", session), ("$ts", e.Ts), ("$et", e.EventType), ("$ct", e.Category), ("$t", e.Type),
            ("$p", e.Property), ("$v", e.Value), ("$cu", e.Currency), ("$i", e.Interval));

    /// <summary>
    /// Null becomes empty text to suit the NOT NULL columns, and longer text keeps its first 200
    /// characters.
    /// </summary>
    private static string Short(string? text) => text is null ? "" : text.Length > 200 ? text[..200] : text;
}
