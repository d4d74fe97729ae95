using System.Text.Json;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Blackjack;

/// <summary>
/// The dealer behind "Games_BlackJack_Main": create a game, bet, then the actions, each answered with the whole game.
/// Every stake is debited when it is played and the earnings are credited at the conclusion, in the same transaction
/// as the game's new state.
/// </summary>
public static class BlackjackRoutes
{
    public const string Controller = "Games_BlackJack_Main";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var content = context.Content.Get<BlackjackContent>();
        var levels = context.Content.Get<LevelTable>();
        var game = routes.Game;

        game.Post(Controller + ".createGame", Access.Player, call =>
        {
            var table = Table(call, content);
            var created = BlackjackGame.Create(table, BlackjackStore.NeedsTutorial(call.Db, call.Player.Id));
            var id = BlackjackStore.Insert(call.Db, call.Player.Id, table.Key, created, call.Now);
            return BlackjackReply.Of(id, created, table, call.Player.Coins, 0, 0);
        });

        game.Post(Controller + ".bet", Access.Player, call =>
        {
            var (table, id, state) = Open(call, content);
            var staked = state.PlaceBets(table, Amounts(call.Text("amountByHand")), Shoe(content, state), context.Random);
            return Settle(call, levels, table, id, state, debit: staked, credit: 0);
        });

        foreach (var action in BlackjackGame.PlayerActions)
        {
            game.Post(Controller + "." + action, Access.Player, call =>
            {
                var (table, id, state) = Open(call, content);
                var hand = call.RequiredInt("handIndex", 0, table.HandCount - 1);
                var cost = state.Act(table, action, hand, Shoe(content, state), context.Random);
                return Settle(call, levels, table, id, state, debit: cost, credit: 0);
            });
        }

        game.Post(Controller + ".conclude", Access.Player, call =>
        {
            var (table, id, state) = Open(call, content);
            var earnings = state.Conclude(Shoe(content, state), context.Random);
            return Settle(call, levels, table, id, state, debit: 0, credit: earnings);
        });
    }

    private static BlackjackTable Table(Call call, BlackjackContent content) =>
        content.Find(call.Text("table")) ?? throw Refusal.BadInput("Cette table n'existe pas.");

    private static (BlackjackTable Table, long Id, BlackjackGame Game) Open(Call call, BlackjackContent content)
    {
        var table = Table(call, content);
        var id = call.RequiredInt("gameId", 1);
        return (table, id, BlackjackStore.Load(call.Db, call.Player.Id, table.Key, id));
    }

    private static BlackjackShoe Shoe(BlackjackContent content, BlackjackGame game) =>
        new(content.Decks, game.Hands.SelectMany(h => h.Cards).Concat(game.Dealer.Cards),
            game.Tutorial ? BlackjackShoe.TutorialOpening : []);

    /// <summary>
    /// Moves the coins, earns the experience and the gold of what was staked (gold as the roulette gives it: a point
    /// for every so many coins of the call's stake), stores the game and answers with it.
    /// </summary>
    private static BlackjackReply Settle(Call call, LevelTable levels, BlackjackTable table, long id, BlackjackGame game, int debit, int credit)
    {
        var player = call.Player;
        Wallet.Debit(call.Db, player.Id, Currency.Coins, debit);
        Wallet.Credit(call.Db, player.Id, Currency.Coins, credit);
        var gold = Wallet.CreditUpToLimit(call.Db, player.Id, Currency.LoyaltyPoints, debit / table.CoinsPerLoyaltyPoint);
        var xp = Progression.AddXp(call.Db, levels, player, Progression.XpForStake(levels, player.Level, debit)).XpGained;
        BlackjackStore.Save(call.Db, id, game, call.Now);
        return BlackjackReply.Of(id, game, table, Wallet.Balance(call.Db, player.Id, Currency.Coins), xp, gold);
    }

    /// <summary>"amountByHand": a JSON array of whole numbers or nulls, one entry per hand.</summary>
    private static List<int?> Amounts(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > 1000) throw Refusal.BadInput();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw Refusal.BadInput();
            return doc.RootElement.EnumerateArray().Select(e => e.ValueKind switch
            {
                JsonValueKind.Null => (int?)null,
                JsonValueKind.Number when e.TryGetInt32(out var n) => n,
                _ => throw Refusal.BadInput(),
            }).ToList();
        }
        catch (JsonException)
        {
            throw Refusal.BadInput();
        }
    }
}
