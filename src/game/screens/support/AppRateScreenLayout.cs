/*
 * Builds the rating dialog: five animated stars, the question, and the buttons to postpone or
 * rate. Closing the dialog from its frame runs the same callback as the "Plus tard" button, so
 * both lead to the account hub.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class AppRateScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Votre avis", 980, 680, CALLBACK_BUTTON_OnClickLater);
        var stars = FormKit.At(body, "Stars", 0, 0, 640, 130);
        for (var i = 0; i < 5; i++)
        {
            // Spreads the stars 124 apart around the centre, x from -248 to 248, in a slight arch:
            // y is -8, 0, 8, 0, -8.
            var star = Kit.Place(stars, "Star" + i, new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2((i - 2) * 124, i is 0 or 4 ? -8 : i == 2 ? 8 : 0));
            Kit.Picture(star, "ui/icons/star");
            // Each star starts 0.15 s after the one before it, so the endless pulse runs along the
            // row like a wave.
            star.PunchScale(0.12f, 1.2f, 3).SetLoops(-1).SetDelay(i * 0.15f).SetUnscaled();
        }
        FormKit.Caption(body, "Question", "Vous aimez Corvanthe Casino Games ?", 0, 150, 820, 56, 36, HAlign.Center, FontWeight.Black);
        FormKit.Paragraph(body, "Text", "Quelques étoiles sur la page du jeu nous aident beaucoup. Cela ne prend qu'un instant !", 0, 216, 800, 90, 28);
        FormKit.ButtonAt(body, "Later", "Plus tard", CALLBACK_BUTTON_OnClickLater, ButtonStyle.Secondary, -200, 340, 340, 104, 34);
        FormKit.ButtonAt(body, "Yes", "Noter le jeu", CALLBACK_BUTTON_OnClickYes, ButtonStyle.Special, 200, 340, 360, 104, 34);
    }
}
