using Brisquel.RaRudozaded.Analytics;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The lobby: showing it brings up the screens it is made of and the lobby music.</summary>
public sealed class MenuScreen : AbstractScreen
{
    /// <summary>The screens that make up the lobby, in the order they are shown.</summary>
    public static IReadOnlyList<int> LobbyScreens { get; } =
    [
        CorvantheScreenEnum.MenuBackground,
        CorvantheScreenEnum.SelfMarketing,
        CorvantheScreenEnum.Games,
        CorvantheScreenEnum.PlayerResources,
        CorvantheScreenEnum.Bonus,
        CorvantheScreenEnum.LuckyPotMenu,
    ];

    public override void OnInit()
    {
        base.OnInit();
        GlobalEvents.Instance?.OnLoginComplete.AddListener(OnFirstLogin);
    }

    // The analytics session starts with the first login of the run; later logins keep it.
    private void OnFirstLogin()
    {
        GlobalEvents.Instance?.OnLoginComplete.RemoveListener(OnFirstLogin);
        QVLAnalyticsManager.InitSession();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        foreach (var index in LobbyScreens)
            ShowScreen(index);
        // A music already playing goes on.
        if (Morrowgate.SoundEngine.SoundManager.Instance is { } sound && sound.CurrentMusicClipIndex != (int)CorvantheSoundsEnum.Music_MainMenu)
            sound.PlayMusic((int)CorvantheSoundsEnum.Music_MainMenu, Morrowgate.SoundEngine.SoundManager.CrossFadePolicy.Both, -1);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        foreach (var index in LobbyScreens)
            HideScreen(index);
    }
}
