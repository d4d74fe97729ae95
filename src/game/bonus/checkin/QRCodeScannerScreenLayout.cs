/*
 * Builds the scanner's pop-up: the camera view on the left, the instructions and the help button
 * on the right. BuildLayout keeps the card's group, the picture and the waiting label in fields,
 * which Show, Update and the help fades then drive after checking them for null.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Checkin;

public sealed partial class QRCodeScannerScreen
{
    private CanvasGroup? popupContent;
    private WebCamDisplay? webcamDisplay;
    private Label? waitingLabel;

    protected override void BuildLayout()
    {
        priority = 30;
        var parts = PopUpLayout.Build(this, 1380, 900, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        parts.Title?.SetLocalizedText("Check-in en casino");
        popupContent = parts.Card.Add(new CanvasGroup());

        // The camera on the left, in its gold frame with the scanning line.
        var view = Kit.Place(parts.Body, "Camera", new Vector2(0, 0.5f), new Vector2(760, 580), new Vector2(390, 10));
        Kit.Block(Kit.Fill(view, "Dark", 20, 20, 20, 20), Theme.NightDeep);
        waitingLabel = Kit.Text(Kit.Fill(view, "Waiting", 40, 40, 40, 40), "Activation de la caméra…", 34, FontWeight.Bold, Theme.GoldLight);
        webcamDisplay = Kit.Fill(view, "Picture", 20, 20, 20, 20).Add(new WebCamDisplay());
        var line = Kit.Place(view, "ScanLine", new Vector2(0.5f, 0.5f), new Vector2(640, 40), new Vector2(0, 230));
        Kit.Picture(line, "bonus/scan_line", preserveAspect: false);
        // Swings between y 230 and -230 for ever, 1.6 seconds each way. The dark area is 580 - 2 ×
        // 20 = 540 high, so it reaches 270 from the middle; the line, 40 high, goes to 250 and
        // stays inside.
        line.MoveYTo(-230, 1.6f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var frame = Kit.Picture(Kit.Fill(view, "Frame"), "bonus/scanner_frame", preserveAspect: false);
        frame.Type = ImageType.Sliced;

        // The words and the help on the right.
        var side = Kit.Place(parts.Body, "Side", new Vector2(1, 0.5f), new Vector2(460, 600), new Vector2(-240, 10));
        // Icon, text and note are each anchored to the column's top, so their y falls from -80 to
        // -300 to -470. Nothing here stacks them: a taller text needs the note moved too.
        Kit.Picture(Kit.Place(side, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -80)), "ui/icons/qr");
        var text = Kit.Text(Kit.Place(side, "Text", new Vector2(0.5f, 1), new Vector2(440, 250), new Vector2(0, -300)),
            "Placez le <b>QR code</b> affiché à l'accueil de votre casino Corvanthe dans le cadre : il se lit tout seul.", 36, FontWeight.Medium, Theme.Ink);
        text.LineSpacing = 1.25f;
        var note = Kit.Text(Kit.Place(side, "Note", new Vector2(0.5f, 1), new Vector2(440, 80), new Vector2(0, -470)),
            "Un check-in par jour.", 30, FontWeight.Bold, Theme.DarkRed);
        note.Wrap = false;
        var help = Kit.Button(side, "Help", "Comment ça marche ?", CALLBACK_BUTTON_Help, ButtonStyle.Secondary, 440, 100, 32);
        PopUpLayout.AtBottom(help.Node, 0, 0);
    }
}
