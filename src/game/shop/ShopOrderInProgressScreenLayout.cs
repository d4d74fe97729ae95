/*
 * Builds the waiting dialog, with its text, its spinner and the close button that Show hides and
 * the failure handlers bring back, and turns the spinner at each frame.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ShopOrderInProgressScreen
{
    public QVLUIButtonControl? closeButton;
    private Node? m_spinner;

    protected override void BuildLayout()
    {
        priority = FormKit.OnTopPriority;
        // No close action is passed to the dialog, unlike the order details.
        var body = FormKit.Dialog(this, "Commande", 980, 620, null);
        m_spinner = FormKit.At(body, "Spinner", 0, 20, 150, 150);
        Kit.Picture(m_spinner, "shop/spinner");
        FormKit.Paragraph(body, "Text", "Votre commande est en cours de traitement.\nVeuillez patienter...", 0, 196, 820, 120, 34);
        closeButton = FormKit.ButtonAt(body, "Close", "Fermer", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Secondary, 0, 330, 340, 100, 36) as QVLUIButtonControl;
    }

    protected override void Update()
    {
        // Unscaled time keeps the spinner moving when game time is paused; at 300 a second, a
        // frame of 0.02 s turns it by 6.
        if (m_spinner is { ActiveInHierarchy: true })
            m_spinner.LocalAngle -= 300 * (float)App.Time.UnscaledDeltaTime;
    }
}
