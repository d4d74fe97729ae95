/*
 * Lays out a two-button card and passes the title, its ribbon, the question and both button labels
 * to inherited fields; each button calls its own inherited handler.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>The question, dressed: the refusal in indigo on the left, the agreement in ruby on the right.</summary>
public sealed class CorvanthePopUpYesNoScreen : PopUpYesNoScreen
{
    protected override void BuildLayout()
    {
        priority = 70;
        var parts = PopUpLayout.Build(this, 1040, 640, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        m_titleText = parts.Title;
        m_titleContainer = parts.Card.FindChild("Ribbon");
        PopUpLayout.Divider(parts.Body, 150);
        m_questionText = PopUpLayout.Message(parts.Body, 10, 184, 10, 10);
        var no = Kit.Button(parts.Body, "No", "", CALLBACK_BUTTON_OnClickNo, ButtonStyle.Secondary, 360, 112, 38);
        var yes = Kit.Button(parts.Body, "Yes", "", CALLBACK_BUTTON_OnClickYes, ButtonStyle.Primary, 360, 112, 38);
        // Both are centred 200 from the middle and 360 wide, so their inner edges stand at -20 and
        // 20, a gap of 40.
        PopUpLayout.AtBottom(no.Node, -200, 14);
        PopUpLayout.AtBottom(yes.Node, 200, 14);
        m_noText = PopUpLayout.LabelOf(no);
        m_yesText = PopUpLayout.LabelOf(yes);
    }
}
