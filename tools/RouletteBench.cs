using System.Diagnostics;
using System.Text.Json;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Desktop;
using Lantern;
using Lantern.Net;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>
/// Frame times of the roulette table in the real window: the wheel shot while the ball flies, and a big win with its
/// fountain, confetti and LED strip. The table plays against a stand-in that always draws 17 and pays 3 600.
/// </summary>
internal static class RouletteBench
{
    /// <summary>
    /// <c>--trace</c> prints every frame (state, time, where it went); <c>--profile</c> times each part of the table's
    /// frame; <c>--redraw</c> draws the still parts on every frame, as while the camera moves.
    /// </summary>
    public static int Run(string[] args)
    {
        using var bench = BenchWindow.Open("Corvanthe bench — roulette", "corvanthe-bench-roulette");
        if (bench is null)
            return 1;
        var host = bench.Host;
        var app = bench.App;
        RouletteTable table = null!;
        using (app.Enter())
        {
            RouletteController.config = new RouletteConfig { result = true, tableIdentifier = "classic", minimumChipValue = 10, hasDoneTutorial = true };
            app.Scenes.Register("roulette", scene => table = RouletteScene.Build(scene, new RouletteStandInHost()));
            app.Scenes.Load("roulette");
        }

        var byState = new Dictionary<RouletteRoundState, List<double>>();
        var launched = false;
        var trace = args.Contains("--trace");
        var parts = new Dictionary<(RouletteRoundState, string), List<double>>();
        var mark = Stopwatch.StartNew();
        var cpuOnly = args.Contains("--cpu");
        if (args.Contains("--profile"))
        {
            // Each part of the table's frame is finished on the GPU before the next starts, so that its time is its own.
            RouletteTableView.ForceRedraw = args.Contains("--redraw");
            using (app.Enter())
            {
                // A mark drawn after the interface, the last thing of the table's canvas.
                var canvasRoot = app.Scenes.AllRoots().First(r => r.Name == "RouletteCanvas");
                canvasRoot.AddChild("ProfileMark").Stretch().Add(new Mark());
            }
            RouletteTableView.ProfileMark = (canvas, name) =>
            {
                if (!cpuOnly && canvas.Context is GRContext gr) gr.Flush(submit: true, synchronous: true);
                var key = (table.Round.State, name);
                if (!parts.TryGetValue(key, out var l)) parts[key] = l = [];
                l.Add(mark.Elapsed.TotalMilliseconds);
                mark.Restart();
            };
        }
        var watch = Stopwatch.StartNew();
        host.FrameTimed = ms =>
        {
            var state = table.Round.State;
            if (trace)
            {
                var p = host.LastFrameParts;
                Console.WriteLine(FormattableString.Invariant(
                    $"{watch.Elapsed.TotalSeconds:0.000} {state} {ms:0.00} ms: draw {p.Draw * 1000:0.0}, flush {p.Flush * 1000:0.0}, present {p.Present * 1000:0.0}; gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; camera {table.UI.ViewPose.Position}"));
            }
            if (!byState.TryGetValue(state, out var list)) byState[state] = list = [];
            list.Add(ms);
            if (state == RouletteRoundState.PlayerPlaceBets && !launched && watch.Elapsed.TotalSeconds > 1)
            {
                launched = true;
                using var _ = app.Enter();
                foreach (var (rack, kind, place) in new[] { (2, RouletteBetType.StraightUp, 17), (1, RouletteBetType.Corner, 16), (3, RouletteBetType.RedOrBlack, 2), (1, RouletteBetType.Dozens, 13) })
                {
                    table.UI.enableZoom = false;
                    var button = table.UI.chipStackDropButtons[rack];
                    button.OnBeginDrag();
                    var (x, y) = table.UI.ViewportOf(table.Zone(kind, place));
                    button.OnDrag(new System.Numerics.Vector2(x, y));
                    button.OnEndDrag();
                }
                table.UI.CALLBACK_BUTTON_OnPlayButtonClick();
            }
        };
        host.Run(app, () => watch.Elapsed.TotalSeconds < 60 && !(launched && table.Round.State == RouletteRoundState.ViewToResultPhase));
        foreach (var ((state, name), l) in parts.OrderBy(k => k.Key.Item1))
        {
            l.Sort();
            Console.WriteLine($"  {state}, {name} : médiane {l[l.Count / 2]:0.00} ms, p90 {l[(int)(l.Count * 0.9)]:0.00} ms, pire {l[^1]:0.00} ms ({l.Count})");
        }
        foreach (var (what, state) in new[] { ("roulette, la roue et la bille", RouletteRoundState.CylinderRotation), ("roulette, gros gain", RouletteRoundState.BigWinAnimation) })
            Report(what, byState.GetValueOrDefault(state), host.UsesGl);
        return 0;
    }

    /// <summary>Marks the end of the interface's drawing for the profile.</summary>
    private sealed class Mark : Lantern.UI.Graphic
    {
        public override void Draw(Lantern.UI.DrawContext ctx) => RouletteTableView.ProfileMark?.Invoke(ctx.Canvas, "interface");
    }

    private static void Report(string what, List<double>? times, bool gl)
    {
        if (times is not { Count: > 0 })
        {
            Console.WriteLine($"{what} : aucune image");
            return;
        }
        // The first frames of a state build its cached layers; they are reported apart.
        var steady = times.Skip(3).OrderBy(t => t).ToList();
        if (steady.Count == 0) steady = [.. times.OrderBy(t => t)];
        var median = steady[steady.Count / 2];
        var p99 = steady[Math.Min(steady.Count - 1, (int)(steady.Count * 0.99))];
        Console.WriteLine($"{what} : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms, pire des premières {times.Take(3).Max():0.00} ms ({(gl ? "OpenGL" : "CPU")}, {BenchWindow.Load()})");
    }
}
