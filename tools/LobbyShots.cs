using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;

namespace Corvanthe.Tools;

/// <summary>
/// A game against the real server at one window size, brought to the lobby with the day's bonus on screen (the home
/// tour skipped), and the pictures it saves, named "PREFIX-NAME-WxH.png".
/// </summary>
internal sealed class LobbyShots : IDisposable
{
    private readonly string m_folder;
    private readonly string m_prefix;
    private readonly int m_width;
    private readonly int m_height;

    public GameDriver Game { get; }

    public List<string> Written { get; } = [];

    public LobbyShots(string folder, string prefix, int width, int height)
    {
        (m_folder, m_prefix, m_width, m_height) = (folder, prefix, width, height);
        Game = GameDriver.Start();
        Game.App.Screen.Resize(width, height);
        Game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        Game.In(() => Game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        Game.RunUntil(() => Game.IsShown(CorvantheScreenEnum.DailyBonus), 20, "the daily bonus");
    }

    public void Save(string name)
    {
        var path = Path.Combine(m_folder, $"{m_prefix}-{name}-{m_width}x{m_height}.png");
        Game.SavePng(path);
        Written.Add(path);
    }

    /// <summary>Collects the day's bonus and lets the lobby settle behind it.</summary>
    public void CollectDailyBonus()
    {
        Game.RunUntil(() => Game.In(() => Game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!.CanContinue), 10, "the day's bonus to be collected");
        Game.ClickButton("Continuer");
        Game.Run(3);
    }

    /// <summary>The recurring bonus taken a little while ago: the chest counts down to the next one.</summary>
    public void StartChestCountdown()
    {
        Game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.LastTimeGotHourlyBonus = Game.App.Clock.Now.UtcDateTime.AddMinutes(-17.8));
        Game.Run(1.2);
    }

    public void Dispose() => Game.Dispose();
}
