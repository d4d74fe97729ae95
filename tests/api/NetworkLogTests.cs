/*
 * Checks that logged failures survive on disk until the server has accepted them. Log adds an
 * entry in memory and to a JSON file; after some seconds the component uploads the entries if the
 * network is reachable, and drops them on success. The tests steer this with Reachable, with Hold
 * and with scripted answers, then compare three places: the body uploaded, the entries in memory
 * and the file. Prepared folders stand for the log left by an earlier run.
 */
using System.Text.Json.Nodes;
using QVL.Tools;
using Xunit;

namespace Corvanthe.Tests.Api;

public class NetworkLogTests
{
    private const string Route = NetworkConnectionDebugger.ROUTE;

    private static string FileOf(ApiFixture f) => f.In(() => NetworkConnectionDebugger.ColdStoragePath);

    /// <summary>
    /// Reads the file afresh, so it shows what is on disk rather than what the component remembers.
    /// </summary>
    private static JsonArray Stored(ApiFixture f) => (JsonArray)JsonNode.Parse(File.ReadAllText(FileOf(f)))!;

    [Fact]
    public void Failures_logged_offline_go_up_together_and_only_what_went_up_is_forgotten()
    {
        using var f = new ApiFixture();
        f.Reachable = false;
        f.Http.Always(Route, """{"result":true}""");
        f.In(() =>
        {
            NetworkConnectionDebugger.Log("APIRequest", "Time", "status", "No route to host.", 0);
            NetworkConnectionDebugger.Log("CorvantheManager", "InternetChecker", "Ping", "EVENT_OnInternetLost", 0);
        });
        // The file is checked with no frame run in between: an entry is written during the call to
        // Log.
        Assert.Equal(["Time", "InternetChecker"], Stored(f).Select(e => (string)e!["source"]!));
        // Longer than the wait for an upload, so the lack of a request is due to the network being
        // out.
        f.T.Run(15);
        Assert.Empty(f.Http.To(Route));

        f.Reachable = true;
        // Set before any frame runs, so that the upload stays in flight while another entry is
        // logged.
        var release = f.Http.Hold(Route);
        // Waits up to 60 frames for the upload to leave. An entry logged before that moment could
        // become part of it.
        for (var i = 0; i < 60 && f.T.App.Http.InFlight == 0; i++)
            f.T.Frame();
        // Logged while the upload is on its way: not part of it, so it must outlive its success.
        f.In(() => NetworkConnectionDebugger.Log("APIRequest", "Profile", "update", "late", 0));
        release();
        f.Settle();

        var upload = f.Http.To(Route)[0].Body;
        Assert.Contains("name=\"entries\"", upload, StringComparison.Ordinal);
        Assert.Contains("\"source\":\"Time\"", upload, StringComparison.Ordinal);
        Assert.DoesNotContain("late", upload, StringComparison.Ordinal);
        // Success removes the entries that were sent, not the whole list, in memory as well as on
        // disk.
        Assert.Equal(["Profile"], f.Log!.logEntries.Select(e => e.source));
        Assert.Equal(["Profile"], Stored(f).Select(e => (string)e!["source"]!));
    }

    /// <summary>
    /// The first body is a refusal, the second is valid JSON but no answer object. Neither may
    /// count as success.
    /// </summary>
    [Theory]
    [InlineData("""{"result":false}""")]
    [InlineData("[true]")]
    public void A_refused_upload_keeps_the_entries_and_tries_again_later(string answer)
    {
        using var f = new ApiFixture();
        f.Http.Always(Route, answer);
        f.In(() => NetworkConnectionDebugger.Log("APIRequest", "Time", "status", "x", 0));

        f.T.RunUntil(() => f.Http.To(Route).Count == 1, 15, "the upload");
        f.Settle();
        // Five more seconds bring no second upload, so a refusal is not followed by an immediate
        // new try. The second must come within the next ten.
        f.T.Run(5);
        Assert.Single(f.Http.To(Route));
        // The refusal itself is a failure worth keeping, beside the entry that was not taken.
        Assert.Equal("status", f.Log!.logEntries[0].endpoint);
        f.T.RunUntil(() => f.Http.To(Route).Count == 2, 10, "the second upload");
    }

    [Fact]
    public void A_damaged_log_file_does_not_stop_the_uploads()
    {
        // The file breaks off in the middle of an entry and has to be in place before the app
        // starts, hence prepareData.
        using var f = new ApiFixture(prepareData: data =>
        {
            Directory.CreateDirectory(Path.Combine(data, NetworkConnectionDebugger.Folder));
            File.WriteAllText(Path.Combine(data, NetworkConnectionDebugger.Folder, NetworkConnectionDebugger.FileName), "[{\"utcDateTime\": 12");
        });
        f.Http.Always(Route, """{"result":true}""");
        Assert.Empty(f.Log!.logEntries);

        f.In(() => NetworkConnectionDebugger.Log("APIRequest", "Time", "status", "x", 0));
        f.T.RunUntil(() => f.Http.To(Route).Count == 1, 15, "the upload");
        f.Settle();

        Assert.Empty(f.Log.logEntries);
        // The damaged text has been replaced: the file parses again, as an empty array.
        Assert.Empty(Stored(f));
    }

    [Fact]
    public void Entries_are_read_back_at_the_next_start()
    {
        string? data = null;
        using (var f = new ApiFixture())
        {
            f.In(() => NetworkConnectionDebugger.Log("APIRequest", "GameConfig", "getConfig", "HTTP/1.1 500", 500));
            data = f.T.DataDirectory;
            var entry = Stored(f)[0]!.AsObject();
            // Compares names and order, so adding, renaming or moving a field of the stored entry
            // fails here.
            Assert.Equal(
                ["utcDateTime", "module", "source", "endpoint", "code", "message", "platform", "osVersion", "device", "appVersion", "batteryStatus", "batteryLevel", "networkReachability", "stackTrace"],
                entry.Select(p => p.Key));
            Assert.Equal("2026-06-01 12:00:00Z", (string)entry["utcDateTime"]!);
            var text = File.ReadAllText(FileOf(f));
            // Each fixture makes its own data folder, so the text is copied into the second one
            // before its app starts and reads it.
            using var again = new ApiFixture(prepareData: d => CopyLog(text, d));
            Assert.Equal(("GameConfig", 500), (again.Log!.logEntries.Single().source, again.Log.logEntries[0].code));
        }
    }

    private static void CopyLog(string text, string data)
    {
        // The data folder is new and empty at this point, so the subfolder has to be made before
        // the file is written.
        Directory.CreateDirectory(Path.Combine(data, NetworkConnectionDebugger.Folder));
        File.WriteAllText(Path.Combine(data, NetworkConnectionDebugger.Folder, NetworkConnectionDebugger.FileName), text);
    }
}
