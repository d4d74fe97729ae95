/*
 * Styles a text field made of an image and three labels, which are recognised by their node names.
 * RefreshUI finds all the parts and the look's input record before its first change, so a missing
 * part never leaves the field half styled. It then applies text styles, placement, layout sizes,
 * shadow and background in turn.
 */
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>Styles a text field and its caption from the look.</summary>
public sealed class UIInputFieldElement : UIElement
{
    public override void RefreshUI()
    {
        if (Node.GetComponent<Image>() is not { } image)
        {
            App.Log.Error("Image component not found on UIInputFieldElement " + this);
            return;
        }
        Label? caption = null, text = null, placeholder = null;
        foreach (var l in Node.GetComponentsInChildren<Label>())
        {
            if (!l.IsActiveAndEnabled)
                continue;
            // Names are compared in lower case, so "PlaceHolder" and "placeholder" both match. If
            // two active labels share a name, the later one wins.
            switch (l.Node.Name.ToLowerInvariant())
            {
                case "label": caption = l; break;
                case "text": text = l; break;
                case "placeholder": placeholder = l; break;
            }
        }
        if (caption is null)
        {
            App.Log.Error("Text component named 'Label' not found on UIInputFieldElement");
            return;
        }
        if (text is null)
        {
            App.Log.Error("Text component named 'Text' not found on UIInputFieldElement");
            return;
        }
        if (placeholder is null)
        {
            App.Log.Error("Text component named 'PlaceHolder' not found on UIInputFieldElement");
            return;
        }
        if (UIManager.Instance?.GetParameters(UIParameterType.Input) is not UIParameters.InputField record)
            return;
        UIStyling.Apply(text, record.text);
        UIStyling.Apply(placeholder, record.placeholderText);
        UIStyling.Apply(caption, record.labelText);
        // The typed text and the placeholder share one placement, so they occupy the same spot in
        // the field.
        foreach (var n in new[] { text.Node, placeholder.Node })
        {
            n.AnchorMin = record.textAndPlaceholder.anchorMin;
            n.AnchorMax = record.textAndPlaceholder.anchorMax;
            n.Pivot = record.textAndPlaceholder.pivot;
            // The record's y is negated on the way: a position of (10, 5) is passed on as (10,
            // -5).
            UIStyling.SetOffsets(n, record.textAndPlaceholder.size, new System.Numerics.Vector2(record.textAndPlaceholder.position.X, -record.textAndPlaceholder.position.Y));
        }
        UIStyling.Place(caption.Node, record.label);
        // Layout sizes matter only when the parent arranges its children; elsewhere no
        // LayoutElement is asked for.
        if (Node.Parent?.GetComponent<LayoutGroup>() is not null)
        {
            var e = UIStyling.GetOrAdd<LayoutElement>(Node);
            e.IgnoreLayout = false;
            e.PreferredWidth = -1;
            e.PreferredHeight = -1;
            e.MinWidth = -1;
            e.MinHeight = record.minHeight;
            e.FlexibleWidth = 1;
            e.FlexibleHeight = -1;
        }
        var shadow = UIStyling.GetOrAdd<ShadowEffect>(Node);
        shadow.Color = record.shadowColor;
        // A shadowHeight of 0 shows no shadow, because ShadowEffect draws nothing when its
        // vertical distance is 0.
        shadow.Distance = new SkiaSharp.SKPoint(0, record.shadowHeight);
        image.Picture = record.background.sprite;
        image.Color = record.background.color;
    }
}
