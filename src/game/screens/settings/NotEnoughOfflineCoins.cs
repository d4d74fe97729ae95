using Brisquel.RaRudozaded.Analytics;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Explains the offline coins: what they are for and how to get more.</summary>
public sealed partial class NotEnoughOfflineCoins : SlidingScreen
{
    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("NotEnoughOfflineCoins", "display");
    }
}
