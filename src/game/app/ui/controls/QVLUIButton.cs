/*
 * Copies the theme's look onto a button whenever RefreshUI is called. It takes the type and target
 * graphic from the QVLUIButtonControl on the same node and looks up the record under that type's
 * key. Icon types use the image-button record and stop after the picture; other types go on to lay
 * out and style their label. A missing control, manager or record ends the work early.
 */
using System.Numerics;
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Dresses the button control on its node from the theme record of the button's type.</summary>
public class QVLUIButton : UIElement
{
    public enum IconPlacement { None = 0, Left = 1, Right = 2 }

    public IconPlacement iconPlacement;

    public override void RefreshUI()
    {
        if (Node.GetComponent<QVLUIButtonControl>() is not { } control || UIManager.Instance is not { } ui)
            return;
        control.Transition = Transition.SpriteSwap;
        var key = QVLUIParametersTypeExtensions.FromString(control.ThemeKey).ToString();
        // The node's own Image serves when the target graphic is unset or is not an Image.
        var image = control.TargetGraphic as Image ?? Node.GetComponent<Image>();
        if (control.IsIconType)
        {
            if (ui.GetCustomParameters<QVLUIImageButtonParameters>(key, this) is not { } icon)
                return;
            control.SpriteState = new SpriteState(null, null, icon.disabledSprite);
            control.scaleBoost = 1.25f;
            if (image is not null)
            {
                image.Picture = icon.normalSprite;
                image.Color = SkiaSharp.SKColors.White;
            }
            return;
        }
        if (ui.GetCustomParameters<QVLUIButtonParameters>(key, this) is not { } record)
            return;
        var circular = control.IsCircularType;
        if (image is not null)
        {
            image.Type = circular ? ImageType.Simple : ImageType.Sliced;
            image.Color = SkiaSharp.SKColors.White;
            image.Picture = record.normalSprite;
        }
        control.SpriteState = new SpriteState(null, null, record.disabledSprite);
        // This comes before the child check, so a button without children loses its outline too.
        Node.GetComponent<OutlineEffect>()?.Destroy();
        if (Node.Children.Count == 0)
            return;
        // Only the first child is laid out and styled, so the label has to come first.
        var child = Node.Children[0];
        // An icon on the left starts the label 80 units in and leaves 3 on the right; an icon on
        // the right mirrors this.
        if (circular)
            UIStyling.StretchWithOffsets(child, new Vector2(10, 15), new Vector2(-10, -10));
        else
            UIStyling.StretchWithOffsets(child,
                new Vector2(iconPlacement == IconPlacement.Left ? 80 : 3, 9),
                new Vector2(iconPlacement == IconPlacement.Right ? -80 : -3, 0));
        if (child.GetComponent<Label>() is not { } label)
            return;
        label.HAlign = Lantern.Text.HAlign.Center;
        label.Weight = record.textFont;
        label.FontSize = record.fontSize;
        label.Color = record.fontcolor;
        if (circular)
        {
            label.AutoSize = true;
            label.Wrap = false;
            label.MinFontSize = 5;
        }
    }
}
