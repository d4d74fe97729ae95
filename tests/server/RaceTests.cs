/*
 * Checks what the server does when many requests compete for the same thing. The first test keeps
 * a Ledger per client: Play and OwnHand make the moves and pass each reply through Answered, which
 * turns a refusal into null so that only answered plays are booked; afterwards the ledgers are
 * summed and held against the profile read before and after. The second sends competing
 * registrations and card links and expects one winner each time, in the replies and in the tables.
 * The third sends a well-formed request thirty-two times at once to each route and looks for
 * server failures and negative balances.
 */
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Blackjack;
using Corvanthe.Server.Content;
using Corvanthe.Server.Players;
using Corvanthe.Server.Wheel;
using Xunit;

namespace Corvanthe.Tests.Server;

/// <summary>
/// Thirty-two clients play on one account at once: spins, roulette rounds, blackjack hands (their own and one
/// shared game), the wheel, the daily and recurring bonuses, the sponsor's bonus and the offline machine. Afterwards
/// every balance is its start plus what the answers said was won, minus what they said was staked: refusals moved
/// nothing, and nothing moved unanswered.
/// </summary>
public sealed class RaceTests
{
    private const int Clients = 32;
    /// <summary>
    /// The play number is (client + round) % 8, so 24 rounds take each client through the eight
    /// plays three times, and in any round four clients share each play number.
    /// </summary>
    private const int Rounds = 24;
    private const int SpinStake = 20;
    private const string RouletteBet = """{"betsZoneData":[{"betType":4,"location":1,"totalBetValue":20},{"betType":0,"location":17,"totalBetValue":10}]}""";
    /// <summary>
    /// Sum of the totalBetValue entries in RouletteBet, 20 + 10; change both together or the coins
    /// no longer add up.
    /// </summary>
    private const int RouletteStake = 30;
    /// <summary>
    /// Must match the 10 in amountByHand wherever a bet is placed.
    /// </summary>
    private const int HandStake = 10;

    /// <summary>What the answers of one client add up to.</summary>
    private sealed class Ledger
    {
        /// <summary>
        /// Net changes, with one exception: Coins takes in spin winnings but not spin stakes,
        /// because Play does not tell a paid spin from a free one; the test subtracts those at the
        /// end. Gold adds up loyaltyPoints. One client's task alone writes its ledger, so there is
        /// no lock.
        /// </summary>
        public long Coins, OfflineCoins, Gold;
        public int Spins, FreeSpinsWon;

        /// <summary>Answered claims that may be answered once only: wheel, daily bonus, recurring bonus, sponsor's bonus, shared conclusion.</summary>
        public readonly Dictionary<string, int> Once = [];

        public readonly List<string> Faults = [];

        /// <summary>Answered plays of each kind, so that none of them passes by never being answered.</summary>
        public readonly Dictionary<string, int> Plays = [];

        public void Claimed(string what) => Once[what] = Once.GetValueOrDefault(what) + 1;

        public void Played(string what) => Plays[what] = Plays.GetValueOrDefault(what) + 1;
    }

