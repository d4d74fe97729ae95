/*
 * Checks the layout of the running game by turning nodes into rectangles on the canvas and testing
 * them for overlap. OnCanvas gives the rectangle, Overlap compares two of them, and Drawn tells
 * whether a node can be seen at all. The tests look at a machine's help, at stacked pop-ups and at
 * the pool game, and in each one they also follow the lucky pot's gauge. Nodes are read inside
 * game.In, and game time is run after each change before measuring.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.MicroGames.Pool;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.Tools;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Tests.Lobby;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>
/// What lies over a machine in the whole game: its help pages under the resources bar, pop-ups stacked on one
/// another, and the lucky pot's gauge, which steps aside for all of them and for the micro-games.
/// </summary>
public sealed class MachineOverlayLayoutTests
{
    /// <summary>A node's rectangle on the canvas (y up, from the bottom left).</summary>
    private static RectF OnCanvas(Node n)
    {
        // Two opposite corners are carried to the root, then sorted with Min and Abs, so a
        // mirrored node still gets a positive size. Two corners are enough as long as the node is
        // not rotated.
        var r = n.Rect;
        var a = n.LocalToRoot(new Vector2(r.X, r.Y));
        var b = n.LocalToRoot(new Vector2(r.X + r.Width, r.Y + r.Height));
        return new RectF(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one spanning 0
    /// to 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>Whether a node is drawn at all: active, and not faded out by a group above it.</summary>
    private static bool Drawn(Node n)
    {
        if (!n.ActiveInHierarchy) return false;
        // A faded group leaves its nodes active, so the node and each of its ancestors are checked
        // for one. Each group's alpha is judged by itself, not multiplied with the others.
        for (var p = n; p is not null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < 0.02f }) return false;
        return true;
    }

    private static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(n => n is not null);

    /// <summary>
    /// The node first, then its whole subtree, inactive nodes included; callers filter with Drawn
    /// where visibility matters.
    /// </summary>
    private static IEnumerable<Node> All(Node node) => node.Children.SelectMany(All).Prepend(node);

    private static Node Gauge(GameDriver game) =>
        game.In(() => Find(game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!.Node, "Placement")!);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_help_of_a_machine_opens_under_the_bar_with_the_gauge_aside_and_each_page_clear_of_its_foot(int width, int height)
    {
        using var game = Lobby.Lobby.Enter(width, height, seed: 3);
        game.SettleInLobby();
        var list = game.OpenSlotsList();
        var entry = SlotMachineList.Entries.First(e => e.scene == SlotMachineList.SceneOf(ClassicMachines.PharaohKey));
        game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(entry.scene, entry.legacySlotsParameters));
        // The condition below assigns this variable on each try, so the screen that ends the wait
        // is the one used afterwards. A null screen or an unconfigured manager keeps the wait
        // going.
        ClassicMachineScreen? machine = null;
        game.RunUntil(() => (machine = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>())
            .FirstOrDefault(m => m is not null))) is { Manager: OnlineSlotsManager { Configured: true } }, 30, "the machine");
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
        // Being shown as a screen is not yet being visible, so the gauge gets time to appear
        // before Drawn is asked.
        game.Run(1.5);
        Assert.True(game.In(() => Drawn(Gauge(game))), "the gauge beside the machine");

        game.ClickNode(game.In(() => Find(machine!.Node, "Panel")!.FindChild("Help")!));
        game.Run(1);
        var help = game.In(() => machine!.Node.FindChild("Help")!);
        var canvas = game.In(() => game.App.Screen.CanvasSize);
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        // With y pointing up, the smallest Y among the counters is the lowest edge of the bar, and
        // the tops of the ribbon and crest must stay at or below it.
        var barBottom = game.In(() => All(bar.Node).Where(n => n.Name is "Coins" or "OfflineCoins" or "Gold").Min(n => OnCanvas(n).Y));
        var ribbon = game.In(() => OnCanvas(Find(help, "Ribbon")!));
        var crest = game.In(() => OnCanvas(Find(help, "Crest")!));
        Assert.True(ribbon.Y + ribbon.Height <= barBottom && crest.Y + crest.Height <= barBottom,
            $"the ribbon reaches {ribbon.Y + ribbon.Height:0} and its crest {crest.Y + crest.Height:0}, the bar's counters come down to {barBottom:0} of {canvas.Y:0}");
        var card = game.In(() => OnCanvas(Find(help, "Card")!));
        Assert.True(card.X >= 0 && card.X + card.Width <= canvas.X && card.Y >= 0, $"the card spans {card} on a canvas of {canvas}");
        Assert.False(game.In(() => Drawn(Gauge(game))), "the gauge is drawn over the help");

        var manager = machine!.Manager!;
        // Measured once for all pages. An arrow hidden on the current page still has its
        // rectangle, so the text must keep clear of it there too.
        var foot = game.In(() => new[] { "Previous", "Next", "PageNumber" }.Select(n => OnCanvas(Find(help, n)!)).ToList());
        for (var page = 0; page < SlotsHelp.PageCount; page++)
        {
            var shown = game.In(() => Find(help, "Page" + page)!);
            // Takes every label with text and every node whose name starts with "Cell", hidden
            // ones included.
            var words = game.In(() => All(shown).Where(n => n.GetComponent<Label>() is { Text.Length: > 0 } || n.Name.StartsWith("Cell", StringComparison.Ordinal))
                .Select(n => (n.Name, Rect: OnCanvas(n))).ToList());
            // Without this, a page where nothing matched would pass the overlap checks below
            // unexamined.
            Assert.NotEmpty(words);
            foreach (var (name, rect) in words)
                Assert.False(foot.Any(f => Overlap(f, rect)), $"page {page + 1}: {name} runs into the arrows or the page number");
            // Pages without an "Asterisk" node skip this check. The footnote is left out of the
            // list it is compared with, as it would overlap itself.
            if (game.In(() => Find(shown, "Asterisk")) is { } asterisk)
            {
                var note = game.In(() => OnCanvas(asterisk));
                foreach (var (name, rect) in words.Where(w => w.Name != "Asterisk"))
                    Assert.False(Overlap(note, rect), $"page {page + 1}: the footnote lies over {name}");
            }
            game.In(() => manager.Help!.NextPage());
            game.Run(0.3);
        }

        game.In(() => manager.Help!.Close());
        game.Run(1);
        Assert.True(game.In(() => Drawn(Gauge(game))), "the gauge comes back once the help is closed");
        game.AssertNoErrors();
    }

    [Fact]
    public void Pop_ups_stacked_over_the_lobby_show_one_ribbon_clear_of_the_bar_and_the_gauge_steps_aside()
    {
        using var game = Lobby.Lobby.Enter(seed: 2);
        game.SettleInLobby();
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
        game.Run(1);
        Assert.True(game.In(() => Drawn(Gauge(game))), "the gauge in the lobby");

        // The first pop-up stays open beneath the question, so two pop-ups are up when the ribbons
        // are counted.
        game.In(() => PopUpTools.ShowLocalizedPopUpDialog("Bienvenue !", "Votre bonus de bienvenue de 5 000 jetons vous attend.", "Merci !", null, () => { }));
        game.Run(1);
        game.In(() => PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Une question", "Voulez-vous vraiment quitter la partie ?", "Quitter", "Rester", null, null));
        game.Run(1);

        var roots = game.In(() => game.App.Scenes.AllRoots().ToList());
        // Counts what is drawn, not what exists: a ribbon that is inactive or faded out does not
        // count.
        var ribbons = game.In(() => roots.SelectMany(All).Where(n => n.Name == "Ribbon" && Drawn(n)).ToList());
        Assert.Single(ribbons);
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        var green = game.In(() => OnCanvas(Find(bar.Node, "OfflineCoins")!));
        var crest = game.In(() => OnCanvas(ribbons[0].FindChild("Crest")!));
        Assert.False(Overlap(green, crest), $"the crest {crest} covers the green chips' counter {green}");
        Assert.False(game.In(() => Drawn(Gauge(game))), "the gauge over the pop-ups");

        // Closing the question must bring back the ribbon of the dialog beneath, so the count is
        // one again. The click on "Merci !" then shows that the dialog was still there.
        game.ClickButton("Rester");
        game.Run(1);
        Assert.Single(game.In(() => roots.SelectMany(All).Where(n => n.Name == "Ribbon" && Drawn(n)).ToList()));
        game.ClickButton("Merci !");
        game.Run(1);
        Assert.True(game.In(() => Drawn(Gauge(game))), "the gauge once the pop-ups are gone");
        game.AssertNoErrors();
    }

    [Fact]
    public void The_gauge_keeps_off_the_pool_throws_wind_gauge()
    {
        using var table = MicroGameTable.Open(ClassicMachines.VegasKey, seed: 8);
        var game = table.Game;
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
        var pool = (PoolScene)game.In(() => MicroGamesFeature.Create(MicroGamesFeature.SummerKey))!;
        // The pool scene is created and shown directly, with no spin needed to win it.
        game.In(() => pool.Visible = true);
        game.Run(1.5);
        var wind = game.In(() => OnCanvas(pool.Node.Root.GetComponentInChildren<PoolAnemometer>()!.Node));
        var gauge = Gauge(game);
        // The gauge may pass in either way, by not being drawn or by standing clear of the wind
        // gauge.
        Assert.False(game.In(() => Drawn(gauge) && Overlap(OnCanvas(gauge), wind)), "the gauge lies over the wind gauge");
        game.AssertNoErrors();
    }
}
