/*
 * Checks when analytics events leave the app and what they look like on the wire. Open builds an
 * app with a stored login and a QVLAnalyticsManager pointed at the scripted server, and by default
 * opens a session too. Events are then pushed, app time is run forward, and the bodies recorded
 * for the batch and single routes are compared. A full batch goes out by count and a lone event by
 * elapsed time, so the tests choose how many events they push and how long they run.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;
using Xunit;

namespace Corvanthe.Tests.Api;

public class AnalyticsTests
{
    private const string Init = "analytics/Session.init";
    private const string Batch = "analytics/Push.batch";
    private const string Single = "analytics/Push.single";

    /// <summary>
    /// The answers are scripted and the login stored before the session is asked for, since
    /// InitSession sends that login. The 77 given here comes back as session_id in the bodies
    /// below. The caller disposes the fixture.
    /// </summary>
    private static ApiFixture Open(bool session = true)
    {
        var f = new ApiFixture();
        f.Http.Always(Init, """{"result":true,"session_id":77}""");
        f.Http.Always(Batch, """{"result":true}""");
        f.Http.Always(Single, """{"result":true}""");
        f.In(() =>
        {
            UserCredentials.SaveAnonymousAutologinPlayerPrefs("g9", "s9");
            var node = f.T.App.Scenes.Persistent.AddRoot("Analytics");
            node.Add(new QVLAnalyticsManager()).Configure(new GameSettings { AnalyticsUrl = new Uri(ApiFixture.BaseUrl + "/analytics/") });
        });
        f.T.Frame();
        if (session)
        {
            f.In(QVLAnalyticsManager.InitSession);
            f.Settle();
        }
        return f;
    }

    [Fact]
    public void Events_before_a_session_are_dropped()
    {
        using var f = Open(session: false);
        f.In(() => QVLAnalyticsManager.PushScreenEvent("Menu"));
        f.In(QVLAnalyticsManager.InitSession);
        f.Settle();
        // Twelve seconds outlast the ten-second wait, so an event that had been kept would have
        // gone out by now.
        f.T.Run(12);
        f.Settle();

        Assert.Empty(f.Http.To(Single));
        Assert.Empty(f.Http.To(Batch));
        var init = Assert.Single(f.Http.To(Init));
        // The name is the stored one, but the password sent is the word guest and not the stored
        // value.
        Assert.Equal("Basic " + Convert.ToBase64String("g9:guest"u8.ToArray()), init.Headers["Authorization"]);
        Assert.Contains("user_level=1", init.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tenth_event_sends_a_batch_at_once_and_a_lone_event_goes_after_ten_seconds()
    {
        using var f = Open();
        f.In(() =>
        {
            // Nine events, one short of a batch, with values 0 to 8.
            for (var i = 0; i < 9; i++)
                QVLAnalyticsManager.PushGenericEvent("Slots", "spin", null, i);
        });
        f.Settle();
        Assert.Empty(f.Http.To(Batch));

        f.In(() => QVLAnalyticsManager.PushCurrencyEvent("Shop", "buy", AnalyticsCurrency.EuroTessalink, 5));
        f.Settle();
        // The body is URL-escaped and is decoded to compare it as JSON.
        var batch = Uri.UnescapeDataString(Assert.Single(f.Http.To(Batch)).Body);
        Assert.StartsWith("{\"session_id\":77,\"events\":[", batch, StringComparison.Ordinal);
        // A missing property is written as null in a batch, while the single form further down
        // leaves the field out.
        Assert.Contains("\"p\":null,\"v\":0", batch, StringComparison.Ordinal);
        Assert.Contains("\"cu\":\"euro_tessalink\"", batch, StringComparison.Ordinal);

        f.In(() => QVLAnalyticsManager.PushGenericEvent("Slots", "spin", null, 3));
        // Five seconds are too few; the six that follow make eleven and pass the limit.
        f.T.Run(5);
        f.Settle();
        Assert.Empty(f.Http.To(Single));
        f.T.Run(6);
        f.Settle();
        var single = Assert.Single(f.Http.To(Single)).Body;
        Assert.Contains("et=generic&ct=Slots&t=spin&v=3&session_id=77", single, StringComparison.Ordinal);
        Assert.DoesNotContain("&p=", single, StringComparison.Ordinal);
    }

    /// <summary>
    /// The property decides the kind of event. Token, OfflineToken and Coins become currency
    /// events, where Coins is sent as token; screen carries no value; request_ names become timed
    /// events with the value in i; the rest are generic. For LuckyPot the key itself becomes the
    /// category and the property the type.
    /// </summary>
    [Theory]
    [InlineData(false, "vegas", "Token", -40, "et=currency&ct=Slots&t=vegas&cu=token&v=-40")]
    [InlineData(false, "classic7", "OfflineToken", 25, "et=currency&ct=Slots&t=classic7&cu=offline_token&v=25")]
    [InlineData(false, "vegas", "screen", 0, "et=screen&ct=Slots&t=vegas&session_id")]
    [InlineData(false, "vegas", "request_config", 120, "et=timed&ct=Slots&t=vegas&i=120&p=request_config")]
    [InlineData(false, "pharaoh", "inc_bet", 3, "et=generic&ct=Slots&t=pharaoh&p=inc_bet&v=3")]
    [InlineData(true, "summer", "Coins", -20, "et=currency&ct=SlotsV2&t=summer&cu=token&v=-20")]
    [InlineData(true, "summer", "request_definition", 80, "et=timed&ct=SlotsAPI&t=summer&i=80&p=request_definition")]
    [InlineData(true, "summer", "screen", 0, "et=screen&ct=Slots&t=summer&session_id")]
    [InlineData(true, "LuckyPot", "spin", 0, "et=generic&ct=LuckyPot&t=spin&v=0")]
    public void What_a_machine_reports_reaches_analytics_as_its_kind_of_event(bool engine, string key, string property, long value, string expected)
    {
        using var f = Open();
        f.In(() =>
        {
            if (engine) new Brisquel.RaRudozaded.SlotsEngine.GameSlotsEngineHost().PushAnalytics(key, property, value);
            else new Brisquel.RaRudozaded.Slots.GameSlotsHost().PushAnalytics(key, property, value);
        });
        // One event does not fill a batch, so the ten-second limit has to pass before it is sent.
        f.T.Run(11);
        f.Settle();

        Assert.Contains(expected, Assert.Single(f.Http.To(Single)).Body, StringComparison.Ordinal);
    }
}
