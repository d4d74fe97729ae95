using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A yes/no question. The chosen answer's callback runs once the card has left.</summary>
public class PopUpYesNoScreen : SlidingScreen, IBackKeyHandler
{
    public enum ExitMode { None = 0, Yes = 1, No = 2 }

    public LocalizedText? m_titleText;
    public LocalizedText? m_questionText;
    public LocalizedText? m_yesText;
    public LocalizedText? m_noText;
    public Action? m_onYesCallback;
    public Action? m_onNoCallback;
    public ExitMode m_exitMode;

    /// <summary>What is switched off with the title; the title label itself when not set.</summary>
    public Lantern.Scenes.Node? m_titleContainer;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        var hasTitle = PopUpTexts.Apply(m_titleText, parameters, "localizedTitle", "1", null);
        (m_titleContainer ?? m_titleText?.Node)?.SetActive(hasTitle);
        PopUpTexts.Apply(m_questionText, parameters, "localizedText", "2", "3");
        PopUpTexts.Apply(m_yesText, parameters, "localizedYesText", "4", "5");
        PopUpTexts.Apply(m_noText, parameters, "localizedNoText", "7", "8");
        m_onYesCallback = parameters?.Get<Action>("6");
        m_onNoCallback = parameters?.Get<Action>("9");
        m_exitMode = ExitMode.None;
    }

    public virtual void CALLBACK_BUTTON_OnClickYes()
    {
        m_exitMode = ExitMode.Yes;
        HideScreen(-1);
    }

    public virtual void CALLBACK_BUTTON_OnClickNo()
    {
        m_exitMode = ExitMode.No;
        HideScreen(-1);
    }

    /// <summary>The back key answers no.</summary>
    public bool OnBackKey()
    {
        CALLBACK_BUTTON_OnClickNo();
        return true;
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete) =>
        base.Hide(screen =>
        {
            // Once closed the question lets go of its answers, and of the game objects they hold.
            var answer = m_exitMode switch { ExitMode.Yes => m_onYesCallback, ExitMode.No => m_onNoCallback, _ => null };
            m_onYesCallback = m_onNoCallback = null;
            answer?.Invoke();
            onHideComplete?.Invoke(screen);
        });
}
