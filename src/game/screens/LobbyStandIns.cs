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
