/*
 * Shows the player's sponsor code with its bonuses and passes the code on by clipboard, mail, SMS
 * or a network's page. Show does not display the screen by itself: it starts the fetch, and
 * OnSponsorshipParamsRecovered fills the labels and only then calls the base Show.
 * CancelSponsorshipParamsFetch hides the screen instead. Each sharing callback records its
 * channel, then builds its content from sponsorshipCode, so the code must have been recovered
 * first.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Devices;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The player's sponsor code, the two bonuses, and the ways to pass the code on.</summary>
public sealed partial class SponsorshipStatusScreen : AbstractSponsorshipScreen
{
    /// <summary>
    /// {0} is the amount and {1} the sprite name, though the sprite comes first in the sentence.
    /// The order of the Format arguments must follow these numbers.
    /// </summary>
    public const string messageText = "Invitez vos amis à s'inscrire sur le jeu. Ils recevront chacun <sprite name=\"{1}\"> {0} !";
    /// <summary>
    /// {0} is the level to reach, {1} the amount and {2} the sprite name.
    /// </summary>
    public const string sponsorshipMessageText = "Lorsque l'un d'eux atteindra le niveau {0}, vous recevrez également <sprite name=\"{2}\"> {1}.";
    public const string sharingTextP1 = "Inscris-toi dès maintenant sur Corvanthe Casino Games pour remporter de nombreux cadeaux. C’est 100% gratuit !";
    public const string sharingTextP2 = "Renseigne mon code de parrainage {0} lors de l'inscription et bénéficie d'un bonus en Corvanthe d'Or.";
    public const string MailSubject = "Inscris-toi sur Corvanthe Casino Games!";

    /// <summary>
    /// A property rather than a constant, so the site's address is read at each use.
    /// </summary>
    public static string sharingTextP3 => "Lien: " + AccountSettings.GamesSite;

    public Button? smsShareButton;
    public Button? copyButton;
    public Button? facebookShareButton;
    public Button? twitterShareButton;
    public Button? mailShareButton;
    public Label? bonusMessage;
    public Label? sponsorshipMessage;
    public Label? sponsorshipCodeLabel;
    public string sponsorshipCode = "";
    /// <summary>
    /// Kept from Show until the parameters arrive, then handed to the base Show and cleared.
    /// </summary>
    public ScreenParameters? showParameters;
    private Action<AbstractScreen>? m_onShowComplete;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        showParameters = parameters ?? new ScreenParameters();
        QVLAnalyticsManager.PushScreenEvent("SponsorshipStatus", "display");
        // Nothing can be copied until the code is known; OnSponsorshipParamsRecovered enables the
        // button.
        FormKit.SetEnabled(copyButton, false);
        // Links are opened by the system on the desktop, so every network can take a share.
        FormKit.SetEnabled(facebookShareButton, true);
        FormKit.SetEnabled(mailShareButton, true);
        FormKit.SetEnabled(twitterShareButton, true);
        FetchSponsorshipParams();
        // The caller is told at once, before the fetched values are on screen. The field stays
        // null, so the later base Show does not notify the caller a second time.
        onShowComplete?.Invoke(this);
        m_onShowComplete = null;
    }

    public override void OnSponsorshipParamsRecovered(SponsorshipParams parameters)
    {
        base.OnSponsorshipParamsRecovered(parameters);
        // A missing key becomes an empty code, which leaves the copy button disabled below.
        sponsorshipCode = parameters.sponsorKey ?? "";
        if (sponsorshipCodeLabel is not null)
            sponsorshipCodeLabel.Text = sponsorshipCode;
        var c = parameters.config;
        if (bonusMessage is not null)
            bonusMessage.Text = string.Format(CultureInfo.InvariantCulture, messageText, c.bonus, StringTools.ConvertCurrencyToSpriteName(c.bonusCurrency));
        if (sponsorshipMessage is not null)
            sponsorshipMessage.Text = string.Format(CultureInfo.InvariantCulture, sponsorshipMessageText, c.recommendeeBonusLevel, c.recommendeeBonus, StringTools.ConvertCurrencyToSpriteName(c.recommendeeBonusCurrency));
        FormKit.SetEnabled(copyButton, sponsorshipCode.Length > 0);
        // Comes after the labels are filled, so the screen appears with its final texts.
        base.Show(m_onShowComplete, showParameters);
        showParameters = null;
    }

    public override void CancelSponsorshipParamsFetch()
    {
        // Must be set before HideScreen, which starts the hiding.
        hideWithoutAnimation = true;
        HideScreen(-1);
    }

    /// <summary>
    /// The three parts are joined before formatting, so the code lands in the {0} of the second. A
    /// literal brace in any part, the site's address included, would have to be doubled.
    /// </summary>
    public string SharingText => string.Format(CultureInfo.InvariantCulture, sharingTextP1 + " " + sharingTextP2 + "\n" + sharingTextP3, sponsorshipCode);

    /// <summary>
    /// Picks the landing site by environment and escapes the code for the query: "A B" would become
    /// "A%20B".
    /// </summary>
    public string LandingAddress => (SetupDefinition.IsProductionEnvironment() ? AccountSettings.ProductionLandingAddress : AccountSettings.ReleaseCandidateLandingAddress)
        + string.Format(CultureInfo.InvariantCulture, "/Landing.home?code={0}", Uri.EscapeDataString(sponsorshipCode));

    private static void Push(SharingNetwork network) => QVLAnalyticsManager.PushGenericEvent("Sponsorship", "sharing", null, (int)network);

    /// <summary>
    /// An address that LinkPolicy refuses is dropped without a message, so a new channel needs its
    /// kind of address allowed there.
    /// </summary>
    private static void Open(Uri uri)
    {
        if (LinkPolicy.IsAllowed(uri))
            App.Current.Devices.Links.Open(uri);
    }

    public void CALLBACK_BUTTON_Copy()
    {
        Push(SharingNetwork.Copy);
        App.Current.Devices.Clipboard.SetText(sponsorshipCode);
        PopUpTools.ShowLocalizedPopUpDialog("Confirmation", "Votre code parrain a été copié dans le presse-papier.", "Ok", null, null);
    }

    public void CALLBACK_BUTTON_Mail()
    {
        Push(SharingNetwork.Mail);
        Open(ShareLinks.Mail(MailSubject, SharingText));
    }

    public void CALLBACK_BUTTON_SMS()
    {
        Push(SharingNetwork.SMS);
        Open(ShareLinks.Message(SharingText));
    }

    public void CALLBACK_BUTTON_Facebook()
    {
        Push(SharingNetwork.Facebook);
        // This channel shares a page rather than a text, so the code travels in the landing
        // address.
        Open(ShareLinks.BookPage(LandingAddress));
    }

    public void CALLBACK_BUTTON_Twitter()
    {
        Push(SharingNetwork.Twitter);
        Open(ShareLinks.BirdPage(SharingText));
    }

    public void CALLBACK_BUTTON_Recommendees() => SwitchScreen(CorvantheScreenEnum.RecommendeesList);
}
