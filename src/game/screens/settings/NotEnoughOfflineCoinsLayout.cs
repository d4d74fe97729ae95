/*
 * Builds the popup that explains the offline coins: a coin picture on top, the text in the middle,
 * and a button that closes the screen just as the popup's own close control does.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class NotEnoughOfflineCoins
{
    protected override void BuildLayout()
    {
        priority = 40;
        var parts = PopUpLayout.Build(this, 1000, 700, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        parts.Title?.SetLocalizedText("Jetons hors ligne");
        var pile = Kit.Place(parts.Body, "Coins", new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -6), new Vector2(0.5f, 1));
        Kit.Picture(pile, "currency/offline_coin");
        // The top inset of 140 clears the coin picture, which ends at 6 + 130 = 136, and the
        // bottom inset of 150 leaves room for the 112-high button.
        var text = Kit.Text(Kit.Fill(parts.Body, "Text", 20, 140, 20, 150),
            "Les <b>jetons verts</b> se misent sur la machine hors ligne, même sans connexion.\n\nVotre réserve se reconstitue avec le temps : revenez un peu plus tard pour rejouer.",
            34, FontWeight.Medium, Theme.Ink);
        text.LineSpacing = 1.25f;
        var ok = Kit.Button(parts.Body, "Ok", "J'ai compris !", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Special, 420, 112, 40);
        PopUpLayout.AtBottom(ok.Node, 0, 14);
    }
}
