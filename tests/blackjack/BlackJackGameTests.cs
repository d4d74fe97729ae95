/*
 * Plays blackjack through the complete game, with the lobby, pop-ups, resources bar and server
 * content around the table. Tests enter through LobbyDriver, reach a table by its tile or through
 * OpenClassicFreely, then act with real pointer and key input. Press and Settle pace them: a
 * button is clicked, and the test waits until the table is idle or a pop-up needs an answer. Game
 * state is read through game.In, so assertions see it from inside the running app. The last tests
 * compare the limits shown or offered by the client with those the server loads.
 */
using Corvanthe.Tests.Lobby;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.BlackJack;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using LobbyDriver = Corvanthe.Tests.Lobby.Lobby;
using static Corvanthe.Tests.Lobby.Lobby;
using Lantern.UI;
using Lantern.Input;
using Morrowgate.ScreenEngine;
using Xunit;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Corvanthe.Tests.Blackjack;

/// <summary>Blackjack inside the whole game: from the lobby's tile to a finished first game, with its tutorial.</summary>
public class BlackJackGameTests
{
    /// <summary>
    /// Finds the table by walking every scene root for its manager component; First throws when no
    /// table scene is loaded, so wait for the scene before calling it.
    /// </summary>
    private static BlackJackManager Table(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().SelectMany(r => r.Descendants()).Select(n => n.GetComponent<BlackJackManager>()).First(m => m is not null)!);

    /// <summary>
    /// Returns when animations, the open request and pending work are all finished, or early when a
    /// level-up or dialog appears. After an early return the table may still be busy, so callers
    /// that can meet pop-ups must look for them before pressing again.
    /// </summary>
    private static void Settle(GameDriver game, BlackJackManager table) => Wait(game, table);

