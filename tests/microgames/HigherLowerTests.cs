/*
 * Tests the higher-or-lower card game, from the sentence on its end panel to whole games played by
 * clicking arrows at a Vegas table. The full-game test finds the current cell and the last
 * revealed card in the scene, picks an arrow from that card's rank, and repeats until the
 * conclusion appears. Two other tests spoil the server's reply to a higher guess and expect an
 * error dialog, a card left unturned and a button that leads to the menu.
 */
using Corvanthe.Driver.MicroGames;
using Brisquel.RaRudozaded.MicroGames.HigherLower;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

public sealed class HigherLowerTests
{
    /// <summary>
    /// The first card is given, not guessed, and without a win the last guess was wrong. So four
    /// cards without a win make 4 - 1 - 1 = 2 right guesses, and six cards with a win make 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Hearts_Queen", "Clubs_2" }, false, "Vous n'avez réussi aucune suite.")]
    [InlineData(new[] { "Hearts_Queen", "Clubs_2", "Spades_9" }, false, "Vous avez deviné une seule carte.")]
    [InlineData(new[] { "Hearts_2", "Clubs_5", "Spades_9", "Hearts_3" }, false, "Vous avez deviné 2 cartes.")]
    [InlineData(new[] { "Hearts_2", "Clubs_5", "Spades_9", "Hearts_3", "Clubs_7", "Hearts_King" }, true, "Vous avez deviné 5 cartes.")]
    public void The_end_sentence_counts_the_right_guesses_really_made(string[] cards, bool lastWin, string sentence) =>
        Assert.Equal(sentence, GameManager.CauseMessage(GameManager.RightGuesses(new MGHighLowData { cards = cards, win = lastWin })));

    [Fact]
    public void Two_games_in_a_row_on_Vegas_one_guessed_well_one_badly_and_the_bar_ends_on_the_servers_balance()
    {
        using var table = MicroGameTable.Open("vegas");
        var game = table.Game;
        foreach (var guessWell in new[] { true, false })
        {
            table.SpinIntoMicroGame();
            var highLow = table.MicroGame<GameManager>();
            var before = table.ServerCoins();
            var over = false;
            for (var guess = 0; !over; guess++)
            {
                // The current cell is the last child that has a CardController; children without
                // one are passed over, and null means that there is none yet.
                CardController? Cell() => game.In(() => highLow.gameplayContainer.Children.Select(c => c.GetComponent<CardController>()).LastOrDefault(c => c is not null));
                // The pattern also fails on null, so one wait covers a missing cell, a cell still
                // fading in and arrows not yet active.
                game.RunUntil(() => game.In(() => Cell() is { canvasGroupRef: { Interactable: true, Alpha: >= 1 }, higherArrowIsActive: true, lowerArrowIsActive: true }), 10, "a cell to guess");
                var cell = Cell()!;
                // The rank on show: the last card turned, or the first card.
                var shown = game.In(() => (int)(highLow.gameplayContainer.Children.Select(c => c.GetComponent<CardController>()?.displayedCard)
                    .LastOrDefault(c => c is { Revealed: true }) ?? highLow.firstCard).CardValue % 13);
                // Guessing well takes the likelier way; badly, the other.
                var higher = shown < 6 == guessWell;
                table.Click(game.In(() => higher ? cell.higherArrow.Node : cell.lowerArrow.Node));
                // A guess ends either with the conclusion or with a new cell, and the next line
                // reads which of the two it was.
                game.RunUntil(() => game.In(() => highLow.conclusion!.Node.ActiveSelf || Cell() != cell), 20, "the reveal");
                over = game.In(() => highLow.conclusion!.Node.ActiveSelf);
                // Guesses count from 0, so the picture is taken after the second one, and a game
                // lost at once leaves none.
                if (guess == 1) game.SavePng(Lobby.Lobby.Out($"microgames/highlow_play_{(guessWell ? "well" : "badly")}.png"));
            }
            var panel = table.RunUntilConclusion(highLow);
            game.SavePng(Lobby.Lobby.Out($"microgames/highlow_end_{(guessWell ? "well" : "badly")}.png"));
            var gained = table.ServerCoins() - before;
            // Guessing the likelier way can still lose, so the check compares the panel with the
            // server's gain and does not demand a win.
            Assert.Equal(gained > 0, game.In(() => panel.gainContainer.ActiveSelf));
            table.CloseConclusion(highLow);
            Assert.Equal(table.ServerCoins(), table.LocalCoins());
            Assert.Equal(table.ServerCoins(), table.ShownCoins());
        }
        game.AssertNoErrors();
    }

