/*
 * Takes the tour's pictures of the classic machines, giving each a new app, host and seeded random
 * source so that one machine's play doesn't affect the next. Run steps frames by hand and, since
 * grids are drawn rather than lined up, keeps spinning until a win turns up or 60 attempts are
 * spent. TourHost answers each request immediately by the server's rules and keeps the balance and
 * free spins between them. The machine must be back at rest before another spin or the help is
 * asked for.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Lantern.Storage;

namespace Corvanthe.Tools.Slots;

/// <summary>Pictures of each machine at rest, spinning, showing a win and in its help, for the tour.</summary>
public static class SlotMachineShots
{
    public static List<string> Run(string folder, int width, int height)
    {
        var written = new List<string>();
        foreach (var machine in ClassicMachines.All)
        {
            using var t = new TestApp(seed: 5, width: width, height: height);
            var host = new TourHost();
            ClassicMachineScreen screen = null!;
            using (t.App.Enter())
            {
                t.App.Scenes.Register("machine", scene =>
                {
                    var root = scene.AddRoot("Machine");
                    root.Add(new Lantern.UI.Canvas());
                    screen = root.Add(new ClassicMachineScreen { Parameters = SlotsParameters.For(machine), Host = host });
                });
                t.App.Scenes.Load("machine");
            }
            // The machine's events and random source are the app's: the rest runs in it, on this thread.
            using var running = t.App.Enter();
            // Runs whole frames until the time is covered, so a partial frame at the end counts as
            // a full one.
            void Play(double seconds)
            {
                for (var s = 0.0; s < seconds; s += t.FrameSeconds) t.Frame();
            }
            string Shot(string what)
            {
                var path = Path.Combine(folder, $"{width}x{height}", $"slots_{machine.Key}_{what}.png");
                t.SavePng(path);
                written.Add(path);
                return path;
            }

            Play(1);
            var manager = screen.Manager!;
            using (t.App.Enter())
                for (var i = 0; i < 19; i++) manager.Gui.CALLBACK_BUTTON_IncLinesPlayed();
            Play(3);
            Shot("rest");
            // Stays false if no attempt wins; the machine then has no win picture, and the rest of
            // its pictures are still taken.
            var won = false;
            for (var attempt = 0; attempt < 60 && !won; attempt++)
            {
                using (t.App.Enter())
                    manager.Gui.CALLBACK_BUTTON_OnClickSpin();
                Play(0.4);
                if (attempt == 0) Shot("spinning");
                // The pattern covers both states, so the limit of 100 steps, 10 seconds of play,
                // holds for either.
                for (var f = 0; f < 100 && manager.MainSlots.state is SlotState.spinning or SlotState.snapping; f++) Play(0.1);
                Play(0.6);
                // The short wait above gives a finished spin time to move on to showing its wins
                // before the state is read.
                if (manager.MainSlots.state == SlotState.playingwins)
                {
                    won = true;
                    // The win state begins before its animation is playing, so the picture waits
                    // for that, 6 seconds at most.
                    for (var f = 0; f < 60 && manager.MainSlots.refs.wins.playingstate != PlayingWinsState.playing; f++) Play(0.1);
                    Play(0.3);
                    Shot("win");
                }
                // All three conditions matter: reels stopped, buttons back to Normal and no pause
                // left, such as a level-up hold. This wait follows the winning spin as well, so
                // the help opens on a machine at rest. It gives up after 20 seconds.
                for (var f = 0; f < 200 && (manager.Wrapper.spinning || manager.Gui.CurrentState != SlotsGUI.State.Normal || manager.IsPaused); f++) Play(0.1);
            }
            using (t.App.Enter())
                manager.Gui.CALLBACK_BUTTON_OnShowHelp();
            Play(0.3);
            Shot("help");
            // Destroyed while its app is still entered; the scope and then the app are released as
            // the loop's turn ends.
            screen.Destroy();
        }
        return written;
    }

    /// <summary>Answers as the server would, drawing each grid with the server's own rules, in-process.</summary>
    private sealed class TourHost() : QuietSlotsHost(20_000, 20_000, 100, online: true)
    {
        /// <summary>
        /// Static, so the catalogue is loaded once and shared by the hosts of all machines.
        /// </summary>
        private static readonly SlotMachineCatalog Machines = SlotMachineCatalog.Load(new ContentSource(null));
        /// <summary>
        /// Each host starts from the same seed, so a machine's draws don't depend on how many spins
        /// the earlier ones took.
        /// </summary>
        private readonly Random dice = new(9);
        private int owedFreeSpins;

        /// <summary>
        /// Success comes first, so a hold the machine sets inside that callback is released by the
        /// announcement that follows.
        /// </summary>
        public override void RefreshPlayer(Action onSuccess, Action onFailure)
        {
            onSuccess();
            AnnouncePlayerUpdated();
        }

        public override void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure)
        {
            // The key must name a machine in the server's catalogue, as a failed lookup isn't
            // handled.
            var m = Machines.Find(gameKey)!;
            onReply(new SlotsConfigData
            {
                result = true,
                maxBetPerLine = m.MaxBetPerLine,
                winLines = m.Lines.Select(l => l.ToArray()).ToArray(),
                symbols = m.Symbols.Select((s, i) => new SlotsSymbolData { type = s.Type, matchPays = [.. s.Pays], index = i, allowWild = s.AllowWild }).ToArray(),
            });
        }

        public override void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure)
        {
            var m = Machines.Find(gameKey)!;
            var outcome = SlotDraw.Spin(m, dice.Next, lineCount, betPerLine);
            // An owed free spin pays for the round in place of coins, and newly won ones are added
            // afterwards, so a spin can't use up its own prize. With 1 owed and 2 won, 2 remain
            // and only the winnings change the balance.
            if (owedFreeSpins > 0) owedFreeSpins--;
            else Player.Coins -= lineCount * betPerLine;
            owedFreeSpins += outcome.FreeSpinsWon;
            Player.Coins += outcome.Total;
            // The reply goes out last, once balance and free spins are settled, because the
            // machine may read the player during the callback.
            onReply(new SlotsSpinResult
            {
                result = true,
                reels = outcome.Grid,
                earningByLine = outcome.PayByLine,
                hasWin = outcome.Total > 0,
                totalGains = new SlotsGains { coins = outcome.Total },
                freeSpins = outcome.FreeSpinsWon,
                freeSpinsRemaining = owedFreeSpins,
                microGame = outcome.MicroGame,
            });
        }
    }
}
