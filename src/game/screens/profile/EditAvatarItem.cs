/*
 * Shows one avatar in a picker slot: setting AvatarId looks the id up in the configuration, then
 * shows the slot and loads its picture, or hides it.
 */
using Brisquel.RaRudozaded.Config;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One avatar of the picker; an id the configuration does not know hides it.</summary>
public sealed class EditAvatarItem : Component
{
    public RemoteImage? pictureLoader;
    public Node? selectedBorder;
    public int avatarId;

    public int AvatarId
    {
        get => avatarId;
        set
        {
            // Stored even when the id is unknown, so a hidden slot no longer carries the previous
            // page's avatar.
            avatarId = value;
            var known = GameConfig.GetAvatar(value) is not null;
            Node.SetActive(known);
            if (known && pictureLoader is not null)
                FormKit.ShowAvatar(pictureLoader, value);
        }
    }

    public void SetSelected(bool selected) => selectedBorder?.SetActive(selected);

    public bool IsSelected => selectedBorder?.ActiveSelf == true;
}
