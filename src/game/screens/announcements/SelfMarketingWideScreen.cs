/*
 * Shows one announcement in full and lets the reader drag its content up and down. OnInit records
 * the content's resting position and the visible height. Show then takes the entry from the screen
 * parameters, fills the picture and texts, and has Stack lay them out and set ContentHeight. The
 * drag callbacks use these values to keep the content within its limits.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>An announcement in full: its picture, title, summary, description and legal notice, scrolled by dragging.</summary>
public sealed partial class SelfMarketingWideScreen : SlidingScreen
{
    public SelfMarketingData.Entry selfMarketingEntry;
    private float originalAnchoredPositionY;
    private float minHeight;
    private int lastDragPointerY;

    public override void OnInit()
    {
        base.OnInit();
        if (contentTransform is null || viewport is null)
            return;
        originalAnchoredPositionY = contentTransform.AnchoredPosition.Y;
        // An offset below zero counts twice here: a viewport 700 high with a start of -20 gives
        // 700 - 20 - 20 = 660, while a start of 0 gives 700.
        minHeight = viewport.Size.Y - MathF.Abs(originalAnchoredPositionY) + originalAnchoredPositionY;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(screen =>
        {
            // The button is hidden further down and returns only when the opening is complete.
            confirmButton?.Node.SetActive(true);
            onShowComplete?.Invoke(screen);
        }, parameters);
        if (contentTransform is not null) contentTransform.AnchoredPosition = new Vector2(0, originalAnchoredPositionY);
        confirmButton?.Node.SetActive(false);
        selfMarketingEntry = parameters is not null && parameters.TryGet("selfMarketingEntry", out SelfMarketingData.Entry entry) ? entry : default;
        // A missing parameter gives a default entry, whose picture is null, so it takes the same
        // way out as an entry without a picture: the screen hides itself, and neither the layout
        // nor the display event is reached.
        if (selfMarketingEntry.imageTexture is not { } picture)
        {
            HideScreen(-1);
            return;
        }
        if (adImage is not null && adDisplayLayoutElement is not null)
        {
            adImage.Picture = picture;
            // Keeps the picture's proportions at the element's fixed width: 720 wide with a
            // picture of 1440 × 600 gives 720 / 1440 * 600 = 300.
            adDisplayLayoutElement.SizeDelta = new Vector2(adDisplayLayoutElement.SizeDelta.X, adDisplayLayoutElement.Size.X / picture.Size.Width * picture.Size.Height);
        }
        if (adDisplayTitle is not null) adDisplayTitle.Text = HTMLParser.CleanupString(selfMarketingEntry.title ?? "");
        if (adDisplaySubtitle is not null) adDisplaySubtitle.Text = HTMLParser.CleanupString(selfMarketingEntry.summary ?? "");
        if (adDisplayDescription is not null) adDisplayDescription.Text = HTMLParser.CleanupString(selfMarketingEntry.description ?? "");
        if (adDisplayLegalNotice is not null) adDisplayLegalNotice.Text = HTMLParser.CleanupString(selfMarketingEntry.legalNotice ?? "");
        // Has to follow the assignments above, since Stack reads the picture's height and measures
        // the texts.
        Stack();
        QVLAnalyticsManager.PushGenericEvent("SelfMarketing", "display-wide", "ad", selfMarketingEntry.id);
    }

    /// <summary>How far the content reaches below its start: the picture and the texts one under the other.</summary>
    public float ContentHeight { get; private set; }

    public void CALLBACK_MOUSE_BeginDrag(PointerEventData e) => lastDragPointerY = (int)MathF.Round(e.Position.Y);

    public void CALLBACK_MOUSE_Drag(PointerEventData e)
    {
        if (contentTransform is null)
            return;
        var y = (int)MathF.Round(e.Position.Y);
        var c = Math.Max(minHeight, ContentHeight);
        if (c <= minHeight || y == lastDragPointerY)
            return;
        var d = y - lastDragPointerY;
        // Moves on even when the target is clamped below, so a drag that turns back at a limit
        // takes effect at once.
        lastDragPointerY = y;
        // With a start of 0, a minHeight of 700 and content 1000 high, the position stays between
        // 0 and 300.
        var target = Math.Min(originalAnchoredPositionY + (c - minHeight), Math.Max(originalAnchoredPositionY, contentTransform.AnchoredPosition.Y + d));
        contentTransform.AnchoredPosition = new Vector2(0, target);
    }
}
