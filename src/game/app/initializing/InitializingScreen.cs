using System.Globalization;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Whoever started a login flow hears here how it ended.</summary>
public interface ILoginProcessHandler
{
    void OnLoginProcessCancelled();

    void OnLoginSuccess();
}

/// <summary>
/// The splash. While it is up it runs the start-up steps one after the other (maintenance, notifications, ping,
/// server time, configuration, login, wheel status), stays at least five seconds, then hands over to the menu, or
/// to the force-update screen for an outdated app. It also finishes start-up again when the connection comes back.
/// </summary>
public sealed partial class InitializingScreen : AbstractScreen, ILoginProcessHandler
{
    public enum InitializationStep
    {
        None = 0,
        Maintenance = 1,
        RegisterNotifications = 2,
        PingInternet = 3,
        ServerTime = 4,
        LoadInitializationData = 5,
        Autologin = 6,
        LotteryConfig = 7,
        INITIALIZATION_STEP_COUNT = 8,
    }

    public const string CompleteInitializationMessage = "completeInitialization";
    public const string LotteryConfigIsReady = GamesScreen.INFO_CONFIG_READY;
    public const int OfflineStart = 9;

    public Label? versionLabel;
    public InitializingScreenAnimation? m_animation;
    public float m_minDurationSeconds = 5;
    public string m_progressLabelLocalizationKey = "SplashLoading";
    public float m_timeAtShow;
    public bool m_isInitializingPending;
    public Routine? m_loadingRoutine;
    public string m_progressLabel = "";
    public InitializationStep m_currentStep;
    public bool hadInternetOnLaunch;
    public bool loggedInOnce;

    public string ProgressLabel => m_progressLabel;

    public override void OnInit()
    {
        base.OnInit();
        m_animation?.Init();
        m_progressLabel = LocalizationManager.Get(m_progressLabelLocalizationKey);
        if (versionLabel is not null)
            versionLabel.Text = VersionText(SetupDefinition.Get(), SetupDefinition.IsDevelopmentBuild());
    }

    /// <summary>"Version 1.4.2-rc (42)": the suffix marks a sandbox set-up, "-debug" a development build.</summary>
    public static string VersionText(SetupDefinition setup, bool developmentBuild)
    {
        var suffix = setup.Environment == ApplicationEnvironment.Production ? "" : "-rc";
        if (developmentBuild)
            suffix += "-debug";
        return string.Format(CultureInfo.InvariantCulture, "Version {0}{1}", setup.GameVersion?.BundleVersion, suffix)
            + string.Format(CultureInfo.InvariantCulture, " ({0})", setup.Android?.BundleVersionCode ?? 0);
    }

