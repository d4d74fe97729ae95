using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;

namespace Corvanthe.Tools;

/// <summary>
/// The lobby alone at the three window shapes, against the real server: just settled, then with the chest counting
/// down to its next bonus. <c>tour-lobby DIR</c>, for quick looks at the band under the tiles.
/// </summary>
internal static class LobbyTour
{
    public static int Run(string folder) => TourPart.EveryShape(folder, Pictures);

    public static List<string> Pictures(string folder, int width, int height)
    {
        using var shots = new LobbyShots(folder, "lobby", width, height);
        var game = shots.Game;
        shots.CollectDailyBonus();
        shots.Save("band");
        shots.StartChestCountdown();
        shots.Save("band-countdown");
        // The pot grown near its full amount, and the banner on its summary's next part.
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!;
        game.In(() => gauge.RefreshLuckyPotMenu(new LuckyPotConfig { result = true, id = gauge.Config.id, pool = 1180, threshold = gauge.Config.threshold }));
        game.Run(2.6);
        shots.Save("band-pot");
        return shots.Written;
    }
}
