/*
 * RefreshUI asks the UIManager for the record stored under the "Panel" key and copies its main
 * text values onto one label array and its secondary ones onto the other, so both arrays must be
 * filled before it runs.
 */
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Dresses a panel's background and its primary and secondary texts from the theme's "Panel" record.</summary>
public class QVLUIPanel : UIElement
{
    public Image? background;
    public Label[] primaryTexts = [];
    public Label[] secondaryTexts = [];

    public override void RefreshUI()
    {
        // With no manager or no such record, the panel keeps the look it already has.
        if (UIManager.Instance is not { } ui || ui.GetCustomParameters<QVLUIPanelParameters>("Panel", this) is not { } record)
            return;
        // A panel may go without a background; its texts are still dressed.
        if (background is not null)
        {
            background.Picture = record.backgroundSprite;
            background.Type = ImageType.Sliced;
        }
        foreach (var t in primaryTexts)
        {
            t.FontSize = record.fontSize;
            t.Weight = record.textFont;
            t.Color = record.fontcolor;
        }
        foreach (var t in secondaryTexts)
        {
            t.FontSize = record.secondaryTextSize;
            t.Weight = record.secondaryTextFont;
            t.Color = record.secondaryTextColor;
        }
    }
}
