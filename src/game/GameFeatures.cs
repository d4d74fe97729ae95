using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>Each feature registers its scenes, managers and start-up hooks here, under its own heading.</summary>
internal static class GameFeatures
{
    public static void Register(App app)
    {
        _ = app;

        // Framework: localisation, sound, interface.
        Localisation.LocalizationSetup.Register();
        UI.UISetup.Register();
        Sound.GameSound.Register();

        // Start-up, requests and the player.
        StartupFeature.Register(app);

        // Lobby.

        // Slot machines.
        Slots.SlotMachineList.RegisterScenes(app);
        SlotsEngine.DoraviDozeFeature.Register(app);

        // Lucky pot.
        LuckyPot.LuckyPotFeature.Register(app);

        // Roulette.
        Roulette.RouletteFeature.Register(app);

        // Blackjack.
        BlackJack.BlackJackFeature.Register(app);

        // Bonus games.
        MicroGames.MicroGamesFeature.Register(app);

        // Accounts.

        // Shop.
        Screens.ShopFeature.Register(app);

        // Bonuses.
        Lottery.LotteryScene.Register(app);
    }
}
