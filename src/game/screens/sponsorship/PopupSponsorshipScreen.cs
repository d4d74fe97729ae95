/*
 * Runs the sponsor code step of registration. Show only resets the state and fetches the
 * sponsorship rules; the screen comes in once they arrive. Typing tidies the text and raises
 * textHasChanged, Update then calls CheckCode, and the answer goes through SetFeedback, which sets
 * the icon and the validate button. Validate, Skip and Return each pass registrationData on to the
 * next screen.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Net;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The wizard's optional step: a sponsor's code, tidied while it is typed and checked with the server at most once
/// a second. Only a code the server accepted can be validated.
/// </summary>
public sealed partial class PopupSponsorshipScreen : AbstractSponsorshipScreen
{
    public const int SPONSORSHIP_CODE_LENGTH = 6;
    /// <summary>
    /// Matches the characters to remove, not the ones to keep.
    /// </summary>
    public const string SPONSORSHIP_CODE_REGEX = "[^a-zA-Z0-9]";
    public const string CheckRoute = "Sponsorship.checkCode";
    public const string bonusInfoForPlayer = "En vous inscrivant à l'aide d'un code de parrainage, vous recevrez <sprite name=\"{1}\"> {0} !";
    public const string bonusInfoForSponsor = "Lorsque vous atteindrez le niveau {0}, votre parrain recevra également <sprite name=\"{2}\"> {1}.";
    public const float minSecondsBetweenInputUpdates = 1.0f;

    public enum Feedback { Unknown, Valid, Invalid }

    private static readonly Regex sponsorCodeRegex = new(SPONSORSHIP_CODE_REGEX, RegexOptions.Compiled);

    public Button? skipButton;
    public Button? validateButton;
    public Label? bonusText;
    public Label? sponsorBonusText;
    public InputField? sponsorCodeInput;
    public Image? codeFeedback;
    public Lantern.Rendering.Picture? validSprite;
    public Lantern.Rendering.Picture? invalidSprite;
    public bool checkingCode;
    /// <summary>
    /// Raised by typing and lowered by SetFeedback; while it is up, Update keeps trying to check
    /// the text.
    /// </summary>
    public bool textHasChanged;
    public DateTime lastUpdate;
    public RegistrationData registrationData;
    public ScreenParameters? showParameters;

    public Feedback CodeFeedback { get; private set; }

    private static DateTime UtcNow => App.Current.Clock.Now.UtcDateTime;

    /// <summary>
    /// The base Show is held back until the rules arrive, but onShowComplete is called now, so the
    /// caller does not wait for the request. The parameters are kept in showParameters for that
    /// later call.
    /// </summary>
    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        showParameters = parameters ?? new ScreenParameters();
        checkingCode = false;
        textHasChanged = false;
        lastUpdate = UtcNow;
        registrationData = parameters?.Get<RegistrationData>(RegistrationData.Parameter) ?? default;
        FormKit.SetEnabled(validateButton, false);
        SetFeedback(Feedback.Unknown);
        FetchSponsorshipParams();
        onShowComplete?.Invoke(this);
    }

    public override void OnSponsorshipParamsRecovered(SponsorshipParams parameters)
    {
        base.OnSponsorshipParamsRecovered(parameters);
        var c = parameters.config;
        if (bonusText is not null)
            bonusText.Text = string.Format(CultureInfo.InvariantCulture, bonusInfoForPlayer, c.bonus, StringTools.ConvertCurrencyToSpriteName(c.bonusCurrency));
        if (sponsorBonusText is not null)
            sponsorBonusText.Text = string.Format(CultureInfo.InvariantCulture, bonusInfoForSponsor, c.recommendeeBonusLevel, c.recommendeeBonus, StringTools.ConvertCurrencyToSpriteName(c.recommendeeBonusCurrency));
        // Set without notice, so the change callback does not run; a code brought back from
        // another step is therefore checked explicitly below.
        sponsorCodeInput?.SetTextWithoutNotify(Normalise(registrationData.sponsorKey ?? ""));
        if (Code.Length > 0)
            CheckCode();
        // The callback is null because Show has already called it.
        base.Show(null, showParameters);
        showParameters = null;
    }

    /// <summary>Skipping before the step ever slid in leaves at once, without a slide out.</summary>
    public override void CancelSponsorshipParamsFetch()
    {
        hideWithoutAnimation = true;
        CALLBACK_BUTTON_Skip();
    }

    public string Code => sponsorCodeInput?.Text ?? "";

    /// <summary>Letters and digits only, in capitals, every O a zero (codes never hold the letter O).</summary>
    public static string Normalise(string text) => sponsorCodeRegex.Replace(text, "").ToUpperInvariant().Replace('O', '0');

    /// <summary>
    /// The text "ab-o12" becomes "AB012". Writing it back without notice keeps this method from
    /// calling itself.
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string text)
    {
        FormKit.SetEnabled(validateButton, false);
        var normalised = Normalise(text);
        if (normalised != text)
            sponsorCodeInput?.SetTextWithoutNotify(normalised);
        SetFeedback(Feedback.Unknown);
        // Must come after SetFeedback, which lowers the flag; in the other order the new text
        // would never be checked.
        textHasChanged = true;
    }

    public void SetFeedback(Feedback feedback)
    {
        CodeFeedback = feedback;
        if (codeFeedback is not null)
        {
            codeFeedback.Node.SetActive(feedback != Feedback.Unknown);
            codeFeedback.Picture = feedback == Feedback.Valid ? validSprite : invalidSprite;
            codeFeedback.Color = feedback == Feedback.Valid ? UI.Theme.EmeraldDeep : UI.Theme.RubyDeep;
        }
        // The only place that enables the button, so it always agrees with the feedback.
        FormKit.SetEnabled(validateButton, feedback == Feedback.Valid);
        textHasChanged = false;
    }

    public void CheckCode()
    {
        // The flag textHasChanged stays up here, so Update tries again once the running request
        // has ended.
        if (checkingCode)
            return;
        var text = Code;
        if (text.Length != SPONSORSHIP_CODE_LENGTH)
        {
            // A wrong length is refused without asking the server, and lastUpdate does not move,
            // so it uses up none of the waiting time.
            SetFeedback(Feedback.Invalid);
            return;
        }
        lastUpdate = UtcNow;
        checkingCode = true;
        var request = APIRequest<JsonValue>.AuthenticatedPost(CheckRoute, new Form().Add("sponsorKey", text), true, 3);
        // The text sent is captured, so the answer can be compared with the field's content on
        // arrival. A reply without a true "result" counts as invalid.
        request.RequestComplete += (_, reply) => Answered(text, reply["result"]?.ToBool() == true ? Feedback.Valid : Feedback.Invalid);
        // A failure says nothing about the code, so the feedback returns to unknown; the button
        // stays off and the next check waits for another edit.
        request.RequestFailed += (_, _, _) => Answered(text, Feedback.Unknown);
        request.ResponseParsingExceptionRaised += (_, _, _) => Answered(text, Feedback.Unknown);
        request.RequestEnded += _ => checkingCode = false;
        request.Send();
    }

    /// <summary>An answer about a text the player has since changed is dropped; the newer text gets its own check.</summary>
    private void Answered(string text, Feedback feedback)
    {
        // If "ABC123" was sent and the field now holds "ABC124", the flag raised by that edit is
        // still up, and Update sends the newer text.
        if (text != Code)
            return;
        SetFeedback(feedback);
    }

    protected override void Update()
    {
        // The second is counted from the last request, not the last keystroke: a sixth character
        // typed 0.4 s after a request waits about 0.6 s more.
        if (textHasChanged && (UtcNow - lastUpdate).TotalSeconds > minSecondsBetweenInputUpdates)
            CheckCode();
    }

    public void CALLBACK_BUTTON_Validate()
    {
        registrationData.sponsorKey = Code;
        Continue();
    }

    /// <summary>
    /// The typed code is not copied, so sponsorKey goes on with the value it had when the step
    /// opened.
    /// </summary>
    public void CALLBACK_BUTTON_Skip() => Continue();

    private void Continue() => SwitchScreen(CorvantheScreenEnum.RegisterStep2, new ScreenParameters(RegistrationData.Parameter, registrationData));

    public void CALLBACK_BUTTON_Return() => SwitchScreen(CorvantheScreenEnum.RegisterStep1b, new ScreenParameters(RegistrationData.Parameter, registrationData));
}
