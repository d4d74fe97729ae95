/*
 * Checks when local reminders are handed to the device and what they contain. The test stores a
 * configuration in the preferences, adds GlobalEvents and a LocalNotificationManager to the scene,
 * then raises focus and start-up events in a set order. Scheduled notifications are read from the
 * fake device, and provider calls from a shared list.
 */
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Notifications;
using Corvanthe.Tests.Api;
using Morrowgate.Engine;
using Xunit;

namespace Corvanthe.Tests.Players;

public class LocalNotificationTests
{
    /// <summary>
    /// One entry has auto off and must be skipped; "silent" has no texts and must still be
    /// scheduled, with an empty body.
    /// </summary>
    private const string Config = """
        {"result":true,"localNotifications":[
          {"auto":true,"key":"hourlyBonus","bodyTexts":["Votre bonus vous attend !"],"timeSpanDays":3},
          {"auto":false,"key":"checkinCasino","bodyTexts":["Passez nous voir"],"timeSpanDays":1},
          {"auto":true,"key":"silent","bodyTexts":[],"timeSpanDays":7}]}
        """;

    private sealed class Provider(List<string> calls) : ILocalNotificationProvider
    {
        public void ScheduleLocalNotifications() => calls.Add("provider");
    }

    [Fact]
    public void Reminders_are_scheduled_when_the_focus_goes_once_start_up_is_complete()
    {
        using var f = new ApiFixture();
        var calls = new List<string>();
        GlobalEvents? events = null;
        f.In(() =>
        {
            f.T.App.Prefs.SetString(GameConfig.PREFS_KEY, Config);
            var node = f.T.App.Scenes.Persistent.AddRoot("Managers");
            events = node.Add(new GlobalEvents());
            var manager = node.Add(new LocalNotificationManager());
            var provider = new Provider(calls);
            manager.RegisterProvider(provider);
            // Registering the same provider twice must still give one call per round.
            manager.RegisterProvider(provider);
        });
        f.T.Frame();

        f.In(() => events!.OnFocusChange.Invoke(false));
        Assert.Empty(f.T.Devices.Scheduled);

        // Focus was already lost, so completing start-up schedules at once, without waiting for
        // another focus change.
        f.In(() => events!.InitializeComplete());
        var scheduled = f.T.Devices.Scheduled;
        Assert.Equal(["hourlyBonus", "silent"], scheduled.Select(n => n.UserData!["local_notif_key"]));
        Assert.Equal(["Votre bonus vous attend !", ""], scheduled.Select(n => n.Body));
        Assert.Equal(f.T.Clock.Now.AddDays(3), scheduled[0].FireDate);
        Assert.Equal("Corvanthe Casino Games", scheduled[0].Title);
        Assert.Equal(["provider"], calls);

        f.In(() => events!.OnFocusChange.Invoke(true));
        // A full round of regaining and losing focus adds a single provider call.
        f.In(() => events!.OnFocusChange.Invoke(false));
        Assert.Equal(["provider", "provider"], calls);
    }
}
