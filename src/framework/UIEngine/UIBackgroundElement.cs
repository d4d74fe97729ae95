/*
 * Copies the picture and tint of the look's background record to the Image on its own node
 * whenever RefreshUI is called.
 */
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>Styles a background picture from the look.</summary>
public sealed class UIBackgroundElement : UIElement
{
    public override void RefreshUI()
    {
        if (Node.GetComponent<Image>() is not { } image)
        {
            App.Log.Error("Image component not found on UIBackgroundElement " + this);
            return;
        }
        // With no manager, no parameters or no record, the match fails and the image stays as it
        // was.
        if (UIManager.Instance?.GetParameters(UIParameterType.Background) is UIParameters.Background record)
        {
            image.Picture = record.sprite;
            image.Color = record.color;
        }
    }
}
