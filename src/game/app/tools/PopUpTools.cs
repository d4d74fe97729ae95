/*
 * Dialogs and the other pop-ups take two different paths to the screen manager. A dialog goes
 * through Enqueue into a queue kept per run, and ShowNextPopUp opens the oldest one only while no
 * other is current; the end of the dialog screen's close transition clears the current one and
 * opens the next. Questions, retry and loading pop-ups skip the queue and call ShowScreen
 * directly. All of them pass their texts and actions in a ScreenParameters bag whose keys must
 * match what the target screen reads.
 */
using Brisquel.RaRudozaded.Screens;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>
/// The app's one way to open a pop-up. Dialogs wait in a queue and are shown one after the other; questions,
/// retry and loading pop-ups are shown at once. Texts are localisation keys, or final texts in the "Localized"
/// forms.
/// </summary>
public static partial class PopUpTools
{
    /// <summary>
    /// A final text, as are the other constants here except ErrorTitleKey, which ShowErrorPopup
    /// looks up before use.
    /// </summary>
    public const string ErrorButton = "Ok";
    public const string UnknownError = "Erreur inconnue";
    public const string ErrorTitleKey = "PopupErrorTitle";
    public const string LoyaltyTitle = "Corvanthe d'or";
    public const string LoyaltyText = "Les <b>Corvanthe d'or</b> peuvent être échangés gratuitement contre des cadeaux dans la boutique.\n\nVous pouvez gagner des Corvanthe d'or grâce à vos mises et votre expérience.";
    public const string LoyaltyButton = "J'ai compris !";

    /// <summary>One queued dialog.</summary>
    public sealed class PopUpInfos
    {
        /// <summary>
        /// Chooses the bag keys in ShowNextPopUp. When true, title, textKey and validText are final
        /// texts and the two argument lists are not passed on.
        /// </summary>
        public bool localized;
        public string? title;
        public string? textKey;
        public object?[]? textArgs;
        public string? validText;
        public object?[]? validTextArgs;
        public Action? onClose;
        public Action? onValid;
    }

    /// <summary>
    /// The queue excludes the dialog on screen: ShowNextPopUp moves an entry from queue to current,
    /// and ClearAndShowNextPopUp drops it from there.
    /// </summary>
    private sealed class State
    {
        public readonly List<PopUpInfos> queue = [];
        public PopUpInfos? current;
    }

    private static readonly Lantern.PerRun<State> s_state = new(() =>
    {
        var state = new State();
        // Subscribing while the state is made ties one listener to one state. Subscribing per
        // dialog instead would run the handler several times for a single close and move the queue
        // on too far.
        PopUpDialogScreen.CloseTransitionEnded.AddListener(ClearAndShowNextPopUp);
        return state;
    });

    /// <summary>The dialogs waiting to be shown, oldest first.</summary>
    public static IReadOnlyList<PopUpInfos> m_popupQueue => s_state.Value.queue;

    /// <summary>The queued dialog on screen, absent when none is.</summary>
    public static PopUpInfos? m_currentPopUp => s_state.Value.current;

    // ---- Dialogs ----

    public static void ShowPopUpDialog(string? a_title, string? a_textKey, string? a_validText, Action? a_onValid, Action? a_onClose) =>
        ShowPopUpDialog(a_title, a_textKey, null, a_validText, null, a_onValid, a_onClose);

    /// <summary>
    /// The full form for localisation keys; localized stays false, so both argument lists reach the
    /// screen along with their keys.
    /// </summary>
    public static void ShowPopUpDialog(string? a_title, string? a_textKey, object?[]? a_textArgs, string? a_validText, object?[]? a_validTextArgs, Action? a_onValid, Action? a_onClose) =>
        Enqueue(new PopUpInfos
        {
            title = a_title,
            textKey = a_textKey,
            textArgs = a_textArgs,
            validText = a_validText,
            validTextArgs = a_validTextArgs,
            onValid = a_onValid,
            onClose = a_onClose,
        });

    /// <summary>
    /// Takes no arguments to fill in, so the texts must be complete when they are passed.
    /// </summary>
    public static void ShowLocalizedPopUpDialog(string? _title, string? _text, string? _valid, Action? _onValid, Action? _onClose) =>
        Enqueue(new PopUpInfos { localized = true, title = _title, textKey = _text, validText = _valid, onValid = _onValid, onClose = _onClose });

    /// <summary>The dialog that explains the gold currency; its close cross closes it and does nothing else.</summary>
    public static void ShowLoyaltyCoinsInfoPopup(Action? _onValid) =>
        ShowLocalizedPopUpDialog(LoyaltyTitle, LoyaltyText, LoyaltyButton, _onValid, static () => { });

    /// <summary>
    /// The entry is queued even when nothing is showing, so there is a single path to the screen;
    /// in that case ShowNextPopUp takes it out again at once.
    /// </summary>
    private static void Enqueue(PopUpInfos infos)
    {
        s_state.Value.queue.Add(infos);
        ShowNextPopUp();
    }

