using Morrowgate.Engine;

namespace Brisquel.RaRudozaded;

/// <summary>The rewarded-video service. The desktop game has no advertising: there is never a video to offer.</summary>
public sealed class AdvertisementManager : Singleton<AdvertisementManager>
{
    public bool HasVideoAvailable
    {
        get => false;
        set { }
    }

    /// <summary>Does nothing; none of the callbacks is ever called.</summary>
    public void LaunchRewardedVideo(Action? onSuccess, Action? onError, Action? onClosed) { }
}

/// <summary>Goes with the advertisement service; it carries nothing.</summary>
public sealed class AdvertisementFakeVideo : Lantern.Scenes.Component;
