using Brisquel.RaRudozaded.MicroGames.Chests;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

[Collection(SlotsCollection.Name)]
public sealed class ChestsTests
{
    [Fact]
    public void Two_games_in_a_row_on_the_Pharaoh_pay_prize_times_multiplier_and_the_bar_ends_on_the_servers_balance()
    {
        using var table = MicroGameTable.Open("pharaoh");
        for (var play = 0; play < 2; play++)
        {
            table.SpinIntoMicroGame();
            var chests = table.MicroGame<MicroGameChests>();
            var game = table.Game;
            game.RunUntil(() => game.In(() => chests.prizeFolder.Children.Count == 6 && chests.prizeGroup.Interactable), 10, "the prize chests");
            Assert.Equal(MicroGameChests.FirstInstruction, game.In(() => chests.infosText.Text));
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
            Assert.Equal(table.ServerCoins(), table.LocalCoins());
            Assert.Equal(table.ServerCoins(), table.ShownCoins());
        }
        table.Game.AssertNoErrors();
    }

    private static string MicroGameConclusion(int gain) => Brisquel.RaRudozaded.MicroGames.MicroGameConclusion.Amount(gain);
}
