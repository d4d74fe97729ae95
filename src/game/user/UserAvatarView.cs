using Brisquel.RaRudozaded.Config;
using Lantern.Scenes;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>Shows the player's avatar picture and follows every change of avatar.</summary>
public sealed class UserAvatarView : Component
{
    public RemoteImage? remoteImage;

    protected override void Start() => GlobalEvents.Instance?.OnAvatarChange.AddListener(OnAvatarChange);

    private void OnAvatarChange(int avatarId)
    {
        if (Destroyed || remoteImage is null)
            return;
        if (GameConfig.GetAvatar(avatarId) is { } avatar)
            remoteImage.Load(avatar.url, avatar.eTag);
        else
            remoteImage.RemoveAvatar();
    }

    // A destroyed view must not be called any more.
    protected override void OnDestroy() => GlobalEvents.Instance?.OnAvatarChange.RemoveListener(OnAvatarChange);
}
