using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.MicroGames.HigherLower;
using Brisquel.RaRudozaded.MicroGames.Pool;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Tests.Lobby;
using Corvanthe.Tests.Slots;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Xunit;
using static Brisquel.RaRudozaded.SlotsEngine.DoraviDozeView.OutcomeType;

namespace Corvanthe.Tests.Summer;

/// <summary>
/// One spin that wins a paying line, a go on the lucky pot (which lands the jackpot), the micro-game and free spins
/// at once, played by mouse from the lobby on the real server, on the seaside machine and on a classic one. The
/// server's dice are set for that spin, for the drums, and for the free spins, the second of which wins more.
/// </summary>
public sealed class OneSpinWinsEverythingTests
{
    // Reel-major, three rows a reel: seven of symbol 8 (five along the middle row, line 1), three free-spin symbols
    // (10) and three micro-game symbols (11). Every online machine has this symbol order.
    private static readonly int[] Everything = [10, 8, 11, 8, 8, 10, 11, 8, 10, 8, 8, 11, 0, 8, 1];

    // Nothing pays on line 1 (a run of one), no scatter, no fill for the lucky pot.
    private static readonly int[] Nothing = [2, 0, 3, 4, 1, 5, 6, 0, 7, 2, 1, 3, 4, 0, 5];

    // The same, with three free-spin symbols across the top row.
    private static readonly int[] MoreFreeSpins = [10, 0, 3, 10, 1, 5, 10, 0, 7, 2, 1, 3, 4, 0, 5];

    // Three alike on the drums' middle row: the jackpot.
    private static readonly int[] Jackpot = [0, 3, 1, 2, 3, 4, 5, 3, 0];

    /// <summary>Ten free spins from the first spin, ten more from the second free spin.</summary>
    private const int FreeSpinsPlayed = 20;

    private static void QueueFreeSpins(RiggedRandomSource dice, string key)
    {
        for (var i = 0; i < FreeSpinsPlayed; i++) dice.NextSpinLands(key, i == 1 ? MoreFreeSpins : Nothing);
    }

    private sealed class Table(GameDriver game, RiggedRandomSource dice) : IDisposable
    {
        public GameDriver Game { get; } = game;

        public RiggedRandomSource Dice { get; } = dice;

        /// <summary>What the player saw begin, each once, in order.</summary>
        public List<string> Journal { get; } = [];

        public void Saw(string what)
        {
            if (!Journal.Contains(what)) Journal.Add(what);
        }

        public T Scalar<T>(string sql) => Game.Server.Database.WriteAsync(db => db.Scalar<T>(sql)).GetAwaiter().GetResult()!;

        public int ServerFreeSpins(string key) => (int)Scalar<long>($"SELECT COALESCE(MAX(remaining), 0) FROM slot_free_spins WHERE game_key = '{key}'");

        public int ServerInt(string sql) => (int)Scalar<long>(sql);

        public void Execute(string sql) => Game.Server.Database.WriteAsync(db => db.Execute(sql)).GetAwaiter().GetResult();

        public int[] ServerGrid(string sql) => Scalar<string>(sql).Split(',').Select(int.Parse).ToArray();

        public LuckyPotController Drums => Game.In(() => Game.App.Scenes.AllRoots()
            .Select(r => r.GetComponentInChildren<LuckyPotMachineScreen>()).First(m => m is not null)!.Controller!);

        public int[] DrumFaces() => Game.In(() =>
        {
            var drums = Drums;
            return Enumerable.Range(0, 9).Select(i => drums.Definition!.GetSymbolIndex(drums.DrumView.Drum(i / 3).Face(i % 3).Symbol)).ToArray();
        });

        public void Dispose() => Game.Dispose();
    }

