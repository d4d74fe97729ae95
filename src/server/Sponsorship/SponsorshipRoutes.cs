/*
 * Serves a player's sponsorship calls and records the tie between a newcomer and the owner of the
 * code given at registration. Enrol writes one sponsorships row holding both bonuses and pays the
 * newcomer at once. The row's sponsor_bonus_paid_at stays empty until creditRecommendeeBonuses
 * finds the newcomer at the required level, sets that time and pays the sponsor, while
 * getRecommendees only reads the rows. Both checkCode and Enrol resolve codes through
 * SponsorKeys.SponsorOf, so a code is judged alike in the two places.
 */
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Sponsorship;

/// <summary>The player's code and the bonus rules, checking a code, the list of recommendees and the sponsor's bonuses.</summary>
public static class SponsorshipRoutes
{
    /// <summary>
    /// Sent while sponsor_bonus_paid_at is NULL, so the reply's field holds a date text rather than
    /// null.
    /// </summary>
    private const string NotYet = "1970-01-01T00:00:00Z";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var game = routes.Game;
        var rules = context.Content.Get<SponsorshipContent>();

        // The recommendeeBonus fields carry the sponsor's reward, while bonus is the newcomer's.
        // This read can also write: SponsorKeys.For draws and stores a code the first time a
        // player needs one.
        game.Get("Sponsorship.getStatus", Access.Player, call => new
        {
            config = new
            {
                bonus = rules.Bonus,
                bonusCurrency = SponsorshipContent.Name(rules.BonusCurrency),
                recommendeeBonus = rules.SponsorBonus,
                recommendeeBonusCurrency = SponsorshipContent.Name(rules.SponsorBonusCurrency),
                recommendeeBonusLevel = rules.SponsorBonusLevel,
            },
            sponsorKey = SponsorKeys.For(call.Db, context, call.Player.Id),
        });

        game.Post("Sponsorship.checkCode", Access.Player, call =>
        {
            if (call.Player.IsCorvanthe)
                throw new Refusal(ErrorCodes.Register, "Votre compte est déjà enregistré.");
            // Called for its refusals only (malformed, unknown or own code); the owner's id is
            // dropped and nothing is recorded, so Enrol checks the code again.
            SponsorKeys.SponsorOf(call.Db, call.Text("sponsorKey"), call.Player.Id);
            return null;
        });

        game.Get("Sponsorship.getRecommendees", Access.Player, call =>
        {
            // Amounts come from the row, not the current rules, so a change to sponsorship.json
            // leaves earlier sponsorships as they were agreed. Currencies are stored as enum
            // numbers; renumbering Currency would change what old rows mean.
            var rows = call.Db.Query(
                """
                SELECT p.id, p.display_name, p.level, p.avatar_id, s.registered_at, s.bonus, s.bonus_currency,
                       s.sponsor_bonus, s.sponsor_bonus_currency, s.sponsor_bonus_paid_at
                FROM sponsorships s JOIN players p ON p.id = s.recommendee_id
                WHERE s.sponsor_id = $me ORDER BY s.registered_at, p.id
                """,
                r => new
                {
                    id = r.GetInt64(0),
                    displayName = r.GetString(1),
                    level = r.GetInt32(2),
                    avatarId = r.GetInt32(3),
                    apiSponsorId = call.Player.Id,
                    apiRecommendeeId = r.GetInt64(0),
                    timestamp = r.GetString(4),
                    bonus = r.GetInt32(5),
                    bonusCurrency = SponsorshipContent.Name((Currency)r.GetInt32(6)),
                    recommendeeBonus = r.GetInt32(7),
                    recommendeeBonusCurrency = SponsorshipContent.Name((Currency)r.GetInt32(8)),
                    recommendeeBonusTimestamp = r.IsDBNull(9) ? NotYet : r.GetString(9),
                },
                ("$me", call.Player.Id));
            return new { count = rows.Count, recommendees = rows };
        });