    private bool m_resumeAtAutologin;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        BeginShow(onShowComplete);
        if (m_resumeAtAutologin)
        {
            // Start-up runs again from the login: no new maintenance manager, the same five-second minimum.
            m_resumeAtAutologin = false;
            m_currentStep = InitializationStep.LoadInitializationData;
        }
        else
        {
            m_currentStep = InitializationStep.None;
        }
        // The start-up steps wait for the other screens, built in the frame after the splash's first, so that every screen
        // hears what the steps bring (the player, the configuration) as when they were all built at once.
        if (ScreenManager.Instance is { ScreensReady: false })
            m_waitForScreens = StartRoutine(StartWhenScreensReady());
        else
            ProgressInitialization();
        if (SoundManager.Instance is { } sound)
        {
            var playing = sound.CurrentMusicClipIndex;
            if (playing != (int)CorvantheSoundsEnum.Music_Loading)
                m_interruptedMusic = playing;
            sound.PlayMusic(CorvantheSoundsEnum.Music_Loading, SoundManager.CrossFadePolicy.Previous, 1f);
        }
    }

    private Routine? m_waitForScreens;

    private System.Collections.IEnumerator StartWhenScreensReady()
    {
        while (ScreenManager.Instance is { ScreensReady: false })
            yield return null;
        m_waitForScreens = null;
        ProgressInitialization();
    }

    // The music that the splash interrupted when it came back over a game: the game gets it back on hand-over.
    private int m_interruptedMusic = -1;

    private void BeginShow(Action<AbstractScreen>? onShowComplete)
    {
        Node.SetActive(true);
        if (m_animation is null)
            onShowComplete?.Invoke(this);
        else
            m_animation.Show(() => onShowComplete?.Invoke(this));
        m_isInitializingPending = true;
        m_timeAtShow = (float)App.Time.Time;
        StopRoutine(m_loadingRoutine);
        m_loadingRoutine = StartRoutine(LoadingRoutine());
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        StopRoutine(m_loadingRoutine);
        m_loadingRoutine = null;
        void Done()
        {
            var screens = ScreenManager.Instance;
            if (InternetChecker.Instance is { IsInternetReachable: false } || GameConfig.IsVersionUpToDate())
            {
                // Back from a lost connection the player resumes where they were: in a game (the lobby's screens are
                // not shown over a game scene; leaving it is the scene manager's, behind its transition), or in the
                // lobby with the list they had open (showing the menu again would bring the tiles back under it).
                if (CorvantheSceneManager.Instance is not { IsInGame: true } && screens?.ScreenIsDisplayed(CorvantheScreenEnum.Menu) != true)
                    screens?.ShowScreen(CorvantheScreenEnum.Menu);
                else if (m_interruptedMusic >= 0)
                    SoundManager.Instance?.PlayMusic(m_interruptedMusic, SoundManager.CrossFadePolicy.Both, -1);
            }
            else
                screens?.ShowScreen(CorvantheScreenEnum.ForceUpdate);
            m_interruptedMusic = -1;
            base.Hide(onHideComplete);
        }
        if (m_animation is null)
            Done();
        else
            m_animation.Hide(Done);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (!parameters.Contains(CompleteInitializationMessage))
            return;
        m_resumeAtAutologin = true;
        ScreenManager.Instance?.ShowScreen(this);
    }

    private System.Collections.IEnumerator LoadingRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1);
            if (!m_isInitializingPending && App.Time.Time - m_timeAtShow >= m_minDurationSeconds)
            {
                m_loadingRoutine = null;
                ScreenManager.Instance?.HideScreen(this);
                yield break;
            }
        }
    }

    public void ProgressInitialization()
    {
        if (m_currentStep == InitializationStep.Autologin)
            loggedInOnce = true;
        m_currentStep++;
        DoInitialization();
    }

    public void OnLoginSuccess() => ProgressInitialization();

    private void DoInitialization()
    {
        switch (m_currentStep)
        {
            case InitializationStep.None:
                return;
            case InitializationStep.Maintenance:
                MaintenanceManager.MaintenanceStatusReceived += OnMaintenanceStatus;
                MaintenanceManager.Create();
                return;
            case InitializationStep.RegisterNotifications:
                App.Devices.Notifications.RegisterTypes();
                ProgressInitialization();
                return;
            case InitializationStep.PingInternet:
                hadInternetOnLaunch = true;
                // A loss already declared is answered by no ping until the connection is back: go offline now.
                if (InternetChecker.Instance is not { IsInternetReachable: true } checker)
                    OnPingFailed();
                else
                    checker.Ping(ProgressInitialization, OnPingFailed);
                return;
            case InitializationStep.ServerTime:
                TimeManager.ServerTimeUpdated -= OnServerTimeUpdated;
                TimeManager.ServerTimeUpdated += OnServerTimeUpdated;
                TimeManager.StartManager();
                if (!TimeManager.IsRunning)
                {
                    // Without a clock there is nothing to wait for.
                    TimeManager.ServerTimeUpdated -= OnServerTimeUpdated;
                    ProgressInitialization();
                }
                return;
            case InitializationStep.LoadInitializationData:
                GameConfig.Initialize(CheckVersionMin, error => App.Log.Error(error));
                return;
            case InitializationStep.Autologin:
                if (InternetChecker.Instance is not { IsInternetReachable: true })
                {
                    ProgressInitialization();
                    return;
                }
                UserHelpers.TryAutologinAccount(ProgressInitialization, OnLoginError, loggedInOnce || !hadInternetOnLaunch);
                return;
            case InitializationStep.LotteryConfig:
                var screens = ScreenManager.Instance;
                var games = screens?.GetScreen(CorvantheScreenEnum.Games);
                if (games is null || screens!.GetInfoFromScreen<bool>(games, LotteryConfigIsReady))
                {
                    ProgressInitialization();
                    return;
                }
                if (InternetChecker.Instance is { IsInternetReachable: false })
                {
                    // Offline the lobby marks its wheel inactive without a word (or, with a stale maintenance
                    // status, not at all): nothing would ever answer, so go on as the login step does.
                    screens.SendMessageToScreen(games, ScreenMessages.Update, null);
                    ProgressInitialization();
                    return;
                }
                // Once, even when a re-entry reaches this step while the first run still waits on it.
                GamesScreen.LotteryConfigRefreshed -= OnLotteryConfigRefreshed;
                GamesScreen.LotteryConfigRefreshed += OnLotteryConfigRefreshed;
                if (MaintenanceManager.InMaintenance)
                {
                    // The lobby asks nothing of a server in maintenance, and would never answer: wait for its end.
                    MaintenanceManager.MaintenanceStatusReceived -= OnMaintenanceBeforeLotteryConfig;
                    MaintenanceManager.MaintenanceStatusReceived += OnMaintenanceBeforeLotteryConfig;
                    return;
                }
                screens.SendMessageToScreen(games, ScreenMessages.Update, null);
                return;
            default:
                GlobalEvents.Instance?.InitializeComplete();
                m_isInitializingPending = false;
                return;
        }
    }

    private void OnMaintenanceStatus(bool inMaintenance)
    {
        var screens = ScreenManager.Instance;
        if (inMaintenance)
        {
            screens?.ShowScreen(CorvantheScreenEnum.Maintenance);
            return;
        }
        if (screens?.ScreenIsDisplayed(CorvantheScreenEnum.Maintenance) == true)
            screens.HideScreen(CorvantheScreenEnum.Maintenance);
        MaintenanceManager.MaintenanceStatusReceived -= OnMaintenanceStatus;
        ProgressInitialization();
    }

    private void OnPingFailed()
    {
        hadInternetOnLaunch = false;
        if (GameConfig.CurrentGameConfig is not null)
        {
            m_currentStep = (InitializationStep)OfflineStart;
            DoInitialization();
            return;
        }
        PopUpTools.ShowLocalizedPopUpDialog(
            "Accès au mode hors ligne impossible",
            "Vous devez être connecté à internet lors du premier lancement du jeu.",
            "Quitter",
            () => App.Devices.Bridge.Quit(),
            null);
    }

    private void OnServerTimeUpdated()
    {
        TimeManager.ServerTimeUpdated -= OnServerTimeUpdated;
        ProgressInitialization();
    }

    private void CheckVersionMin()
    {
        if (!GameConfig.IsVersionUpToDate())
        {
            ScreenManager.Instance?.HideScreen(this);
            return;
        }
        ProgressInitialization();
    }

    private void OnMaintenanceBeforeLotteryConfig(bool inMaintenance)
    {
        var screens = ScreenManager.Instance;
        var offline = InternetChecker.Instance is { IsInternetReachable: false };
        if (inMaintenance && !offline)
        {
            screens?.ShowScreen(CorvantheScreenEnum.Maintenance);
            return;
        }
        MaintenanceManager.MaintenanceStatusReceived -= OnMaintenanceBeforeLotteryConfig;
        if (screens?.ScreenIsDisplayed(CorvantheScreenEnum.Maintenance) == true)
            screens.HideScreen(CorvantheScreenEnum.Maintenance);
        if (m_currentStep != InitializationStep.LotteryConfig)
            return;
        // The connection went meanwhile: there is no status to wait for.
        if (offline)
            OnLotteryConfigRefreshed();
        else if (screens?.GetScreen(CorvantheScreenEnum.Games) is { } games)
            screens.SendMessageToScreen(games, ScreenMessages.Update, null);
    }

    private void OnLotteryConfigRefreshed()
    {
        GamesScreen.LotteryConfigRefreshed -= OnLotteryConfigRefreshed;
        ProgressInitialization();
    }

    private void OnLoginError(int errorCode, string errorMessage)
    {
        if (errorCode == (int)API.APIErrorCodes.ERR_INVALID_GAMER_ID)
        {
            OnLoginProcessCancelled();
            return;
        }
        // Any other failure offers to try again, so that the splash never waits for nothing.
        App.Log.Warning($"[InitializingScreen] Login failed ({errorCode}): {errorMessage}");
        PopUpTools.ShowRetryPopUp(RetryLogin, RetryLogin, true);
    }

    private void RetryLogin()
    {
        if (m_currentStep != InitializationStep.Autologin)
            return;
        m_currentStep = InitializationStep.LoadInitializationData;
        ProgressInitialization();
    }

    public const string ReconnectTitle = "Connexion impossible";
    public const string ReconnectText =
        "<size=75%>Les informations de connexion de votre compte Corvanthe ne semblent plus valides.\n<b>Reconnectez-vous</b> pour les actualiser et reprendre votre partie."
        + "\n\nEn choisissant <b>Jouer sans compte</b>, un compte invité avec une progression différente vous sera attribué.\n<i>La progression de votre compte Corvanthe sera cependant conservée jusqu'à votre prochaine connexion.</i></size>";
    public const string ReconnectYes = "Me reconnecter";
    public const string ReconnectNo = "Jouer sans compte";

    public void OnLoginProcessCancelled()
    {
        var parameters = new ScreenParameters()
            .Add(AbstractScreenMessages.OverriddenScreenPriority, 100)
            .Add("loginProcessHandler", this);
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle(ReconnectTitle, ReconnectText, ReconnectYes, ReconnectNo,
            () => ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.LoginEmail, parameters),
            () => UserHelpers.Logout(ProgressInitialization, OnLoginError));
    }
}
