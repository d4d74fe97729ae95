/*
 * RefreshUI uses the text type's name as the theme key, then copies font, size and colour to the
 * node's label, skipping each one flagged as overridden.
 */
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Dresses the label on its node from the theme record of its kind, keeping what it overrides.</summary>
public class QVLUIText : UIElement
{
    /// <summary>
    /// One bit each, so flags combine: Font with Color is 5.
    /// </summary>
    [Flags]
    public enum OverriddenParameters { None = 0, Font = 1, Size = 2, Color = 4, Alignment = 8 }

    /// <summary>
    /// Member names are looked up as theme keys, so renaming one here loses its record.
    /// </summary>
    public enum TextType { Text = 0, TitleText = 1, HeaderText = 2, TopBarCurrencyText = 3, TopBarExperienceText = 4, PopupSpecialTitleText = 5 }

    public OverriddenParameters overriddenParameters;
    public TextType textType;

    /// <summary>
    /// True only if all bits of p are set: 5 does not satisfy Font with Size, 3.
    /// </summary>
    public bool HasOverriddenParameter(OverriddenParameters p) => (overriddenParameters & p) == p;

    public override void RefreshUI()
    {
        if (Node.GetComponent<Label>() is not { } label || UIManager.Instance is not { } ui)
            return;
        if (ui.GetCustomParameters<QVLUITextParameters>(textType.ToString(), this) is not { } record)
            return;
        if (!HasOverriddenParameter(OverriddenParameters.Font))
            label.Weight = record.textFont;
        if (!HasOverriddenParameter(OverriddenParameters.Size))
            label.FontSize = record.fontSize;
        if (!HasOverriddenParameter(OverriddenParameters.Color))
            label.Color = record.fontcolor;
        // Alignment has no field in the record; the label is centred unless flagged.
        if (!HasOverriddenParameter(OverriddenParameters.Alignment))
            label.HAlign = Lantern.Text.HAlign.Center;
    }
}
