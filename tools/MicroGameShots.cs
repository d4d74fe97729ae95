/*
 * Plays the four micro-games by script and saves a picture at chosen moments of each. Pictures
 * calls Shoot once per game; Shoot opens a new table, sizes its window, and hands the script the
 * table and a Save function that names the file and adds its path to the shared list. The scripts
 * wait on the game's state before they click, since a click is meant for a control that is ready.
 * Three games are entered through the table's own spin, while the pool scene is created and
 * started by hand.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.MicroGames.Pool;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver.MicroGames;
using ChestsGame = Brisquel.RaRudozaded.MicroGames.Chests.MicroGameChests;
using HighLowGame = Brisquel.RaRudozaded.MicroGames.HigherLower.GameManager;
using MemoryGame = Brisquel.RaRudozaded.MicroGames.Memory.GameManager;
using ServerPool = Corvanthe.Server.MicroGames.PoolGame;

namespace Corvanthe.Tools;

/// <summary>The four micro-games, each opened by a spin against the real server: in play, then their end panels.</summary>
internal static class MicroGameShots
{
    /// <summary>Only these pictures, at both window sizes.</summary>
    public static int Run(string folder)
    {
        // Pictures does not create the folder itself, so a caller that skips Run has to see to it.
        Directory.CreateDirectory(folder);
        var written = Pictures(folder, 1280, 720).Concat(Pictures(folder, 1024, 768)).ToList();
        Console.WriteLine($"{written.Count} pictures in {folder}");
        return 0;
    }

    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        void Shoot(string machine, Action<MicroGameTable, Func<string, string>> play)
        {
            // The pool game borrows the Vegas table, as its script brings its own scene and spin.
            // File names still use the machine key that was asked for, so the two games' pictures
            // do not overwrite each other. The fixed seed is the same for all four.
            using var table = MicroGameTable.Open(machine == MicroGamesFeature.SummerKey ? ClassicMachines.VegasKey : machine, seed: 8);
            table.Game.App.Screen.Resize(width, height);
            string Save(string name)
            {
                var path = Path.Combine(folder, $"microgame-{machine}-{name}-{width}x{height}.png");
                table.Game.SavePng(path);
                written.Add(path);
                return path;
            }
            play(table, Save);
        }

        Shoot(ClassicMachines.PharaohKey, (table, save) =>
        {
            var game = table.Game;
            table.SpinIntoMicroGame();
            var chests = table.MicroGame<ChestsGame>();
            // Interactable alone is not enough: the script picks a chest out of the folder's
            // children, so they must exist too.
            game.RunUntil(() => game.In(() => chests.prizeGroup.Interactable && chests.prizeFolder.Children.Count > 0), 10, "the prize chests");
            game.Run(0.5);
            save("1-prizes");
            var help = game.In(() => chests.Node.FindChild("Help")!.GetComponent<HelpBox>()!);
            game.In(help.OpenHelp);
            game.Run(0.3);
            save("0-help");
            game.In(help.CloseHelp);
            game.In(() => chests.CALLBACK_BUTTON_OnClickPrize(chests.prizeFolder.Children[1].GetComponent<Brisquel.RaRudozaded.MicroGames.Chests.Chest>()!));
            game.Run(2.6);
            save("2-prize-open");
            game.RunUntil(() => game.In(() => chests.multiplierFolder.ActiveSelf && chests.multiplierGroup.Interactable), 20, "the multiplier chests");
            save("3-multipliers");
            game.In(() => chests.CALLBACK_BUTTON_OnClickMultiplier(chests.multiplierFolder.Children[0].GetComponent<Brisquel.RaRudozaded.MicroGames.Chests.Chest>()!));
            table.RunUntilConclusion(chests);
            save("4-end");
        });

        Shoot(ClassicMachines.VegasKey, (table, save) =>
        {
            var game = table.Game;
            table.SpinIntoMicroGame();
            var highLow = table.MicroGame<HighLowGame>();
            // The number of guesses is not known beforehand, so the loop runs until the conclusion
            // panel is active. That is tested again after the wait inside, because the game may
            // end there instead of offering another cell.
            for (var guess = 0; !game.In(() => highLow.conclusion!.Node.ActiveSelf); guess++)
            {
                // Looks the cell up afresh at each call, taking the last child that has a
                // CardController, so a wait that calls it notices when a new cell has taken that
                // place.
                Brisquel.RaRudozaded.MicroGames.HigherLower.CardController? Cell() => game.In(() =>
                    highLow.gameplayContainer.Children.Select(c => c.GetComponent<Brisquel.RaRudozaded.MicroGames.HigherLower.CardController>()).LastOrDefault(c => c is not null));
                game.RunUntil(() => game.In(() => highLow.conclusion!.Node.ActiveSelf || Cell() is { canvasGroupRef.Interactable: true, higherArrowIsActive: true, lowerArrowIsActive: true }), 20, "a cell");
                if (game.In(() => highLow.conclusion!.Node.ActiveSelf)) break;
                var cell = Cell()!;
                // The guess is made against the last revealed card, or the first card while no
                // cell has revealed one. The remainder drops the suit and leaves 0 to 12: a
                // CardValue of 18 gives 5 and goes higher, 19 gives 6 and goes lower.
                var rank = game.In(() => (int)(highLow.gameplayContainer.Children.Select(c => c.GetComponent<Brisquel.RaRudozaded.MicroGames.HigherLower.CardController>()?.displayedCard)
                    .LastOrDefault(c => c is { Revealed: true }) ?? highLow.firstCard).CardValue % 13);
                game.In(() => { if (rank < 6) cell.HigherArrowClicked(); else cell.LowerArrowClicked(); });
                // Waiting for a different last cell, or for the end, keeps the next round from
                // guessing twice on the same one.
                game.RunUntil(() => game.In(() => highLow.conclusion!.Node.ActiveSelf || Cell() != cell), 20, "the reveal");
                if (guess == 0) save("1-play");
            }
            table.RunUntilConclusion(highLow);
            save("2-end");
        });

        Shoot(ClassicMachines.ReravoDedeKey, (table, save) =>
        {
            var game = table.Game;
            table.SpinIntoMicroGame();
            var memory = table.MicroGame<MemoryGame>();
            game.RunUntil(() => game.In(() => memory.cardContainer.Children.Count > 0), 10, "the cards");
            for (var turn = 0; !game.In(() => memory.conclusion!.Node.ActiveSelf); turn++)
            {
                game.RunUntil(() => game.In(() => memory.conclusion!.Node.ActiveSelf || memory.gridGroup.Interactable && memory.canvasGroupRef.Interactable), 20, "the grid");
                if (game.In(() => memory.conclusion!.Node.ActiveSelf)) break;
                // No pairs are sought: each turn clicks the first card that still accepts a click,
                // and the loop goes on until the conclusion panel shows.
                var card = game.In(() => memory.cardContainer.Children.Select(c => c.GetComponent<Card>()).First(c => c is { CardButton.Interactable: true })!);
                game.In(() => memory.CALLBACK_BUTTON_OnClickCard(card));
                // The fourth click gets a longer run before the picture is taken; the others move
                // on quickly.
                game.Run(turn == 3 ? 1.3 : 0.2);
                if (turn == 3) save("1-play");
            }
            table.RunUntilConclusion(memory);
            save("2-end");
        });

        Shoot(MicroGamesFeature.SummerKey, (table, save) =>
        {
            var game = table.Game;
            var pool = (PoolScene)game.In(() => MicroGamesFeature.Create(MicroGamesFeature.SummerKey))!;
            // The scene stays hidden until the spin's reply has come, and is shown just before it
            // starts.
            game.In(() => pool.Visible = false);
            // The dice must be set before the spin is requested, or that spin would be left to
            // chance. The wait below ends only when the reply says a micro-game was opened.
            table.Dice.NextSpinOpensMicroGame(MicroGamesFeature.SummerKey);
            var opened = false;
            game.In(() => new GameSlotsHost().RequestSpin(MicroGamesFeature.SummerKey, 20, 1, reply => opened = reply.microGame, () => { }));
            game.RunUntil(() => opened, 10, "the spin on Doravi Doze");
            game.In(() =>
            {
                pool.Visible = true;
                pool.StartMicroGame();
            });
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.Initialization), 15, "the opening");
            game.Run(0.6);
            save("1-ready");
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.AngleChoice), 15, "the aim line");
            var p = game.In(() => pool.poolGameParams!);
            // The server's own pool game works out the throw from the distance and wind the scene
            // was given, so the script aims by the server's rules. Reading Value requires that a
            // throw was found.
            var best = new ServerPool { Distance = p.buoyDistanceToBall, WindAngle = p.windAngle, WindPower = p.windPower }.BestThrow()!.Value;
            // Short frames keep the aim line and the gauge from jumping over the narrow windows
            // awaited below. A line turning at 90 degrees a second would move 0.375 degrees a
            // frame here, but 3 degrees at 30 frames a second, past a window 0.8 wide.
            game.FrameSeconds = 1.0 / 240;
            // The difference is wrapped into -180 to 180, so angles either side of zero count as
            // close. For 359.9 against 0.1 it is 359.8; adding 540 gives 899.8, the remainder is
            // 179.8, and taking 180 away leaves -0.2. The 540 also keeps the sum positive when the
            // first remainder is negative.
            game.RunUntil(() => game.In(() => Math.Abs(((pool.aimingLine.CurrentAngle - (float)best.Angle) % 360 + 540) % 360 - 180) < 0.4f), 10, "the aim");
            save("2-aim");
            var poolHelp = game.In(() => pool.helpBox);
            game.In(poolHelp.OpenHelp);
            game.In(poolHelp.CALLBACK_BUTTON_OnClickNext);
            game.In(poolHelp.CALLBACK_BUTTON_OnClickNext);
            game.Run(0.1);
            save("0-help");
            game.In(poolHelp.CloseHelp);
            game.In(pool.CALLBACK_ACTION_OnAimButtonClick);
            // Turns the throw's power into a gauge ratio, a full gauge being 1.5 times the buoy's
            // distance. At distance 10, a power of 12 gives 12 / 15 = 0.8, and the wait ends
            // between 0.79 and 0.81.
            var fill = (float)(best.Power / (p.buoyDistanceToBall * 1.5));
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.PowerChoice && Math.Abs(pool.powerGauge.PowerRatio - fill) < 0.01f), 10, "the power");
            save("3-power");
            game.In(pool.CALLBACK_ACTION_OnThrowButtonClick);
            // Longer frames will do from here on, as the waits that follow test for a state or a
            // landing and not for a narrow range.
            game.FrameSeconds = 1.0 / 30;
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.BallThrow), 10, "the throw");
            game.Run(0.45);
            save("4-flight");
            game.RunUntil(() => game.In(() => pool.ball.FirstLanding is not null), 10, "the landing");
            game.Run(0.4);
            save("5-splash");
            table.RunUntilConclusion(pool);
            save("6-end");
        });
        return written;
    }
}
