/*
 * Covers levelling up, from the texts of the progression screen to the level-up pop-up inside a
 * running lobby. The text tests call static methods with plain data. The others drive a lobby: one
 * sends messages to the level-up screen and counts how often the paused game is resumed, the other
 * spends offline coins and waits for the pop-up.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Screens;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class LevelTests
{
    /// <summary>
    /// The percentage is what remains of the current level: at 1500 between 1000 and 3000, 1500 of
    /// 2000 points are left, hence 75. At 999 of 1000 only 0.1% remains, which is shown as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, "100")]
    [InlineData(999, 0, 1000, "1")]
    [InlineData(1500, 1000, 3000, "75")]
    public void Progression_gives_the_whole_percent_left_and_never_less_than_one(int xp, int previous, int next, string percent) =>
        Assert.Equal($"Plus que {percent}% d'expérience pour atteindre le niveau", LevelProgressionScreen.ProgressionText(xp, previous, next));

    [Fact]
    public void Reward_text_lists_gifts_then_unlocks_and_says_none_when_there_are_neither()
    {
        const string head = "<size=75%>Récompenses de niveau :</size>";
        Assert.Equal(head + "\nAucune", LevelProgressionScreen.BuildRewardTextLabel(new LevelData()));
        // The 9 offline coins are set on purpose: they must not appear among the gifts.
        Assert.Equal(head + "\n1 000 <sprite name=\"red_token\"> + 5 <sprite name=\"corvanthe_or\">",
            LevelProgressionScreen.BuildRewardTextLabel(new LevelData { gifts = new GameCurrencyStore { coins = 1000, loyaltyPoints = 5, offlineCoins = 9 } }));
        // Gifts share one line and unlocks start the next, each unlock in its own red tag and
        // joined by a plus sign.
        var both = LevelProgressionScreen.BuildRewardTextLabel(new LevelData { gifts = new GameCurrencyStore { coins = 1000 }, unlocks = ["a", "b"] });
        Assert.StartsWith(head + "\n1 000 <sprite name=\"red_token\">\n<color=red>", both);
        Assert.Contains("</color> + <color=red>", both);
    }

    /// <summary>
    /// Counts resumes, so the test can tell a game left paused from one resumed twice.
    /// </summary>
    private sealed class Game : IPausableProcess
    {
        public int Resumed;

        /// <summary>
        /// Ignores onResume, which leaves ResumeProcess as the single way the count can change.
        /// </summary>
        public void PauseProcess(Action? onResume) { }

        public void ResumeProcess() => Resumed++;
    }

    [Fact]
    public void A_level_up_waits_while_blocked_and_resumes_the_game_when_closed_or_not_needed()
    {
        using var driver = Lobby.Enter();
        driver.In(() => driver.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        driver.Run(2.5);
        var game = new Game();
        void Send(ScreenParameters p) => driver.In(() => ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.LevelUp, p));

        // Messages go in one frame: the bar may send its own "requestDisplay" between frames.
        Send(new ScreenParameters("blockDisplay", true).Add("pausableProcess", game));
        // While blocked, the request waits; the process handed in before the game paused is let go.
        Send(new ScreenParameters("requestDisplay", true));
        Assert.False(driver.IsShown(CorvantheScreenEnum.LevelUp));
        Assert.Equal(1, game.Resumed);
        // The process is handed in again because the blocked request has already released the
        // first one. Unblocking then shows the waiting pop-up.
        Send(new ScreenParameters("blockDisplay", false).Add("pausableProcess", game));
        Assert.True(driver.IsShown(CorvantheScreenEnum.LevelUp));
        // Still 1: the game now stays paused for as long as the pop-up is open.
        Assert.Equal(1, game.Resumed);
        driver.Run(1);
        driver.SavePng(Lobby.Out("levelup-1280x720.png"));

        driver.In(() => driver.Screen<LevelUpScreen>(CorvantheScreenEnum.LevelUp)!.CALLBACK_BUTTON_CloseScreen());
        // Checked before another frame runs, so the resume comes with the close call and does not
        // wait for the exit motion.
        Assert.Equal(2, game.Resumed);
        driver.Run(1);
        Assert.False(driver.IsShown(CorvantheScreenEnum.LevelUp));

        // No level gained: the game goes on at once.
        Send(new ScreenParameters("pausableProcess", game).Add("requestDisplay", false));
        Assert.Equal(3, game.Resumed);

        driver.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.LevelProgression, null));
        driver.Run(1);
        driver.SavePng(Lobby.Out("levelprogression-1280x720.png"));
        driver.AssertNoErrors();
    }

    [Fact]
    public void Coins_spent_offline_raise_the_level_where_the_table_ends_it_with_its_pop_up()
    {
        using var driver = Lobby.Enter();
        driver.SettleInLobby();
        driver.ExpectedErrors.Add("Error during Lottery Menu Config Retrieval");
        driver.LoseConnection();
        driver.ClickButton("Continuer");

        // Level 2 runs from 500 to 1 500 experience: 100 short of its end, 200 offline coins are spent.
        driver.In(() =>
        {
            var user = Brisquel.RaRudozaded.UserAPI.User.currentUser;
            user.level = 2;
            user.xp = 1400;
            // Spending offline coins earns experience one for one: 1400 + 200 = 1600, which passes
            // 1500 and gives level 3.
            user.offlineCoins -= 200;
        });
        Assert.Equal((3, 1600), driver.In(() => (Brisquel.RaRudozaded.UserAPI.User.currentUser.level, Brisquel.RaRudozaded.UserAPI.User.currentUser.xp)));
        // The level has already changed by now; the pop-up follows on its own and is given five
        // seconds to appear.
        driver.RunUntilShown(CorvantheScreenEnum.LevelUp, 5);
        driver.AssertNoErrors();
    }
}