    // The level-up pop-up and the dialogs hold the table until the player answers them.
    private static void Wait(GameDriver game, BlackJackManager table) =>
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LevelUp) || game.Dialog is not null
            || game.In(() => !table.IsAnimating && !table.apiConnector.requestInProgress && game.App.PendingWork == 0), 60,
            "the table (" + game.In(() => table.QueueState) + ")");

    private static void Press(GameDriver game, BlackJackManager table, ButtonType type)
    {
        var button = game.In(() => table.ui!.GetButton(type)!);
        // Checked before the click because a click on a hidden or disabled button would do nothing
        // and the failure would surface much later.
        Assert.True(game.In(() => button.Node.ActiveInHierarchy && button.Interactable), $"{type} should react");
        game.Click(button.Node);
        // The wait in Settle ends at once if the table is still idle, so the click first gets a
        // little time to start its request or animation.
        game.Run(0.3);
        Settle(game, table);
        game.Run(0.5);
    }

    [Fact]
    public void From_the_lobby_the_classic_table_opens_and_its_tutorial_plays_to_the_end()
    {
        using var game = LobbyDriver.Enter();
        game.SettleInLobby();
        // The coins held once the day's bonus is in; the tutorial game then wins ten.
        var before = game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.coins);
        // The path starts at the lobby's tile instead of loading the scene directly, so the tile,
        // the list and the icon's parameters are covered as well.
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("BlackJack"))!);
        game.RunUntilShown(CorvantheScreenEnum.BlackJackList);
        game.Run(2);
        var list = game.Screen<BlackJackListScreen>(CorvantheScreenEnum.BlackJackList)!;
        game.SavePng(LobbyDriver.Out("blackjack/list.png"));
        // The icon is picked by its table key, not its position, so reordering the list does not
        // break the test.
        var classic = game.In(() => list.Node.GetComponentsInChildren<BlackJackListIcon>().First(i => i.Params?.tableKey == BlackJackTables.ClassicKey));
        game.Click(classic.Node);

        game.RunUntil(() => game.In(() => game.App.Scenes.AllRoots().Any(r => r.Name == "BlackJack")), 30, "the table scene");
        var table = Table(game);
        Settle(game, table);
        game.RunUntilShown(CorvantheScreenEnum.TutorialBlackJack);
        game.Run(1);
        game.SavePng(LobbyDriver.Out("blackjack/tutorial-chip.png"));

        // Rack position 1 holds the chip worth 10, as the bet asserted after the drop shows.
        var chip = game.In(() => table.chipRackContainer!.Children[1]);
        var seat = game.In(() => table.playerControllers[1].Node);
        // As a player does: the chip is picked up, the tutorial moves its frame to the seat, and the chip goes there.
        var from = game.Centre(chip);
        // The drop point is 120 units from the seat node's centre along Y; the other drags onto
        // this seat use the same offset.
        var to = game.Centre(seat) + new System.Numerics.Vector2(0, 120);
        game.PointerMove(from);
        game.PointerDown(from);
        game.Frame();
        // A short move with the pointer held starts the drag, and frames run before the long move
        // so that each pointer step is handled separately.
        game.PointerMove(from + new System.Numerics.Vector2(0, 40));
        game.Frame();
        game.Run(1);
        game.SavePng(LobbyDriver.Out("blackjack/tutorial-drag.png"));
        game.PointerMove(to);
        game.Frame();
        game.PointerUp(to);
        game.Run(1);
        Assert.Equal(10, game.In(() => table.playerControllers[1].GetBet(HandController.HandType.FirstHand)));
        Press(game, table, ButtonType.Bet);
        game.SavePng(LobbyDriver.Out("blackjack/tutorial-hit.png"));
        Press(game, table, ButtonType.Hit);
        Press(game, table, ButtonType.Stand);
        game.Run(2);
        game.SavePng(LobbyDriver.Out("blackjack/tutorial-end.png"));

        // The tutorial mode has ended by now, though its overlay stays until the closing button is
        // clicked.
        Assert.False(game.In(() => table.InTutorial));
        game.ClickButton("À vous de jouer !");
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.TutorialBlackJack));
        Assert.True(game.In(() => table.ui!.IsInteractable(ButtonType.Bet)));
        var bar = game.Screen<AbstractScreen>(CorvantheScreenEnum.PlayerResources);
        // A stake of 10 that wins brings back 20, hence 10 more than before. The amount is
        // compared when the bar is this screen type.
        if (bar is PlayerRessourcesScreen resources)
            Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(before + 10), game.In(() => resources.coinsText!.Text).Trim());
        game.AssertNoErrors();
    }

    /// <summary>From the lobby into the classic table; the first game is the tutorial's, whose overlay is closed to play freely.</summary>
    private static BlackJackManager OpenClassicFreely(GameDriver game)
    {
        game.SettleInLobby();
        // Goes straight to the scene, skipping the tile and list that the tutorial test walks
        // through.
        game.In(() => CorvantheSceneManager.Instance!.LoadLocalBlackJackGame(BlackJackTables.SceneName, BlackJackTables.Classic()));
        game.RunUntil(() => game.In(() => game.App.Scenes.AllRoots().Any(r => r.Name == "BlackJack")), 30, "the table scene");
        var table = Table(game);
        Settle(game, table);
        // The overlay is hidden only if it is up, so the method also works when the table opens
        // without it.
        if (game.IsShown(CorvantheScreenEnum.TutorialBlackJack))
            game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.TutorialBlackJack));
        game.Run(1);
        return table;
    }

    [Fact]
    public void Seeded_play_in_the_whole_game_goes_through_level_ups_and_ends_each_game_on_the_servers_balance()
    {
        // The fixed seeds for the game and for the choices below make a run repeatable, so a
        // failure can be replayed.
        using var game = LobbyDriver.Enter(seed: 4);
        var table = OpenClassicFreely(game);

        var random = new Random(4);
        var levels = 0;
        var games = 0;
        ButtonType[] actions = [ButtonType.Hit, ButtonType.Stand, ButtonType.Double, ButtonType.Split, ButtonType.Insurance];
        // Asks the live interface whether a button can be used now, which lets the loop choose
        // legal moves without knowing the rules.
        bool Reacts(ButtonType b) => game.In(() => table.ui!.IsInteractable(b));
        // Each turn handles one situation and starts over, with pop-ups first because they hold
        // the table. The cap of 300 turns makes a stalled table fail on the game count instead of
        // looping for ever.
        for (var step = 0; step < 300 && games < 8; step++)
        {
            if (game.IsShown(CorvantheScreenEnum.LevelUp))
            {
                levels++;
                game.ClickButton("Super !");
                game.Run(2);
                continue;
            }
            if (game.Dialog is not null)
            {
                // The dialog's own button caption is used, falling back to "OK" when it has none.
                game.ClickButton(game.In(() => game.Dialog!.validText ?? "OK"));
                continue;
            }
            // BetMax reacting in the bet phase marks a table ready for stakes; chip 3 puts 100 on
            // the middle seat.
            if (game.In(() => table.stagePhase) == BlackJackManager.StagePhase.Bet && Reacts(ButtonType.BetMax))
            {
                var chip = game.In(() => table.chipRackContainer!.Children[3]);
                var seat = game.In(() => table.playerControllers[1].Node);
                game.DragAt(game.Centre(chip), game.Centre(seat) + new System.Numerics.Vector2(0, 120));
                game.Run(0.5);
                Press(game, table, ButtonType.Bet);
                continue;
            }
            // Any usable action may be chosen at random, good play or not, so splits, doubles and
            // insurance turn up along the way.
            var live = actions.Where(Reacts).ToList();
            if (live.Count > 0)
            {
                Press(game, table, live[random.Next(live.Count)]);
                continue;
            }
            // ClearBets reacting while the phase is still Play marks a finished game, and no hand
            // action is left by then.
            if (Reacts(ButtonType.ClearBets) && game.In(() => table.stagePhase) == BlackJackManager.StagePhase.Play)
            {
                games++;
                var shown = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
                var coins = game.In(() => shown.coinsText!.Text).Replace(" ", "", StringComparison.Ordinal);
                var server = game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.coins);
                // The bar's text is compared with its spaces removed, so 12 500 shown matches a
                // balance of 12500.
                Assert.Equal(server.ToString(System.Globalization.CultureInfo.InvariantCulture), coins);
                // Betting again repeats the stakes when Bet reacts; otherwise the table is cleared
                // and the next turns lay a new bet.
                Press(game, table, Reacts(ButtonType.Bet) ? ButtonType.Bet : ButtonType.ClearBets);
                continue;
            }
            // Nothing can be done yet, so time is let pass before looking again.
            game.Run(0.5);
        }
        Assert.Equal(8, games);
        // Guards the purpose of the test: without a level-up the pop-up branch would have gone
        // unexercised.
        Assert.True(levels > 0, "the games should have raised the level");
        game.AssertNoErrors();
    }

    [Fact]
    public void Escape_over_a_dealt_hand_closes_the_help_then_asks_and_leaves_only_when_the_player_says_so()
    {
        using var game = LobbyDriver.Enter(seed: 4);
        var table = OpenClassicFreely(game);
        var chip = game.In(() => table.chipRackContainer!.Children[3]);
        var seat = game.In(() => table.playerControllers[1].Node);
        game.DragAt(game.Centre(chip), game.Centre(seat) + new System.Numerics.Vector2(0, 120));
        game.Run(0.5);
        Press(game, table, ButtonType.Bet);
        // The hand must be open for decisions, otherwise leaving would not interrupt anything.
        // This relies on the deal that seed 4 gives.
        Assert.True(game.In(() => table.ui!.IsInteractable(ButtonType.Hit)));
        var help = game.In(() => game.App.Scenes.AllRoots().SelectMany(r => r.Descendants()).First(n => n.Name == "Help" && n.GetComponent<Button>() is not null));
        // Button and rules panel share the name "Help"; having a Button component or not tells
        // them apart. The node is kept so its visibility can be read before and after.
        var rules = game.In(() => game.App.Scenes.AllRoots().SelectMany(r => r.Descendants()).First(n => n.Name == "Help" && n.GetComponent<Button>() is null));

        // The rules are closed by the key, over the hand still in play.
        game.Click(help);
        game.Run(1);
        Assert.True(game.In(() => rules.ActiveInHierarchy));
        game.SavePng(Out("blackjack/help.png"));
        game.Press(Key.Escape);
        game.Run(1);
        Assert.False(game.In(() => rules.ActiveInHierarchy));
        // The same manager instance shows that Escape closed the rules without leaving or
        // reloading the table.
        Assert.Same(table, Table(game));

        // The key asks as the home button does, and the key again answers no: the hand is still there to play.
        game.Press(Key.Escape);
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.PopUpYesNo));
        game.Press(Key.Escape);
        game.Run(3);
        Assert.False(game.IsShown(CorvantheScreenEnum.PopUpYesNo));
        Assert.Same(table, Table(game));
        Assert.True(game.In(() => table.ui!.IsInteractable(ButtonType.Hit)));
        // Still the two dealt cards: none of the key presses reached the hand as an action.
        Assert.Equal(2, game.In(() => table.playerControllers[1].GetCards(HandController.HandType.FirstHand).Count()));

        game.Press(Key.Escape);
        game.Run(1);
        // The pop-up is open a second time, and this time its leave button is pressed, which ends
        // in the menu.
        game.ClickButton("Quitter le jeu");
        game.RunUntilShown(CorvantheScreenEnum.Menu);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_help_gives_the_limits_the_server_s_table_is_configured_with()
    {
        // The callback edits the content folder the game is started with: the first table's
        // maximum becomes 750, a value the help could not show if its limits were fixed text.
        using var game = LobbyDriver.Enter(content: folder =>
        {
            var file = Path.Combine(folder, "blackjack.json");
            var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
            root["tables"]![0]!["maxBet"] = 750;
            File.WriteAllText(file, root.ToJsonString());
        });
        var table = OpenClassicFreely(game);
        // Buttons match by name even when inactive; other nodes must also be visible, so
        // "PageText" gives the text of the page on view.
        Lantern.Scenes.Node Named(string name, bool button) => game.In(() => game.App.Scenes.AllRoots().SelectMany(r => r.Descendants())
            .First(n => n.Name == name && n.GetComponent<Button>() is not null == button && (button || n.ActiveInHierarchy)));
        game.Click(Named("Help", button: true));
        game.Run(1);
        game.Click(Named("Next", button: true));
        game.Run(0.5);
        var text = game.In(() => Named("PageText", button: false).GetComponent<Label>()!.Text);
        Assert.Contains("de 10 à 750 jetons par main", text, StringComparison.Ordinal);
        game.AssertNoErrors();
    }

    [Fact]
    public void Each_table_the_game_offers_is_the_server_s_table_of_that_key()
    {
        var server = Corvanthe.Server.Blackjack.BlackjackContent.Load(new Corvanthe.Server.Content.ContentSource(null));
        using var app = new TestApp(1);
        using var scope = app.App.Enter();
        // Keys are compared in order, so a table added, removed or moved on the server side fails
        // here.
        Assert.Equal([BlackJackTables.ClassicKey, BlackJackTables.VipKey], server.Tables.Select(t => t.Key));
        foreach (var served in server.Tables)
            Assert.Equal(new BlackJackLimits(served.MinBet, served.MaxBet, server.Decks), BlackJackTables.ByKey(served.Key)!.limits);
    }
}
