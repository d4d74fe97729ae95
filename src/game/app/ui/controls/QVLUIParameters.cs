/*
 * These records carry a look from the theme to the controls: CorvantheThemes fills their public
 * fields and files them under string keys, and a control's RefreshUI fetches one by key and type.
 * The button, input field and panel records extend the text record, so their main text uses the
 * inherited font, size and colour. Each property returns the field's current value and stores
 * nothing of its own. A field that the theme leaves out keeps the initial value given here.
 */
using Lantern.Rendering;
using Morrowgate.UIEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.UI;

/// <summary>A label's look: weight of the embedded face, size and colour.</summary>
public class QVLUITextParameters : CustomUIParameters
{
    public FontWeight textFont = FontWeight.Regular;
    public float fontSize = 32;
    public SKColor fontcolor = SKColors.White;

    public FontWeight TextFont => textFont;

    public float FontSize => fontSize;

    public SKColor Fontcolor => fontcolor;
}

/// <summary>A labelled button's faces and the look of its label, enabled and disabled.</summary>
public class QVLUIButtonParameters : QVLUITextParameters
{
    public Picture? normalSprite;
    public Picture? highlightedSprite;
    public Picture? pressedSprite;
    /// <summary>
    /// May stay null: the theme leaves it so for round buttons, whose own face serves when disabled
    /// too, so a reader has to handle null.
    /// </summary>
    public Picture? disabledSprite;
    public FontWeight disabledFont = FontWeight.Bold;
    public SKColor disabledButtonTextColor = new(0xF4, 0xF1, 0xF6);

    public Picture? NormalSprite => normalSprite;

    public Picture? HighlightedSprite => highlightedSprite;

    public Picture? PressedSprite => pressedSprite;

    public Picture? DisabledSprite => disabledSprite;

    public FontWeight DisabledFont => disabledFont;

    public SKColor DisabledButtonTextColor => disabledButtonTextColor;
}

/// <summary>An icon button's faces; it has no label.</summary>
public class QVLUIImageButtonParameters : CustomUIParameters
{
    public Picture? normalSprite;
    /// <summary>
    /// The theme's two icon records set normalSprite alone, so this face and the two below it are
    /// null there.
    /// </summary>
    public Picture? highlightedSprite;
    public Picture? pressedSprite;
    public Picture? disabledSprite;
    public SKColor disabledButtonTextColor = SKColors.White;

    public Picture? NormalSprite => normalSprite;

    public Picture? HighlightedSprite => highlightedSprite;

    public Picture? PressedSprite => pressedSprite;

    public Picture? DisabledSprite => disabledSprite;

    public SKColor DisabledButtonTextColor => disabledButtonTextColor;
}

/// <summary>A text field's frame and its text, placeholder and selection colours.</summary>
public class QVLUIInputFieldParameters : QVLUITextParameters
{
    public Picture? sourceImage;
    public SKColor placeholderColor = new(0x6B, 0x5A, 0x7E);
    /// <summary>
    /// The fourth byte is alpha: 0x60 is 96 of 255, about 38%, so what lies beneath a selection
    /// shows through.
    /// </summary>
    public SKColor selectionColor = new(0x5B, 0x4B, 0xD6, 0x60);

    public Picture? SourceImage => sourceImage;

    public SKColor PlacerHolderColor => placeholderColor;

    public SKColor SelectionColor => selectionColor;
}

/// <summary>A panel's background and its two kinds of text.</summary>
public class QVLUIPanelParameters : QVLUITextParameters
{
    public Picture? backgroundSprite;
    /// <summary>
    /// These three fields dress the secondary texts only; the primary ones take textFont, fontSize
    /// and fontcolor from the base record.
    /// </summary>
    public FontWeight secondaryTextFont = FontWeight.Regular;
    public SKColor secondaryTextColor = SKColors.White;
    public float secondaryTextSize = 26;

    public Picture? BackgroundSprite => backgroundSprite;

    public FontWeight SecondaryTextFont => secondaryTextFont;

    public SKColor SecondaryTextColor => secondaryTextColor;

    public float SecondaryTextSize => secondaryTextSize;
}

/// <summary>A pop-up card's background.</summary>
public class QVLUIPopupParameters : CustomUIParameters
{
    public Picture? sourceImage;

    public Picture? SourceImage => sourceImage;
}
