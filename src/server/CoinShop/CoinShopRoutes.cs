/*
 * Sells coins for the euros of a linked loyalty card. Both shop routes first resolve the card
 * through LinkedCard, then work out what is left on it through Balance. That balance is never
 * stored here: it is the card's euros less the purchases recorded against its number, so the row
 * buyCoins inserts is what spends the money. Amounts are handled in cents and divided by 100 only
 * for the reply.
 */
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Corvanthe.Server.Profile;
using Corvanthe.Server.Tessalink;

namespace Corvanthe.Server.CoinShop;

/// <summary>
/// Coins bought with the euros of the linked loyalty card, and the video reward, which is always refused: the game
/// shows no advertisement, so there is no view to verify.
/// </summary>
public static class CoinShopRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var offers = context.Content.Get<CoinOffers>();
        var cards = context.Content.Get<TessalinkCards>();

        routes.Game.Get("Tessalink.getKZShopConfig", Access.Player, call =>
        {
            var card = LinkedCard(call, cards);
            return new
            {
                balance = Balance(call, card) / 100.0,
                entries = offers.All.Select(o => new { kz = o.Cents / 100.0, coins = o.Coins }),
            };
        });

        routes.Game.Post("Tessalink.buyCoins", Access.Player, call =>
        {
            var card = LinkedCard(call, cards);
            // The index is a position in the list getKZShopConfig returns, so reordering the
            // offers changes what a given index buys.
            var index = call.RequiredInt("shopEntryIndex", 0);
            if (index >= offers.All.Count) throw Refusal.BadInput("Cette offre n'existe pas.");
            var offer = offers.All[index];
            // An exact match is enough: with 20 euros on the card and 1550 cents spent, 450
            // remain, so a 450-cent offer passes and a 500-cent one is refused.
            if (Balance(call, card) < offer.Cents)
                throw new Refusal(ErrorCodes.InsufficientBalance, "Vous n'avez pas assez d'euros Tessalink pour cet achat.");
            Wallet.Credit(call.Db, call.Player.Id, Currency.Coins, offer.Coins);
            // Without this row the next Balance call would still count the same euros as
            // available.
            call.Db.Execute("INSERT INTO coin_purchases (player_id, card_number, cents, coins, bought_at) VALUES ($p, $n, $c, $k, $t)",
                ("$p", call.Player.Id), ("$n", card.Number), ("$c", offer.Cents), ("$k", offer.Coins), ("$t", Reply.Date(call.Now)));
            // The credit was made by player id, so the player is reloaded for the reply to show
            // the new coins.
            return ProfileReply.Of(call.Player.Reload(call.Db));
        });

        routes.Game.Get("RewardedVideo.collect", Access.Player, _ =>
            throw new Refusal(ErrorCodes.InvalidAction, "Aucune vidéo n'a été visionnée."));
    }

    private static TessalinkCard LinkedCard(Call call, TessalinkCards cards)
    {
        // A player not at the linked level skips the query. That case, a missing link row and a
        // number absent from the card content all end in the same refusal.
        var number = call.Player.AccountLevel == TessalinkRoutes.LinkedLevel
            ? call.Db.Scalar<string>("SELECT card_number FROM tessalink_cards WHERE player_id = $p", ("$p", call.Player.Id))
            : null;
        return (number is null ? null : cards.Find(number))
            ?? throw new Refusal(ErrorCodes.KzBalance, "Aucune carte Tessalink n'est liée à votre compte.");
    }

    /// <summary>The card's euros left, in cents.</summary>
    private static int Balance(Call call, TessalinkCard card) =>
        card.Euros * 100 - call.Db.Scalar<int>("SELECT COALESCE(SUM(cents), 0) FROM coin_purchases WHERE card_number = $n", ("$n", card.Number));
}
