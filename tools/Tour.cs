/*
 * Renders the tour pictures at three window sizes and gathers them on contact sheets. Run hands
 * the folder and a size to one picture maker after another, collects the paths they return, and
 * builds the sheets from those paths at the end. Screens is the maker for the screen pool: it
 * installs the game in a fresh TestApp, gets the pool through GetPool, then shows and saves one
 * screen after another.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools;

/// <summary>Shows every screen of the pool in turn, on a manual clock, and writes a picture of each.</summary>
internal static class Tour
{
    public static int Run(string[] args)
    {
        var folder = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("out", "tour"));
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
        {
            written.AddRange(CoinShowerShots.Run(folder, w, h));
            written.AddRange(Screens(folder, w, h));
            written.AddRange(TourPopUps.Pictures(folder, w, h));
            written.AddRange(BlackJackTour.Pictures(folder, w, h));
            written.AddRange(Slots.SlotMachineShots.Run(folder, w, h));
            written.AddRange(RouletteShots.Write(folder, w, h));
            written.AddRange(Corvanthe.Driver.Accounts.AccountTour.Pictures(folder, w, h));
            written.AddRange(MicroGameShots.Pictures(folder, w, h));
            written.AddRange(BonusTour.Pictures(folder, w, h));
            written.AddRange(Slots.DoraviDozeShots.Run(folder, w, h));
            written.AddRange(Corvanthe.Driver.Shop.ShopTour.Pictures(folder, w, h));
        }
        written.Add(CardSheet.Write(folder));
        // A picture joins a sheet by the size text in its path, as in popup-dialog-1280x720.png,
        // so makers must keep the size in their file names, and these texts must match the sizes
        // in the loop above.
        ContactSheet.Write(written.Where(p => p.Contains("1280x720", StringComparison.Ordinal)).ToList(), Path.Combine(folder, "sheet.png"));
        ContactSheet.Write(written.Where(p => p.Contains("1024x768", StringComparison.Ordinal)).ToList(), Path.Combine(folder, "sheet-4x3.png"));
        ContactSheet.Write(written.Where(p => p.Contains("1680x720", StringComparison.Ordinal)).ToList(), Path.Combine(folder, "sheet-21x9.png"));
        Console.WriteLine($"{written.Count} pictures in {folder}");
        return 0;
    }

    private static List<string> Screens(string folder, int width, int height)
    {
        var written = new List<string>();
        using var t = new TestApp(seed: 7, width: width, height: height);
        using (t.App.Enter())
            CorvantheGame.Install(t.App, new GameSettings { DebugScreens = true });
        t.Run(2);
        var pool = GetPool(t);
        if (pool is null)
            return written;
        var screens = pool.GetScreens();
        for (var i = 0; i < screens.Length; i++)
        {
            // The array index doubles as the CorvantheScreenEnum value for ShowScreen and Names;
            // slots with no screen are null.
            if (screens[i] is null || i == CorvantheScreenEnum.Debug)
                continue;
            using (t.App.Enter())
            {
                // A screen that throws while being shown is reported and gets no picture, and the
                // tour goes on. An exception from the later t.Run is not caught here.
                try
                {
                    ScreenManager.Instance!.HideAll(null);
                    ScreenManager.Instance.ShowScreen(i, null);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"{CorvantheScreenEnum.Names[i]}: {e.Message}");
                    continue;
                }
            }
            // Lets the screen's transition play before the picture is taken.
            t.Run(1.5);
            var path = Path.Combine(folder, $"{i:00}-{CorvantheScreenEnum.Names[i]}-{width}x{height}.png");
            t.SavePng(path);
            written.Add(path);
        }
        return written;
    }

    private static CorvantheScreenPool? GetPool(TestApp t)
    {
        using var _ = t.App.Enter();
        return ScreenManager.Instance?.pool as CorvantheScreenPool;
    }
}
