/*
 * Checks how TimeManager keeps the gap between server time and device time. Clock adds the manager
 * to a running app and counts its ServerTimeUpdated events; a test then scripts dates, calls
 * StartManager and runs app time past a minute to reach the next read. Bad answers and maintenance
 * must neither shift the clock nor stop this cycle. Parsing of dates is tested directly, without
 * an app.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Tools;
using Xunit;

namespace Corvanthe.Tests.Api;

public class TimeManagerTests
{
    private const string Route = TimeManager.Route;

    /// <summary>
    /// The list gets 1, 2, 3 and so on, one number per event. The caller owns the fixture and must
    /// dispose it.
    /// </summary>
    private static (ApiFixture F, List<int> Updates) Clock()
    {
        var f = new ApiFixture();
        var updates = new List<int>();
        f.In(() =>
        {
            var node = f.T.App.Scenes.Persistent.AddRoot("Clock");
            node.IsRect = false;
            node.Add(new TimeManager());
            TimeManager.ServerTimeUpdated += () => updates.Add(updates.Count + 1);
        });
        f.T.Frame();
        return (f, updates);
    }

    [Fact]
    public void The_offset_follows_the_server_and_is_read_every_minute()
    {
        var (f, updates) = Clock();
        // A deconstructed tuple cannot be declared with using, so the fixture is handed to a
        // second variable that disposes it.
        using var _ = f;
        f.Http.Then(Route, """{"result":true,"date":"2026-06-01T12:01:30Z"}""", """{"result":false}""");

        f.In(TimeManager.StartManager);
        // The second call must not start a second cycle; one request is expected below.
        f.In(TimeManager.StartManager);
        f.Settle();

        Assert.Single(f.Http.To(Route));
        // The answer left a few frames after the clock read 12:00:00.
        Assert.InRange(f.In(() => TimeManager.ServerTimeOffset.TotalSeconds), 89, 90);
        // The server is ninety seconds ahead of the starting time. The tolerance takes up the
        // frames run before the answer arrived.
        Assert.Equal(f.T.Clock.Now.UtcDateTime.AddSeconds(90), f.In(() => TimeManager.UtcNow), TimeSpan.FromSeconds(1));
        Assert.Equal([1], updates);

        f.T.Run(61);
        f.Settle();
        Assert.Equal(2, f.Http.To(Route).Count);
        Assert.InRange(f.In(() => TimeManager.ServerTimeOffset.TotalSeconds), 89, 90);
        // The refused second read leaves the offset alone but still raises the event.
        Assert.Equal([1, 2], updates);
    }

    /// <summary>
    /// Text that is no date, a number, a null, and a good date in an answer without result: none
    /// may move the offset, yet each raises the update event.
    /// </summary>
    [Theory]
    [InlineData("""{"result":true,"date":"demain"}""")]
    [InlineData("""{"result":true,"date":42}""")]
    [InlineData("""{"result":true,"date":null}""")]
    [InlineData("""{"date":"2026-06-01T12:05:00Z"}""")]
    public void An_answer_without_a_readable_date_keeps_the_clock_and_its_cycle(string answer)
    {
        var (f, updates) = Clock();
        using var _ = f;
        f.Http.Then(Route, answer);
        // The next read comes a minute later; the server is then ten seconds ahead.
        f.Http.Always(Route, $$"""{"result":true,"date":"{{f.T.Clock.Now.AddSeconds(71):yyyy-MM-dd'T'HH:mm:ss'Z'}}"}""");

        f.In(TimeManager.StartManager);
        f.Settle();
        Assert.Equal(TimeSpan.Zero, f.In(() => TimeManager.ServerTimeOffset));
        Assert.Single(updates);

        f.T.Run(61);
        f.Settle();
        Assert.InRange(f.In(() => TimeManager.ServerTimeOffset.TotalSeconds), 8, 11);
        f.T.AssertNoErrors();
    }

    [Fact]
    public void In_maintenance_nothing_is_asked_until_it_ends()
    {
        var (f, updates) = Clock();
        using var _ = f;
        f.Http.Always(Route, """{"result":true,"date":"2026-06-01T12:00:00Z"}""");
        f.In(() => MaintenanceManager.InMaintenance = true);

        f.In(TimeManager.StartManager);
        // More than a full cycle passes: no request is made, and no event is raised either.
        f.T.Run(61);
        Assert.Empty(f.Http.To(Route));
        Assert.Empty(updates);

        f.In(() => MaintenanceManager.InMaintenance = false);
        // StartManager is not called again: the cycle kept running through maintenance and asks at
        // its next turn.
        f.T.Run(61);
        f.Settle();
        Assert.Single(f.Http.To(Route));
        Assert.Single(updates);
    }

    [Fact]
    public void A_date_without_a_zone_is_the_device_local_time()
    {
        Assert.True(TimeManager.TryParseServerDate("2026-06-01T12:00:00Z", out var utc));
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc), utc);
        Assert.True(TimeManager.TryParseServerDate("2026-06-01T12:00:00", out var local));
        // The expected value goes through the local zone as well, so the test holds whatever zone
        // the machine is set to.
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local).ToUniversalTime(), local);
        Assert.True(TimeManager.TryParseServerDate("2026-06-01T14:00:00+02:00", out var offset));
        // 14:00 at two hours ahead of UTC is 12:00 UTC, the same instant as the first date.
        Assert.Equal(utc, offset);
    }
}
