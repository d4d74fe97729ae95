using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Lantern.Scenes;

namespace Corvanthe.Tests.Lobby;

/// <summary>Gets a fresh game to the lobby and reads it as a player would.</summary>
public static class Lobby
{
    /// <summary>A first start, past the splash, with the lobby on screen.</summary>
    public static GameDriver Enter(int width = 1280, int height = 720, int seed = 1, Action<string>? content = null)
    {
        var game = GameDriver.Start(new GameDriver.Options { Seed = seed, Content = content });
        if (width != 1280 || height != 720)
            game.App.Screen.Resize(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        return game;
    }

    /// <summary>Runs until every tile of the home screen sits on its anchor and follows it.</summary>
    public static void RunUntilTilesLanded(this GameDriver game, double maxSeconds = 10)
    {
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.RunUntil(() => game.In(() => games.ActiveIcons().All(t => t.followTarget && t.Node.WorldPosition == t.target!.WorldPosition)), maxSeconds, "the tiles to land");
    }

    /// <summary>
    /// The tour taken: once the tiles have landed the day's bonus comes up by itself; this collects it and closes
    /// it, so that the lobby is free under the pointer.
    /// </summary>
    public static void SettleInLobby(this GameDriver game)
    {
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!;
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.DailyBonus) || game.In(() => panel.DailyBonusHasCompleted), 10, "the daily bonus");
        if (!game.IsShown(CorvantheScreenEnum.DailyBonus))
            return;
        game.RunUntil(() => game.In(() => game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!.CanContinue), 10, "the day's bonus to be collected");
        game.ClickButton("Continuer");
        game.Run(1.5);
    }

    /// <summary>Opens the machines' list from the lobby and waits for its tiles; answers the list.</summary>
    public static SlotsListScreen OpenSlotsList(this GameDriver game)
    {
        game.In(SlotsListScreen.Open);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        game.Run(2);
        return game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
    }

    /// <summary>By mouse: the lobby's slot machines tile, then a machine's tile in the list.</summary>
    public static void ClickIntoMachine(this GameDriver game, int tile)
    {
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        game.Run(2);
        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.Click(game.In(() => list.Node.Descendants().First(n => n.Name == "Tile" + tile)));
    }

    /// <summary>Where a node's centre is on the canvas.</summary>
    public static Vector2 Centre(this GameDriver game, Node n) => game.In(() =>
    {
        var p = n.WorldPosition;
        return new Vector2(p.X, p.Y);
    });

    public static void Click(this GameDriver game, Node n) => game.ClickAt(game.Centre(n));

    public static string Out(string name)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "out", name);
    }
}
