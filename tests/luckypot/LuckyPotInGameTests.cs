/*
 * Plays the lucky-pot drums inside the running game with the server's database behind it. The
 * first test opens a machine from the list, waits for the drums' scene, writes a spin and its
 * token straight into the database, then calls the game's lucky pot hook and compares the gold on
 * both sides. The second goes home while the machine is still loading and checks that the drums'
 * scene is gone as well.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Server.Players;
using Corvanthe.Tests.Lobby;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.LuckyPot;

/// <summary>The drums beside a classic machine, played with a token the server handed out, through the game's requests.</summary>
public sealed class LuckyPotInGameTests
{
    [Fact]
    public async Task The_drums_load_beside_an_online_machine_play_the_token_once_and_leave_the_gold_as_the_server_has_it()
    {
        using var game = Lobby.Lobby.Enter(seed: 9);
        game.SettleInLobby();
        game.In(SlotsListScreen.Open);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(SlotMachineList.SceneOf(ClassicMachines.VegasKey), SlotMachineList.Entries[0].legacySlotsParameters));
        game.RunUntil(() => game.In(() => game.App.Scenes.Find(LuckyPotMachineScreen.SceneName) is not null), 30, "the drums' scene beside the machine");
        game.Run(2);

        // A go on the pot, as a spin that filled the grid would have recorded it.
        const string token = "a-token-from-a-spin";
        // The spin is inserted first because the token row points to it through
        // last_insert_rowid(), so no other insert may come between the two. The table holds the
        // token's hash, while the game is later given the plain token. The newest player is taken
        // as the one the game signed in.
        await game.Server.Database.WriteAsync(db =>
        {
            var player = db.Scalar<long>("SELECT id FROM players ORDER BY id DESC LIMIT 1");
            db.Execute("INSERT INTO slot_spins (player_id, game_key, line_count, bet_per_line, free, won, grid, spun_at) VALUES ($p, 'vegas', 20, 1, 0, 0, '', '2026-06-01')", ("$p", player));
            db.Execute("INSERT INTO lucky_pot_tokens (token_hash, player_id, spin_id, created_at) VALUES ($h, $p, last_insert_rowid(), '2026-06-01')",
                ("$h", Secrets.HashToken(token)), ("$p", player));
            return 0;
        }, TestContext.Current.CancellationToken);

        // A counter rather than a flag, so that a second completion during the extra seconds run
        // below would show up as 2.
        var done = 0;
        game.In(() => GameSlotsHost.LuckyPot!(token, () => done++));
        game.RunUntil(() => done > 0, 60, "the drums to finish");
        game.Run(4);
        game.SavePng(Lobby.Lobby.Out("luckypot/after.png"));

        Assert.Equal(1, done);
        var (used, gold) = await game.Server.Database.WriteAsync(db => (
            db.Scalar<long>("SELECT COUNT(*) FROM lucky_pot_tokens WHERE used_at IS NOT NULL"),
            db.Scalar<int>("SELECT loyalty_points FROM players ORDER BY id DESC LIMIT 1")), TestContext.Current.CancellationToken);
        Assert.Equal(1, used);
        Assert.Equal(gold, game.In(() => User.currentUser.loyaltyPoints));
        game.AssertNoErrors();
    }

    private static Lantern.Scenes.Node? Find(Lantern.Scenes.Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(n => n is not null);

    [Fact]
    public void A_machine_left_as_it_arrives_takes_its_drums_with_it()
    {
        using var game = Lobby.Lobby.Enter(seed: 9);
        game.SettleInLobby();
        game.ClickIntoMachine(0);
        // AllowActivation with IsDone still false marks the short stretch where the scene has been
        // let in but has not finished arriving. Going home earlier or later would not exercise
        // this case.
        game.RunUntil(() => game.In(() => CorvantheSceneManager.Instance!.sceneLoadingAsync is { AllowActivation: true, IsDone: false }), 20,
            "the transition to let the machine in");

        // Between the transition's end and the machine's arrival the way home is taken, as a failed exchange takes it.
        game.In(() => CorvantheSceneManager.ReturnHome(true));
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.Menu) && game.In(() => !game.App.Scenes.Loaded.Any(s => s.Name.StartsWith("Slots_", StringComparison.Ordinal))),
            30, "the lobby");
        // The extra time lets a late arrival of the drums' scene show itself before the check that
        // it is absent.
        game.Run(2);

        Assert.Null(game.In(() => game.App.Scenes.Find(LuckyPotMachineScreen.SceneName)));
        game.AssertNoErrors();
    }
}
