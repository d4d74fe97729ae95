// Stand-ins for services that other branches deliver (daily bonus, remote pictures, the earn animation, themed
// greying). Each type here is deleted as soon as the real one is merged.
using Lantern.Scenes;

namespace Brisquel.RaRudozaded
{
    public static class DailyBonusHandler
    {
        public static void RegisterNotificationHandler() { }

        public static void ReleaseNotificationHandler() { }

        public static void CheckDailyBonus() { }
    }
}

namespace Brisquel.RaRudozaded.Screens
{
    public sealed class EarnAnimationData
    {
        public System.Numerics.Vector2 viewportOrigin = new(0.5f, 0.5f);
        public Node? coinShowerParent;
        public int childIndex = -1;
        public float speedMultiplier = 1;
        public int offlineCoins;
        public int coins;
        public int loyaltyPoints;
        public bool showFeedback = true;
        public bool forceUpdateOnCompletion = true;
        public bool useMainCam;
    }

    /// <summary>Full colour when saturated, grey otherwise, for every graphic on its node and below.</summary>
    public sealed class QVLUISaturationController : Component
    {
        public bool Saturated
        {
            set
            {
                foreach (var g in Node.GetComponentsInChildren<Lantern.UI.Graphic>(includeInactive: true))
                    g.Saturation = value ? 1 : 0;
            }
        }
    }
}
