using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver.MicroGames;

/// <summary>
/// A player in front of one machine, in the whole game against the real server, whose next spin can be set to open
/// the machine's micro-game.
/// </summary>
public sealed class MicroGameTable : IDisposable
{
    public GameDriver Game { get; }

    public RiggedRandomSource Dice { get; }

    public string Key { get; }

    private MicroGameTable(GameDriver game, RiggedRandomSource dice, string key)
    {
        Game = game;
        Dice = dice;
        Key = key;
    }

    public static MicroGameTable Open(string machineKey, int seed = 5)
    {
        var dice = new RiggedRandomSource(seed);
        var game = GameDriver.Start(new GameDriver.Options { Seed = seed, Random = dice });
        var table = new MicroGameTable(game, dice, machineKey);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        SettleLobby(game);
        table.OpenMachine();
        game.Run(1);
        return table;
    }

    /// <summary>From the lobby, through the machines' list, into the machine, until its configuration is applied.</summary>
    public OnlineSlotsManager OpenMachine()
    {
        Game.In(SlotsListScreen.Open);
        Game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        var list = Game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        var entry = SlotMachineList.Entries.First(e => e.icon == Key);
        Game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(entry.scene, entry.legacySlotsParameters));
        Game.RunUntil(() => Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        return (OnlineSlotsManager)Manager!;
    }

    /// <summary>
    /// Takes the lobby's tour and collects the day's bonus, as a player does on a first start, so that neither comes
    /// over the machine later.
    /// </summary>
    public static void SettleLobby(GameDriver game)
    {
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.RunUntil(() => game.In(() => games.ActiveIcons().All(t => t.followTarget && t.Node.WorldPosition == t.target!.WorldPosition)), 10, "the tiles to land");
        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!;
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.DailyBonus) || game.In(() => panel.DailyBonusHasCompleted), 10, "the daily bonus");
        if (!game.IsShown(CorvantheScreenEnum.DailyBonus)) return;
        game.RunUntil(() => game.In(() => game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!.CanContinue), 10, "the day's bonus to be collected");
        game.ClickButton("Continuer");
        game.Run(1.5);
    }

    public SlotsManager? Manager => Game.In(() =>
        Game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null)?.Manager);

    public T MicroGame<T>() where T : MicroGame => (T)Game.In(() => Manager!.m_microGame)!;

    /// <summary>Spins with the next draw set to open the micro-game, and runs until the game has asked for its server game.</summary>
    /// <param name="autoSpins">Starts that many auto spins instead of one spin; the first opens the game.</param>
    public void SpinIntoMicroGame(int autoSpins = 0)
    {
        Dice.NextSpinOpensMicroGame(Key);
        var manager = Manager!;
        if (autoSpins > 0) Game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(autoSpins));
        else Game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickSpin());
        Game.RunUntil(() => Game.In(() => manager.CurrentState == manager.microGameState && manager.m_microGame!.Visible), 60, "the micro-game to open");
    }

    /// <summary>Runs until the end panel can be closed.</summary>
    public MicroGameConclusion RunUntilConclusion(MicroGame game, double maxSeconds = 30)
    {
        Game.RunUntil(() => Game.In(() => game.conclusion!.Node.ActiveInHierarchy && game.conclusion.group.Interactable), maxSeconds, "the end panel");
        return game.conclusion!;
    }

    /// <summary>Closes the end panel by its button and runs until the machine has the screen back.</summary>
    public void CloseConclusion(MicroGame game)
    {
        var button = Game.In(() => game.conclusion!.Node.GetComponentsInChildren<Button>().First());
        Game.ClickNode(button.Node);
        var manager = Manager!;
        Game.RunUntil(() => Game.In(() => manager.CurrentState == manager.gameState && !game.Visible && !manager.IsPaused), 30, "the machine to come back");
        // The earn animation reads the server's balance when it ends.
        Game.Run(6);
    }

    /// <summary>Runs until the auto spins left are all played and the machine rests.</summary>
    public void RunUntilAutoSpinsEnd(double maxSeconds = 240)
    {
        var manager = Manager!;
        string State() => Game.In(() => $"(auto spins {manager.Wrapper.AutoSpinRemaining}, suspended {manager.Wrapper.HasSuspendedAutoSpin}, state {manager.CurrentState?.GetType().Name}, reels {manager.MainSlots.state}, server spins {SpinCount()})");
        try
        {
            Game.RunUntil(() => Game.In(() => manager.Wrapper.AutoSpinRemaining == 0 && !manager.Wrapper.HasSuspendedAutoSpin && !manager.Wrapper.spinning
                && manager.Gui.CurrentState == SlotsGUI.State.Normal && !manager.IsPaused && !manager.HasSpecialWins && manager.CurrentState == manager.gameState), maxSeconds, "the auto spins to end");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + " " + State(), e);
        }
        Game.Run(6);
    }

    public int SpinCount() => (int)Game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT COUNT(*) FROM slot_spins")).GetAwaiter().GetResult();

    public int ServerCoins() => (int)Game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players")).GetAwaiter().GetResult();

    public int ShownCoins() => Game.In(() =>
    {
        var bar = ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.PlayerResources) as PlayerRessourcesScreen;
        var text = bar?.coinsText?.Text ?? "";
        return int.TryParse(text.Replace(" ", "", StringComparison.Ordinal), out var value) ? value : -1;
    });

    public int LocalCoins() => Game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.coins);

    public void Click(Node node) => Game.ClickNode(node);

    public void Dispose() => Game.Dispose();
}
