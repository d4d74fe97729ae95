/*
 * RefreshUI builds a theme key from the two flags, fetches that record and puts its picture on the
 * node's Image.
 */
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Dresses a pop-up card's background, plain or special, with or without a title.</summary>
public class QVLUIPopup : UIElement
{
    public bool hasTitle;
    public bool isSpecial;

    /// <summary>
    /// Both flags set give "PopupSpecialWithTitle"; each combination must match a record name in
    /// the theme.
    /// </summary>
    public string ThemeKey => (isSpecial ? "PopupSpecial" : "Popup") + (hasTitle ? "WithTitle" : "");

    public override void RefreshUI()
    {
        if (Node.GetComponent<Image>() is not { } image || UIManager.Instance is not { } ui)
            return;
        if (ui.GetCustomParameters<QVLUIPopupParameters>(ThemeKey, this) is not { } record)
            return;
        image.Picture = record.sourceImage;
        image.Type = ImageType.Sliced;
    }
}
