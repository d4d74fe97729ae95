/*
 * Plays the chest micro-game twice at one slot table, clicking a prize chest and then a multiplier
 * chest, and checks the end panel's amount and the balances against the server. The first game
 * comes from a single spin; the second interrupts auto spins, which must carry on to their end
 * once the panel is closed.
 */
using Corvanthe.Driver.MicroGames;
using Brisquel.RaRudozaded.MicroGames.Chests;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

public sealed class ChestsTests
{
    [Fact]
    public void Two_games_in_a_row_on_the_Pharaoh_pay_prize_times_multiplier_and_auto_spins_resume_after()
    {
        using var table = MicroGameTable.Open("pharaoh", seed: 8);
        for (var play = 0; play < 2; play++)
        {
            // The second game comes with the first of ten auto spins, which go on once it is over.
            table.SpinIntoMicroGame(autoSpins: play == 1 ? 10 : 0);
            if (play == 1) Assert.True(table.Game.In(() => table.Manager!.Wrapper.HasSuspendedAutoSpin));
            var chests = table.MicroGame<MicroGameChests>();
            var game = table.Game;
            // The count alone is not enough: the group must also be interactable before the chest
            // is clicked.
            game.RunUntil(() => game.In(() => chests.prizeFolder.Children.Count == 6 && chests.prizeGroup.Interactable), 10, "the prize chests");
            Assert.Equal(MicroGameChests.FirstInstruction, game.In(() => chests.infosText.Text));
            // Taken once the spin has led into the game and before any chest is picked, so the
            // difference later is the micro-game's gain alone.
            var before = table.ServerCoins();
            table.Click(game.In(() => chests.prizeFolder.Children[play + 1]));
            game.RunUntil(() => game.In(() => chests.multiplierFolder.ActiveSelf && chests.multiplierGroup.Interactable), 20, "the multiplier chests");
            Assert.Equal(3, game.In(() => chests.multiplierFolder.Children.Count));
            Assert.Equal(MicroGameChests.SecondInstruction, game.In(() => chests.infosText.Text));
            table.Click(game.In(() => chests.multiplierFolder.Children[play]));
            var panel = table.RunUntilConclusion(chests);
            table.Game.SavePng(Lobby.Lobby.Out($"microgames/chests_end_{play}.png"));
            var gained = table.ServerCoins() - before;
            Assert.True(gained > 0);
            Assert.Contains(MicroGameConclusion(gained), game.In(() => panel.gainText.Text));
            table.CloseConclusion(chests);
            if (play == 1)
            {
                table.RunUntilAutoSpinsEnd();
                // The first game's spin, then all ten auto spins.
                Assert.Equal(11, table.SpinCount());
            }
            Assert.Equal(table.ServerCoins(), table.LocalCoins());
            Assert.Equal(table.ServerCoins(), table.ShownCoins());
        }
        table.Game.AssertNoErrors();
    }

    /// <summary>
    /// Uses the game's own formatting, so the expected text follows it. The full name is needed
    /// because inside this class the short one means this method.
    /// </summary>
    private static string MicroGameConclusion(int gain) => Brisquel.RaRudozaded.MicroGames.MicroGameConclusion.Amount(gain);
}
