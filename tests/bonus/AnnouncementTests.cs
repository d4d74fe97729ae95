/*
 * Tests the announcement banner at three levels: the feed that filters and orders items, the
 * banner screen without service settings, and the whole game talking to its server. The first
 * needs only JSON and a fixed time. The game tests count the requests sent on the link to tell a
 * held banner from a fresh fetch, and they hide and show the screen again to make it decide anew.
 */
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Morrowgate.ScreenEngine;
using LobbyGame = Corvanthe.Tests.Lobby.Lobby;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class AnnouncementTests
{
    /// <summary>
    /// A fixed UTC moment, so that what is live or over does not depend on the day the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds one announcement as the service's JSON. Each pair becomes a diffusion, and a null
    /// date is kept as a JSON null, unlike an empty string, so both forms of a missing end can be
    /// tested.
    /// </summary>
    private static JsonObject Item(int id, params (string? Start, string? End)[] diffusions) => new()
    {
        ["id"] = id,
        ["title"] = "Annonce " + id,
        ["summary"] = "",
        ["description"] = "",
        ["mentions"] = "",
        ["picture"] = new JsonObject { ["url"] = $"http://127.0.0.1/{id}.svg" },
        ["diffusions"] = new JsonArray(diffusions.Select(d => (JsonNode)new JsonObject { ["date_start"] = d.Start, ["date_end"] = d.End }).ToArray()),
    };

    [Theory]
    // Two live items starting on 1 and 3 March: the one of the 3rd comes first.
    [InlineData(new[] { 2, 1 }, 1, "2026-03-01T00:00:00Z", "2026-04-01T00:00:00Z", 2, "2026-03-03T00:00:00Z", "2026-04-01T00:00:00Z")]
    // The same start: the one that ends later comes first.
    [InlineData(new[] { 1, 2 }, 1, "2026-03-01T00:00:00Z", "2026-05-01T00:00:00Z", 2, "2026-03-01T00:00:00Z", "2026-04-01T00:00:00Z")]
    // Ended yesterday: dropped; starting next week and not over: kept.
    [InlineData(new[] { 2 }, 1, "2026-02-01T00:00:00Z", "2026-03-09T12:00:00Z", 2, "2026-03-17T00:00:00Z", "2026-04-01T00:00:00Z")]
    // An empty or missing end never ends: it outlasts any end on the same start.
    [InlineData(new[] { 2, 1 }, 1, "2026-03-01T00:00:00Z", "2099-01-01T00:00:00Z", 2, "2026-03-01T00:00:00Z", "")]
    [InlineData(new[] { 1, 2 }, 1, "2026-03-01T00:00:00Z", null, 2, "2026-03-01T00:00:00Z", "2099-01-01T00:00:00Z")]
    // A start that does not read as a date drops its diffusion, and an end that does not read drops it too.
    [InlineData(new int[0], 1, "bientôt", null, 2, "2026-03-01T00:00:00Z", "jamais")]
    public void The_banner_keeps_the_live_announcement_that_starts_last(int[] order, int a, string aStart, string? aEnd, int b, string bStart, string? bEnd)
    {
        // The items go in as a, then b, so an expected order of 2, 1 can come only from sorting
        // and not from the input order.
        var entries = SelfMarketingFeed.Entries([Item(a, (aStart, aEnd)), Item(b, (bStart, bEnd))], Now);
        Assert.Equal(order, entries.Select(e => e.id));
        // The items name no hotspot, so each entry falls back to the centre.
        Assert.All(entries, e => Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), e.normalizedHotspot));
    }

    [Fact]
    public void An_item_keeps_its_own_latest_live_diffusion_and_the_banner_picture_follows_the_parent_width()
    {
        // The first diffusion is over. Of the two still live, the one of 5 March starts later than
        // the one of 2 March and wins, although it stands between the others in the list.
        var entry = Assert.Single(SelfMarketingFeed.Entries(
            [Item(7, ("2026-01-01T00:00:00Z", "2026-02-01T00:00:00Z"), ("2026-03-05T00:00:00Z", null), ("2026-03-02T00:00:00Z", "2026-06-01T00:00:00Z"))], Now));
        // A missing end becomes DateTime.MaxValue, which lets it outlast any dated end in the
        // ordering.
        Assert.Equal(new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc), entry.diffusion.startDate);
        Assert.Equal(DateTime.MaxValue, entry.diffusion.endDate);
        Assert.Equal("http://127.0.0.1/7.svg", entry.imageURL);
        // 1000 × 500 in a parent 600 wide and 400 high: 300 high, placed at floor(150) − 200.
        Assert.Equal((300f, -50f), SelfMarketingScreen.Placement(600, 400, 1000, 500, 0.5f));
    }

    [Fact]
    public void Without_the_services_settings_the_banner_never_asks()
    {
        // The settings are left at their defaults. The app runs once after the install and once
        // after the show, so the banner has had time to ask before the count is read.
        using var t = new TestApp();
        using (t.App.Enter())
            CorvantheGame.Install(t.App, new GameSettings());
        t.Run(2);
        using (t.App.Enter())
            ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.SelfMarketing, null);
        t.Run(1);
        using (t.App.Enter())
        {
            var banner = (SelfMarketingScreen)ScreenManager.Instance!.GetScreen(CorvantheScreenEnum.SelfMarketing)!;
            // The count tells a banner that never asked from one that asked and got no answer;
            // both would be hidden.
            Assert.Equal(0, banner.RequestsSent);
            Assert.False(banner.Node.FindChild("Banner")!.ActiveSelf);
        }
    }

    [Fact]
    public void The_lobby_shows_the_latest_announcement_reads_it_again_after_an_hour_and_opens_it_in_full()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        var banner = game.Screen<SelfMarketingScreen>(CorvantheScreenEnum.SelfMarketing)!;
        game.RunUntil(() => game.In(() => banner.selectedEntry is not null && banner.Node.FindChild("Banner")!.ActiveSelf), 20, "the banner");
        Assert.Equal("Soirées Riviera", game.In(() => banner.selectedEntry!.Value.title));
        // One token and one list are enough for the first show.
        Assert.Single(game.Link.SentTo("auth"));
        Assert.Single(game.Link.SentTo("announcements"));
        game.SavePng(LobbyGame.Out("announcement-banner-1280x720.png"));

        // Moves the clock first, then hides and shows the banner's screen, because showing it is
        // what makes it check the age of what it holds. The short run in between lets the hiding
        // take effect.
        void ShowLobbyAgain(TimeSpan after)
        {
            game.Clock.Advance(after);
            game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.SelfMarketing));
            game.Run(0.5);
            game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.SelfMarketing, null));
            game.Run(1);
        }

        // Half an hour later the held banner serves; an hour and a minute after the fetch, a new token and list.
        ShowLobbyAgain(TimeSpan.FromMinutes(30));
        Assert.Single(game.Link.SentTo("auth"));
        ShowLobbyAgain(TimeSpan.FromMinutes(31));
        // 30 + 31 minutes make 61 since the first fetch, which is past the hour. The list is not
        // asked for with the old token: a second auth goes with it.
        Assert.Equal(2, game.Link.SentTo("auth").Count);
        Assert.Equal(2, game.Link.SentTo("announcements").Count);

        // Neither the account, its password nor the token reaches the log.
        var token = game.Link.SentTo("announcements")[^1].Headers["Authorization"]["Bearer ".Length..];
        // The token is cut from the latest list request by dropping the "Bearer " prefix, so the
        // check uses the value really sent.
        Assert.DoesNotContain(game.Lines, l => l.Contains(game.Server.AnnouncementsPassword, StringComparison.Ordinal)
            || l.Contains(game.Server.AnnouncementsUser, StringComparison.Ordinal) || l.Contains(token, StringComparison.Ordinal));

        // The banner opens the announcement in full, its HTML turned into lines.
        game.Click(game.In(() => banner.Node.FindChild("Banner")!));
        game.RunUntilShown(CorvantheScreenEnum.SelfMarketingWide, 5);
        game.Run(1);
        var wide = game.Screen<SelfMarketingWideScreen>(CorvantheScreenEnum.SelfMarketingWide)!;
        var description = game.In(() => wide.Node.Descendants().First(n => n.Name == "Description").GetComponent<Lantern.UI.Label>()!.Text);
        Assert.StartsWith("Musique live, cocktails signature", description, StringComparison.Ordinal);
        Assert.DoesNotContain("<p>", description, StringComparison.Ordinal);
        Assert.Contains("\n", description, StringComparison.Ordinal);
        game.SavePng(LobbyGame.Out("announcement-wide-1280x720.png"));

        // Dragging up shows the rest of the words, and the content stops at its end and at its start.
        var content = game.In(() => wide.Node.Descendants().First(n => n.Name == "Content"));
        var middle = game.Centre(game.In(() => wide.Node.Descendants().First(n => n.Name == "Viewport")));
        // How much of the content does not fit in the viewport. It must be above zero, or the
        // drags below would have nothing to scroll.
        var overflow = game.In(() => wide.ContentHeight - content.Parent!.Size.Y);
        Assert.True(overflow > 0);
        game.DragAt(middle, middle + new System.Numerics.Vector2(0, 120));
        // The pointer travels 120; the range accepts an offset from 60 up to just past that
        // distance.
        Assert.InRange(game.In(() => content.AnchoredPosition.Y), 60, 121);
        // A drag of 500 upwards has to stop at the overflow, and the same drag downwards has to
        // come back to 0 without passing it.
        game.DragAt(middle - new System.Numerics.Vector2(0, 200), middle + new System.Numerics.Vector2(0, 300));
        Assert.Equal(overflow, game.In(() => content.AnchoredPosition.Y), 1);
        game.DragAt(middle + new System.Numerics.Vector2(0, 200), middle - new System.Numerics.Vector2(0, 300));
        Assert.Equal(0, game.In(() => content.AnchoredPosition.Y), 1);
        game.ClickButton("Fermer");
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.SelfMarketingWide));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("auth", LinkFault.Refuse)]
    [InlineData("announcements", LinkFault.Cut)]
    public void A_refused_or_lost_exchange_leaves_the_banner_hidden_and_the_next_show_asks_again(string route, LinkFault fault)
    {
        // Spoiled before the lobby first shows the banner.
        using var game = GameDriver.Start();
        // Spoils the route up to 1000 times, so a repeated request during the wait would fail as
        // well.
        game.Link.Spoil(route, fault, times: 1000);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.SettleInLobby();
        var banner = game.Screen<SelfMarketingScreen>(CorvantheScreenEnum.SelfMarketing)!;
        game.Run(2);
        Assert.False(game.In(() => banner.Node.FindChild("Banner")!.ActiveSelf));
        // Proves that the banner is hidden after a real attempt, and not because nothing was
        // asked.
        Assert.NotEmpty(game.Link.SentTo(route));
        // Without a token the list is not requested at all. When the list itself is cut, the auth
        // before it has gone through, so this check does not apply.
        if (route == "auth")
            Assert.Empty(game.Link.SentTo("announcements"));

        // The clock is not moved here: a failed fetch is not held for an hour as a good one is, so
        // the next show is enough to ask again.
        game.Link.Heal();
        game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.SelfMarketing));
        game.Run(0.5);
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.SelfMarketing, null));
        game.RunUntil(() => game.In(() => banner.Node.FindChild("Banner")!.ActiveSelf), 10, "the banner");
        // The fault itself must not be reported as an error of the game either.
        game.AssertNoErrors();
    }
}
