using Lantern.Scenes;
using Morrowgate;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The one-button dialog. Dialogs are queued by the pop-up tools, which wait for each to finish closing.</summary>
public class PopUpDialogScreen : SlidingScreen, IBackKeyHandler
{
    private static readonly Lantern.PerRun<Event> s_closeTransitionEnded = new(() => new Event());

    /// <summary>Raised each time a dialog has finished closing, after the screen manager was told.</summary>
    public static Event CloseTransitionEnded => s_closeTransitionEnded.Value;

    public LocalizedText? m_titleText;
    public LocalizedText? m_text;
    public LocalizedText? m_validText;
    public Node? m_closeButton;
    public Action? m_onValidCallback;
    public Action? m_onCloseCallback;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        PopUpTexts.Apply(m_titleText, parameters, "localizedTitle", "1", null);
        PopUpTexts.Apply(m_text, parameters, "localizedText", "2", "3");
        PopUpTexts.Apply(m_validText, parameters, "dialogLocalizedValidText", "4", "5");
        m_onValidCallback = parameters?.Get<Action>("6");
        m_onCloseCallback = parameters?.Get<Action>("7");
        m_closeButton?.SetActive(m_onCloseCallback is not null);
    }

    public virtual void CALLBACK_BUTTON_OnClickOk()
    {
        var valid = m_onValidCallback;
        HideScreen(-1);
        valid?.Invoke();
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        var close = m_onCloseCallback;
        HideScreen(-1);
        close?.Invoke();
    }

    /// <summary>The back key closes the dialog; one without a close button has only its button to answer with.</summary>
    public bool OnBackKey()
    {
        if (m_onCloseCallback is not null)
            CALLBACK_BUTTON_CloseScreen();
        else
            CALLBACK_BUTTON_OnClickOk();
        return true;
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete) =>
        base.Hide(screen =>
        {
            // A closed dialog lets go of its answers, and of the game objects they hold, scenes gone included.
            m_onValidCallback = m_onCloseCallback = null;
            onHideComplete?.Invoke(screen);
            CloseTransitionEnded.Invoke();
        });
}