    [Fact]
    public async Task Thirty_two_clients_racing_on_one_account_neither_create_nor_lose_a_coin()
    {
        await using var server = await TestServer.StartAsync();
        var player = await server.NewGuest();
        var wheel = await server.Get("WheelOfFortune.status", player);
        // A wheel reply is booked by its sectionId, so type and amount are looked up here.
        // ToDictionary throws on a repeated key, hence DistinctBy, which keeps the first outcome
        // of a section.
        var prizes = wheel["outcomes"]!.AsArray().DistinctBy(o => (int)o!["sectionId"]!).ToDictionary(o => (int)o!["sectionId"]!, o => ((int)o!["type"]!, (int)o["amount"]!));

        // A newcomer this player sponsored, already at the level that pays the sponsor.
        var sponsorKey = (string)(await server.Get("Sponsorship.getStatus", player))["sponsorKey"]!;
        var newcomer = await server.NewGuest();
        ReplyAssert.Ok(await server.Post("Profile.registerCorvantheAccount", newcomer,
            ("username", "Filleule"), ("email", "filleule@example.com"), ("password", new string('a', 40)), ("sponsorKey", sponsorKey)));

        // One game that every client acts on at once, its bet already down.
        var shared = await server.Post("Games_BlackJack_Main.createGame", player, ("table", "classic"));
        var sharedId = shared["gameId"]!.ToString();
        // The third entry, index 2, carries the bet, which is why later moves on this game send
        // handIndex 2. The stake is paid before the coins are reset and the starting profile is
        // read, so no ledger books it.
        ReplyAssert.Ok(await server.Post("Games_BlackJack_Main.bet", player, ("table", "classic"), ("gameId", sharedId), ("amountByHand", "[null,null,10,null,null,null]")));

        // At the top level, so that staking brings no level gifts the answers would not itemise.
        await server.Server.Database.WriteAsync(db =>
        {
            // 50000 coins outlast the race: 192 spins at 20, 96 roulette rounds at 30 and 96 hands
            // at 10 stake 7680, and even 96 answered doubles would add just 960.
            db.Execute("UPDATE players SET level = $l, xp = 100000000, coins = 50000 WHERE gamer_id = $g",
                ("$l", LevelTable.Load(new ContentSource(null)).MaxLevel), ("$g", player.LoginId));
            db.Execute("UPDATE players SET level = 5 WHERE gamer_id = $g", ("$g", newcomer.LoginId));
            return 0;
        }, TestContext.Current.CancellationToken);
        var start = await server.Profile(player);

        var ledgers = await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
        {
            var ledger = new Ledger();
            // Seeded by client number, so the moves and amounts drawn repeat from run to run,
            // while the order in which requests meet does not.
            var dice = new Random(client);
            for (var round = 0; round < Rounds; round++)
            {
                var play = (client + round) % 8;
                try
                {
                    await Play(play, server, player, sharedId, prizes, ledger, dice);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    // An exception costs one play, not the client's remaining rounds. Cancellation
                    // is let through so that an aborted test stops.
                    ledger.Faults.Add($"client {client}, play {play}: {e.GetType().Name}: {e.Message}");
                }
            }
            return ledger;
        }, TestContext.Current.CancellationToken)));

        // Checked first: a play that threw may have moved coins without being booked, and the sums
        // below would then mislead.
        Assert.Empty(ledgers.SelectMany(l => l.Faults));
        foreach (var claim in new[] { "wheel", "daily bonus", "recurring bonus", "sponsor's bonus", "shared conclusion" })
            Assert.True(ledgers.Sum(l => l.Once.GetValueOrDefault(claim)) == 1, $"{claim} answered {ledgers.Sum(l => l.Once.GetValueOrDefault(claim))} times");
        foreach (var kind in new[] { "spin", "roulette", "hand", "offline" })
            Assert.True(ledgers.Sum(l => l.Plays.GetValueOrDefault(kind)) > 0, $"no {kind} was answered");
        var end = await server.Profile(player);
        // Free spins won but not yet played; SUM over no rows is NULL, which COALESCE turns into
        // 0. With 150 answered spins, 12 free ones won and 5 remaining, 7 were played free, so 143
        // are charged: 2860 coins.
        var owed = await server.Server.Database.WriteAsync(db => db.Scalar<long>(
            "SELECT COALESCE(SUM(remaining), 0) FROM slot_free_spins f JOIN players p ON p.id = f.player_id WHERE p.gamer_id = $g",
            ("$g", player.LoginId)), TestContext.Current.CancellationToken);
        // Free spins are played at the stake that won them, which is every spin's stake here.
        var paidSpins = ledgers.Sum(l => l.Spins) - (ledgers.Sum(l => l.FreeSpinsWon) - owed);
        Assert.True(ledgers.Sum(l => l.Spins) > Clients, "too few spins were answered to race");
        TestContext.Current.TestOutputHelper?.WriteLine(string.Join(", ", new[] { "spin", "roulette", "hand", "offline" }
            .Select(k => $"{ledgers.Sum(l => l.Plays.GetValueOrDefault(k))} {k}")) + $"; coins {start["coins"]} + {ledgers.Sum(l => l.Coins) - paidSpins * SpinStake} = {end["coins"]}");

        Assert.Equal((long)start["coins"]! + ledgers.Sum(l => l.Coins) - paidSpins * SpinStake, (long)end["coins"]!);
        Assert.Equal((long)start["offlineCoins"]! + ledgers.Sum(l => l.OfflineCoins), (long)end["offlineCoins"]!);
        Assert.Equal((long)start["loyaltyPoints"]! + ledgers.Sum(l => l.Gold), (long)end["loyaltyPoints"]!);
    }

    [Fact]
    public async Task Thirty_two_accounts_racing_for_one_address_one_pseudo_and_one_card_get_each_once()
    {
        await using var server = await TestServer.StartAsync();
        var guests = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => server.NewGuest()));

        // All register at once: one address for all, then one pseudo for all.
        var sameEmail = await Task.WhenAll(guests.Select((g, i) => server.Post("Profile.registerCorvantheAccount", g,
            ("username", $"Joueuse {i}"), ("email", "une@example.com"), ("password", new string('b', 40)))));
        Assert.Equal(1, sameEmail.Count(r => (bool)r["result"]!));
        Assert.All(sameEmail.Where(r => !(bool)r["result"]!), r => ReplyAssert.Refused(r, ErrorCodes.EmailAlreadyExists));

        // WhenAll keeps the order of its tasks, so sameEmail[i] is the reply to guests[i]. The 31
        // refused guests go again with an address each, which leaves the pseudo as the one thing
        // to clash over.
        var left = guests.Where((_, i) => !(bool)sameEmail[i]["result"]!).ToList();
        var sameName = await Task.WhenAll(left.Select((g, i) => server.Post("Profile.registerCorvantheAccount", g,
            ("username", "Célestine"), ("email", $"j{i}@example.com"), ("password", new string('c', 40)))));
        Assert.Equal(1, sameName.Count(r => (bool)r["result"]!));
        Assert.All(sameName.Where(r => !(bool)r["result"]!), r => ReplyAssert.Refused(r, ErrorCodes.UsernameAlreadyExists));

        // Every one an account with its identity, then all link the same card at once.
        var accounts = new List<Guest>();
        for (var i = 0; i < Clients; i++)
        {
            var guest = await server.NewGuest();
            var account = await server.Post("Profile.registerCorvantheAccount", guest,
                ("username", $"Carte {i}"), ("email", $"carte{i}@example.com"), ("password", new string('d', 40)));
            ReplyAssert.Ok(account);
            var who = new Guest($"corvanthe_{(int)account["corvantheIdentity"]!["id"]!}", (string)account["corvantheIdentity"]!["token"]!);
            ReplyAssert.Ok(await server.Post("Profile.setIdentity", who, ("firstname", "Lucie"), ("lastname", "Riviera"), ("dateOfBirth", "1990-01-01")));
            accounts.Add(who);
        }
        var linked = await Task.WhenAll(accounts.Select(a => server.Post("Tessalink.setCard", a, ("cardNumber", "7301 2024 0001 1875"))));
        Assert.Equal(1, linked.Count(r => (bool)r["result"]!));
        Assert.All(linked.Where(r => !(bool)r["result"]!), r => ReplyAssert.Refused(r, ErrorCodes.TessalinkSetCard));

        // Counting rows as well as replies catches a refused request that left its row behind.
        // username_key is matched in lower case for the pseudo sent as Célestine; the card count
        // needs no filter, since this server has been sent no other card.
        var (emails, names, cards) = await server.Server.Database.WriteAsync(db => (
            db.Scalar<long>("SELECT COUNT(*) FROM players WHERE email = 'une@example.com'"),
            db.Scalar<long>("SELECT COUNT(*) FROM players WHERE username_key = 'célestine'"),
            db.Scalar<long>("SELECT COUNT(*) FROM tessalink_cards")), TestContext.Current.CancellationToken);
        Assert.Equal((1, 1, 1), (emails, names, cards));
    }

    [Fact]
    public async Task Every_route_raced_by_thirty_two_clients_of_one_player_answers_or_refuses_cleanly()
    {
        var faults = new List<string>();
        await RouteCatalog.OnEveryRoute(async (route, fields, server) =>
        {
            var world = await AbuseWorld.Make(server);
            var replies = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
            {
                using var reply = await world.Send(route, world.GoodForm(route, fields.Names), world.Caller(fields));
                return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
            }));
            foreach (var (status, body) in replies)
            {
                // Only a 200 from a game route outside announcements is parsed as an envelope.
                // Other replies stay null and are judged by status alone, so a 404 or 401 is not a
                // fault.
                var envelope = route.IsGame && status == 200 && !route.Pattern.StartsWith("/announcements/", StringComparison.Ordinal)
                    ? JsonNode.Parse(body) as JsonObject : null;
                // && binds tighter than ||: a status of 500 or more fails outright; otherwise an
                // envelope with result false fails when errno is the database code, errno and code
                // differ, or the reason is blank. A plain refusal passes, as most clients may lose
                // the race.
                var failed = status >= 500
                    || envelope is not null && !(bool)envelope["result"]! && ((int)envelope["errno"]! == ErrorCodes.Database
                        || (int)envelope["errno"]! != (int)envelope["code"]! || string.IsNullOrWhiteSpace((string?)envelope["reason"]));
                if (failed)
                    lock (faults) faults.Add($"{route}: HTTP {status} {(body.Length > 160 ? body[..160] : body)}");
            }
            var negative = await server.Server.Database.WriteAsync(db => db.Scalar<long>(
                "SELECT COUNT(*) FROM players WHERE coins < 0 OR offline_coins < 0 OR loyalty_points < 0 OR xp < 0"));
            if (negative > 0)
                lock (faults) faults.Add($"{route}: a balance went below zero");
        });
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(40)));
    }

    /// <summary>
    /// Makes one play and books just what an answered reply bears out. The caller's modulo yields 0
    /// to 7, so default is play 7. Cases 5 and 6 try two claims each, the second even if the first
    /// was refused.
    /// </summary>
    private static async Task Play(int play, TestServer server, Guest player, string sharedId,
        Dictionary<int, (int Type, int Amount)> prizes, Ledger ledger, Random dice)
    {
        switch (play)
        {
            case 0:
            case 1:
                {
                    var spin = Answered(ledger, await server.Post("Games_Slots_Main.spin", player, ("gameKey", "vegas"), ("lineCount", "20"), ("betPerLine", "1")));
                    if (spin is null) return;
                    ledger.Spins++;
                    ledger.Played("spin");
                    ledger.FreeSpinsWon += (int)spin["freeSpins"]!;
                    ledger.Coins += (int)spin["totalGains"]!["coins"]!;
                    ledger.OfflineCoins += (int)spin["totalGains"]!["offlineCoins"]!;
                    ledger.Gold += (int)spin["totalGains"]!["loyaltyPoints"]!;
                    return;
                }
            case 2:
                {
                    var round = Answered(ledger, await server.Post("Games_Roulette_Main.launchRoulette", player, ("table_identifier", "classic"), ("bet_zones", RouletteBet)));
                    if (round is null) return;
                    // The reply gives gross earnings, so the stake comes off in the same step:
                    // earnings of 40 book +10, earnings of 0 book -30.
                    ledger.Coins += (int)round["totalEarningsForPlayer"]! - RouletteStake;
                    ledger.Played("roulette");
                    ledger.Gold += (int)round["producedLoyaltyPoints"]!;
                    return;
                }
            case 3:
                await OwnHand(server, player, ledger);
                return;
            case 4:
                {
                    // Any move on the shared game: only the moves that fit its state are answered.
                    var move = dice.Next(3);
                    var action = move switch { 0 => "stand", 1 => "double", _ => "conclude" };
                    var form = new List<(string, string)> { ("table", "classic"), ("gameId", sharedId) };
                    // Stand and double name the hand they act on, the one holding the shared bet;
                    // conclude is sent for the game as a whole.
                    if (move < 2) form.Add(("handIndex", "2"));
                    var reply = Answered(ledger, await server.Post("Games_BlackJack_Main." + action, player, [.. form]));
                    if (reply is null) return;
                    if (action == "double") ledger.Coins -= HandStake;
                    if (action == "conclude")
                    {
                        // Nothing is subtracted here: the opening stake left before the starting
                        // profile was read, and a double was booked by whichever client got its
                        // answer.
                        ledger.Coins += (int)reply["totalEarnings"]!;
                        ledger.Claimed("shared conclusion");
                    }
                    return;
                }
            case 5:
                {
                    var spun = Answered(ledger, await server.Post("WheelOfFortune.spin", player));
                    // The tuple pattern matches whatever prize is found and serves to name its two
                    // parts. A section missing from prizes throws and ends up in Faults. A prize
                    // that is neither coins nor loyalty points counts as claimed but books
                    // nothing.
                    if (spun is not null && prizes[(int)spun["sectionId"]!] is var (type, amount))
                    {
                        ledger.Claimed("wheel");
                        if (type == (int)WheelPrize.Coins) ledger.Coins += amount;
                        if (type == (int)WheelPrize.LoyaltyPoints) ledger.Gold += amount;
                    }
                    var bonus = Answered(ledger, await server.Get("DailyBonus.recoverUserBonus", player));
                    if (bonus is not null)
                    {
                        ledger.Claimed("daily bonus");
                        var day = bonus["metadata"]!.AsArray()[(int)bonus["bonusDay"]!]!;
                        ledger.Coins += (int)day["coins"]!;
                        ledger.Gold += (int)day["loyaltyPoints"]!;
                    }
                    return;
                }
            case 6:
                {
                    var hourly = Answered(ledger, await server.Get("HourlyBonus.collect", player));
                    // An answer alone is not a claim: one with hasNewReward false paid nothing,
                    // and counting it would push the total above one.
                    if (hourly is not null && (bool)hourly["hasNewReward"]!)
                    {
                        ledger.Claimed("recurring bonus");
                        ledger.Coins += (int)hourly["rewards"]!["coins"]!;
                        ledger.OfflineCoins += (int)hourly["rewards"]!["offlineCoins"]!;
                        ledger.Gold += (int)hourly["rewards"]!["loyaltyPoints"]!;
                    }
                    var sponsor = Answered(ledger, await server.Get("Sponsorship.creditRecommendeeBonuses", player));
                    if (sponsor is not null && (int)sponsor["validatedCount"]! > 0)
                    {
                        ledger.Claimed("sponsor's bonus");
                        ledger.Coins += (int)sponsor["totalEarned"]!["coins"]!;
                        ledger.Gold += (int)sponsor["totalEarned"]!["loyaltyPoints"]!;
                    }
                    return;
                }
            default:
                {
                    // 1 to 150, as Next excludes its upper bound.
                    var amount = 1 + dice.Next(150);
                    var offline = Answered(ledger, await server.Post("OfflineMode.consumeOfflineCoins", player, ("amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture))));
                    if (offline is null) return;
                    ledger.OfflineCoins -= amount;
                    ledger.Played("offline");
                    return;
                }
        }
    }

    /// <summary>A whole hand of this client's own: a game, a bet, stand until the dealer plays, the conclusion.</summary>
    private static async Task OwnHand(TestServer server, Guest player, Ledger ledger)
    {
        var game = Answered(ledger, await server.Post("Games_BlackJack_Main.createGame", player, ("table", "classic")));
        if (game is null) return;
        var id = game["gameId"]!.ToString();
        var state = Answered(ledger, await server.Post("Games_BlackJack_Main.bet", player, ("table", "classic"), ("gameId", id), ("amountByHand", "[null,null,10,null,null,null]")));
        if (state is null) return;
        // Booked as soon as the bet is answered, since the early returns below would otherwise
        // drop a stake already paid.
        ledger.Coins -= HandStake;
        // Each stand names the currentHand of the latest reply. If the bet's reply has already
        // left Playing, no stand is sent; ten steps cap the loop.
        for (var step = 0; step < 10 && (string)state!["phase"]! == BlackjackGame.Playing; step++)
        {
            state = Answered(ledger, await server.Post("Games_BlackJack_Main.stand", player, ("table", "classic"), ("gameId", id), ("handIndex", state["currentHand"]!.ToString())));
            if (state is null) return;
        }
        var end = Answered(ledger, await server.Post("Games_BlackJack_Main.conclude", player, ("table", "classic"), ("gameId", id)));
        if (end is null) return;
        // The stake was booked above, so totalEarnings of 20 leaves the hand at +10. Played is
        // reached only when each step was answered.
        ledger.Coins += (int)end["totalEarnings"]!;
        ledger.Played("hand");
    }

    /// <summary>The reply when it was answered; null for a refusal, which must be one the game reads and not a failure of the server.</summary>
    private static JsonObject? Answered(Ledger ledger, JsonObject reply)
    {
        if ((bool)reply["result"]!) return reply;
        // A proper refusal has errno equal to code, a reason with text, and is not the database
        // error. Anything else is noted as a fault but still returns null, so the caller books
        // nothing either way.
        var errno = (int)reply["errno"]!;
        if (errno == ErrorCodes.Database || errno != (int)reply["code"]! || string.IsNullOrWhiteSpace((string?)reply["reason"]))
            ledger.Faults.Add("refused badly: " + reply.ToJsonString());
        return null;
    }
}
