/*
 * Builds the sponsor code dialog: the bonus texts, the code field with its feedback icon, and the
 * return, skip and validate buttons. It fills the fields the screen's logic works on and connects
 * the input field to the change callback that starts the checking.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class PopupSponsorshipScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Code de parrainage", 1040, 760, CALLBACK_BUTTON_CloseScreen);
        RegistrationSteps.Build(body, 3);
        bonusText = FormKit.Paragraph(body, "BonusText", "", 0, 92, 860, 80, 30);
        sponsorBonusText = FormKit.Paragraph(body, "SponsorBonusText", "", 0, 172, 860, 70, 26);
        sponsorBonusText.Color = Theme.InkSoft;
        FormKit.Caption(body, "CodeCaption", "Code de votre parrain (facultatif)", -50, 250, 640, 40, 28);
        sponsorCodeInput = FormKit.Field(body, "SponsorCode", "ABC123", -50, 292, 600, 92, ContentType.Standard, "user");
        sponsorCodeInput.TextComponent!.Weight = FontWeight.Black;
        sponsorCodeInput.TextComponent.CharacterSpacing = 6;
        // Twice the code's length, so a pasted "ABC-123", seven characters long, fits whole before
        // the hyphen is stripped.
        sponsorCodeInput.CharacterLimit = 12;
        sponsorCodeInput.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        // Kept in fields because SetFeedback swaps them on the one icon.
        validSprite = Kit.Art("ui/icons/tick");
        invalidSprite = Kit.Art("ui/icons/cross");
        // The tick is only a starting picture: Show sets the feedback to unknown, which hides the
        // icon.
        codeFeedback = Kit.Picture(FormKit.At(body, "CodeFeedback", 310, 298, 80, 80), "ui/icons/tick");
        FormKit.ButtonAt(body, "Return", "Retour", CALLBACK_BUTTON_Return, ButtonStyle.Secondary, -300, 440, 250, 100, 32);
        skipButton = FormKit.ButtonAt(body, "Skip", "Passer", CALLBACK_BUTTON_Skip, ButtonStyle.Secondary, 0, 440, 250, 100, 32);
        validateButton = FormKit.ButtonAt(body, "Validate", "Valider", CALLBACK_BUTTON_Validate, ButtonStyle.Primary, 300, 440, 270, 100, 32);
    }
}
