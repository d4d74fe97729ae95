/*
 * Gives a close button its picture and its whole placement from one of two look records, picked by
 * isRedPopupTitle. A missing record leaves the node untouched.
 */
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>Styles and places a close cross from the look.</summary>
public sealed class UICloseButtonElement : UIElement
{
    public bool isRedPopupTitle;

    public override void RefreshUI()
    {
        if (Node.GetComponent<Image>() is not { } image)
        {
            App.Log.Error("Image component not found on UICloseButtonElement " + this);
            return;
        }
        if (UIManager.Instance?.GetParameters(isRedPopupTitle ? UIParameterType.CloseButtonRedPopupTitle : UIParameterType.CloseButton) is not UIParameters.IconButton record)
            return;
        image.Picture = record.sprite;
        var n = image.Node;
        // Position, size, anchors and pivot are all overwritten, so a placement set by hand on
        // this node lasts only until the next refresh.
        n.AnchoredPosition = record.position;
        n.SizeDelta = record.size;
        n.AnchorMin = record.anchorMin;
        n.AnchorMax = record.anchorMax;
        n.Pivot = record.pivot;
    }
}
