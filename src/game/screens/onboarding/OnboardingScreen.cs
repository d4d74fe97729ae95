/*
 * Plays a list of tutorial steps over the running interface, with currentEntry going from -1
 * before the first to focusEntries.Count once the tour is over. Show fades the screen in, then
 * calls the next button's handler, which leaves the current step through LeaveEntry and lets
 * ShowNextEntry show the following one or end the tour. A step with waitAfterHide stops in between
 * until a "continue" message reaches HandleScreenMessage. PlayEntry and LeaveEntry gather their
 * tweens in a timeline held in sequenceRef, and the follow-up runs when it completes; a step that
 * hides instantly skips the timeline. Hiding resumes the paused process and then notifies the
 * completion handler.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Analytics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A tutorial played over the running interface, one step at a time: a text, a darkened screen with a hole around
/// the element in question, an arrow, a "next" button. Games drive theirs with "continue" and "goBack", name their
/// own elements through a provider and get control back through a pausable process and a completion handler.
/// </summary>
public partial class OnboardingScreen : AbstractScreen
{
    /// <summary>
    /// Tells "continue" what is left to do: in ShowNext the current step is still up and must be
    /// left first, in ContinueToNext it has already gone and the following one can be shown
    /// straight away.
    /// </summary>
    public enum TransitionPhase { ShowNext = 0, ContinueToNext = 1 }

    public const float TRANSITION_DURATION = 0.3f;
    public const string DefaultButtonLabel = "J'ai compris !";
    public const float DefaultTextWidth = 580;
    private const float Slide = 20;

    public string analyticsScreenName = "";
    public Label? infosText;
    public Button? nextButton;
    public Label? buttonLabel;
    public OnboardingFocusOverlay? focusOverlay;
    public List<OnboardingFocusEntry> focusEntries = [];
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// -1 before the first step, then the index of the step shown or just left, then
    /// focusEntries.Count when the tour is over.
    /// </summary>
    public int currentEntry = -1;
    public TransitionPhase transitionPhase;
    public IFocusedElementProvider? focusedElementProvider;
    public IPausableProcess? pausableProcess;
    public IAnimationCompleteHandler? completionHandler;
    /// <summary>
    /// The place given by the layout, read once in OnInit. ConformsToSafeArea starts from it on
    /// each call, so repeated calls do not add up their offsets.
    /// </summary>
    public Vector2 originalNextButtonAnchoredPosition;
    public Sequence? sequenceRef;
    public Tween? canvasFadeTweenRef;

    private CanvasGroup? m_textGroup;
    private CanvasGroup? m_buttonGroup;
    private CanvasGroup? m_overlayGroup;
    private Vector2 m_textRest;

    public override void OnInit()
    {
        base.OnInit();
        canvasGroup = Node.GetComponent<CanvasGroup>();
        if (nextButton is not null)
            originalNextButtonAnchoredPosition = m_buttonHome = nextButton.Node.AnchoredPosition;
    }

    // The button's usual place, within the safe area.
    private Vector2 m_buttonHome;

    public override void ConformsToSafeArea(Lantern.RectF safeArea, Lantern.RectF normalizedSafeArea, bool conformsHorizontally, bool conformsVertically)
    {
        // The base is told not to adapt vertically; the button alone is shifted below, so the veil
        // keeps the full height.
        base.ConformsToSafeArea(safeArea, normalizedSafeArea, conformsHorizontally, false);
        if (nextButton is null)
            return;
        var n = nextButton.Node;
        n.AnchoredPosition = originalNextButtonAnchoredPosition;
        // Shifts the button by the share of the height left beyond the safe area. With a parent
        // 1000 high, Y 0.05 and Height 0.9, that is 1000 * (1 - 0.95) = 50.
        if (conformsVertically && n.Parent is { } parent)
            n.AnchoredPosition += new Vector2(0, parent.Size.Y * (1 - (normalizedSafeArea.Y + normalizedSafeArea.Height)));
        m_buttonHome = n.AnchoredPosition;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent(analyticsScreenName, "display");
        // Cleared first, so a run opened without parameters does not call back the objects of the
        // previous one.
        focusedElementProvider = null;
        pausableProcess = null;
        completionHandler = null;
        if (parameters is not null)
        {
            focusedElementProvider = parameters.Get<IFocusedElementProvider>("focusedElementProvider");
            pausableProcess = parameters.Get<IPausableProcess>("pausableProcess");
            completionHandler = parameters.Get<IAnimationCompleteHandler>("animationCompleteCallback");
        }
        // base.Show runs after the fade, in ShowFaded, so the node has to be active already for
        // the fade to be seen.
        Node.SetActive(true);
        foreach (var entry in focusEntries)
            foreach (var g in entry.specialElements)
                g.Node.SetActive(false);
        // Hiding the text and the button here makes PlayEntry treat them as new on the first step
        // and fade them in.
        TextBox?.SetActive(false);
        nextButton?.Node.SetActive(false);
        focusOverlay?.ClearFocus(null);
        if (canvasGroup is null)
        {
            ShowFaded(onShowComplete, parameters);
            return;
        }
        canvasGroup.Alpha = 0;
        canvasFadeTweenRef = canvasGroup.FadeTo(1, TRANSITION_DURATION).OnComplete(() => ShowFaded(onShowComplete, parameters));
    }

    private void ShowFaded(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        canvasFadeTweenRef = null;
        base.Show(onShowComplete, parameters);
        // From -1 the handler below has no step to leave and goes straight to entry 0.
        currentEntry = -1;
        CALLBACK_BUTTON_Next();
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        if (canvasGroup is null)
        {
            HideFaded(onHideComplete);
            return;
        }
        // Stops a fade-in still under way, so that two tweens do not drive the same alpha.
        canvasFadeTweenRef?.Kill();
        canvasFadeTweenRef = canvasGroup.FadeTo(0, TRANSITION_DURATION).OnComplete(() => HideFaded(onHideComplete));
    }

    private void HideFaded(Action<AbstractScreen>? onHideComplete)
    {
        canvasFadeTweenRef = null;
        base.Hide(onHideComplete);
        // The steps may have left these groups at 0. They go back to 1 once the screen is hidden,
        // ready for another run.
        if (canvasGroup is not null)
            canvasGroup.Alpha = 1;
        if (m_textGroup is not null)
            m_textGroup.Alpha = 1;
        if (m_buttonGroup is not null)
            m_buttonGroup.Alpha = 1;
        foreach (var entry in focusEntries)
            foreach (var g in entry.specialElements)
            {
                g.Node.SetActive(true);
                g.Alpha = 1;
            }
        // Reached whether the tour was completed or closed early, so the paused process resumes in
        // both cases, before the handler is told.
        pausableProcess?.ResumeProcess();
        completionHandler?.OnAnimationComplete();
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // For a step 2 with waitAfterHide, a first "continue" leaves it while currentEntry stays
        // 2, and a second one shows step 3.
        if (parameters.Contains("continue"))
        {
            if (transitionPhase == TransitionPhase.ContinueToNext)
                ShowNextEntry();
            else
                CALLBACK_BUTTON_Next();
        }
        if (parameters.Contains("goBack"))
            GoBack();
    }

    // ---- Buttons ----

    public void CALLBACK_BUTTON_Next()
    {
        // Past the last step the tour is over; the last step's button still ends it.
        if (currentEntry >= focusEntries.Count)
            return;
        // Locked for the whole transition, so a second press cannot leave the same step again;
        // ShowNextEntry unlocks it once the new step is fully shown.
        SetNextInteractable(false);
        if (currentEntry < 0)
        {
            ShowNextEntry();
            return;
        }
        var leaving = focusEntries[currentEntry];
        LeaveEntry(leaving, () =>
        {
            // The phase changes after the step has gone, and the button stays locked during the
            // wait, which leaves the move to the game's "continue".
            if (leaving.waitAfterHide)
                transitionPhase = TransitionPhase.ContinueToNext;
            else
                ShowNextEntry();
        });
    }

    public void CALLBACK_BUTTON_Close()
    {
        QVLAnalyticsManager.PushScreenEvent(analyticsScreenName, "close");
        HideScreen();
    }

    // ---- Steps ----

    private void ShowNextEntry()
    {
        currentEntry++;
        transitionPhase = TransitionPhase.ShowNext;
        // Two moves on that end together (a press and a game's "continue") can both step past the last entry;
        // the tour ends once.
        if (currentEntry >= focusEntries.Count)
        {
            // With 3 entries, the first move past the end brings the index to 3 and ends the tour;
            // a second brings it to 4, is set back to 3 and returns without a second "complete"
            // event.
            var ending = currentEntry == focusEntries.Count;
            currentEntry = focusEntries.Count;
            if (!ending)
                return;
            QVLAnalyticsManager.PushScreenEvent(analyticsScreenName, "complete");
            HideScreen();
            return;
        }
        ShowEntry(focusEntries[currentEntry], () => SetNextInteractable(true));
    }

    private void GoBack()
    {
        SetNextInteractable(false);
        if (currentEntry <= 0)
            return;
        // The index goes down after the step has left: from step 2, step 2 leaves and step 1 is
        // shown at once, whatever waitAfterHide says.
        LeaveEntry(focusEntries[currentEntry], () =>
        {
            currentEntry--;
            ShowEntry(focusEntries[currentEntry], () => SetNextInteractable(true));
        });
    }

    private void ShowEntry(OnboardingFocusEntry entry, Action onShown)
    {
        entry.entering?.Invoke();
        // Waits a frame after the entering callback, so that what it changes in the scene is in
        // place before the focused element is looked up.
        NextFrameCall(() => PlayEntry(entry, onShown));
    }

    private void PlayEntry(OnboardingFocusEntry entry, Action onShown)
    {
        if (infosText is not null)
        {
            infosText.Text = entry.text;
            infosText.HAlign = entry.textAlignment;
            var box = infosText.Node.Parent!;
            m_textRest = entry.textAnchoredPosition;
            box.AnchoredPosition = m_textRest;
            // A width of 0 or less means the default: 0 gives 580, 700 stays 700. The height is
            // kept.
            box.SizeDelta = new Vector2(entry.textWidth > 0 ? entry.textWidth : DefaultTextWidth, box.SizeDelta.Y);
        }
        if (buttonLabel is not null)
            buttonLabel.Text = entry.buttonLabelText.Length > 0 ? entry.buttonLabelText : DefaultButtonLabel;

        // The tweens below are inserted at time 0, so they run side by side rather than one after
        // the other.
        var s = Tweening.Timeline(this);
        // Brings the whole screen back after a step with hideWithFade, which left it at alpha 0.
        if (canvasGroup is { } screen)
            s.Insert(0, Fade(screen, 1));
        if (m_overlayGroup is { } overlay)
            s.Insert(0, Fade(overlay, entry.hideFocusOverlay ? 0 : 1));

        if (nextButton is not null)
        {
            // A step's own position is taken as it is; without one the button returns to its usual
            // place, safe area offset included.
            nextButton.Node.AnchoredPosition = entry.buttonAnchoredPosition ?? m_buttonHome;
            if (!entry.buttonIsVisible)
                nextButton.Node.SetActive(false);
            else if (!nextButton.Node.ActiveSelf)
            {
                nextButton.Node.SetActive(true);
                if (m_buttonGroup is { } bg)
                {
                    bg.Alpha = 0;
                    s.Insert(0, Fade(bg, 1));
                }
            }
        }

        if (infosText is not null && m_textGroup is { } tg)
        {
            var box = infosText.Node.Parent!;
            var wasHidden = !box.ActiveSelf;
            if (wasHidden)
            {
                box.SetActive(true);
                tg.Alpha = 0;
            }
            // A box that was hidden slides in whatever the step asks. Otherwise
            // dontTransitionTextOnShow leaves it alone, which relies on the step before having
            // kept its text visible, through dontTransitionTextOnHide or hideInstantly.
            if (wasHidden || !entry.dontTransitionTextOnShow)
            {
                box.AnchoredPosition = m_textRest + new Vector2(0, Slide);
                s.Insert(0, Fade(tg, 1));
                s.Insert(0, Move(box, m_textRest));
            }
        }

        // A Specific step carries its own element; other types are asked of the provider. Without
        // a provider the result is null and the hole is closed.
        var element = entry.focusedElementType == FocusedElementType.Specific
            ? entry.focusedElement
            : focusedElementProvider?.GetFocusedElement(entry.focusedElementType);
        if (element is null)
            focusOverlay?.ClearFocus(s);
        else
            focusOverlay?.SetFocus(element, entry.additionalMargin, entry.hideArrow, entry.arrowPlacement, entry.arrowPlacementOffset, entry.focusAreaBlocksRaycast, s);

        foreach (var g in entry.specialElements)
        {
            g.Node.SetActive(true);
            g.Alpha = 0;
            // Read before the shift, so the tween can end there: an element at y 100 starts at 80
            // and comes back to 100.
            var rest = g.Node.AnchoredPosition;
            g.Node.AnchoredPosition = rest - new Vector2(0, Slide);
            s.Insert(0, Tweens.To(() => g.Alpha, a => g.Alpha = a, 1f, TRANSITION_DURATION));
            s.Insert(0, Move(g.Node, rest));
        }
        s.AppendInterval(0);
        s.OnComplete(() =>
        {
            sequenceRef = null;
            onShown();
        });
        sequenceRef = s;
    }

    private void LeaveEntry(OnboardingFocusEntry entry, Action then)
    {
        // Common end of both ways of leaving. The exited callback runs once the step's elements
        // are off and before the next step's entering callback.
        void End()
        {
            focusOverlay?.ClearFocus(null);
            foreach (var g in entry.specialElements)
                g.Node.SetActive(false);
            entry.exited?.Invoke();
            then();
        }
        // Runs End within this call, without a timeline; a step that waits for the game lifts the
        // veil at once instead of fading it.
        if (entry.hideInstantly)
        {
            if (entry.waitAfterHide && m_overlayGroup is { } veil)
                veil.Alpha = 0;
            End();
            return;
        }
        var s = Tweening.Timeline(this);
        // The box fades but stays active, so the next PlayEntry finds it visible and fades the
        // text back in from 0.
        if (!entry.dontTransitionTextOnHide && infosText is not null && m_textGroup is { } tg)
        {
            var box = infosText.Node.Parent!;
            s.Insert(0, Fade(tg, 0));
            s.Insert(0, Move(box, box.AnchoredPosition + new Vector2(0, Slide)));
        }
        foreach (var g in entry.specialElements)
        {
            s.Insert(0, Tweens.To(() => g.Alpha, a => g.Alpha = a, 0f, TRANSITION_DURATION));
            s.Insert(0, Move(g.Node, g.Node.AnchoredPosition - new Vector2(0, Slide)));
        }
        focusOverlay?.ClearFocus(s);
        // A step that waits for the game after it (a spin, a deal) leaves the game in full view meanwhile: its hole
        // closed, the veil would darken the whole scene until the next step.
        if (entry.waitAfterHide && m_overlayGroup is { } overlay)
            s.Insert(0, Fade(overlay, 0));
        if (entry.hideWithFade && canvasGroup is { } screen)
            s.Insert(0, Fade(screen, 0));
        s.OnComplete(() =>
        {
            // Dropped before End, so that a timeline started by the callbacks is not wiped from
            // the field afterwards.
            sequenceRef = null;
            End();
        });
        sequenceRef = s;
    }

    /// <summary>The text's panel, which moves and fades with it.</summary>
    private Node? TextBox => infosText?.Node.Parent;

    private static Tween Fade(CanvasGroup g, float to) => Tweens.To(() => g.Alpha, a => g.Alpha = a, to, TRANSITION_DURATION);

    private static Tween Move(Node n, Vector2 to) => Tweens.To(() => n.AnchoredPosition, v => n.AnchoredPosition = v, to, TRANSITION_DURATION);

    private void SetNextInteractable(bool on)
    {
        if (nextButton is not null)
            nextButton.Interactable = on;
    }

    protected override void OnDestroy()
    {
        // Both tweens are stopped before the base cleanup, as their setters and callbacks touch
        // nodes of this screen.
        sequenceRef?.Kill();
        canvasFadeTweenRef?.Kill();
        base.OnDestroy();
    }
}
