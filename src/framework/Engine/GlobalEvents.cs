/*
 * Relays app-wide signals from the code that raises them to listeners, and decides when a change
 * of focus may be announced. The main instance subscribes to the app's focus signal when it awakes
 * and unsubscribes when it is destroyed. Questions about connection, avatars and the player go
 * through the static Hooks, each of which may be null. InitializeComplete also changes behaviour:
 * until it has run, a gained focus is announced without refreshing the player.
 */
namespace Morrowgate.Engine;

/// <summary>The app-wide signals.</summary>
public sealed class GlobalEvents : Singleton<GlobalEvents>
{
    public sealed class BoolEvent : Event<bool>;

    public sealed class IntEvent : Event<int>;

    public sealed class StringEvent : Event<string>;

    /// <summary>
    /// Carries, in order, the error code, the message, an optional retry action and the force-retry
    /// flag.
    /// </summary>
    public sealed class NetworkErrorEvent : Event<long, string, Action?, bool>;

    /// <summary>Hooks that the game installs: whether the connection is lost, avatar validity, the focus refresh.</summary>
    public static class Hooks
    {
        private static readonly Lantern.PerRun<Func<bool>?> s_connectionLost = new();
        private static readonly Lantern.PerRun<Func<int, bool>?> s_avatarKnown = new();
        private static readonly Lantern.PerRun<Action<Action, Action<int, string>>?> s_refreshPlayer = new();

        public static Func<bool>? ConnectionLost { get => s_connectionLost.Value; set => s_connectionLost.Value = value; }

        public static Func<int, bool>? AvatarKnown { get => s_avatarKnown.Value; set => s_avatarKnown.Value = value; }

        /// <summary>Refreshes an online player; calls neither callback for any other player.</summary>
        public static Action<Action, Action<int, string>>? RefreshPlayer { get => s_refreshPlayer.Value; set => s_refreshPlayer.Value = value; }
    }

    /// <summary>
    /// Events are not replayed, so code that subscribes late must check this flag as well.
    /// </summary>
    public bool m_setupComplete;
    public readonly Event OnSetupComplete = new();
    public bool m_initializeComplete;
    public readonly Event OnInitializeComplete = new();
    public readonly BoolEvent OnFocusChange = new();
    public readonly Event OnLoginComplete = new();
    public readonly Event OnLogoutComplete = new();
    public readonly IntEvent OnAvatarChange = new();
    public readonly Event OnLocalizationChange = new();
    public readonly StringEvent OnLoadingStarted = new();
    public readonly Event OnLoadingEnded = new();
    public readonly NetworkErrorEvent OnNetworkErrorRaised = new();
    public readonly BoolEvent OnInternetStatusChanged = new();

    protected override void OnAwakeMainInstance() => App.FocusChanged += OnApplicationFocus;

    /// <summary>
    /// Must mirror the subscription above; otherwise the app's event would keep this instance alive
    /// and go on calling it.
    /// </summary>
    protected override void OnDestroyMainInstance() => App.FocusChanged -= OnApplicationFocus;

    public void SetupComplete()
    {
        // Set before the raise, so that a listener asking IsSetupComplete already gets true.
        m_setupComplete = true;
        OnSetupComplete.Invoke();
    }

    public bool IsSetupComplete() => m_setupComplete;

    public void InitializeComplete()
    {
        m_initializeComplete = true;
        OnInitializeComplete.Invoke();
    }

    public bool IsInitializationComplete() => m_initializeComplete;

    /// <summary>
    /// Sends 0 unless the hook confirms the id: if 7 is unknown, or no hook is installed, listeners
    /// receive 0.
    /// </summary>
    public void DispatchAvatarChange(int newAvatarId) =>
        OnAvatarChange.Invoke(Hooks.AvatarKnown?.Invoke(newAvatarId) == true ? newAvatarId : 0);

    public void StartLoading(string loadingMessage) => OnLoadingStarted.Invoke(loadingMessage);

    public void EndLoading() => OnLoadingEnded.Invoke();

    public void RaiseNetworkError(long errorCode, string message, Action? retryFunc, bool forceRetry) =>
        OnNetworkErrorRaised.Invoke(errorCode, message, retryFunc, forceRetry);

    /// <summary>
    /// Listeners receive true for connected, the inverse of the hook's answer; without a hook the
    /// connection counts as present.
    /// </summary>
    public void RaiseInternetStatusUpdate() => OnInternetStatusChanged.Invoke(!(Hooks.ConnectionLost?.Invoke() ?? false));

    /// <summary>The platform reports each gain and loss of the focus here.</summary>
    public void OnApplicationFocus(bool focus)
    {
        // While the connection is lost, neither gain nor loss of focus is announced. A missing
        // hook yields null, which is not true, so the method goes on.
        if (Hooks.ConnectionLost?.Invoke() == true)
            return;
        if (!focus || !m_initializeComplete)
        {
            OnFocusChange.Invoke(focus);
            return;
        }
        // Listeners hear of the regained focus only once the refresh calls back, so they run after
        // it. With no hook, or a player the hook passes over, nothing is raised.
        Hooks.RefreshPlayer?.Invoke(
            () => OnFocusChange.Invoke(true),
            (code, message) =>
            {
                // A failed refresh is logged and the focus is still announced, so listeners are
                // not left waiting on it.
                App.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] {1}", code, message));
                OnFocusChange.Invoke(true);
            });
    }
}
