using System.Diagnostics;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// Frame times of the seaside machine in the real window at 1280 x 720 while its biggest fountain throws its coins:
/// the win's spin lined up again and again, counted only while the fountain is in the air.
/// </summary>
public static class DoraviDozeFrameBench
{
    public static int Run(double seconds)
    {
        using var bench = BenchWindow.Open("Corvanthe bench", "corvanthe-summer-bench");
        if (bench is null)
            return 1;
        var window = bench.Host;
        var app = bench.App;
        var host = new DoraviDozeStandInHost();
        DoraviDozeMachineScreen screen = null!;
        using (app.Enter())
        {
            SlotsModelRegistry.Register((definition, context) => new LuckyPotModel(definition, context));
            app.Scenes.Register("machine", scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Lantern.UI.Canvas());
                screen = root.Add(new DoraviDozeMachineScreen { Definition = DoraviDozeDefinition.Create(), Host = host });
            });
            app.Scenes.Load("machine");
        }
        // The machine's events and random source are the app's: the rest runs in it, on this thread.
        using var running = app.Enter();

        var times = new List<double>();
        var parts = new List<Desktop.FrameParts>();
        var watch = Stopwatch.StartNew();
        var fountainSeconds = 0.0;
        var configured = false;
        window.FrameTimed = ms =>
        {
            if (screen.Panel is not { } panel || screen.Controller is not { } controller) return;
            var view = controller.DozeView;
            if (view.Fountains.Any(f => ReferenceEquals(f.Fountain, DoraviDozeCoinFountain.Mega)))
            {
                times.Add(ms);
                parts.Add(window.LastFrameParts);
                fountainSeconds += ms / 1000;
            }
            if (panel.CurrentState != SlotsControlPanel.State.Normal || !panel.GlobalInteractive || !panel.SpinButtonInteractive) return;
            if (!configured)
            {
                configured = true;
                for (var i = 0; i < 19; i++) panel.CALLBACK_BUTTON_IncLinesPlayed();
                for (var i = 0; i < 49; i++) panel.CALLBACK_BUTTON_IncBet();
            }
            if (view.PendingOutcomes.Count == 0 && host.Grids.Count == 0)
            {
                host.Grids.Enqueue(DoraviDozeShots.FountainGrid);
                panel.CALLBACK_BUTTON_OnClickSpin();
            }
        };
        window.Run(app, () => fountainSeconds < seconds && watch.Elapsed.TotalSeconds < seconds * 4 + 30);
        times.Sort();
        if (times.Count == 0)
        {
            Console.WriteLine("Doravi Doze : aucune image de fontaine");
            return 1;
        }
        var median = times[times.Count / 2];
        var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))];
        Console.WriteLine($"Doravi Doze (plus grande fontaine, {DoraviDozeCoinFountain.Mega.Coins} pièces, compteur et lampes) : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms ({(window.UsesGl ? "OpenGL" : "CPU")}, {BenchWindow.Load()})");
        // Where the time goes: the scene's drawing on the CPU, the GPU's flush, and the present.
        foreach (var (name, part) in new (string, Func<Desktop.FrameParts, double>)[] { ("dessin", f => f.Draw), ("envoi", f => f.Flush), ("présentation", f => f.Present) })
        {
            var l = parts.Select(f => part(f) * 1000).Order().ToList();
            Console.WriteLine($"  {name} : médiane {l[l.Count / 2]:0.00} ms, p99 {l[Math.Min(l.Count - 1, (int)(l.Count * 0.99))]:0.00} ms");
        }
        return p99 <= 16 ? 0 : 1;
    }
}
