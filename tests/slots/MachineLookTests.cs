/*
 * Runs one machine per case in a small test app against a local server, and saves pictures of it
 * at rest, spinning, winning and in its help. Time moves only through the local Play function,
 * which pumps the host and draws frames. The test spins until a win turns up, so it checks that
 * the machine can be played as well as drawn.
 */
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Server.Hosting;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>Pictures of each machine at rest, spinning, showing a win and in its help, for the eye (under out/).</summary>
public sealed class MachineLookTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the pictures land in the same folder
    /// whatever the working directory is.
    /// </summary>
    private static string OutDir([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "out", "slots");

    [Theory]
    [InlineData(ClassicMachines.VegasKey, 1280, 720)]
    [InlineData(ClassicMachines.PharaohKey, 1280, 720)]
    [InlineData(ClassicMachines.ReravoDedeKey, 1280, 720)]
    [InlineData(ClassicMachines.OfflineKey, 1280, 720)]
    [InlineData(ClassicMachines.PharaohKey, 1024, 768)]
    public async Task Every_machine_plays_and_is_pictured(string key, int width, int height)
    {
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-look-" + Guid.NewGuid().ToString("N"));
        await using var server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(3) }, TestContext.Current.CancellationToken);
        using var http = await RecordingHost.SignedInClient(server.BaseUrl, server.ApiKey);
        var host = new RecordingHost(http);
        // The player's coins start equal to the server's balance, while the offline coins are set
        // by hand for the offline machine.
        host.TestPlayer.Coins = host.ServerCoins();
        host.TestPlayer.OfflineCoins = 2000;
        host.TestPlayer.Xp = 1;
        host.TestPlayer.IsOnline = true;

        using var t = new TestApp(width: width, height: height);
        // The rest of the test runs on this thread, in the app: the machine's events and random source are the app's.
        using var running = t.App.Enter();
        ClassicMachineScreen screen = null!;
        using (t.App.Enter())
        {
            t.App.Scenes.Register("machine", scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Canvas());
                screen = root.Add(new ClassicMachineScreen { Parameters = SlotsParameters.For(ClassicMachines.Find(key)!), Host = host });
            });
            t.App.Scenes.Load("machine");
        }
        // Draws enough frames to cover the given time, rounding up to a whole frame.
        void Play(double seconds)
        {
            for (var s = 0.0; s < seconds; s += t.FrameSeconds)
            {
                host.Pump();
                t.Frame();
            }
        }
        var dir = Path.Combine(OutDir(), $"{width}x{height}");
        Play(1);
        var manager = screen.Manager!;
        // Playing more lines makes a win likelier within the forty spins allowed below.
        for (var i = 0; i < 19; i++) manager.Gui.CALLBACK_BUTTON_IncLinesPlayed();
        Play(0.2);
        t.SavePng(Path.Combine(dir, key + "_rest.png"));

        var spun = 0;
        var won = false;
        for (var attempt = 0; attempt < 40 && !won; attempt++)
        {
            manager.Gui.CALLBACK_BUTTON_OnClickSpin();
            Play(0.5);
            if (attempt == 0) t.SavePng(Path.Combine(dir, key + "_spinning.png"));
            // The "or" joins two patterns, so the limit on f holds for both states: at most 300
            // waits of 0.1 s, about thirty seconds.
            for (var f = 0; f < 300 && manager.MainSlots.state is SlotState.spinning or SlotState.snapping; f++) Play(0.1);
            spun++;
            Play(0.6);
            if (manager.MainSlots.state == SlotState.playingwins)
            {
                won = true;
                // Not every win has a big-win animation, so this picture may be missing for a
                // machine.
                if (manager.playingWinAnimation is not null) t.SavePng(Path.Combine(dir, key + "_bigwin.png"));
                // Waits until the lines themselves are being presented, so that the picture shows
                // them.
                for (var f = 0; f < 100 && manager.MainSlots.refs.wins.playingstate != PlayingWinsState.playing; f++) Play(0.1);
                Play(0.3);
                t.SavePng(Path.Combine(dir, key + "_win.png"));
            }
            // The next click on spin needs the panel back to normal and the machine neither
            // spinning nor paused.
            for (var f = 0; f < 200 && (manager.Wrapper.spinning || manager.Gui.CurrentState != SlotsGUI.State.Normal || manager.IsPaused); f++) Play(0.1);
        }
        Assert.True(won, "no spin won in forty");

        manager.Gui.CALLBACK_BUTTON_OnShowHelp();
        Play(0.3);
        t.SavePng(Path.Combine(dir, key + "_help1.png"));
        manager.Help!.NextPage();
        Play(0.2);
        t.SavePng(Path.Combine(dir, key + "_help2.png"));
        manager.Help.NextPage();
        Play(0.2);
        t.SavePng(Path.Combine(dir, key + "_help3.png"));
        Assert.True(spun > 0);
        screen.Destroy();
        // The server is disposed when the method ends, after this line, so it may still hold files
        // here. The folder then stays in the temp directory and the test does not fail for it.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
