/*
 * Loads the players who used the current player's code and shows one of three outcomes: the rows,
 * an empty-list message or an error message. Show resets the screen and sends the request, then
 * OnReply or OnFailure picks the outcome. OnReply builds the rows with CreateRow and, a moment
 * later, lets SetupScrollbar size the bar. From then on the view and the bar follow each other
 * through two callbacks, which share a flag so that neither answers the other.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The players who registered with the current player's code, and whether their sponsor bonus came.</summary>
public sealed partial class RecommendeesListScreen : SlidingScreen
{
    /// <summary>
    /// Rows are placed, and the holder is sized, in multiples of this height, so a row's content
    /// has to fit inside it.
    /// </summary>
    public const float RowHeight = 116;
    public const int VisibleRows = 4;

    public ScrollRect? scrollRect;
    public Node? scrollView;
    public Scrollbar? scrollbar;
    public Node? recommendeesHolder;
    public Node? errorFeedback;
    public Node? noRecommendeeFeedback;
    /// <summary>
    /// Holds the pending scrollbar setup, and is null once that has run or been killed.
    /// </summary>
    public Tween? delayedCallRef;
    /// <summary>
    /// True while one scroll callback is writing to the other control, so that the change it causes
    /// is ignored.
    /// </summary>
    public bool scrollingValueChanged;

    /// <summary>One step per page of the view.</summary>
    public int scrollbarSteps;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        recommendeesHolder?.SetActive(false);
        scrollbar?.Node.SetActive(false);
        errorFeedback?.SetActive(false);
        noRecommendeeFeedback?.SetActive(false);
        // Set without notifying, so that the reset does not run the scrollbar callback and move
        // the view.
        scrollbar?.SetValueWithoutNotify(0);
        // Rows of an earlier visit go first, or the new ones would be laid over them. The copy
        // keeps the loop valid while Destroy changes the children.
        if (recommendeesHolder is not null)
            foreach (var row in recommendeesHolder.Children.ToArray())
                row.Destroy();
        PopUpTools.ShowLocalizedLoadingPopUp("Chargement de la liste des filleuls");
        var request = APIRequest<RecommendeeBonus>.AuthenticatedGet(RecommendeeBonus.Route, false, 3);
        request.RequestComplete += (_, reply) => OnReply(reply);
        request.RequestFailed += (_, _, _) => OnFailure();
        request.ResponseParsingExceptionRaised += (_, _, _) => OnFailure();
        request.Send();
    }

    public void OnReply(RecommendeeBonus reply)
    {
        PopUpTools.HideLoadingPopUp();
        errorFeedback?.SetActive(false);
        noRecommendeeFeedback?.SetActive(false);
        // A refusal says nothing about the recommendees: it is shown as the failure it is, not as an empty list.
        if (!reply.result)
        {
            OnFailure();
            return;
        }
        if (reply.count == 0)
        {
            noRecommendeeFeedback?.SetActive(true);
            return;
        }
        recommendeesHolder?.SetActive(true);
        // A missing list is treated as an empty one, so the loop adds no row.
        var entries = reply.recommendees ?? [];
        for (var i = 0; i < entries.Count; i++)
            CreateRow(i).Fill(entries[i], i);
        // The holder must be as tall as its rows for the view to scroll over them: 6 entries give
        // 6 * 116 = 696.
        if (recommendeesHolder is not null)
            recommendeesHolder.SizeDelta = new System.Numerics.Vector2(recommendeesHolder.SizeDelta.X, entries.Count * RowHeight);
        var count = reply.count;
        delayedCallRef = Tweening.Timeline(this).AppendInterval(0.1f).OnComplete(() =>
        {
            SetupScrollbar(count);
            delayedCallRef = null;
        }).SetUnscaled();
    }

    public void OnFailure()
    {
        PopUpTools.HideLoadingPopUp();
        recommendeesHolder?.SetActive(false);
        scrollbar?.Node.SetActive(false);
        errorFeedback?.SetActive(true);
    }

    /// <summary>Shown past four rows, one step per page of the view.</summary>
    public void SetupScrollbar(int count)
    {
        if (scrollbar is null)
            return;
        scrollbar.Node.SetActive(count > VisibleRows);
        if (count <= VisibleRows)
            return;
        var first = recommendeesHolder?.Children.FirstOrDefault();
        var rowHeight = first?.Size.Y ?? RowHeight;
        var viewHeight = scrollView?.Size.Y ?? RowHeight * VisibleRows;
        // Rounds up so that a part-filled last page still counts: 10 rows of 116 in a view of 464
        // make 2.5, hence 3 pages, a bar 144 high and a handle of one third.
        var pages = (int)Math.Ceiling(rowHeight * count / Math.Max(1, viewHeight));
        scrollbar.Node.SizeDelta = new System.Numerics.Vector2(scrollbar.Node.SizeDelta.X, pages * 48);
        scrollbar.Size = 1f / pages;
        scrollbarSteps = pages;
    }

    /// <summary>The list scrolls vertically, so the scrollbar follows the vertical position.</summary>
    public void CALLBACK_ScrollView_ValueChanged(System.Numerics.Vector2 position)
    {
        if (scrollingValueChanged || scrollbar is null)
            return;
        scrollingValueChanged = true;
        // The view's position is 1 at the top while the bar's value is 0 there, hence the
        // inversion.
        scrollbar.Value = 1 - position.Y;
        scrollingValueChanged = false;
    }

    public void CALLBACK_Scrollbar_ValueChanged(float value)
    {
        if (scrollingValueChanged || scrollRect is null)
            return;
        // Snaps to the nearest page: with 3 steps, 0.3 becomes Round(0.6) / 2 = 0.5. One step or
        // none skips this, which also avoids dividing by zero.
        if (scrollbarSteps > 1)
            value = MathF.Round(value * (scrollbarSteps - 1)) / (scrollbarSteps - 1);
        scrollingValueChanged = true;
        scrollRect.VerticalNormalizedPosition = 1 - value;
        scrollingValueChanged = false;
    }

    public void CALLBACK_BUTTON_Back() => SwitchScreen(CorvantheScreenEnum.SponsorshipStatus);

    protected override void OnDestroy()
    {
        // A setup still waiting would otherwise run against the nodes of a destroyed screen.
        delayedCallRef?.Kill();
        delayedCallRef = null;
        base.OnDestroy();
    }
}
