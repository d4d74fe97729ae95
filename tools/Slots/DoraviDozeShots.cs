using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.SlotsEngine;
using Corvanthe.Driver;

namespace Corvanthe.Tools.Slots;

/// <summary>The seaside machine for the tour: at rest, a paying line, its biggest fountain, the drums and a jackpot.</summary>
public static class DoraviDozeShots
{
    // Lighthouses along the middle row pay the most; crabs on seven cells win a go on the lucky pot.
    public static readonly int[] FountainGrid = [0, 8, 1, 2, 8, 3, 4, 8, 5, 6, 8, 0, 1, 8, 2];
    public static readonly int[] LuckyPotGrid = [7, 7, 0, 7, 1, 7, 7, 2, 7, 3, 7, 4, 5, 6, 0];
    /// <summary>
    /// Cells 1, 4 and 7 are all 5, which is what the host's LuckyPotSpin compares to declare a
    /// jackpot; the other cells don't count.
    /// </summary>
    public static readonly int[] JackpotDrums = [0, 5, 1, 2, 5, 3, 4, 5, 0];

    public static List<string> Run(string folder, int width, int height)
    {
        var written = new List<string>();
        using var t = new TestApp(seed: 5, width: width, height: height);
        var host = new DoraviDozeStandInHost();
        DoraviDozeMachineScreen screen = null!;
        LuckyPotMachineScreen drums = null!;
        using (t.App.Enter())
        {
            SlotsModelRegistry.Register((definition, context) => new LuckyPotModel(definition, context));
            t.App.Scenes.Register("machine", scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Lantern.UI.Canvas());
                screen = root.Add(new DoraviDozeMachineScreen { Definition = DoraviDozeDefinition.Create(), Host = host });
                var pot = scene.AddRoot("LuckyPot");
                pot.Add(new Lantern.UI.Canvas { SortingOrder = LuckyPotMachineScreen.SortingOrder });
                drums = pot.Add(new LuckyPotMachineScreen { Host = host });
            });
            t.App.Scenes.Load("machine");
        }
        // The machine's events and random source are the app's: the rest runs in it, on this thread.
        using var running = t.App.Enter();
        // The lambda reads drums when a go is won, so it finds the screen the scene's builder
        // assigned. Passing done along lets the waiting spin go on once the drums finish.
        host.LuckyPot = (token, done) => drums.Play(token, done);
        // Rounds up to whole frames: with frames of 0.04 s, Play(0.1) runs three.
        void Play(double seconds)
        {
            for (var s = 0.0; s < seconds; s += t.FrameSeconds) t.Frame();
        }
        string Shot(string what)
        {
            var path = Path.Combine(folder, $"{width}x{height}", $"slots_summer_{what}.png");
            t.SavePng(path);
            written.Add(path);
            return path;
        }
        // Tests before each step of 0.1 s, so a condition already met costs no frame. Reaching the
        // limit raises nothing, and the next picture is taken from the state reached.
        void Until(Func<bool> done, double most)
        {
            for (var s = 0.0; s < most && !done(); s += 0.1) Play(0.1);
        }

        Play(2);
        var panel = screen.Panel!;
        Shot("rest");
        // Nineteen steps up from one line make the 20 given to UpdateLinesPlayed below.
        for (var i = 0; i < 19; i++) panel.CALLBACK_BUTTON_IncLinesPlayed();
        Play(0.5);
        Shot("lines");
        for (var i = 0; i < 49; i++) panel.CALLBACK_BUTTON_IncBet();
        screen.Controller!.UpdateLinesPlayed(20, false);

        var view = screen.Controller!.DozeView;
        host.Grids.Enqueue(FountainGrid);
        panel.CALLBACK_BUTTON_OnClickSpin();
        Play(0.6);
        Shot("spinning");
        Until(() => view.Fountains.Count > 0, 20);
        Play(1.4);
        Shot("fountain");
        Until(() => view.WinLinePath is { Points.Count: >= 4 }, 20);
        Play(0.5);
        Shot("line");
        Until(() => panel.CurrentState == SlotsControlPanel.State.Normal && view.PendingOutcomes.Count == 0, 120);

        host.Grids.Enqueue(LuckyPotGrid);
        // Both queues are filled before the click: the spin takes the first grid, and the go it
        // wins takes the second.
        host.LuckyPotGrids.Enqueue(JackpotDrums);
        panel.CALLBACK_BUTTON_OnClickSpin();
        // A controller that doesn't exist yet compares as false, so the wait also covers its
        // creation.
        Until(() => drums.Controller?.AnimationState == "Idle", 120);
        Play(0.15);
        Shot("drums");
        Until(() => drums.Controller?.DrumView.Outcome == "HasGain", 20);
        Play(1.9);
        Shot("jackpot");
        Until(() => panel.CurrentState == SlotsControlPanel.State.Normal && view.PendingOutcomes.Count == 0, 120);

        panel.CALLBACK_BUTTON_OnShowHelp();
        screen.Help!.OpenHelp();
        Play(0.4);
        Shot("help");
        return written;
    }
}
