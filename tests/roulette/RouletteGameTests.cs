/*
 * Plays the roulette through the full game with a real pointer and keyboard, against a running
 * server. OpenTable brings a fresh game from the lobby to the point where bets can be laid, and
 * each test continues from there. DragChip and CanvasPointOf turn a bet zone into pointer
 * movement. Game objects are read inside game.In, and time passes only when the driver is told to
 * run frames, so each action is followed by a run or a wait before its effect is checked. Balances
 * are compared with the server's own.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Roulette;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Input;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Roulette;

/// <summary>The roulette as a player meets it: from the lobby to the list, into the table, a round, and the tutorial.</summary>
public class RouletteGameTests
{
    /// <summary>
    /// Returns a game that the caller must dispose, waiting at the table with bets open. The
    /// content callback is handed over as the game is entered, while before runs once the game
    /// exists but ahead of settling in the lobby, so both can change what the table later loads.
    /// </summary>
    internal static GameDriver OpenTable(Action<GameDriver>? before = null, Action<string>? content = null)
    {
        var game = Lobby.Lobby.Enter(content: content);
        before?.Invoke(game);
        Lobby.Lobby.SettleInLobby(game);
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Roulette"))!);
        game.RunUntilShown(CorvantheScreenEnum.RouletteList);
        game.Run(2);
        var list = game.Screen<RouletteListScreen>(CorvantheScreenEnum.RouletteList)!;
        // Icons without parameters are passed over, since only one that carries them stands for a
        // table.
        var tile = game.In(() => list.Node.GetComponentsInChildren<RouletteListIcon>().First(i => i.Params is not null).Node.FindChild("Arch")!);
        game.Click(tile);
        // The controller's instance may still be null while the table loads, hence the
        // null-conditional read; the wait ends only when bets can be placed.
        game.Within(() => game.RunUntil(() => game.In(() => RouletteController.Instance?.State == RouletteRoundState.PlayerPlaceBets), 60, "the table's bets"));
        return game;
    }

    /// <summary>
    /// Viewport coordinates are fractions of the view, so they are scaled by the canvas size: (0.5,
    /// 0.5) becomes its centre. The result holds only for the current camera, so callers ask again
    /// after the view moves.
    /// </summary>
    internal static Vector2 CanvasPointOf(GameDriver game, BetZone zone) => game.In(() =>
    {
        var (x, y) = RouletteUIController.Instance!.ViewportOf(zone);
        var canvas = game.App.Screen.CanvasSize;
        return new Vector2(x * canvas.X, y * canvas.Y);
    });

    /// <summary>
    /// Drags a chip from a rack onto a zone through the real pointer. The view zooms in over the numbers, so the hand
    /// follows the zone where it is seen now, as a player's would.
    /// </summary>
    private static void DragChip(GameDriver game, Vector2 from, BetZone zone)
    {
        game.PointerMove(from);
        game.PointerDown(from);
        // A frame passes with the button down before any movement, so press and drag are seen as
        // separate steps.
        game.Frame();
        // Taken once for the approach; it goes stale as soon as the view starts to zoom.
        var to = CanvasPointOf(game, zone);
        for (var i = 1; i <= 8; i++)
        {
            game.PointerMove(Vector2.Lerp(from, to, i / 8f));
            game.Frame();
        }
        // The zoom keeps shifting the zone on screen, so the target is looked up anew each frame
        // until the view has had time to come to rest.
        for (var i = 0; i < 40; i++)
        {
            game.PointerMove(CanvasPointOf(game, zone));
            game.Frame();
        }
        game.PointerUp(CanvasPointOf(game, zone));
        game.Frame();
    }

    [Fact]
    public void From_the_lobby_a_player_opens_the_table_lays_a_chip_by_dragging_and_plays_a_round_paid_by_the_server()
    {
        using var game = OpenTable();
        var round = game.In(() => RouletteController.Instance!);
        var ui = game.In(() => RouletteUIController.Instance!);
        Assert.Equal("classic", game.In(() => RouletteController.config!.tableIdentifier));

        // The first visit runs the tutorial; the player finishes it by playing along.
        Assert.True(game.IsShown(CorvantheScreenEnum.TutorialRoulette));
        game.Run(1.5);
        game.SavePng(Lobby.Lobby.Out("roulette/game-tutorial.png"));
        game.ClickButton("Suivant");

        // The HUD is searched for across the roots of the loaded scenes; First throws if none has
        // one.
        var hud = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<RouletteHud>()).First(h => h is not null)!);
        var rack = game.In(() => hud.Node.Descendants().First(n => n.Name == "Rack0"));
        // A zone is identified by bet type and location together, since the same location also
        // serves other kinds.
        var seventeen = game.In(() => round.AllBetZones.First(z => z.BetType == RouletteBetType.StraightUp && z.BetLocation == 17));
        game.Run(1);
        DragChip(game, game.Centre(rack), seventeen);
        game.Run(0.5);
        // One chip from Rack0 is worth 10, the table's smallest chip.
        Assert.Equal(10, game.In(() => seventeen.TotalBetValue));

        game.ClickNode(game.In(() => hud.Node.Descendants().First(n => n.Name == "Play")));
        // The spin must be awaited first. The state is still PlayerPlaceBets right after the
        // click, so waiting for that alone would end at once, before the round had run.
        game.Within(() => game.RunUntil(() => game.In(() => round.State == RouletteRoundState.CylinderRotation), 20, "the spin"));
        game.Within(() => game.RunUntil(() => game.In(() => round.State == RouletteRoundState.PlayerPlaceBets), 90, "the next bets"));
        game.Run(1);
        // Holds whether or not 17 came out, as the client must end on whatever balance the server
        // settled.
        Assert.Equal(game.ServerCoins(), game.In(() => User.currentUser.coins));
        Assert.Equal(0, game.In(() => round.BetController.TotalBetValue));
        Assert.True(game.In(() => ui.UxInteractable));

        // The tutorial goes on after the round, to the help, and ends.
        game.Within(() => game.RunUntil(() => game.In(() => game.IsShown(CorvantheScreenEnum.TutorialRoulette)), 10, "the tutorial"));
        game.ClickButton("Compris");
        game.ClickButton("Jouer");
        game.Run(1.5);
        Assert.False(game.In(() => RouletteController.InTutorial));
        Assert.False(game.IsShown(CorvantheScreenEnum.TutorialRoulette));
        game.SavePng(Lobby.Lobby.Out("roulette/game-after-round.png"));
        game.AssertNoErrors();
    }

    /// <summary>
    /// The before callback swaps in a list with one locked entry, so the tile that OpenTable clicks
    /// is the one under test.
    /// </summary>
    [Fact]
    public void A_table_with_a_level_lock_the_player_has_passed_opens_like_any_other()
    {
        // No level lists this key, so it is open from the first level; the tile still carries the lock.
        using var game = OpenTable(g => g.In(() => CorvantheSceneManager.Instance!.releaseParameters.localRoulette =
        [
            new() { name = "Roulette classique", icon = "lobby/roulette", scene = RouletteScene.Name, rouletteParams = new RouletteParameters("classic"), lockKey = "roulette_open" },
        ]));
        Assert.Equal("classic", game.In(() => RouletteController.config!.tableIdentifier));
        game.AssertNoErrors();
    }

    [Fact]
    public void Escape_over_the_table_closes_the_help_then_asks_before_leaving_a_bet_behind()
    {
        // A player who has been through the tutorial before.
        using var game = OpenTable(g => g.In(() => new RouletteAPIConnector(new GameRouletteHost()).CompleteTutorial()));
        var round = game.In(() => RouletteController.Instance!);
        var ui = game.In(() => RouletteUIController.Instance!);
        // The tutorial was marked complete on the server before the table opened, so no tutorial
        // screen takes the clicks and keys that follow.
        Assert.False(game.In(() => RouletteController.InTutorial));
        var hud = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<RouletteHud>()).First(h => h is not null)!);
        Lantern.Scenes.Node Hud(string name) => game.In(() => hud.Node.Descendants().First(n => n.Name == name));

        // The help is closed by the key, and the table stays.
        game.Run(1);
        game.ClickNode(Hud("Help"));
        game.Run(1);
        Assert.True(game.In(() => ui.HelpMode));
        game.Press(Key.Escape);
        game.Run(1);
        Assert.False(game.In(() => ui.HelpMode));
        // The same instance shows that the table was neither left nor loaded again.
        Assert.Same(round, game.In(() => RouletteController.Instance));

        // With a chip on the table the key asks, as the home button does; the key again answers no.
        var seventeen = game.In(() => round.AllBetZones.First(z => z.BetType == RouletteBetType.StraightUp && z.BetLocation == 17));
        // The question is asked because a stake is on the felt, so a chip has to be laid first.
        DragChip(game, game.Centre(Hud("Rack0")), seventeen);
        game.Run(0.5);
        Assert.Equal(10, game.In(() => seventeen.TotalBetValue));
        game.Press(Key.Escape);
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.PopUpYesNo));
        game.Press(Key.Escape);
        game.Run(3);
        Assert.False(game.IsShown(CorvantheScreenEnum.PopUpYesNo));
        Assert.Same(round, game.In(() => RouletteController.Instance));
        // Answering no must keep the stake as well as the table.
        Assert.Equal(10, game.In(() => seventeen.TotalBetValue));
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));

        // Asked once more, the player leaves.
        game.Press(Key.Escape);
        game.Run(1);
        game.ClickButton("Quitter le jeu");
        game.RunUntilShown(CorvantheScreenEnum.Menu);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_table_configured_with_a_smallest_chip_of_5_offers_its_multiples_and_lays_them_as_bets()
    {
        using var game = OpenTable(
            g => g.In(() => new RouletteAPIConnector(new GameRouletteHost()).CompleteTutorial()),
            content: folder =>
            {
                // The content file is edited before the table asks for its configuration, so the
                // smaller chip arrives by way of the server as any setting would.
                var file = Path.Combine(folder, "roulette.json");
                var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
                root["tables"]![0]!["minimumChipValue"] = 5;
                File.WriteAllText(file, root.ToJsonString());
            });
        var round = game.In(() => RouletteController.Instance!);
        Assert.Equal(5, game.In(() => RouletteController.config!.minimumChipValue));
        var hud = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<RouletteHud>()).First(h => h is not null)!);
        Lantern.Scenes.Node Rack(int i) => game.In(() => hud.Node.Descendants().First(n => n.Name == "Rack" + i));
        game.Run(1);
        var labels = game.In(() => Enumerable.Range(0, 4).Select(i => Rack(i).FindChild("Value")!.GetComponent<Lantern.UI.Label>()!.Text).ToArray());
        // The racks hold 1, 5, 10 and 50 times the smallest chip, so 5 gives 5, 25, 50 and 250.
        Assert.Equal(["5", "25", "50", "250"], labels);

        var seventeen = game.In(() => round.AllBetZones.First(z => z.BetType == RouletteBetType.StraightUp && z.BetLocation == 17));
        DragChip(game, game.Centre(Rack(0)), seventeen);
        game.Run(0.5);
        Assert.Equal(5, game.In(() => seventeen.TotalBetValue));
        DragChip(game, game.Centre(Rack(1)), seventeen);
        game.Run(0.5);
        // The second chip adds to the first: 5 + 25 = 30.
        Assert.Equal(30, game.In(() => seventeen.TotalBetValue));
        game.SavePng(Lobby.Lobby.Out("roulette/smallest-chip-5.png"));

        // The server takes the bet of the smallest chips as it is laid, and pays it.
        var before = game.ServerCoins();
        game.ClickNode(game.In(() => hud.Node.Descendants().First(n => n.Name == "Play")));
        game.Within(() => game.RunUntil(() => game.In(() => round.State == RouletteRoundState.CylinderRotation), 20, "the spin"));
        game.Within(() => game.RunUntil(() => game.In(() => round.State == RouletteRoundState.PlayerPlaceBets), 90, "the next bets"));
        game.Run(1);
        var drawn = game.In(() => round.lastLaunchResult!.numberDrawn);
        // The draw is not fixed here, so both outcomes are allowed for. On 17 the return is 36 *
        // 30 = 1080, a gain of 1050; on any other number the 30 is lost.
        Assert.Equal(before - 30 + (drawn == 17 ? 36 * 30 : 0), game.ServerCoins());
        Assert.Equal(game.ServerCoins(), game.In(() => User.currentUser.coins));
        game.AssertNoErrors();
    }
}