    [Fact]
    public void A_reply_that_cannot_be_played_shows_the_error_and_its_button_leads_home()
    {
        using var table = MicroGameTable.Open("vegas");
        var game = table.Game;
        table.SpinIntoMicroGame();
        var highLow = table.MicroGame<GameManager>();
        game.RunUntil(() => game.In(() => highLow.gameplayContainer.Children.Any(c => c.GetComponent<CardController>() is { canvasGroupRef.Interactable: true })), 10, "a cell");
        var cell = game.In(() => highLow.gameplayContainer.Children.Select(c => c.GetComponent<CardController>()).First(c => c is not null)!);
        // The fault is set on the higher route before the click, so the test has to press the
        // higher arrow to meet it.
        game.Link.Spoil(MGHighLowAPIConnector.HIGHER_ROUTE, Corvanthe.Driver.LinkFault.Garble);
        table.Click(game.In(() => cell.higherArrow.Node));
        game.RunUntil(() => game.Dialog is not null, 10, "the error");
        Assert.Equal("Erreur", game.Dialog!.title);
        // The row stays as it was: the card is not turned.
        Assert.False(game.In(() => cell.displayedCard.Node.ActiveSelf));
        game.ClickButton("Menu principal");
        game.RunUntilShown(Brisquel.RaRudozaded.CorvantheScreenEnum.Menu, 30);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Both values are one string that holds two card names, once with a space after the comma and
    /// once without.
    /// </summary>
    [Theory]
    [InlineData("Spades_King, Hearts_Queen")]
    [InlineData("Clubs_Ace,Clubs_2")]
    public void A_reply_whose_next_card_is_not_one_card_s_name_is_not_played(string spoiled)
    {
        using var table = MicroGameTable.Open("vegas");
        var game = table.Game;
        table.SpinIntoMicroGame();
        var highLow = table.MicroGame<GameManager>();
        game.RunUntil(() => game.In(() => highLow.gameplayContainer.Children.Any(c => c.GetComponent<CardController>() is { canvasGroupRef.Interactable: true })), 10, "a cell");
        var cell = game.In(() => highLow.gameplayContainer.Children.Select(c => c.GetComponent<CardController>()).First(c => c is not null)!);
        game.Link.Rewrite(MGHighLowAPIConnector.HIGHER_ROUTE, body =>
        {
            var reply = System.Text.Json.Nodes.JsonNode.Parse(body)!;
            var cards = reply["cards"]!.AsArray();
            // Only the last card, the one this guess would turn, is replaced. The reply stays
            // valid JSON, so the error has to come from reading the card's name and not from
            // parsing the body.
            cards[^1] = spoiled;
            return reply.ToJsonString();
        });
        table.Click(game.In(() => cell.higherArrow.Node));
        game.RunUntil(() => game.Dialog is not null, 10, "the error");
        Assert.Equal("Erreur", game.Dialog!.title);
        // The card must stay face down, which shows that the reply was refused before any of it
        // was played on the table.
        Assert.False(game.In(() => cell.displayedCard.Node.ActiveSelf));
        game.ClickButton("Menu principal");
        game.RunUntilShown(Brisquel.RaRudozaded.CorvantheScreenEnum.Menu, 30);
        game.AssertNoErrors();
    }
}
