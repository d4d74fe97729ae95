using System.Diagnostics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Lantern.Rendering;
using SkiaSharp;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// CPU time of drawing a machine onto an offscreen surface over a fixed run of frames (auto spins with blur, a big
/// win every four seconds), so that changes to drawing can be compared without a window or a wall clock.
/// </summary>
public static class SlotDrawBench
{
    public static int Run(int frames, string? png)
    {
        using var test = new TestApp(seed: 3);
        test.FrameSeconds = 1.0 / 60;
        var app = test.App;
        ClassicMachineScreen screen = null!;
        using (app.Enter())
        {
            app.Scenes.Register("machine", scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Lantern.UI.Canvas());
                screen = root.Add(new ClassicMachineScreen { Parameters = SlotsParameters.For(ClassicMachines.Offline), Host = new SlotFrameBench.LocalHost() });
            });
            app.Scenes.Load("machine");
        }
        // The machine's events and random source are the app's: the rest runs in it, on this thread.
        using var running = app.Enter();
        var info = new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var times = new List<double>();
        var nextBigWin = 3.0;
        for (var i = 0; i < frames; i++)
        {
            test.Frame();
            var t = i / 60.0;
            if (screen.Manager is { } manager)
            {
                if (manager.Wrapper.AutoSpinRemaining == 0 && !manager.Wrapper.spinning) manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(50);
                if (t > nextBigWin && manager.winAnimations.Length > 0)
                {
                    nextBigWin += 4;
                    var animation = manager.winAnimations[0].winAnimationInstance!;
                    animation.Show(25_000);
                    manager.playingWinAnimation = animation;
                }
            }
            surface.Canvas.Clear(SKColors.Black);
            var watch = Stopwatch.StartNew();
            Renderer.Draw(app, surface.Canvas);
            surface.Flush();
            watch.Stop();
            if (i >= 60) times.Add(watch.Elapsed.TotalMilliseconds);
            if (png is not null && i == frames - 1)
            {
                using var image = surface.Snapshot();
                using var data = image.Encode(SKEncodedImageFormat.Png, 90);
                File.WriteAllBytes(png, data.ToArray());
            }
        }
        times.Sort();
        var total = times.Sum();
        Console.WriteLine($"dessin hors écran : {times.Count} images, médiane {times[times.Count / 2]:0.00} ms, p99 {times[(int)(times.Count * 0.99)]:0.00} ms, total {total:0} ms");
        return 0;
    }
}
