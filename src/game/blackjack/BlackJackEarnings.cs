using Brisquel.RaRudozaded.Screens;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Hands a table's gains and spends to the earn-resources screen.</summary>
internal static class BlackJackEarnings
{
    public static void Show(BlackJackEarning earning, Action onComplete)
    {
        var screens = ScreenManager.Instance;
        if (screens?.GetScreen(CorvantheScreenEnum.EarnResources) is null)
        {
            // No animation to play it: the bar at least shows the balance the player now holds.
            screens?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters("update", true));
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
        screens.ShowScreen(CorvantheScreenEnum.EarnResources,
            new ScreenParameters("earnAnimationData", data).Add("animationCompleteCallback", new Completion(onComplete)));
    }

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