    private static void ShowNextPopUp()
    {
        var state = s_state.Value;
        // Keeps to one dialog at a time. With A on screen, adding B and C only lengthens the
        // queue; closing A shows B, and closing B shows C.
        if (state.current is not null || state.queue.Count == 0)
            return;
        var next = state.queue[0];
        state.queue.RemoveAt(0);
        // Set before ShowScreen, so a dialog requested while this one is being opened waits its
        // turn instead of replacing it.
        state.current = next;
        var bag = new ScreenParameters();
        if (next.localized)
        {
            // Final texts travel under named keys, localisation keys under the numbered ones
            // below; the screen can tell the two forms apart by the keys.
            bag.Add("localizedTitle", next.title).Add("localizedText", next.textKey).Add("dialogLocalizedValidText", next.validText);
        }
        else
        {
            bag.Add("1", next.title).Add("2", next.textKey).Add("3", next.textArgs).Add("4", next.validText).Add("5", next.validTextArgs);
        }
        // The actions use the same keys in both forms.
        bag.Add("6", next.onValid).Add("7", next.onClose);
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpDialog, bag);
    }

    private static void ClearAndShowNextPopUp()
    {
        // Must come first: while current is set, ShowNextPopUp returns without doing anything. It
        // also leaves current null when the queue has run out.
        s_state.Value.current = null;
        ShowNextPopUp();
    }

    // ---- Questions ----

    public static void ShowLocalizedPopUpYesNoWithTitle(string? title, string? text, string? yesText, string? noText, Action? onYes, Action? onNo)
    {
        // The numbered keys belong to each screen: here 6 is the yes action and 9 the no action,
        // while in the dialog's bag 7 is the close action.
        var bag = new ScreenParameters()
            .Add("localizedText", text)
            .Add("localizedYesText", yesText)
            .Add("6", onYes)
            .Add("localizedNoText", noText)
            .Add("9", onNo);
        // Without a title the key is left out of the bag altogether, rather than added with an
        // empty value.
        if (!string.IsNullOrEmpty(title))
            bag.Add("localizedTitle", title);
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpYesNo, bag);
    }

    public static void ShowLocalizedPopupYesNo(string? text, string? yesText, string? noText, Action? onYes, Action? onNo) =>
        ShowLocalizedPopUpYesNoWithTitle(null, text, yesText, noText, onYes, onNo);

    /// <summary>
    /// The other question forms that take localisation keys end here, passing null for whatever
    /// they lack. Keys 2 to 6 hold the question and the yes button, 7 to 9 the no button.
    /// </summary>
    public static void ShowPopUpYesNoWithTitle(string? a_titleKey, string? a_textKey, object?[]? a_textArgs, string? a_yesTextKey, object?[]? a_yesTextArgs, Action? a_onYes, string? a_noTextKey, object?[]? a_noTextArgs, Action? a_onNo)
    {
        var bag = new ScreenParameters()
            .Add("2", a_textKey)
            .Add("3", a_textArgs)
            .Add("4", a_yesTextKey)
            .Add("5", a_yesTextArgs)
            .Add("6", a_onYes)
            .Add("7", a_noTextKey)
            .Add("8", a_noTextArgs)
            .Add("9", a_onNo);
        if (!string.IsNullOrEmpty(a_titleKey))
            bag.Add("1", a_titleKey);
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpYesNo, bag);
    }

    public static void ShowPopUpYesNoWithTitle(string? a_titleKey, string? a_textKey, string? a_yesTextKey, Action? a_onYes, string? a_noTextKey, Action? a_onNo) =>
        ShowPopUpYesNoWithTitle(a_titleKey, a_textKey, null, a_yesTextKey, null, a_onYes, a_noTextKey, null, a_onNo);

    public static void ShowPopUpYesNo(string? a_textKey, string? a_yesTextKey, Action? a_onYes, string? a_noTextKey, Action? a_onNo) =>
        ShowPopUpYesNoWithTitle(null, a_textKey, null, a_yesTextKey, null, a_onYes, a_noTextKey, null, a_onNo);

    public static void ShowPopUpYesNo(string? a_textKey, object?[]? a_textArgs, string? a_yesTextKey, object?[]? a_yesTextArgs, Action? a_onYes, string? a_noTextKey, object?[]? a_noTextArgs, Action? a_onNo) =>
        ShowPopUpYesNoWithTitle(null, a_textKey, a_textArgs, a_yesTextKey, a_yesTextArgs, a_onYes, a_noTextKey, a_noTextArgs, a_onNo);

    // ---- Retry and loading ----

    public static void ShowRetryPopUp(Action? a_onRetry, Action? a_onClose, bool a_forceRetry) =>
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpRetry, new ScreenParameters().Add("4", a_onRetry).Add("5", a_onClose).Add("6", a_forceRetry));

    /// <summary>
    /// The text is a localisation key with optional arguments. The pop-up is not queued, so it can
    /// open while a dialog is current, and it leaves the dialog queue untouched.
    /// </summary>
    public static void ShowLoadingPopUp(string? a_text, object?[]? a_textArgs = null) =>
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpLoading, new ScreenParameters().Add("2", a_text).Add("3", a_textArgs));

    public static void ShowLocalizedLoadingPopUp(string? text) =>
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpLoading, new ScreenParameters("localizedText", text));

    /// <summary>
    /// Closes the pop-up of either loading form, since both open the same screen.
    /// </summary>
    public static void HideLoadingPopUp() => ScreenManager.Instance?.HideScreen(CorvantheScreenEnum.PopUpLoading);

    // ---- Errors ----

    /// <summary>A backend error as a dialog; a blank message becomes the code's name, or "Erreur inconnue".</summary>
    public static void ShowErrorPopup(int _errorCode, string? _errorMessage)
    {
        var message = _errorMessage;
        // The cast is checked because any integer may arrive: a defined code gives its enum name,
        // another one gives UnknownError. A message with visible text is shown unchanged.
        if (string.IsNullOrWhiteSpace(message))
            message = Enum.IsDefined((API.APIErrorCodes)_errorCode) ? ((API.APIErrorCodes)_errorCode).ToString() : UnknownError;
        // The title is looked up here because this form expects final texts. The error joins the
        // dialog queue, so it waits behind a dialog already on screen.
        ShowLocalizedPopUpDialog(LocalizationManager.Get(ErrorTitleKey), message, ErrorButton, null, null);
    }
}
