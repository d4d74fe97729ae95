/*
 * Walks the player through the collection steps of an order. Show picks the card holder's or the
 * standard set from the player's level, resets the state and starts the first fade. NextStep fades
 * the group out, advances currentStepIndex while it is invisible, lets DisplayStep swap the page
 * and fades back in. Closing, quitting and pressing Next on the last step all end in Leave.
 */
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// After an order, the steps to collect the gift, one page at a time with a fade between them. Card holders and the
/// other players follow different steps; the others' last step offers to link a loyalty card, on the profile screen.
/// </summary>
public sealed partial class PopUpPurchaseWithdraw : SlidingScreen
{
    public const float FadeDuration = 0.3f;

    public CanvasGroup? tessalinkPlayerElements;
    public CanvasGroup? standardPlayerElements;
    public List<Label> tessalinkPlayerStepTexts = [];
    public List<Label> standardPlayerStepTexts = [];
    public List<Image> tessalinkPlayerStepImages = [];
    public List<Image> standardPlayerStepImages = [];
    public Label? buttonText;
    /// <summary>
    /// The fade in progress, or null when none is; the Next button uses it to tell whether a page
    /// change is still under way.
    /// </summary>
    public Sequence? hideAndShow;
    public bool isTessalinkPlayer;
    /// <summary>
    /// Starts at -1 because NextStep increments it before displaying, which makes the first page 0.
    /// </summary>
    public int currentStepIndex = -1;
    public int lastIndex;
    /// <summary>
    /// Turns false only when DisplayStep shows the linking page, and Leave then opens the profile.
    /// </summary>
    public bool skipTessalinkAccountLinking = true;

    public CanvasGroup? DisplayElements => isTessalinkPlayer ? tessalinkPlayerElements : standardPlayerElements;

    public List<Label> StepTexts => isTessalinkPlayer ? tessalinkPlayerStepTexts : standardPlayerStepTexts;

    public List<Image> StepImages => isTessalinkPlayer ? tessalinkPlayerStepImages : standardPlayerStepImages;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // Must be set before DisplayElements, StepTexts, StepImages or lastIndex are used, since
        // they all depend on it.
        isTessalinkPlayer = User.currentUser.CorvantheLevel == CorvantheUserLevel.Tessalink;
        // Each showing starts afresh, the account-linking step not yet seen.
        skipTessalinkAccountLinking = true;
        hideAndShow?.Kill();
        hideAndShow = null;
        if (tessalinkPlayerElements is not null)
            tessalinkPlayerElements.Alpha = 0;
        if (standardPlayerElements is not null)
            standardPlayerElements.Alpha = 0;
        tessalinkPlayerElements?.Node.SetActive(isTessalinkPlayer);
        standardPlayerElements?.Node.SetActive(!isTessalinkPlayer);
        currentStepIndex = -1;
        // The longer list decides the number of steps: four texts and four pictures give 3.
        lastIndex = Math.Max(StepTexts.Count, StepImages.Count) - 1;
        if (parameters is not null && parameters.TryGet<string>("localizedText", out var summary))
        {
            // The order summary becomes the first page's text in both sets; without the parameter
            // that text stays as it was.
            if (tessalinkPlayerStepTexts.Count > 0)
                tessalinkPlayerStepTexts[0].Text = summary;
            if (standardPlayerStepTexts.Count > 0)
                standardPlayerStepTexts[0].Text = summary;
        }
        NextStep();
    }

    private void NextStep()
    {
        var group = DisplayElements;
        if (group is null)
            return;
        var sequence = Tweening.Timeline(this);
        sequence.Append(group.FadeTo(0, FadeDuration).SetUnscaled());
        // The index moves only here, midway through the sequence, so during the fade-out it still
        // names the page being left.
        sequence.AppendCallback(() => DisplayStep(++currentStepIndex));
        sequence.Append(group.FadeTo(1, FadeDuration).SetUnscaled());
        sequence.OnComplete(() => hideAndShow = null);
        hideAndShow = sequence;
    }

    public void DisplayStep(int i)
    {
        foreach (var t in StepTexts)
            t.Node.SetActive(false);
        foreach (var p in StepImages)
            p.Node.SetActive(false);
        // The index is clamped, so if one list is shorter its last item stays up for the remaining
        // steps.
        if (StepImages.Count > 0)
            StepImages[Math.Clamp(i, 0, StepImages.Count - 1)].Node.SetActive(true);
        if (StepTexts.Count > 0)
            StepTexts[Math.Clamp(i, 0, StepTexts.Count - 1)].Node.SetActive(true);
        if (buttonText is null)
            return;
        // The first page is tested before the last one. With four standard steps, page 0 offers
        // the gift, pages 1 and 2 acknowledge, and page 3 offers the linking.
        if (i == 0)
            buttonText.Text = "Récupérer mon Lot";
        else if (i < lastIndex)
            buttonText.Text = "C'est bon !";
        else if (isTessalinkPlayer)
            buttonText.Text = "Fermer";
        else
        {
            buttonText.Text = "Lier mon compte";
            skipTessalinkAccountLinking = false;
        }
    }

    public void CALLBACK_BUTTON_Next()
    {
        // A press during a fade first finishes it, so the page being faded in is the one the press leaves.
        if (hideAndShow is { } running)
        {
            running.Complete();
            hideAndShow = null;
        }
        if (currentStepIndex >= lastIndex)
            Leave();
        else
            NextStep();
    }

    public void CALLBACK_BUTTON_Quit() => Leave();

    private void Leave()
    {
        // Worked out before the screen is hidden; card holders never get the profile screen from
        // here.
        var linking = !isTessalinkPlayer && !skipTessalinkAccountLinking;
        hideAndShow?.Kill();
        hideAndShow = null;
        HideScreen();
        if (linking)
            ShowScreen(CorvantheScreenEnum.Profile);
    }

    public override void CALLBACK_BUTTON_CloseScreen() => CALLBACK_BUTTON_Quit();

    protected override void OnDestroy()
    {
        // Stops the sequence so that its callback cannot touch the labels and pictures of a
        // destroyed screen.
        hideAndShow?.Kill();
        hideAndShow = null;
        base.OnDestroy();
    }
}
