/*
 * Checks the moves between the menu and a game: the transition screen and its music, the scene
 * that comes or goes, the coin balance shown on return, and the confirmation before going home.
 * Several tests register a bare scene, load it through CorvantheSceneManager and wait for the
 * player's bar as the sign that the game is in. The balance tests change the player's row in the
 * server's database behind the game's back and share one helper for the way home. The confirmation
 * test needs just a TestApp.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Audio;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class SceneTests
{
    private const string TestGame = "TestGame";

    [Fact]
    public void Opening_a_game_covers_the_change_for_two_seconds_and_going_home_brings_the_menu_back()
    {
        using var game = GameDriver.Start();
        game.In(() => game.App.Scenes.Register(TestGame, scene => scene.AddRoot("Table")));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var sound = game.In(() => SoundManager.Instance!);
        // Short silent stand-ins, ready at once, in place of the rendered clips.
        game.In(() => sound.clips = [.. Enumerable.Range(0, 60).Select(i => new AudioClip("clip" + i, new float[AudioClip.SampleRate * AudioClip.Channels], loopable: true))]);
        game.Run(1);

        game.In(() => CorvantheSceneManager.Instance!.LoadGame(TestGame));
        game.RunUntilShown(CorvantheScreenEnum.Transition, 5);
        // Taken once the transition is visible, so the two seconds below measure how long it
        // covers the screen before the new scene comes in.
        var shownAt = game.App.Time.RealTime;
        Assert.Equal((int)CorvantheSoundsEnum.Music_Loading, game.In(() => Array.IndexOf(sound.clips, sound.PlayingMusicSource.Clip)));
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        game.RunUntil(() => game.App.Scenes.Find(TestGame) is not null, 10, "the game scene");
        Assert.True(game.App.Time.RealTime - shownAt >= 2, "the new scene comes in after two seconds");
        game.RunUntilShown(CorvantheScreenEnum.PlayerResources, 5);
        Assert.False(game.IsShown(CorvantheScreenEnum.Transition));
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsInOnlineGameScene));

        game.In(() => CorvantheSceneManager.ReturnHome(false));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 10);
        Assert.Equal((int)CorvantheSoundsEnum.Music_MainMenu, game.In(() => Array.IndexOf(sound.clips, sound.PlayingMusicSource.Clip)));
        // The transition does not wait for the activation, which comes with the next frames.
        game.RunUntil(() => game.App.Scenes.Find(TestGame) is null, 2, "the game scene to go");
        Assert.NotNull(game.App.Scenes.Find(CorvantheScenes.Menu));
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsMenuScene));

        // Already at the menu: nothing moves.
        game.In(() => CorvantheSceneManager.Instance!.LoadMenuScene());
        // Half a second gives a wrongly started transition time to appear before its absence is
        // checked.
        game.Run(0.5);
        Assert.False(game.IsShown(CorvantheScreenEnum.Transition));
        game.AssertNoErrors();
    }

    [Fact]
    public void The_back_key_during_the_transition_from_a_list_lets_the_table_come_in_whole()
    {
        using var game = Corvanthe.Tests.Lobby.Lobby.Enter();
        Corvanthe.Tests.Lobby.Lobby.SettleInLobby(game);
        var games = game.Screen<Brisquel.RaRudozaded.Screens.GamesScreen>(CorvantheScreenEnum.Games)!;
        Corvanthe.Tests.Lobby.Lobby.Click(game, game.In(() => games.TileArch("BlackJack"))!);
        game.RunUntilShown(CorvantheScreenEnum.BlackJackList);
        game.Run(2);
        var list = game.Screen<AbstractScreen>(CorvantheScreenEnum.BlackJackList)!;
        Corvanthe.Tests.Lobby.Lobby.Click(game, game.In(() => list.Node.GetComponentsInChildren<Brisquel.RaRudozaded.Screens.BlackJackListIcon>().First().Node));
        game.RunUntilShown(CorvantheScreenEnum.Transition, 5);

        // The player presses back while the table comes in.
        game.Press(Lantern.Input.Key.Escape);
        // The key must neither cancel the load nor bring the lobby back: the scene still has to
        // arrive, and the extra second after the bar leaves room for a late effect of the key.
        game.RunUntil(() => game.App.Scenes.Find("BlackJack") is not null, 10, "the table scene");
        game.RunUntilShown(CorvantheScreenEnum.PlayerResources, 5);
        game.Run(1);

        // The table and its bar: not the lobby shown over a table.
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        Assert.False(game.IsShown(CorvantheScreenEnum.Games));
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsInOnlineGameScene));
        game.AssertNoErrors();
    }

    [Fact]
    public async Task Back_in_the_lobby_the_bar_shows_the_balance_the_server_holds()
    {
        using var game = GameDriver.Start();
        game.In(() => game.App.Scenes.Register(TestGame, scene => scene.AddRoot("Table")));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.Run(1);
        game.In(() => CorvantheSceneManager.Instance!.LoadGame(TestGame));
        game.RunUntilShown(CorvantheScreenEnum.PlayerResources, 10);
        game.Run(1);

        // The game moved coins whose answer never came back (a stake kept, an answer lost).
        var gamer = GamerOf(game);
        // The row is changed directly, so the client still holds a balance 500 higher than the
        // server's until it reads the profile again.
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET coins = coins - 500 WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);

        await GoHomeAndSeeTheServersBalance(game, gamer);
    }

    [Fact]
    public async Task Back_in_the_lobby_without_an_answer_the_bar_shows_the_balance_last_read()
    {
        // The day's bonus taken first: it would set the bar itself on the way back.
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        game.In(() => game.App.Scenes.Register(TestGame, scene => scene.AddRoot("Table")));
        game.In(() => CorvantheSceneManager.Instance!.LoadGame(TestGame));
        game.RunUntilShown(CorvantheScreenEnum.PlayerResources, 10);
        game.Run(1);

        // The table took a stake that the bar has not shown yet, and read the balance after it (as a split does).
        var gamer = GamerOf(game);
        // Waits for its own answer, as the flag is new at each call. The read before the write
        // gives the client the old balance, the one after it the new.
        void Read()
        {
            var read = false;
            game.In(() => Brisquel.RaRudozaded.UserAPI.User.UpdateCurrentUser(_ => read = true, null, false));
            game.RunUntil(() => read, 10, "the table's read");
        }
        Read();
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET coins = coins - 500 WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);
        Read();

        // The lobby's own read of the balance gets no answer (the connection is going).
        game.Link.Spoil(Brisquel.RaRudozaded.UserAPI.User.ProfileRoute, LinkFault.Cut, -1);
        await GoHomeAndSeeTheServersBalance(game, gamer);
    }

    /// <summary>
    /// The id stored for the automatic anonymous login is also the gamer_id of the player's row.
    /// </summary>
    private static string GamerOf(GameDriver game) =>
        game.In(() => game.App.Prefs.GetString(Brisquel.RaRudozaded.UserAPI.UserCredentials.PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, ""));

    /// <summary>Goes home, lets the lobby's own requests settle (the day's bonus may come in), then reads the server.</summary>
    private static async Task GoHomeAndSeeTheServersBalance(GameDriver game, string gamer)
    {
        game.In(() => CorvantheSceneManager.ReturnHome(false));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 10);
        // Time first for the lobby to send its requests, as PendingWork could be 0 before they
        // start; then the wait for the answers, and one more second for the bar to show them.
        game.Run(2);
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the answers");
        game.Run(1);
        // Read after the waits, so a bonus credited on the way is in both figures.
        var held = await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);
        var bar = game.Screen<Brisquel.RaRudozaded.Screens.PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(held), game.In(() => bar.coinsText!.Text).Trim());
        game.AssertNoErrors();
    }

    [Fact]
    public void The_transition_screen_is_drawn_above_every_screen_whatever_it_is_asked()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var transition = game.Screen<AbstractScreen>(CorvantheScreenEnum.Transition)!;

        // Asks for the bottom of the stack; the screen must still end as the last child, the place
        // drawn over its siblings.
        game.In(() => transition.SetSiblingIndex(0));

        Assert.Equal(transition.Node.Parent!.Children.Count - 1, transition.Node.SiblingIndex);
    }

    /// <summary>
    /// Gives a fixed answer, so the test decides who wants a confirmation.
    /// </summary>
    private sealed class Responder(bool confirm) : IGoHomeResponder
    {
        public bool RequiresConfirmationBeforeGoingHome => confirm;
    }

    [Fact]
    public void Going_home_asks_for_a_confirmation_when_any_responder_wants_one()
    {
        using var t = new TestApp();
        // Declared after t, so it is disposed first: the app is left before it is torn down.
        using var _ = t.App.Enter();
        Assert.False(GoHomeResponders.RequiresConfirmationBeforeGoingHome);

        var quiet = new Responder(false);
        var careful = new Responder(true);
        // Registering the same responder twice must keep one entry; otherwise one unregister could
        // leave a copy behind.
        GoHomeResponders.RegisterResponder(quiet);
        GoHomeResponders.RegisterResponder(quiet);
        Assert.Single(GoHomeResponders.responders);
        Assert.False(GoHomeResponders.RequiresConfirmationBeforeGoingHome);

        GoHomeResponders.RegisterResponder(careful);
        Assert.True(GoHomeResponders.RequiresConfirmationBeforeGoingHome);
        // With the careful one gone the quiet one still stands, so the answer must follow those
        // registered now and not be remembered.
        GoHomeResponders.UnregisterResponder(careful);
        Assert.False(GoHomeResponders.RequiresConfirmationBeforeGoingHome);
    }
}
