/*
 * Checks the memory micro-game's end sentence, then clicks two whole games through the client and
 * compares its coins with the server's. Each turn waits until the grid takes a card, chooses a
 * place among those still in play, clicks it, waits for the card to be turned and notes its value.
 * KnownPair supplies the choice when both cards of a pair have already been seen. One table serves
 * both games, so the second starts from the balance the first one left.
 */
using Corvanthe.Driver.MicroGames;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.MicroGames.Memory;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

public sealed class MemoryTests
{
    [Theory]
    [InlineData(0, "Vous n'avez assemblé aucune paire.")]
    [InlineData(1, "Vous avez assemblé <b>1</b> paire !")]
    [InlineData(3, "Vous avez assemblé <b>3</b> paires !")]
    public void The_end_sentence_counts_the_pairs(int pairs, string sentence) => Assert.Equal(sentence, GameManager.CauseMessageFromPairCount(pairs));

    /// <summary>
    /// One game played with a perfect memory (every card turned is remembered, a known pair is taken at once), one
    /// played with none (always the two first cards still in play): the first finds pairs and is paid, the second
    /// runs out of misses.
    /// </summary>
    [Fact]
    public void Two_games_in_a_row_on_Reravo_Dede_one_remembered_one_forgotten_and_the_bar_ends_on_the_servers_balance()
    {
        using var table = MicroGameTable.Open("reravo_dede");
        var game = table.Game;
        foreach (var remember in new[] { true, false })
        {
            table.SpinIntoMicroGame();
            var memory = table.MicroGame<GameManager>();
            game.RunUntil(() => game.In(() => memory.cardContainer.Children.Count == 12 && memory.gridGroup.Interactable), 10, "the cards");
            var before = table.ServerCoins();
            var seen = new Dictionary<int, PlayingCard>();
            // The place of a card turned and still waiting for its partner; null when the next
            // click starts a new pair.
            int? pending = null;
            var turns = 0;
            while (!game.In(() => memory.conclusion!.Node.ActiveSelf))
            {
                game.RunUntil(() => game.In(() => memory.conclusion!.Node.ActiveSelf || memory.gridGroup.Interactable && memory.canvasGroupRef.Interactable), 20, "the grid to take a card");
                if (game.In(() => memory.conclusion!.Node.ActiveSelf)) break;
                var open = game.In(() => Enumerable.Range(0, 12).Where(i => memory.cardContainer.Children[i].GetComponent<Card>() is { } c && c.CardButton!.Interactable).ToList());
                // Once each open place has been seen, this falls back to the first open one, so a
                // click is still made. It needs at least one open place.
                int Unseen() => open.FirstOrDefault(i => !seen.ContainsKey(i), open[0]);
                int pick;
                // Two cards pair when their values are equal modulo 13: 3 and 16 both give 3. The
                // search for a partner falls back on -1 and not 0, because 0 is a real place.
                if (!remember) pick = open[0];
                else if (pending is { } first)
                    pick = seen.Where(s => s.Key != first && open.Contains(s.Key) && (int)s.Value % 13 == (int)seen[first] % 13).Select(s => s.Key).FirstOrDefault(-1) is var partner and >= 0 ? partner : Unseen();
                else pick = KnownPair(seen, open) ?? Unseen();
                var node = game.In(() => memory.cardContainer.Children[pick]);
                table.Click(node);
                // Waits for the click to take effect first: the grid is still interactable just
                // after it, so the next wait alone could pass before the card had moved.
                game.RunUntil(() => game.In(() => memory.currentCard is not null || memory.lastCard is not null || memory.conclusion!.Node.ActiveSelf), 10, "the card to leave the grid");
                game.RunUntil(() => game.In(() => memory.conclusion!.Node.ActiveSelf || memory.gridGroup.Interactable), 20, "the card to be turned");
                var value = game.In(() => node.GetComponent<Card>()!.CardValue);
                seen[pick] = value;
                pending = game.In(() => memory.lastCard is not null) ? pick : null;
                if (++turns == 3) game.SavePng(Lobby.Lobby.Out($"microgames/memory_play_{(remember ? "remembered" : "forgotten")}.png"));
            }
            var panel = table.RunUntilConclusion(memory);
            game.SavePng(Lobby.Lobby.Out($"microgames/memory_end_{(remember ? "remembered" : "forgotten")}.png"));
            var gained = table.ServerCoins() - before;
            if (remember) Assert.True(gained > 0, "a perfect memory finds pairs");
            Assert.Equal(gained > 0, game.In(() => panel.gainContainer.ActiveSelf));
            table.CloseConclusion(memory);
            Assert.Equal(table.ServerCoins(), table.LocalCoins());
            Assert.Equal(table.ServerCoins(), table.ShownCoins());
        }
        game.AssertNoErrors();
    }

    /// <summary>The first card of a pair whose two cards have both been seen and are still in play.</summary>
    private static int? KnownPair(Dictionary<int, PlayingCard> seen, List<int> open)
    {
        // Returns one place of the pair; its partner is found on the next turn, through pending. A
        // pair with a card out of play is passed over.
        foreach (var (place, card) in seen)
            if (open.Contains(place) && seen.Any(s => s.Key != place && open.Contains(s.Key) && (int)s.Value % 13 == (int)card % 13))
                return place;
        return null;
    }
}
