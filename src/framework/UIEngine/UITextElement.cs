/*
 * Copies the font, size and colour of one of four Text records, chosen by isTitle and isWhite,
 * onto the label of the same node.
 */
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>Styles a label as the look's title or text, dark or white.</summary>
public sealed class UITextElement : UIElement
{
    public bool isTitle;
    public bool isWhite;

    public override void RefreshUI()
    {
        if (Node.GetComponent<Label>() is not { } label)
        {
            App.Log.Error("Text component not found on UITextElement " + this);
            return;
        }
        var type = isTitle
            ? isWhite ? UIParameterType.WhiteTitle : UIParameterType.TitleText
            : isWhite ? UIParameterType.WhiteText : UIParameterType.Text;
        // Without a manager or a Text record, the label keeps its current look.
        if (UIManager.Instance?.GetParameters(type) is UIParameters.Text record)
            UIStyling.Apply(label, record);
    }
}
