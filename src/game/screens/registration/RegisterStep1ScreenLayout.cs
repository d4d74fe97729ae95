/*
 * Lays out the first registration dialog: step indicator, avatar with its two tap targets, pseudo
 * field and continue button. The stored avatar image, field and button are the ones Show fills and
 * refreshes. Edits of the pseudo go to the change handler, which enables or disables the button.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RegisterStep1Screen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Créer un compte", 1040, 740, CALLBACK_BUTTON_CloseScreen);
        RegistrationSteps.Build(body, 1);
        avatarImage = FormKit.Avatar(body, "Avatar", -300, 110, 190);
        var change = Kit.IconButton(body, "AvatarButton", "plus", CALLBACK_BUTTON_Avatar, 76, "ui/button_round_emerald");
        // Top centre anchor with y going down: the offset puts the button over the lower right of
        // the avatar, which spans x -395 to -205 and y 110 to 300.
        change.Node.AnchorMin = change.Node.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        change.Node.AnchoredPosition = new System.Numerics.Vector2(-230, -280);
        var face = FormKit.At(body, "AvatarFace", -300, 110, 190, 190);
        // Transparent tap area over the picture. It overlaps the plus button, but both run the
        // same handler, so it does not matter which one gets the tap.
        face.Add(new Button { TargetGraphic = Kit.Block(face, SkiaSharp.SKColors.Transparent, raycast: true), PressScale = 0.97f }).onClick.AddListener(CALLBACK_BUTTON_Avatar);
        FormKit.Caption(body, "PseudoCaption", "Votre pseudo", 110, 120, 500, 40, 28);
        pseudoInputField = FormKit.Field(body, "Pseudo", "Votre pseudo", 110, 162, 520, 88, ContentType.Standard, "user");
        pseudoInputField.CharacterLimit = 24;
        pseudoInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.Paragraph(body, "Rule", "Au moins 4 caractères : lettres sans accent, chiffres, espaces, tirets.", 110, 262, 520, 60, 24, HAlign.Left).Color = Theme.InkSoft;
        FormKit.Divider(body, 350, 820);
        saveButton = FormKit.ButtonAt(body, "Save", "Continuer", CALLBACK_BUTTON_Save, ButtonStyle.Primary, 0, 396, 400, 110, 38);
    }
}
