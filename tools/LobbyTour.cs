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
    private static readonly (int W, int H)[] s_shapes = [(1280, 720), (1024, 768), (1680, 720)];

    public static int Run(string folder)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        foreach (var (w, h) in s_shapes)
            foreach (var path in Pictures(folder, w, h))
                Console.WriteLine(path);
        return 0;
    }

    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        using var game = GameDriver.Start();
        game.App.Screen.Resize(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        void Save(string name)
        {
            var path = Path.Combine(folder, $"lobby-{name}-{width}x{height}.png");
            game.SavePng(path);
            written.Add(path);
        }

        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.DailyBonus), 20, "the daily bonus");
        game.RunUntil(() => game.In(() => game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!.CanContinue), 10, "the day's bonus to be collected");
        game.ClickButton("Continuer");
        game.Run(3);
        Save("band");
        // The recurring bonus taken a little while ago: the chest counts down to the next one.
        game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.LastTimeGotHourlyBonus = game.App.Clock.Now.UtcDateTime.AddMinutes(-17.8));
        game.Run(1.2);
        Save("band-countdown");
        // The pot grown near its full amount, and the banner on its summary's next part.
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!;
        game.In(() => gauge.RefreshLuckyPotMenu(new LuckyPotConfig { result = true, id = gauge.Config.id, pool = 1180, threshold = gauge.Config.threshold }));
        game.Run(2.6);
        Save("band-pot");
        return written;
    }
}
