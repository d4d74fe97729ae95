/*
 * Shows the earn screen and photographs it at chosen moments of its animation. Run first uses a
 * bare stage holding that one screen, for a gain and then a spend, then repeats a smaller gain in
 * a running game's lobby. Both paths advance by the difference between one moment and the next, so
 * lists of moments must be in ascending order.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools;

/// <summary>Pictures of the earn animation in flight: a gain of coins and gold, then a spend, over the night backdrop.</summary>
internal static class CoinShowerShots
{
    /// <summary>
    /// Seconds since the screen was shown. The steps are run as differences: 0.35, then 0.60 to
    /// reach 0.95, then 0.15 to reach 1.1.
    /// </summary>
    private static readonly double[] GainMoments = [0.35, 0.95, 1.1, 1.25, 1.45, 2.3, 2.85, 3.1];
    private static readonly double[] SpendMoments = [0.2, 0.8];

    public static List<string> Run(string folder, int width, int height)
    {
        var written = new List<string>();
        using var t = new ScreenStage(new Dictionary<int, Func<AbstractScreen>>
        {
            [CorvantheScreenEnum.EarnResources] = () => ScreenStage.Make<EarnResourcesScreen>("EarnResources"),
        }, backdrop: true, width: width, height: height);
        Shoot(t, folder, $"24-EarnResources-gain-{width}x{height}", GainMoments, written,
            new EarnAnimationData(new Vector2(0.5f, 0.42f), null, -1, 12500, 0, 40, 1, true, true, false));
        Shoot(t, folder, $"24-EarnResources-spend-{width}x{height}", SpendMoments, written,
            new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, -300, 0, 0, 1, true, true, false));
        written.AddRange(InTheLobby(folder, width, height));
        return written;
    }

    /// <summary>The same gain in the lobby, on the local server: the icons land on the bar's real counters.</summary>
    private static List<string> InTheLobby(string folder, int width, int height)
    {
        var written = new List<string>();
        using var game = GameDriver.Start(new GameDriver.Options { StandIns = false });
        game.App.Screen.Resize(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 60);
        // The menu counts as shown before it has come to rest; these seconds keep its arrival out
        // of the pictures.
        game.Run(3);
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData",
            new EarnAnimationData(new Vector2(0.5f, 0.45f), null, -1, 2500, 0, 15, 1, true, true, false))));
        var elapsed = 0.0;
        foreach (var at in new[] { 1.2, 1.45, 2.95 })
        {
            game.Run(at - elapsed);
            elapsed = at;
            // The number is formatted in the current culture, which may write 1,20; the
            // replacement gives the same file names everywhere.
            var path = Path.Combine(folder, $"24-EarnResources-lobby-{width}x{height}-{at:0.00}s.png".Replace(',', '.'));
            game.SavePng(path);
            written.Add(path);
        }
        return written;
    }

    /// <summary>
    /// Shows the screen with the given data and adds one path to the caller's list for each moment.
    /// </summary>
    private static void Shoot(ScreenStage t, string folder, string name, double[] moments, List<string> written, EarnAnimationData data)
    {
        t.Manager.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", data));
        var elapsed = 0.0;
        foreach (var at in moments)
        {
            t.Run(at - elapsed);
            elapsed = at;
            var path = Path.Combine(folder, $"{name}-{at:0.00}s.png".Replace(',', '.'));
            t.SavePng(path);
            written.Add(path);
        }
        // The next call shows the same screen on the same stage, so this one is given time to
        // finish first.
        t.Run(4);
    }
}
