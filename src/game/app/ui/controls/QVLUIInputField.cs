/*
 * Applies the theme's input field record to the field's background, text, placeholder, selection
 * colour and layout each time RefreshUI is called. It changes nothing when the field, the manager
 * or the record is missing, while the image, text, placeholder and text area are each optional.
 */
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Dresses the text field on its node from the theme's "InputField" record.</summary>
public class QVLUIInputField : UIElement
{
    public override void RefreshUI()
    {
        if (Node.GetComponent<InputField>() is not { } field || UIManager.Instance is not { } ui)
            return;
        if (ui.GetCustomParameters<QVLUIInputFieldParameters>("InputField", this) is not { } record)
            return;
        if (Node.GetComponent<Image>() is { } image)
        {
            image.Picture = record.sourceImage;
            image.Type = ImageType.Sliced;
        }
        field.Transition = Transition.None;
        field.Colors = new ColorBlock(SkiaSharp.SKColors.White, SkiaSharp.SKColors.Empty, SkiaSharp.SKColors.Empty, SkiaSharp.SKColors.Empty, 1);
        if (field.TextComponent is { } text)
        {
            text.Weight = record.textFont;
            text.FontSize = record.fontSize;
            text.Color = record.fontcolor;
            text.HAlign = Lantern.Text.HAlign.Left;
        }
        // A placeholder that is some other kind of graphic keeps its own look.
        if (field.Placeholder is Label placeholder)
        {
            placeholder.Weight = record.textFont;
            placeholder.FontSize = record.fontSize;
            placeholder.Italic = false;
            placeholder.Color = record.placeholderColor;
            placeholder.HAlign = Lantern.Text.HAlign.Left;
        }
        field.SelectionColor = record.selectionColor;
        var layout = UIStyling.GetOrAdd<LayoutElement>(Node);
        layout.IgnoreLayout = false;
        layout.MinWidth = -1;
        layout.MinHeight = -1;
        layout.PreferredWidth = -1;
        // Values set earlier on the element are overwritten, which leaves this height and the
        // flexible width as its only positive requests.
        layout.PreferredHeight = 80;
        layout.FlexibleWidth = 1;
        layout.FlexibleHeight = -1;
        // The inset of 16 on each side leaves 48 units for the text in a field 80 high.
        if (Node.FindChild("Text Area") is { } area)
            UIStyling.StretchWithOffsets(area, new System.Numerics.Vector2(16, 16), new System.Numerics.Vector2(-16, -16));
        // Comes last, so that the field refreshes with all the new settings in place.
        field.Refresh();
    }
}
