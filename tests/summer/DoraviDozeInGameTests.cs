/*
 * Plays the seaside slot machine inside the running game and compares the client with the server's
 * database. A test raises the player to level 6 in the database, enters the machine through its
 * tile in the slots list, spins, and waits until the panel and view are idle before comparing
 * balances or spin rows. Two tests leave the spins to a seed; the other two use a
 * RiggedRandomSource whose next landings they set. The order matters: the level must be raised
 * before the tile is clicked, and a landing must be queued before its spin starts.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Tests.Lobby;
using Corvanthe.Tests.Slots;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Summer;

/// <summary>The seaside machine inside the whole game, against the real server.</summary>
public sealed class DoraviDozeInGameTests
{
    /// <summary>
    /// Looks through every scene root at each call, since the machine exists only once its scene is
    /// loaded; until then the result is null.
    /// </summary>
    internal static DoraviDozeMachineScreen? Machine(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<DoraviDozeMachineScreen>()).FirstOrDefault(m => m is not null));

    /// <summary>
    /// Takes the player with the highest id, which is the tested one only as long as no other
    /// player is created after it.
    /// </summary>
    internal static Task<int> ServerCoins(GameDriver game) =>
        game.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT coins FROM players ORDER BY id DESC LIMIT 1"), TestContext.Current.CancellationToken);

    /// <summary>
    /// Searches depth first, the node itself included, and returns the first match in child order,
    /// or null. Where a name may occur more than once, start from the closest parent.
    /// </summary>
    private static Node? Find(Node node, string name)
    {
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>A lobby on dice a test can set, with the player raised to level 6, where the seaside machine opens.</summary>
    private static async Task<(GameDriver Game, RiggedRandomSource Dice)> AtLevel6(int seed, string? alsoSql = null)
    {
        // The same dice object goes to the game and back to the caller, so that landings queued
        // later reach the spins of this game.
        var dice = new RiggedRandomSource(seed);
        // Not disposed here because it is handed to the caller, who takes it over with a using of
        // its own.
        var game = GameDriver.Start(new GameDriver.Options { Seed = seed, Random = dice });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.SettleInLobby();
        // The semicolon lets the caller's extra statement run in the same call; a null adds
        // nothing.
        await game.Server.Database.WriteAsync(db => db.Execute("UPDATE players SET level = 6, xp = 9000;" + alsoSql), TestContext.Current.CancellationToken);
        LevelUpTaken.After(game);
        return (game, dice);
    }

    /// <summary>Through the list's seaside tile into the machine, until it has entered.</summary>
    private static void EnterSeaside(GameDriver game)
    {
        var list = game.OpenSlotsList();
        game.Click(game.In(() => Find(list.Node, "Tile2"))!);
        // While the machine or its panel is still missing, the null-conditional chain gives null,
        // which is not equal to Normal, so the wait simply goes on.
        game.RunUntil(() => Machine(game)?.Panel?.CurrentState == SlotsControlPanel.State.Normal, 60, "the seaside machine to enter");
    }

    [Fact]
    public async Task A_player_who_reached_level_6_clicks_the_seaside_tile_plays_ten_auto_spins_and_ends_on_the_servers_balance()
    {
        using var game = Lobby.Lobby.Enter(seed: 6);
        game.SettleInLobby();
        await game.Server.Database.WriteAsync(db => db.Execute("UPDATE players SET level = 6, xp = 9000"), TestContext.Current.CancellationToken);
        LevelUpTaken.After(game);
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the lucky pot's gauge");
        game.Run(3);
        game.SavePng(Lobby.Lobby.Out("summer/lobby.png"));

        // The gauge's rules, a page at a time; the last page's button closes them.
        var gauge = game.Screen<Brisquel.RaRudozaded.LuckyPot.LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!;
        Assert.Equal(250, game.In(() => gauge.GetInfo<int>(Brisquel.RaRudozaded.LuckyPot.LuckyPotMenuScreen.LUCKY_POT_POOL)));
        game.In(gauge.CALLBACK_BUTTON_HelpButton);
        game.Run(1);
        game.SavePng(Lobby.Lobby.Out("summer/lucky_pot_help.png"));
        // The help has three pages: two are turned with this button, and the last one carries the
        // closing button instead.
        game.ClickButton("Continuer");
        game.ClickButton("Continuer");
        game.Run(0.5);
        game.ClickButton("J'ai compris !");
        game.Run(0.5);
        Assert.False(game.In(() => gauge.luckyHelp!.Node.ActiveSelf));

        var list = game.OpenSlotsList();
        var tile = game.In(() => Find(list.Node, "Tile2"))!;
        game.Click(tile);
        game.RunUntil(() => Machine(game)?.Panel?.CurrentState == SlotsControlPanel.State.Normal, 60, "the seaside machine to enter");
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge on the machine");
        game.Run(1);
        game.SavePng(Lobby.Lobby.Out("summer/in_game.png"));

        var machine = Machine(game)!;
        var panel = machine.Panel!;
        var view = machine.Controller!.DozeView;
        game.In(() => panel.CALLBACK_BUTTON_OnClickAutoSpin(10));
        // No single condition is enough. The panel can be Normal between two spins, and outcomes
        // still to be shown or an open mini-game can follow the last one. The limit is long
        // because free spins and mini-games add to the ten spins.
        game.RunUntil(() => game.In(() => panel.RemainingAutoSpin == 0 && panel.RemainingFreeSpins == 0 && panel.CurrentState == SlotsControlPanel.State.Normal
            && view.PendingOutcomes.Count == 0 && !machine.Controller.MiniGameOpen), 900, "the auto spins to end");
        game.Run(6);
        game.SavePng(Lobby.Lobby.Out("summer/after_auto_spins.png"));

        var spins = await game.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM slot_spins WHERE game_key = 'summer'"), TestContext.Current.CancellationToken);
        // At least ten and not exactly ten, since free spins won on the way are stored as rows
        // too.
        Assert.True(spins >= 10, $"{spins} spins reached the server");
        Assert.Equal(await ServerCoins(game), game.In(() => User.currentUser.coins));
        game.AssertNoErrors();
    }

    [Fact]
    public async Task A_spin_whose_answer_is_lost_leaves_the_bar_on_the_balance_the_server_kept()
    {
        using var game = Lobby.Lobby.Enter(seed: 6);
        game.SettleInLobby();
        await game.Server.Database.WriteAsync(db => db.Execute("UPDATE players SET level = 6, xp = 9000"), TestContext.Current.CancellationToken);
        LevelUpTaken.After(game);
        EnterSeaside(game);
        game.Run(1);
        var panel = Machine(game)!.Panel!;
        // Read before the click, as the server takes the stake even though its answer never
        // arrives.
        var before = await ServerCoins(game);

        // The server plays the spin and takes the stake; its answer is lost on the way back.
        game.Link.Spoil("Games_Slots_Main.spin", LinkFault.Drop);
        game.ClickNode(game.In(() => Find(Machine(game)!.Node.Root, "Interface")!.FindChild("Spin"))!);
        // The panel is still Normal just after the click, so the state alone could end the wait
        // before the spin began. The count of spoiled answers shows that the spin was really
        // played and lost.
        game.RunUntil(() => game.Link.Spoiled > 0 && panel.CurrentState == SlotsControlPanel.State.Normal, 60, "the spin to end");
        // The corrected balance comes with a later request, so the bar is read only once no work
        // is pending.
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the balance");
        game.Run(2);

        var held = await ServerCoins(game);
        // Without this check the test would also pass if the spin had never reached the server. It
        // relies on seed 6 not winning back the stake.
        Assert.True(held < before, "the server took the stake");
        var bar = game.Screen<Brisquel.RaRudozaded.Screens.PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(held), game.In(() => bar.coinsText!.Text).Trim());
        game.AssertNoErrors();
    }
    [Fact]
    public async Task A_go_on_the_lucky_pot_lights_the_symbol_on_as_many_cells_as_the_server_asks()
    {
        // Reel-major: lighthouses (8) on seven cells, which wins the go, and tens (0) on six, which does not.
        int[] grid = [8, 8, 0, 8, 8, 0, 0, 8, 0, 0, 8, 0, 1, 8, 2];
        var (game, dice) = await AtLevel6(seed: 7);
        using var _ = game;
        EnterSeaside(game);
        game.Run(1);
        var machine = Machine(game)!;
        var view = machine.Controller!.DozeView;

        dice.NextSpinLands("summer", grid);
        game.ClickNode(game.In(() => Find(machine.Node, "Interface")!.FindChild("Spin"))!);
        // The highlight is gathered over many frames, since a single look could fall at a moment
        // when some cells are not lit.
        var lit = new HashSet<int>();
        game.RunUntil(() => game.In(() =>
        {
            if (view.PlayedOutcomes.LastOrDefault() == DoraviDozeView.OutcomeType.WinLine_LuckyPot)
                for (var cell = 0; cell < 15; cell++)
                    if (view.Cell(cell / 3, cell % 3).FocusType == SlotsSymbolFocusType.Winning) lit.Add(cell);
            return view.PlayedOutcomes.Contains(DoraviDozeView.OutcomeType.LuckyPot);
        }), 60, "the lucky pot");

        Assert.Equal(1, await game.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM lucky_pot_tokens"), TestContext.Current.CancellationToken));
        // The grid holds an 8 at cells 0, 1, 3, 4, 7, 10 and 13. The set has no order of its own,
        // so it is sorted before the comparison.
        Assert.Equal(Enumerable.Range(0, 15).Where(c => grid[c] == 8), lit.Order());
        Assert.Equal(7, game.In(() => machine.Help!.LuckyPotCells));
        game.AssertNoErrors();
    }
    [Fact]
    public async Task Free_spins_left_behind_on_the_seaside_machine_are_played_free_at_their_stake_when_it_is_opened_again()
    {
        // Nothing pays, no scatter, no fill for the lucky pot.
        int[] nothing = [2, 0, 3, 4, 1, 5, 6, 0, 7, 2, 1, 3, 4, 0, 5];
        // A player who left three free spins won at four lines of 2.
        var (game, dice) = await AtLevel6(seed: 8,
            "INSERT INTO slot_free_spins (player_id, game_key, remaining, line_count, bet_per_line) SELECT id, 'summer', 3, 4, 2 FROM players");
        using var _ = game;
        game.Run(3);
        var coins = await ServerCoins(game);
        // Client and server must agree before the first spin, or the lowest balance watched below
        // would start from a wrong figure.
        Assert.Equal(coins, game.In(() => User.currentUser.coins));

        // One landing for each free spin left, queued before entering because the machine resumes
        // them without a click.
        for (var i = 0; i < 3; i++) dice.NextSpinLands("summer", nothing);
        EnterSeaside(game);
        var machine = Machine(game)!;
        var panel = machine.Panel!;
        var view = machine.Controller!.DozeView;
        var lowest = coins;
        // Notes the client's balance each time a wait checks its condition, so a stake taken and
        // later given back would still show, which a comparison at the end would miss.
        bool Watch(Func<bool> until) => game.In(() =>
        {
            lowest = Math.Min(lowest, User.currentUser.coins);
            return until();
        });

        game.RunUntil(() => Watch(() => panel.InFreeSpin), 30, "the free spins to resume");
        // The panel must take the lines and bet stored with the free spins, 4 and 2, and not its
        // own defaults.
        Assert.Equal(("Gratuit", 4, 2), game.In(() => (panel.SpinActionText, panel.LinesPlayed, panel.BetPerLine)));
        game.Run(1.5);
        game.SavePng(Lobby.Lobby.Out("summer/resumed_free_spins.png"));
        Assert.True(game.In(() => panel.RequiresConfirmationBeforeGoingHome));
        game.RunUntil(() => Watch(() => panel.RemainingFreeSpins == 0 && panel.CurrentState == SlotsControlPanel.State.Normal
            && view.PendingOutcomes.Count == 0 && !machine.Controller.SpinsOnHold), 120, "the free spins to end");
        game.Run(6);

        Assert.Equal(3, await game.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM slot_spins WHERE free = 1"), TestContext.Current.CancellationToken));
        // No paid row may exist: a resumed spin sent as an ordinary one would be counted here.
        Assert.Equal(0, await game.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM slot_spins WHERE free = 0"), TestContext.Current.CancellationToken));
        // The record starts at the opening balance and can only go down, so equality means that no
        // check saw a lower one.
        Assert.Equal(coins, lowest);
        Assert.Equal("Jouer", game.In(() => panel.SpinActionText));
        Assert.Equal(await ServerCoins(game), game.In(() => User.currentUser.coins));
        game.AssertNoErrors();
    }
}
