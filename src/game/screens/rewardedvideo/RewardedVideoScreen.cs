using System.Numerics;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The offer to watch a video for coins. The game has no advertising, so the screen shows its no-video message; the
/// video flow is kept whole for the day a service offers one, and the server refuses a reward it cannot verify.
/// </summary>
public sealed partial class RewardedVideoScreen : SlidingScreen
{
    public const string Route = "RewardedVideo.collect";

    /// <summary>The reward's reply: only its coins are used.</summary>
    public sealed class RewardedVideo : APIResponseObject
    {
        public GameCurrencyStore rewards = new();
    }

    public Node[] rewardedVideoControls = [];
    public Node? noVideoMessage;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RewardedVideo", "display");
        var available = AdvertisementManager.Instance?.HasVideoAvailable ?? false;
        QVLAnalyticsManager.PushGenericEvent("RewardedVideo", "videoAvailable", null, available);
        foreach (var control in rewardedVideoControls)
            control.SetActive(available);
        noVideoMessage?.SetActive(!available);
    }

    public void CALLBACK_BUTTON_OnClickAds()
    {
        QVLAnalyticsManager.PushScreenEvent("RewardedVideo", "launchVideo");
        DisplayAd();
        HideScreen();
    }

    public static void DisplayAd()
    {
        SoundManager.Instance?.SetMasterVolume(0);
        AdvertisementManager.Instance?.LaunchRewardedVideo(
            () =>
            {
                CollectVideoReward(
                    reward => ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData",
                        new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, reward.rewards.coins, 0, 0, 1, true, true, false))),
                    error => App.Current.Log.Error("RewardedVideoScreen:::OnClickAds >> " + error));
                App.Current.Log.Info("Ad displayed to user");
            },
            () =>
            {
                App.Current.Log.Info("Error during ad display");
                SoundManager.Instance?.SetMasterVolume(1);
            },
            () =>
            {
                App.Current.Log.Info("Ad closed by user");
                SoundManager.Instance?.SetMasterVolume(1);
            });
    }

    /// <summary>Asks for the reward; its coins are added whatever the answer's result (a refusal carries none).</summary>
    public static void CollectVideoReward(Action<RewardedVideo>? onSuccess, Action<string>? onError)
    {
        var request = APIRequest<RewardedVideo>.AuthenticatedGet(Route, true, 1);
        request.RequestComplete += (_, reply) =>
        {
            User.currentUser.coins += reply.rewards?.coins ?? 0;
            onSuccess?.Invoke(reply);
        };
        request.RequestFailed += (_, _, error) => onError?.Invoke(error);
        request.ResponseParsingExceptionRaised += (_, _, e) => onError?.Invoke(e.Message);
        request.Send();
    }
}
