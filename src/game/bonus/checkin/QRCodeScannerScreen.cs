/*
 * Runs a check-in from camera to reward. Show starts the camera and subscribes to the reader;
 * Update then displays the latest frame and hands over a new one when the reader is free. A
 * decoded text comes back on the main thread through OnQRCodeDecoded, which hides the screen and
 * posts it, and OnReply turns the answer into a dialog, a reset of the bonus panel and an earnings
 * animation. Help fades the card out and stops the camera until OnAnimationComplete brings both
 * back.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Devices;
using Lantern.Net;
using Lantern.Tweening;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Checkin;

/// <summary>
/// The check-in scanner: it shows the camera, hands its frames to the reader and sends the first code read to the
/// server, which pays the visit. The answer comes as a dialog; the bonus panel's cooldown starts again.
/// </summary>
public sealed partial class QRCodeScannerScreen : SlidingScreen, IAnimationCompleteHandler
{
    public const string ROUTE = "Checkin.validateQRCode";
    public const string TESTING_QR_CODE = "Vérification du QR code...";
    public const string CORVANTHE_QR_FOUND = "Merci d'avoir effectué votre check-in.\n\nVous remportez :{0}";
    public const string MSG_UNKNOWN_ERROR = "Une erreur inconnue est survenue.";
    /// <summary>
    /// These errno values are the keys of errorMessages; a code without an entry there gets the
    /// unknown error's text from ErrorText.
    /// </summary>
    public const int ERR_NO_ACTIVE_CAMPAIGN = 1001;
    public const int ERR_LAST_CHECKIN_TOO_RECENT = 1002;
    public const int ERR_MISSING_QRCODE = 1003;
    public const int ERR_INVALID_QRCODE = 1004;
    public const int ERR_CREDIT_FAILED = 1005;
    public const int ERR_MAX_USAGE_REACHED = 1006;
    public const int ERR_DATABASE = 1100;

    /// <summary>The French message of each refusal of the server.</summary>
    public static readonly IReadOnlyDictionary<int, string> errorMessages = new Dictionary<int, string>
    {
        [ERR_NO_ACTIVE_CAMPAIGN] = "Il n'y a actuellement aucune opération en cours.",
        [ERR_LAST_CHECKIN_TOO_RECENT] = "Votre dernier check-in est intervenu trop récemment.",
        [ERR_MISSING_QRCODE] = "Vous devez renseigner un QR code pour permettre sa validation.",
        [ERR_INVALID_QRCODE] = "Le QR code scanné est invalide.",
        [ERR_CREDIT_FAILED] = "Impossible de créditer vos gains.",
        [ERR_MAX_USAGE_REACHED] = "Nombre de check-in maximum atteint.",
        [ERR_DATABASE] = "Une erreur de base de données est intervenue.",
    };

    private QRReader? qrReader;
    /// <summary>
    /// The last frame given to the reader, compared by reference so that a camera slower than the
    /// screen doesn't have one picture decoded twice.
    /// </summary>
    private CameraFrame? m_handed;
    private Tween? m_fade;

    public QRReader? Reader => qrReader;

    public override void OnInit()
    {
        base.OnInit();
        qrReader = Node.GetComponent<QRReader>() ?? Node.Add(new QRReader());
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        if (popupContent is not null) popupContent.Alpha = 1;
        WebCamTools.Play(false, false);
        m_handed = null;
        webcamDisplay?.SetFrame(null);
        if (qrReader is not null)
        {
            // Clearing comes before subscribing, so a text left from an earlier session can't
            // reach the handler. Removing the handler before adding it keeps a single subscription
            // even if Show runs twice without Hide; two would post the same code twice.
            qrReader.ClearPending();
            qrReader.OnQRCodeDecoded -= OnQRCodeDecoded;
            qrReader.OnQRCodeDecoded += OnQRCodeDecoded;
        }
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        StopReading();
    }

    protected override void OnDestroy()
    {
        StopReading();
        base.OnDestroy();
    }

    private void StopReading()
    {
        WebCamTools.Stop(true);
        if (qrReader is not null)
        {
            qrReader.OnQRCodeDecoded -= OnQRCodeDecoded;
            qrReader.ClearPending();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (webcamDisplay is null)
            return;
        // Frames come bottom row first and the desktop's screen is never turned: only the rows are flipped.
        webcamDisplay.Node.LocalScale = new Vector3(1, -1, 1);
        var camera = WebCamTools.Texture;
        var frame = camera?.LastFrame;
        webcamDisplay.SetFrame(frame);
        if (waitingLabel is not null) waitingLabel.Node.SetActive(!webcamDisplay.HasPicture);
        // Setting Data takes the lock that the worker holds during a decode, so Processing is
        // tested first to keep the main thread from waiting for it. Frames that arrive meanwhile
        // are shown but not read.
        if (camera is { IsPlaying: true } && frame is not null && camera.Width > 16 && qrReader is { Processing: false } && !ReferenceEquals(frame, m_handed))
        {
            m_handed = frame;
            qrReader.Data = new QRReaderData { texturePixels = frame.Pixels, textureWidth = frame.Width, textureHeight = frame.Height };
        }
    }

    private void OnQRCodeDecoded(string text)
    {
        SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_QRCode_Found, false);
        HideScreen(-1);
        PopUpTools.ShowLocalizedLoadingPopUp(TESTING_QR_CODE);
        // The code isn't judged here: its text is posted as read and the reply decides. The
        // loading pop-up closes on RequestEnded, apart from OnReply, which handles just the
        // answer.
        var request = APIRequest<JsonValue>.AuthenticatedPost(ROUTE, new Form().Add("qrcode", text), isTransactional: true, 1);
        request.RequestComplete += (_, reply) => OnReply(reply);
        request.RequestEnded += _ => PopUpTools.HideLoadingPopUp();
        request.Send();
    }

    private static void OnReply(JsonValue reply)
    {
        // Only a JSON true counts as success; a missing result, 1 or "true" falls through to the
        // error sound and dialog.
        if (reply["result"] is { Kind: System.Text.Json.JsonValueKind.True })
        {
            var earn = new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, 0, 0, 0, 1, true, true, false);
            var lines = new StringBuilder();
            if (reply["gains"] is { IsObject: true } gains)
                foreach (var currency in gains.Keys)
                {
                    // Entries that aren't numbers are skipped. A gain of 50 adds a line with 50
                    // and its sprite to the dialog, and gives the same 50 to the animation data,
                    // so the two agree.
                    if (gains[currency] is not { Kind: System.Text.Json.JsonValueKind.Number } value)
                        continue;
                    var amount = value.ToInt();
                    lines.AppendFormat(CultureInfo.InvariantCulture, "\n{0} <sprite name=\"{1}\">", amount, StringTools.ConvertCurrencyToSpriteName(currency));
                    earn.SetAmountFromCurrencyName(currency, amount);
                }
            PopUpTools.ShowLocalizedPopUpDialog("Confirmation", string.Format(CultureInfo.InvariantCulture, CORVANTHE_QR_FOUND, lines), "Ok", null, null);

            // Without a readable nextCheckin the panel is told that the maximum is reached. A date
            // with no time zone is taken as local time, then converted to UTC.
            var reset = new BonusScreenResetData { maxUsageReached = true };
            if (reply["nextCheckin"] is { Kind: System.Text.Json.JsonValueKind.String } next
                && DateTime.TryParse(next.AsString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date))
                reset = new BonusScreenResetData { maxUsageReached = false, nextCheckinDate = date.ToUniversalTime() };
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Bonus, BonusScreen.MESSAGE_RESET, reset);

            // The earnings screen waits for the user update to call back, and opens only if earn
            // reports a variation.
            User.UpdateCurrentUser(_ =>
            {
                if (earn.HasVariation())
                    ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", earn));
            }, null, false);
            return;
        }
        SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_QRCode_Invalid, false);
        PopUpTools.ShowLocalizedPopUpDialog("Erreur", ErrorText(reply), "Ok", null, null);
    }

    /// <summary>The message of a refusal: the text of its errno when known, else the unknown error's.</summary>
    public static string ErrorText(JsonValue reply) =>
        reply["errno"] is { Kind: System.Text.Json.JsonValueKind.Number } errno && errorMessages.TryGetValue(errno.ToInt(), out var known)
            ? known
            : MSG_UNKNOWN_ERROR;

    public void CALLBACK_BUTTON_Help()
    {
        if (popupContent is null)
            return;
        // Help and return share m_fade: the running fade is killed first so that two don't pull
        // the alpha in opposite directions. The camera stops only once the card has faded out.
        m_fade?.Kill();
        m_fade = popupContent.FadeTo(0, 0.3f).OnComplete(() => WebCamTools.Stop(false));
        ShowScreen(CorvantheScreenEnum.TutorialCheckin, new ScreenParameters("animationCompleteCallback", (IAnimationCompleteHandler)this));
    }

    /// <summary>
    /// The way back from the tutorial, which was given this screen as its
    /// animationCompleteCallback; the camera restarts once the card is opaque.
    /// </summary>
    public void OnAnimationComplete()
    {
        if (popupContent is null)
            return;
        m_fade?.Kill();
        m_fade = popupContent.FadeTo(1, 0.3f).OnComplete(() => WebCamTools.Play(false, false));
    }
}
