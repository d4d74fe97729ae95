/*
 * Asks for the birth date and lets only adults continue. The date is restored from the
 * RegistrationData received, checked again at each change of a list, and stored as text when the
 * player goes on to the sponsorship step. Going back clears it, so the next visit starts with
 * nothing chosen.
 */
using Brisquel.RaRudozaded.Analytics;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Second step: the birth date, which must be that of an adult.</summary>
public sealed partial class RegisterStep1bScreen : AbstractBirthDateScreen
{
    public Button? continueButton;
    public RegistrationData registrationData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RegisterStep1b", "display");
        FillOptionsOnce();
        registrationData = parameters?.Get<RegistrationData>(RegistrationData.Parameter) ?? default;
        // The options must already be filled. A missing or unreadable date gives null, which
        // resets the three lists.
        SelectDate(TryParseDate(registrationData.dateOfBirth, out var date) ? date : null);
        RefreshContinue();
    }

    /// <summary>A real date, at midnight, more than eighteen years before now.</summary>
    public bool IsDateAccepted =>
        DateChosen && TryParseDate(ComposedDate, out var date) && date < DeviceUtcNow.AddYears(-AdultAge);

    /// <summary>
    /// With the clock at 2030-06-10 14:00 UTC, a birth date of 2012-06-10 passes because its
    /// midnight lies before 14:00, and 2012-06-11 does not.
    /// </summary>
    public void RefreshContinue() => FormKit.SetEnabled(continueButton, IsDateAccepted);

    public void CALLBACK_BUTTON_Continue()
    {
        if (!IsDateAccepted)
            return;
        registrationData.dateOfBirth = ComposedDate;
        SwitchScreen(CorvantheScreenEnum.PopupSponsorship, new ScreenParameters(RegistrationData.Parameter, registrationData));
    }

    public void CALLBACK_BUTTON_Back()
    {
        registrationData.dateOfBirth = null;
        SwitchScreen(CorvantheScreenEnum.RegisterStep1, new ScreenParameters(RegistrationData.Parameter, registrationData));
    }
}
