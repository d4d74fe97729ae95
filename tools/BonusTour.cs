/*
 * Walks one running game through the lobby's bonuses and saves a picture at each stop. The steps
 * share that game, so their order matters: the day's bonus is collected before the lobby is shown,
 * and each screen is closed before the next one opens. Short animations are given fixed times,
 * while steps that depend on the server or on loading wait on a condition with a limit of 20
 * seconds. Table makes the frame that stands before the scanner's camera.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Checkin;
using Brisquel.RaRudozaded.Lottery;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Lantern.Devices;
using Morrowgate.ScreenEngine;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>Pictures of the lobby's bonuses against the real server: the banner and its announcement, the scanner, the wheel.</summary>
internal static class BonusTour
{
    public static List<string> Pictures(string folder, int width, int height)
    {
        using var shots = new LobbyShots(folder, "bonus", width, height);
        var game = shots.Game;
        void Save(string name) => shots.Save(name);

        // A second after the screen, today's tile starts its collection: half-way through its swell.
        game.Run(2.2);
        Save("0-daily-collect");
        // The lobby, its day's bonus collected, with the announcement in its band.
        shots.CollectDailyBonus();
        Save("1-lobby");
        shots.StartChestCountdown();
        Save("1b-lobby-countdown");
        // The screen must already exist here, since its callback is called directly instead of
        // through a simulated press.
        var banner = game.Screen<SelfMarketingScreen>(CorvantheScreenEnum.SelfMarketing)!;
        game.In(banner.CALLBACK_BUTTON_ClickBanner);
        game.Run(1.5);
        Save("2-announcement");
        game.ClickButton("Fermer");
        game.Run(1);

        // The scanner, the camera on a table.
        game.In(() => game.App.Prefs.SetInt(BonusScreen.TUTORIAL_CHECKIN_PREF, 1));
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.QRCodeScanner, null));
        game.Run(1);
        // The sink is null while nothing listens to the camera; the frame is then not sent and the
        // picture is taken all the same.
        if (game.In(() => game.Devices.CameraSink) is { } sink)
            sink(Table(game.In(() => game.App.Pictures.Get("art/lobby/shop.svg")!.Raster(200, 305))));
        game.Run(1);
        Save("3-scanner");
        game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.QRCodeScanner));
        game.Run(1);

        // The wheel, before and after its spin.
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        // A configuration that has not arrived is null, which does not equal Active, so the wait
        // also covers its loading.
        game.RunUntil(() => game.In(() => games.lotteryConfig?.wheelStatus == LotteryStatus.Active), 20, "the wheel to open");
        game.In(() => CorvantheSceneManager.Instance!.LoadGame(LotteryScene.Name));
        LotteryManager? manager = null;
        // The first test stores the manager that the later ones read, so it must stay first. The
        // picture then waits for the start button to accept a press and for the transition screen
        // to leave.
        game.RunUntil(() => (manager = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponent<LotteryManager>()).FirstOrDefault(m => m is not null))) is not null
            && game.In(() => manager.lotteryWheel!.startButton!.Interactable) && !game.IsShown(CorvantheScreenEnum.Transition), 20, "the wheel scene");
        Save("4-wheel");
        game.In(() => manager!.lotteryWheel!.CALLBACK_BUTTON_LauchWheel());
        game.Run(1);
        Save("5-wheel-spinning");
        game.RunUntil(() => game.In(() => manager!.outcomeAnimation!.Node.ActiveSelf), 20, "the wheel to stop");
        // The outcome node has only just become active; this gives its animation time to show
        // something.
        game.Run(0.8);
        Save("6-wheel-outcome");
        return shots.Written;
    }

    /// <summary>A camera frame of a picture lying on a wooden table, rows bottom first.</summary>
    private static CameraFrame Table(SKImage picture)
    {
        const int w = 640, h = 480;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var wood = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x9A, 0x7A, 0x5A)], SKShaderTileMode.Clamp) })
            surface.Canvas.DrawRect(0, 0, w, h, wood);
        // The target is 200 by 305 pixels, the size at which the caller rasterised the picture, so
        // it is drawn at its own scale.
        surface.Canvas.DrawImage(picture, new SKRect(220, 60, 420, 365), new SKSamplingOptions(SKFilterMode.Linear));
        using var image = surface.Snapshot();
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var top = bitmap.Bytes;
        var frame = new byte[top.Length];
        // Skia's first row is the top one, so rows are copied in reverse. A row is 640 * 4 = 2560
        // bytes: row 0 goes to offset 479 * 2560 = 1,226,240 and row 479 to 0.
        for (var y = 0; y < h; y++)
            Array.Copy(top, y * w * 4, frame, (h - 1 - y) * w * 4, w * 4);
        return new CameraFrame(w, h, frame);
    }
}
