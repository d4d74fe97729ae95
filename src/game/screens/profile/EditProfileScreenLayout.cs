/*
 * Builds the dialog in which the player edits the avatar and the pseudo, and stores the avatar
 * image, the pseudo field and the save button in fields of the class. The avatar picture and the
 * plus button lead to the same handler, while edits of the pseudo go to the change handler. The
 * body is created first because the other controls are placed inside it.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class EditProfileScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Modifier le profil", 1040, 720, CALLBACK_BUTTON_CloseScreen);
        avatarImage = FormKit.Avatar(body, "Avatar", -300, 40, 200);
        var face = FormKit.At(body, "AvatarFace", -300, 40, 200, 200);
        // A transparent block over the picture takes the taps, so the avatar itself works as a
        // button.
        face.Add(new Button { TargetGraphic = Kit.Block(face, SkiaSharp.SKColors.Transparent, raycast: true), PressScale = 0.97f }).onClick.AddListener(CALLBACK_BUTTON_Avatar);
        var change = Kit.IconButton(body, "AvatarButton", "plus", CALLBACK_BUTTON_Avatar, 76, "ui/button_round_emerald");
        // Anchored to the top centre of the body, so a negative y goes down: the button lands over
        // the lower right of the avatar.
        change.Node.AnchorMin = change.Node.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        change.Node.AnchoredPosition = new System.Numerics.Vector2(-225, -220);
        FormKit.Caption(body, "PseudoCaption", "Votre pseudo", 110, 60, 500, 40, 28);
        pseudoInputField = FormKit.Field(body, "Pseudo", "Votre pseudo", 110, 102, 520, 88, ContentType.Standard, "user");
        pseudoInputField.CharacterLimit = 24;
        pseudoInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.Paragraph(body, "Rule", "Au moins 4 caractères : lettres sans accent, chiffres, espaces, tirets.", 110, 202, 520, 60, 24, HAlign.Left).Color = Theme.InkSoft;
        FormKit.Divider(body, 296, 820);
        saveButton = FormKit.ButtonAt(body, "Save", "Enregistrer", CALLBACK_BUTTON_Save, ButtonStyle.Primary, 0, 336, 400, 110, 38);
    }
}