        // Each row is claimed by setting its time while it is still empty, so a bonus is paid once however the
        // polls race.
        game.Get("Sponsorship.creditRecommendeeBonuses", Access.Player, call =>
        {
            // The level needed is read from the current rules, unlike the amounts, which were
            // fixed at registration.
            var due = call.Db.Query(
                """
                SELECT s.recommendee_id, p.display_name, p.avatar_id, p.level, s.sponsor_bonus, s.sponsor_bonus_currency
                FROM sponsorships s JOIN players p ON p.id = s.recommendee_id
                WHERE s.sponsor_id = $me AND s.sponsor_bonus_paid_at IS NULL AND p.level >= $level
                ORDER BY s.registered_at, p.id
                """,
                r => (Id: r.GetInt64(0), Name: r.GetString(1), Avatar: r.GetInt32(2), Level: r.GetInt32(3), Bonus: r.GetInt32(4), Currency: (Currency)r.GetInt32(5)),
                ("$me", call.Player.Id), ("$level", rules.SponsorBonusLevel));
            var validated = new List<object>();
            int coins = 0, gold = 0;
            foreach (var row in due)
            {
                var claimed = call.Db.Execute(
                    "UPDATE sponsorships SET sponsor_bonus_paid_at = $now WHERE recommendee_id = $r AND sponsor_bonus_paid_at IS NULL",
                    ("$now", Reply.Date(call.Now)), ("$r", row.Id));
                // Zero rows changed means the bonus was already claimed, so it is neither paid nor
                // listed.
                if (claimed != 1) continue;
                // Claim and credit share the request's transaction, so an exception that rolls it
                // back undoes both.
                Wallet.Credit(call.Db, call.Player.Id, row.Currency, row.Bonus);
                // Totals are kept per currency: due rows of 500 coins and 20 loyalty points give
                // coins 500 and gold 20, sent as loyaltyPoints.
                if (row.Currency == Currency.Coins) coins += row.Bonus;
                else gold += row.Bonus;
                validated.Add(new { displayName = row.Name, avatarId = row.Avatar, level = row.Level, bonus = row.Bonus, bonusCurrency = SponsorshipContent.Name(row.Currency) });
            }
            return new
            {
                validatedCount = validated.Count,
                validatedRecommendees = validated,
                totalEarned = new { coins, loyaltyPoints = gold },
                requiredLevel = rules.SponsorBonusLevel,
            };
        });
    }

    /// <summary>
    /// Called by the registration of a guest who gave a code: records the sponsorship and pays the newcomer's bonus
    /// at once. Returns what was paid, for the registration's reply.
    /// </summary>
    public static (int Coins, int LoyaltyPoints) Enrol(Call call, long newcomerId, string? sponsorKey)
    {
        var rules = call.Content.Get<SponsorshipContent>();
        // Resolved before any write; passing the newcomer's id refuses their own code, which the
        // table's CHECK would reject too.
        var sponsor = SponsorKeys.SponsorOf(call.Db, sponsorKey, newcomerId);
        // recommendee_id is the primary key, so without this test a second enrolment would end in
        // a database error instead of a refusal.
        if (call.Db.Scalar<long?>("SELECT recommendee_id FROM sponsorships WHERE recommendee_id = $r", ("$r", newcomerId)) is not null)
            throw new Refusal(ErrorCodes.Register, "Un parrain est déjà associé à ce compte.");
        // sponsor_bonus_paid_at is left out and so starts as NULL, the mark of a bonus still owed.
        call.Db.Execute(
            """
            INSERT INTO sponsorships (recommendee_id, sponsor_id, registered_at, bonus, bonus_currency, sponsor_bonus, sponsor_bonus_currency)
            VALUES ($r, $s, $now, $b, $bc, $sb, $sbc)
            """,
            ("$r", newcomerId), ("$s", sponsor), ("$now", Reply.Date(call.Now)), ("$b", rules.Bonus), ("$bc", (int)rules.BonusCurrency),
            ("$sb", rules.SponsorBonus), ("$sbc", (int)rules.SponsorBonusCurrency));
        Wallet.Credit(call.Db, newcomerId, rules.BonusCurrency, rules.Bonus);
        // One side is always zero: a bonus of 500 coins returns (500, 0), one of 500 loyalty
        // points (0, 500).
        return rules.BonusCurrency == Currency.Coins ? (rules.Bonus, 0) : (0, rules.Bonus);
    }
}
