/*
 * Replays the splash over a game that is already running and checks what it covers and what it
 * gives back: the lobby, an open list, a game with its music, and the maintenance listeners. Each
 * test puts the game in a state, calls Reenter, lets the splash show and then hide, and compares
 * the result with the state before.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Audio;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;
using Xunit;

namespace Corvanthe.Tests.Startup;

/// <summary>The splash coming back when the connection returns ("Reprendre" on the connection-back screen).</summary>
public class ReentryTests
{
    /// <summary>
    /// Sends the splash its message directly, so the tests need no real loss and return of the
    /// connection.
    /// </summary>
    private static void Reenter(GameDriver game) =>
        game.In(() => ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.Initializing, InitializingScreen.CompleteInitializationMessage, null));

    [Fact]
    public void Over_the_lobby_the_splash_takes_the_pointer_until_it_hands_over()
    {
        // Inside this namespace the name Lobby means the sibling namespace Corvanthe.Tests.Lobby,
        // so its class Lobby has to be written with both parts.
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        // Taken before the splash is up; the same point is then tried twice, by a raycast that
        // must hit the splash and by a click that must not open the list.
        var tile = game.Centre(game.In(() => games.TileArch("BlackJack"))!);
        var splash = game.Screen<AbstractScreen>(CorvantheScreenEnum.Initializing)!;

        Reenter(game);
        game.Run(1);

        Assert.True(game.IsShown(CorvantheScreenEnum.Initializing));
        Assert.True(game.In(() => game.App.Events.Raycast(tile) is { } hit && hit.Node.IsDescendantOf(splash.Node)), "the splash is under the pointer");
        game.ClickAt(tile);
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.BlackJackList));

        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Initializing), 20, "the hand-over");
        Assert.True(game.IsShown(CorvantheScreenEnum.Menu));
        game.AssertNoErrors();
    }

    [Fact]
    public void Over_a_list_the_hand_over_leaves_the_list_open_without_the_tiles_under_it()
    {
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList);
        game.Run(2);
        // The open list hides the tiles, and the hand-over must leave it so: bringing the tiles
        // back under the list would fail the last check.
        Assert.False(game.IsShown(CorvantheScreenEnum.Games));

        Reenter(game);
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Initializing), 20, "the hand-over");
        game.Run(2);

        Assert.True(game.IsShown(CorvantheScreenEnum.SlotsList));
        Assert.False(game.IsShown(CorvantheScreenEnum.Games));
        game.AssertNoErrors();
    }

    [Fact]
    public void In_a_game_the_hand_over_resumes_the_game_without_the_lobby_over_it()
    {
        const string TestGame = "TestGame";
        using var game = GameDriver.Start();
        // A scene with a single root is enough for LoadGame, so no real table is needed.
        game.In(() => game.App.Scenes.Register(TestGame, scene => scene.AddRoot("Table")));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.Run(1);
        game.In(() => CorvantheSceneManager.Instance!.LoadGame(TestGame));
        game.RunUntilShown(CorvantheScreenEnum.PlayerResources, 10);
        var sound = game.In(() => SoundManager.Instance!);
        // The clips are replaced before PlayMusic starts one by its index. Each lasts one second,
        // and the bed music chosen here is what must be playing again after the splash's loading
        // music.
        game.In(() =>
        {
            // Short silent stand-ins, ready at once, in place of the rendered clips.
            sound.clips = [.. Enumerable.Range(0, 60).Select(i => new AudioClip("clip" + i, new float[AudioClip.SampleRate * AudioClip.Channels], loopable: true))];
            sound.PlayMusic((int)CorvantheSoundsEnum.Music_BedSlots, SoundManager.CrossFadePolicy.None, -1);
        });
        game.Run(1);

        Reenter(game);
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        game.Run(1);
        Assert.Equal((int)CorvantheSoundsEnum.Music_Loading, game.In(() => sound.CurrentMusicClipIndex));
        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Initializing), 20, "the hand-over");
        game.Run(1);

        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        Assert.True(game.IsShown(CorvantheScreenEnum.PlayerResources));
        Assert.NotNull(game.App.Scenes.Find(TestGame));
        Assert.Equal((int)CorvantheSoundsEnum.Music_BedSlots, game.In(() => sound.CurrentMusicClipIndex));
        game.AssertNoErrors();
    }

    [Fact]
    public void Each_return_of_the_connection_leaves_the_maintenance_status_with_as_many_listeners()
    {
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        var before = game.In(() => MaintenanceManager.StatusListenerCount);

        // Three rounds make a leak plain: one listener too many each time would end at before + 3.
        // An equal count does not prove that the right listener is left, hence the maintenance
        // check after it.
        for (var i = 0; i < 3; i++)
        {
            Reenter(game);
            game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
            game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Initializing), 20, "the hand-over");
        }

        Assert.Equal(before, game.In(() => MaintenanceManager.StatusListenerCount));
        // And the maintenance screen still follows the status.
        game.Server.Maintenance = true;
        game.RunUntilShown(CorvantheScreenEnum.Maintenance, 20);
        game.Server.Maintenance = false;
        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Maintenance), 30, "the end of the maintenance");
        game.AssertNoErrors();
    }
}