    private static Table OpenLobby(int seed, int width = 1280, int height = 720)
    {
        var dice = new RiggedRandomSource(seed);
        var game = GameDriver.Start(new GameDriver.Options { Seed = seed, Random = dice });
        if (width != 1280 || height != 720) game.App.Screen.Resize(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.SettleInLobby();
        return new Table(game, dice);
    }

    private static Node Part(GameDriver game, Node root, string path) => game.In(() =>
        path.Split('/').Aggregate(root, (node, name) => node.FindChild(name) ?? throw new InvalidOperationException($"No {name} under {node.Name}.")));

    /// <summary>The node lies within the canvas's width: nothing of it is cut at the sides.</summary>
    private static void AssertWhole(GameDriver game, Node node)
    {
        var (left, right, width) = game.In(() =>
        {
            var r = node.Rect;
            var a = node.LocalToRoot(new System.Numerics.Vector2(r.X, r.Y));
            var b = node.LocalToRoot(new System.Numerics.Vector2(r.X + r.Width, r.Y + r.Height));
            return (Math.Min(a.X, b.X), Math.Max(a.X, b.X), game.App.Screen.CanvasSize.X);
        });
        Assert.True(left >= -1 && right <= width + 1, $"{game.In(() => node.Name)} spans {left:0} to {right:0} of a canvas {width:0} wide");
    }

    /// <summary>Closes a micro-game's end panel by its button once it can be pressed.</summary>
    private static void CloseConclusion(GameDriver game, MicroGame microGame)
    {
        game.RunUntil(() => game.In(() => microGame.conclusion!.Node.ActiveInHierarchy && microGame.conclusion.group.Interactable), 40, "the end panel");
        game.ClickNode(game.In(() => microGame.conclusion!.Node.GetComponentsInChildren<Button>().First().Node));
    }

    /// <summary>The bar and the player end on the server's coins and gold.</summary>
    private static void AssertServersBalances(Table table)
    {
        var game = table.Game;
        var coins = (int)table.Scalar<long>("SELECT coins FROM players");
        var gold = (int)table.Scalar<long>("SELECT loyalty_points FROM players");
        Assert.True(gold > 0, "the jackpot was paid in gold");
        var (localCoins, localGold, shownCoins, shownGold) = game.In(() =>
        {
            var bar = (PlayerRessourcesScreen)ScreenManager.Instance!.GetScreen(CorvantheScreenEnum.PlayerResources)!;
            return (User.currentUser.coins, User.currentUser.loyaltyPoints, bar.coinsText!.Text, bar.loyaltyPointText!.Text);
        });
        Assert.Equal((coins, gold), (localCoins, localGold));
        Assert.Equal((Kit.Amount(coins), Kit.Amount(gold)), (shownCoins, shownGold));
    }

    [Fact]
    public void On_the_seaside_machine_the_lines_then_the_drums_then_the_micro_game_then_the_free_spins_and_the_servers_balances()
    {
        // On a 4:3 window, where the machine and the drums must still show whole.
        using var table = OpenLobby(seed: 12, 1024, 768);
        var game = table.Game;
        // The seaside machine opens at level 6.
        table.Execute("UPDATE players SET level = 6, xp = 9000");
        LevelUpTaken.After(game);
        game.Run(1);

        game.ClickIntoMachine(2);
        game.RunUntil(() => DoraviDozeInGameTests.Machine(game)?.Panel?.CurrentState == SlotsControlPanel.State.Normal, 60, "the seaside machine to enter");
        game.Run(1);
        var machine = DoraviDozeInGameTests.Machine(game)!;
        var panel = machine.Panel!;
        var controller = machine.Controller!;
        var view = controller.DozeView;
        var definition = controller.Definition!;
        foreach (var part in new[] { "Interface/Panel/Help", "Interface/Panel/MiseMinus", "Interface/Panel/Auto50", "Interface/Spin", "Interface/Summary" })
            AssertWhole(game, Part(game, machine.Node, part));

        int[]? stoppedOn = null;
        var counts = new List<(int Panel, int Server)>();
        List<DoraviDozeView.OutcomeType>? firstOutcomes = null;
        game.In(() =>
        {
            view.ReelsStopped += v =>
            {
                stoppedOn ??= Enumerable.Range(0, 15).Select(i => definition.GetSymbolIndex(view.Cell(i / 3, i % 3).Symbol)).ToArray();
            };
            view.WinLineDisplayed += (_, line) =>
            {
                if (line >= 0) table.Saw("lines");
            };
            controller.Model!.SpinRequested += () =>
            {
                if (panel.InFreeSpin) table.Saw("free spins");
            };
            // Heard after the panel has taken its count: between two free spins both must agree.
            view.OutcomeAnimationComplete += (_, _) =>
            {
                firstOutcomes ??= [.. view.PlayedOutcomes];
                counts.Add((panel.RemainingFreeSpins, table.ServerFreeSpins("summer")));
            };
        });
        void Watch()
        {
            if (table.Drums.Running) table.Saw("drums");
            if (controller.MiniGameOpen) table.Saw("micro-game");
        }

        table.Dice.NextSpinLands("summer", Everything);
        table.Dice.NextPotLands(Jackpot);
        game.Click(Part(game, machine.Node, "Interface/Spin"));
        game.RunUntil(() => stoppedOn is not null, 30, "the reels to stop");
        Assert.Equal(table.ServerGrid("SELECT grid FROM slot_spins ORDER BY id LIMIT 1"), stoppedOn);
        Assert.Equal(Everything, stoppedOn);

        game.RunUntil(() => game.In(() => { Watch(); return table.Drums.Running; }), 60, "the drums");
        game.RunUntil(() => game.In(() => table.Drums.DrumView.Drum(2).Face(1).Visible == false || !table.Drums.Running), 60, "the jackpot's show");
        game.SavePng(Lobby.Lobby.Out("summer/everything_jackpot.png"));
        var pot = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<LuckyPotMachineScreen>()).First(m => m is not null)!.Node);
        AssertWhole(game, Part(game, pot, "Content/Cabinet"));
        game.RunUntil(() => game.In(() => { Watch(); return !table.Drums.Running; }), 60, "the drums to go");
        Assert.Equal(table.ServerGrid("SELECT grid FROM lucky_pot_spins"), table.DrumFaces());
        Assert.Equal(Jackpot, table.DrumFaces());

