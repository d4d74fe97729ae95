/*
 * Restyles a button's image, label, size and rim from one of two look records, picked by
 * isValidButton. RefreshUI first gathers the image, the label and the record, and returns before
 * changing anything if one is absent.
 */
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>Styles a button as the look's valid or cancel button.</summary>
public sealed class UIButtonElement : UIElement
{
    public bool isValidButton = true;

    public override void RefreshUI()
    {
        if (Node.GetComponent<Image>() is not { } image)
        {
            App.Log.Error("Image component not found on UIButtonElement " + this);
            return;
        }
        // Inactive labels are passed over, so a hidden caption is never the one styled.
        var label = image.Node.GetComponentsInChildren<Label>().FirstOrDefault(l => l.IsActiveAndEnabled);
        if (label is null)
        {
            App.Log.Error("Text component not found on UIButtonElement " + this);
            return;
        }
        if (UIManager.Instance?.GetParameters(isValidButton ? UIParameterType.ValidButton : UIParameterType.CancelButton) is not UIParameters.Button record)
            return;
        image.Picture = record.background.sprite;
        image.Color = record.background.color;
        UIStyling.Apply(label, record.text);
        UIStyling.Size(image.Node, record.preferredSize);
        var outline = image.Node.GetComponent<OutlineEffect>();
        // An existing rim is recoloured rather than joined by a second one, so repeated refreshes
        // leave a single outline; a look without one removes it.
        if (record.useOutline)
            (outline ?? image.Node.Add(new OutlineEffect())).Color = record.outlineColor;
        else
            outline?.Destroy();
    }
}
