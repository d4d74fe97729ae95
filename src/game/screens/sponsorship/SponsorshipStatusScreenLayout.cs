/*
 * Builds the sponsorship dialog: the two bonus texts, the code with its copy button, a row of
 * sharing buttons and the way to the recommendees. The texts start empty and are filled once the
 * parameters arrive. Controls that the screen's logic changes later are stored in its fields.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SponsorshipStatusScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Parrainage", 1160, 860, CALLBACK_BUTTON_CloseScreen);
        bonusMessage = FormKit.Paragraph(body, "BonusMessage", "", 0, 0, 940, 90, 30);
        sponsorshipMessage = FormKit.Paragraph(body, "SponsorshipMessage", "", 0, 92, 940, 80, 28);
        FormKit.Caption(body, "CodeCaption", "Votre code parrain", 0, 186, 600, 40, 28, HAlign.Center);
        var code = FormKit.At(body, "Code", -40, 230, 460, 110);
        Kit.Picture(code, "ui/counter", preserveAspect: false);
        sponsorshipCodeLabel = Kit.Title(Kit.Fill(code, "CodeLabel", 20, 10, 20, 8), "", 60);
        sponsorshipCodeLabel.CharacterSpacing = 8;
        copyButton = Kit.IconButton(body, "Copy", "copy", CALLBACK_BUTTON_Copy, 100);
        copyButton.Node.AnchorMin = copyButton.Node.AnchorMax = new Vector2(0.5f, 1);
        // Measured down from the dialog body's top edge: 285 is 230 + 110 / 2, level with the
        // middle of the code box.
        copyButton.Node.AnchoredPosition = new Vector2(260, -285);
        FormKit.Caption(body, "ShareCaption", "Partager mon code", 0, 362, 600, 40, 28, HAlign.Center);
        (string Name, string Icon, Action Click)[] networks =
        [
            ("Mail", "mail", CALLBACK_BUTTON_Mail),
            ("SMS", "message", CALLBACK_BUTTON_SMS),
            ("Facebook", "network_book", CALLBACK_BUTTON_Facebook),
            ("Twitter", "network_bird", CALLBACK_BUTTON_Twitter),
        ];
        var buttons = new Button[networks.Length];
        for (var i = 0; i < networks.Length; i++)
        {
            var b = Kit.IconButton(body, networks[i].Name, networks[i].Icon, networks[i].Click, 104);
            b.Node.AnchorMin = b.Node.AnchorMax = new Vector2(0.5f, 1);
            // Subtracting 1.5 centres four buttons: their x positions are -225, -75, 75 and 225.
            // Another number of buttons needs (count - 1) / 2 here.
            b.Node.AnchoredPosition = new Vector2((i - 1.5f) * 150, -462);
            buttons[i] = b;
        }
        // These indexes follow the order of the networks array, so reordering it means changing
        // them too.
        mailShareButton = buttons[0];
        smsShareButton = buttons[1];
        facebookShareButton = buttons[2];
        twitterShareButton = buttons[3];
        FormKit.ButtonAt(body, "Recommendees", "Mes filleuls", CALLBACK_BUTTON_Recommendees, ButtonStyle.Special, 0, 540, 400, 100, 34);
    }
}