        // The pool throw, thrown at once: too weak to reach the buoy.
        game.RunUntil(() => game.In(() => { Watch(); return controller.MiniGame is PoolScene { CurrentState: PoolScene.State.AngleChoice }; }), 60, "the pool throw");
        var pool = (PoolScene)controller.MiniGame!;
        Assert.Single(counts);
        Assert.Equal(9, panel.RemainingFreeSpins);
        game.Run(0.6);
        game.ClickNode(game.In(() => pool.aimButton));
        game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.PowerChoice), 5, "the gauge");
        game.ClickNode(game.In(() => pool.throwButton));
        game.RunUntil(() => game.In(() => pool.conclusion!.Node.ActiveInHierarchy), 30, "the throw's end");
        // The micro-game's own draws are made: the free spins come next.
        QueueFreeSpins(table.Dice, "summer");
        CloseConclusion(game, pool);

        game.RunUntil(() => game.In(() =>
        {
            Watch();
            return table.Journal.Contains("free spins") && panel.RemainingFreeSpins == 0 && panel.CurrentState == SlotsControlPanel.State.Normal
                && view.PendingOutcomes.Count == 0 && !controller.MiniGameOpen && !controller.SpinsOnHold;
        }), 600, "the free spins to end");
        game.Run(6);
        game.SavePng(Lobby.Lobby.Out("summer/everything_after.png"));

        Assert.Equal(["lines", "drums", "micro-game", "free spins"], table.Journal);
        // The spin's own queue: its win and line, the drums, then both announcements; the games they won follow it.
        Assert.Equal(
            [Win, WinLine, WinLine_LuckyPot, DoraviDozeView.OutcomeType.LuckyPot, WinLine_MiniGame, MiniGame, WinLine_FreeSpin, DoraviDozeView.OutcomeType.FreeSpin],
            firstOutcomes);
        Assert.Equal(1 + FreeSpinsPlayed, (int)table.Scalar<long>("SELECT COUNT(*) FROM slot_spins WHERE game_key = 'summer'"));
        Assert.Equal(FreeSpinsPlayed, (int)table.Scalar<long>("SELECT COUNT(*) FROM slot_spins WHERE game_key = 'summer' AND free = 1"));
        // After each spin the panel's count is the server's, also once the second free spin won ten more.
        Assert.Equal(1 + FreeSpinsPlayed, counts.Count);
        Assert.All(counts, c => Assert.Equal(c.Server, c.Panel));
        Assert.Equal([10, 9, 18], counts.Take(3).Select(c => c.Panel));
        AssertServersBalances(table);

        // The bet panel went down with the first spin and stays down, deaf, until its handle brings it back.
        Assert.False(game.In(() => panel.PanelIsOpen));
        var more = Part(game, machine.Node, "Interface/Panel/LignesPlus");
        game.ClickNode(more);
        game.Run(0.5);
        Assert.Equal(1, game.In(() => panel.LinesPlayed));
        game.Click(Part(game, machine.Node, "Interface/PanelHandle"));
        game.Run(0.5);
        Assert.True(game.In(() => panel.PanelIsOpen));
        game.ClickNode(more);
        game.Run(0.5);
        Assert.Equal(2, game.In(() => panel.LinesPlayed));
        game.AssertNoErrors();
    }

    [Fact]
    public void On_a_classic_machine_the_lines_then_the_drums_then_the_free_spins_then_the_micro_game_and_the_servers_balances()
    {
        using var table = OpenLobby(seed: 13);
        var game = table.Game;
        game.ClickIntoMachine(0);
        ClassicMachineScreen? Screen() => game.In(() =>
            game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));
        game.RunUntil(() => Screen()?.Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        game.Run(1);
        var screen = Screen()!;
        var manager = (OnlineSlotsManager)screen.Manager!;

        int[,]? stoppedOn = null;
        var counts = new List<(int Client, int Server)>();
        var lastCount = 0;
        void Line(SlotWinData w, bool first)
        {
            table.Saw("lines");
            stoppedOn ??= manager.MainSlots.VisibleGrid();
        }
        void Watch()
        {
            var state = manager.CurrentState;
            if (state == manager.luckyPotState) table.Saw("drums");
            else if (state == manager.freeSpinState) table.Saw("free spins");
            else if (state == manager.microGameState) table.Saw("micro-game");
            // The count the panel shows is the one the last reply carried: it must be the server's at once.
            if (manager.Wrapper.FreeSpinRemaining != lastCount)
            {
                lastCount = manager.Wrapper.FreeSpinRemaining;
                counts.Add((lastCount, table.ServerFreeSpins("vegas")));
            }
        }

        // The micro-game comes last here: every draw up to it can be set now.
        table.Dice.NextSpinLands("vegas", Everything);
        table.Dice.NextPotLands(Jackpot);
        QueueFreeSpins(table.Dice, "vegas");
        game.In(() => Slot.OnLineWinDisplayed += Line);
        try
        {
            game.Click(Part(game, screen.Node, "Panel/Spin"));
            try
            {
                game.RunUntil(() => game.In(() => { Watch(); return manager.CurrentState == manager.microGameState && manager.m_microGame!.Visible; }), 900, "the micro-game");
            }
            catch (TimeoutException e)
            {
                throw new TimeoutException(e.Message + " " + string.Join(",", table.Journal) + " " + game.In(() => $"{manager.CurrentState?.GetType().Name} {manager.Gui.CurrentState} spins {table.ServerInt("SELECT COUNT(*) FROM slot_spins")} free {manager.Wrapper.FreeSpinRemaining} special {manager.HasSpecialWins} reels {manager.MainSlots.state} paused {manager.IsPaused}") + "\n" + string.Join("\n", game.Lines.TakeLast(20)), e);
            }
        }
        finally
        {
            game.In(() => Slot.OnLineWinDisplayed -= Line);
        }
        Assert.Equal(ReelDriver.FromReelMajor(table.ServerGrid("SELECT grid FROM slot_spins ORDER BY id LIMIT 1")), stoppedOn);
        Assert.Equal(table.ServerGrid("SELECT grid FROM lucky_pot_spins"), table.DrumFaces());
        Assert.Equal(Jackpot, table.DrumFaces());

        // Higher or lower, always guessing higher, until a guess misses.
        var highLow = (GameManager)game.In(() => manager.m_microGame)!;
        while (!game.In(() => highLow.conclusion!.Node.ActiveSelf))
        {
            CardController? Cell() => game.In(() => highLow.gameplayContainer.Children.Select(c => c.GetComponent<CardController>()).LastOrDefault(c => c is not null));
            game.RunUntil(() => game.In(() => highLow.conclusion!.Node.ActiveSelf
                || Cell() is { canvasGroupRef: { Interactable: true, Alpha: >= 1 }, higherArrowIsActive: true }), 20, "a card to guess");
            if (game.In(() => highLow.conclusion!.Node.ActiveSelf)) break;
            var cell = Cell()!;
            game.ClickNode(game.In(() => cell.higherArrow.Node));
            game.RunUntil(() => game.In(() => highLow.conclusion!.Node.ActiveSelf || Cell() != cell), 20, "the reveal");
        }
        CloseConclusion(game, highLow);
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.gameState && !manager.HasSpecialWins && !manager.IsPaused
            && !manager.Wrapper.spinning && manager.Gui.CurrentState == SlotsGUI.State.Normal), 60, "the machine to come back");
        game.Run(6);
        game.SavePng(Lobby.Lobby.Out("summer/everything_classic_after.png"));

        Assert.Equal(["lines", "drums", "free spins", "micro-game"], table.Journal);
        Assert.Equal(FreeSpinsPlayed, (int)table.Scalar<long>("SELECT COUNT(*) FROM slot_spins WHERE game_key = 'vegas' AND free = 1"));
        Assert.Equal(0, table.ServerFreeSpins("vegas"));
        Assert.All(counts, c => Assert.Equal(c.Server, c.Client));
        Assert.Equal([10, 9, 18], counts.Take(3).Select(c => c.Client));
        AssertServersBalances(table);
        game.AssertNoErrors();
    }
}
