/*
 * Registers the game route that ties a loyalty card to the calling player. The handler refuses in
 * a fixed order: incomplete identity, card already linked, unknown number, number held by an
 * account. Only then does it insert the link and set the account level.
 */
using Corvanthe.Server.Frame;
using Corvanthe.Server.Profile;

namespace Corvanthe.Server.Tessalink;

/// <summary>Linking a loyalty card to a casino-group account whose identity is complete.</summary>
public static class TessalinkRoutes
{
    /// <summary>The account level of an account with a linked card, as the game reads it.</summary>
    public const int LinkedLevel = 0;

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var cards = context.Content.Get<TessalinkCards>();

        routes.Game.Post("Tessalink.setCard", Access.Player, call =>
        {
            var player = call.Player;
            if (!player.IsCorvanthe || !ProfileReply.HasCompleteIdentity(player))
                throw new Refusal(ErrorCodes.TessalinkSetCard, "Complétez vos données personnelles avant de lier votre carte Tessalink.");
            if (player.AccountLevel == LinkedLevel)
                throw new Refusal(ErrorCodes.TessalinkSetCard, "Une carte Tessalink est déjà liée à votre compte.");
            // Blanks are removed first, so "7301 2024 0001 1875" and "7301202400011875" become the
            // same key for the lookup and the table.
            var number = TessalinkCards.Normalise(call.Text("cardNumber"));
            if (number is null || cards.Find(number) is null)
                throw new Refusal(ErrorCodes.TessalinkInvalidCard, "Le numéro de carte saisi est invalide.");
            if (call.Db.Scalar<long?>("SELECT player_id FROM tessalink_cards WHERE card_number = $n", ("$n", number)) is not null)
                throw new Refusal(ErrorCodes.TessalinkSetCard, "Cette carte Tessalink est déjà liée à un autre compte.");
            call.Db.Execute("INSERT INTO tessalink_cards (card_number, player_id, linked_at) VALUES ($n, $p, $now)",
                ("$n", number), ("$p", player.Id), ("$now", Reply.Date(call.Now)));
            // The check for a linked card reads this level, not the tessalink_cards row, so both
            // writes must stay together.
            call.Db.Execute("UPDATE players SET account_level = $l WHERE id = $p", ("$l", LinkedLevel), ("$p", player.Id));
            return null;
        });
    }
}
