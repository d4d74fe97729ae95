/*
 * Takes the subject, title and description of a support request, then passes them to the contact
 * step. Show starts from a blank form, or from the data that step hands back when the player
 * returns. Continuing needs both texts, and copies the controls into supportData before switching
 * screens.
 */
using Brisquel.RaRudozaded.Analytics;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>First step of a support request: what it is about, a title and a description.</summary>
public sealed partial class SupportScreen : SlidingScreen
{
    /// <summary>
    /// A position in this list is stored as subjectType, and BuildForm sends 0 as "bug", so the
    /// order matters.
    /// </summary>
    public static readonly IReadOnlyList<string> SubjectOptions = ["Signaler un problème", "Proposer une amélioration"];

    public Dropdown? subjectDropdown;
    public InputField? titleInputField;
    public InputField? descriptionInputField;
    public Button? continueButton;
    public SupportData supportData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // Present when the player comes back from the contact step, which keeps what was typed.
        if (parameters is not null && parameters.Contains(SupportData.Parameter))
            supportData = parameters.Get<SupportData>(SupportData.Parameter);
        else
            supportData.Reset();
        QVLAnalyticsManager.PushScreenEvent("Support", "display");
        subjectDropdown?.SetValueWithoutNotify(supportData.subjectType);
        titleInputField?.SetTextWithoutNotify(supportData.title ?? "");
        descriptionInputField?.SetTextWithoutNotify(supportData.description ?? "");
        // The setters above do not notify, so the button's state is refreshed here; the argument
        // is ignored.
        CALLBACK_INPUTFIELD_Changed("");
    }

    /// <summary>
    /// Text made only of spaces counts as empty.
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string _) =>
        FormKit.SetEnabled(continueButton, (titleInputField?.Text ?? "").Trim().Length > 0 && (descriptionInputField?.Text ?? "").Trim().Length > 0);

    public void CALLBACK_BUTTON_Continue()
    {
        // Only these three values are replaced, so contact details from an earlier pass survive.
        supportData.subjectType = subjectDropdown?.Value ?? 0;
        supportData.title = titleInputField?.Text ?? "";
        supportData.description = descriptionInputField?.Text ?? "";
        SwitchScreen(CorvantheScreenEnum.SupportContact, new ScreenParameters(SupportData.Parameter, supportData));
    }

    public void CALLBACK_BUTTON_Cancel() => SwitchScreen(AbstractScreenWithMiniMenu.AccountHub);
}
