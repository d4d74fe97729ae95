/*
 * Shows the result of a bonus game, pays the gain out and reports when the player closes it. Both
 * Show with a sentence and ShowComplex with a row of objects fill the cause area, then hand over
 * to the shared Show, which sets the verdict and fades the panel in. Input stays blocked until
 * that fade ends, and the gain is credited at that same moment. Closing starts the fade-out and
 * raises ConclusionClosed, which MicroGame uses to end the game.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>
/// The end panel of every micro-game: it says whether the player won, why, and what, and credits the gain to the
/// player's coins once it has faded in. Its close button ends the game.
/// </summary>
public sealed partial class MicroGameConclusion : Component
{
    /// <summary>
    /// Raised as soon as the button is pressed, while the panel is still fading out.
    /// </summary>
    public event Action? ConclusionClosed;

    public Label causeTitleText = null!;
    public Node causeContainer = null!;
    public Label causeText = null!;
    public Node gainContainer = null!;
    public Label gainText = null!;
    public Node winImage = null!, loseImage = null!;
    public CanvasGroup group = null!;
    /// <summary>
    /// The fade under way, or null; Show and Hide both kill it first, so two fades never drive the
    /// alpha together.
    /// </summary>
    public Tween? fadeTweenAnimation;

    /// <summary>Where the showcased objects of a complex conclusion stand, left to right.</summary>
    private float m_showcaseSpacing = 40;

    public const string CoinSprite = "<size=120%><sprite name=\"" + Screens.CurrencySprites.Coins + "\"></size> {0}";

    /// <summary>An amount with a blank before its last three digits, trimmed ("950", "1 234", "1234 567").</summary>
    public static string Amount(int value) => Kit.Amount(value).Trim();

    public static string TokenAmount(int value) => string.Format(CultureInfo.InvariantCulture, CoinSprite, Amount(value));

    public void Show(string cause, int gain, Action? onComplete)
    {
        // ShowComplex switches this text off, and the panel is reused between plays.
        causeText.Node.SetActive(true);
        causeText.Text = cause;
        ClearShowcase();
        Show(gain, onComplete);
    }

    public void ShowComplex(IReadOnlyList<Node> objects, int gain, Action? onComplete)
    {
        causeText.Node.SetActive(false);
        ClearShowcase();
        // Widths plus the gaps between them, centred on zero. Three objects 100 wide give 300 + 80
        // = 380, so x starts at -190 and the centres fall at -140, 0 and 140.
        var width = objects.Sum(o => o.Size.X) + m_showcaseSpacing * Math.Max(0, objects.Count - 1);
        var x = -width / 2;
        foreach (var o in objects)
        {
            o.SetParent(causeContainer);
            o.AnchorMin = o.AnchorMax = new Vector2(0.5f, 0.5f);
            o.AnchoredPosition = new Vector2(x + o.Size.X / 2, 0);
            x += o.Size.X + m_showcaseSpacing;
        }
        Show(gain, onComplete);
    }

    private void ClearShowcase()
    {
        // Stops at 1 because child 0 is the cause text, which must survive; it goes backwards so
        // that removals do not shift what is left.
        for (var i = causeContainer.Children.Count - 1; i >= 1; i--) causeContainer.Children[i].Destroy();
    }

    public void Show(int gain, Action? onComplete)
    {
        Node.SetActive(true);
        // The gain alone decides the verdict: a game that pays nothing shows as lost.
        var won = gain > 0;
        causeTitleText.Text = won ? "Bien joué !" : "Perdu";
        gainContainer.SetActive(won);
        if (won) gainText.Text = TokenAmount(gain);
        winImage.SetActive(won);
        loseImage.SetActive(!won);

        fadeTweenAnimation?.Kill();
        // With the button dead until the fade ends, the player cannot close the panel before the
        // gain is credited.
        group.Interactable = group.BlocksRaycasts = false;
        fadeTweenAnimation = Tweening.Timeline(this)
            .At(0, group.FadeTo(1, 1, Ease.OutCubic))
            .Then(() =>
            {
                group.Interactable = group.BlocksRaycasts = true;
                if (won) Credit(gain);
                onComplete?.Invoke();
                fadeTweenAnimation = null;
            });
    }

    /// <summary>The gain goes to the local balance at once; the earn animation then reads the server's.</summary>
    private void Credit(int gain)
    {
        User.currentUser.coins += gain;
        var viewport = EarnAnimationData.ViewportOf(gainText.Node);
        if (ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.EarnResources) is not null)
            ScreenManager.Instance.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData",
                new EarnAnimationData(viewport, null, -1, gain, 0, 0, 1, true, true, false)));
        else
            User.currentUser.UpdateFrom(User.currentUser);
    }

    public void Hide(Action? onComplete, bool immediate)
    {
        group.Interactable = group.BlocksRaycasts = false;
        fadeTweenAnimation?.Kill();
        fadeTweenAnimation = null;
        // An immediate hide has no fade to wait for and returns without calling onComplete.
        if (immediate)
        {
            group.Alpha = 0;
            Node.SetActive(false);
            return;
        }
        fadeTweenAnimation = Tweening.Timeline(this)
            .At(0, group.FadeTo(0, 0.5f, Ease.InCubic))
            .Then(() =>
            {
                Node.SetActive(false);
                onComplete?.Invoke();
                fadeTweenAnimation = null;
            });
    }

    public void CALLBACK_BUTTON_Close()
    {
        Hide(null, false);
        ConclusionClosed?.Invoke();
    }

    protected override void OnDestroy() => fadeTweenAnimation?.Kill();
}
