using Brisquel.RaRudozaded.Screens;
using Lantern.Tweening;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Hands a table's gains and spends to the earn-resources screen.</summary>
internal static class BlackJackEarnings
{
    public static void Show(BlackJackEarning earning, Action onComplete)
    {
        var screens = ScreenManager.Instance;
        var screen = screens?.GetScreen(CorvantheScreenEnum.EarnResources);
        // A show still pending takes no second one, and its caller would wait for a callback that never comes.
        if (screens is null || screen is null || screens.transitionShowPending.Contains(screen))
        {
            // No animation to play it: the bar at least shows the balance the player now holds.
            screens?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, true));
            onComplete();
            return;
        }
        var data = new EarnAnimationData
        {
            viewportOrigin = earning.viewportOrigin,
            coinShowerParent = null,
            childIndex = -1,
            coins = earning.coins,
            offlineCoins = 0,
            loyaltyPoints = earning.loyaltyPoints,
            speedMultiplier = earning.speed,
            forceUpdateOnCompletion = earning.forceUpdate,
            showFeedback = true,
            useMainCam = false,
        };
        var completion = new Completion(onComplete);
        screens.ShowScreen(CorvantheScreenEnum.EarnResources,
            new ScreenParameters("earnAnimationData", data).Add("animationCompleteCallback", completion));
        // The table's queue waits on this; should the screen never call back, it goes on after a while all the same.
        var safety = Tweens.To(() => 0f, _ => { }, 1f, SafetySeconds / Math.Max(0.25f, earning.speed))
            .SetUnscaled().SetOwner(completion).OnComplete(completion.OnAnimationComplete);
        Lantern.App.Current.Tweens.Play(safety);
    }

    private const float SafetySeconds = 8;

    private sealed class Completion(Action onComplete) : IAnimationCompleteHandler
    {
        private Action? m_onComplete = onComplete;

        public void OnAnimationComplete()
        {
            // Called once; a second call finds nothing to do.
            var done = m_onComplete;
            m_onComplete = null;
            done?.Invoke();
        }
    }
}
