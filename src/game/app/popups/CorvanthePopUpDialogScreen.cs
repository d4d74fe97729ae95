/*
 * Builds the card through PopUpLayout and hands its title, message, button label and cross to
 * inherited fields; the button's label starts empty.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>The one-button dialog, dressed: title ribbon, message, one ruby button, and the cross when asked.</summary>
public sealed class CorvanthePopUpDialogScreen : PopUpDialogScreen
{
    protected override void BuildLayout()
    {
        priority = 60;
        var parts = PopUpLayout.Build(this, 1040, 640, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        m_titleText = parts.Title;
        m_closeButton = parts.Card.FindChild("Close");
        PopUpLayout.Divider(parts.Body, 150);
        m_text = PopUpLayout.Message(parts.Body, 10, 184, 10, 10);
        var ok = Kit.Button(parts.Body, "Valid", "", CALLBACK_BUTTON_OnClickOk, ButtonStyle.Primary, 400, 112, 40);
        // The button spans 14 to 126 from the bottom, under the divider at 150 and the message
        // starting at 184.
        PopUpLayout.AtBottom(ok.Node, 0, 14);
        m_validText = PopUpLayout.LabelOf(ok);
    }
}
