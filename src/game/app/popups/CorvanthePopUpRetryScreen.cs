/*
 * Builds the same kind of card as the one-button dialog, but sets its title, message and button
 * label here by localisation key, so only the cross goes to an inherited field.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>The retry offer, dressed; its words are its own.</summary>
public sealed class CorvanthePopUpRetryScreen : PopUpRetryScreen
{
    protected override void BuildLayout()
    {
        priority = 80;
        // Higher than the yes/no question at 70, under the loading pop-up at 90.
        var parts = PopUpLayout.Build(this, 1000, 600, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        parts.Title?.SetText("PopupRetryTitle");
        m_closeButton = parts.Card.FindChild("Close");
        PopUpLayout.Divider(parts.Body, 150);
        PopUpLayout.Message(parts.Body, 10, 184, 10, 10).SetText("PopupRetryMessage");
        var retry = Kit.Button(parts.Body, "Retry", "", CALLBACK_BUTTON_OnClickRetry, ButtonStyle.Special, 400, 112, 40);
        PopUpLayout.AtBottom(retry.Node, 0, 14);
        PopUpLayout.LabelOf(retry).SetText("PopupRetryButton");
    }
}
