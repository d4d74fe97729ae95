/*
 * Builds the fixed parts of the recommendees dialog and, on demand, its rows. BuildLayout creates
 * the scroll view, the bar and the two messages, and stores them in the fields that the screen's
 * logic switches on and off. CreateRow needs the holder made there, and is called once per entry
 * when a reply arrives. It returns an empty row whose texts are set by the Fill call that follows.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RecommendeesListScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Mes filleuls", 1160, 880, CALLBACK_BUTTON_Back);
        scrollView = FormKit.At(body, "ScrollView", -20, 0, 920, RowHeight * VisibleRows);
        Kit.Picture(scrollView, "ui/input_field", preserveAspect: false, raycast: true).SliceScale = 0.8f;
        var viewport = Kit.Fill(scrollView, "Viewport", 10, 10, 10, 10);
        viewport.Add(new RectMask());
        // Anchored and pivoted at the viewport's top edge, so a greater height extends the holder
        // downwards and the first row stays at the top.
        recommendeesHolder = viewport.AddChild("Holder");
        recommendeesHolder.AnchorMin = new Vector2(0, 1);
        recommendeesHolder.AnchorMax = new Vector2(1, 1);
        recommendeesHolder.Pivot = new Vector2(0.5f, 1);
        recommendeesHolder.SizeDelta = new Vector2(0, RowHeight);
        // Clamped movement stops the content at its ends, which keeps the normalized position that
        // drives the scrollbar between 0 and 1.
        scrollRect = scrollView.Add(new ScrollRect { Content = recommendeesHolder, Viewport = viewport, Vertical = true, Horizontal = false, MovementType = MovementType.Clamped });
        scrollRect.onValueChanged.AddListener(CALLBACK_ScrollView_ValueChanged);

        // The height of 48 is that of a single page; SetupScrollbar replaces it with 48 per page.
        var bar = FormKit.At(body, "Scrollbar", 470, 0, 30, 48);
        Kit.Picture(bar, "ui/scroll_bar", preserveAspect: false, raycast: true);
        var area = Kit.Fill(bar, "SlidingArea", 2, 2, 2, 2);
        var handle = Kit.Fill(area, "Handle");
        Kit.Picture(handle, "ui/scroll_thumb", preserveAspect: false, raycast: true);
        // Top to bottom puts value 0 at the top, which the inversions in both scroll callbacks
        // rely on.
        scrollbar = bar.Add(new Scrollbar { Handle = handle, SlidingArea = area, Direction = ScrollbarDirection.TopToBottom });
        scrollbar.onValueChanged.AddListener(CALLBACK_Scrollbar_ValueChanged);

        // Shares its place with the error text below, so the two must not be active together. Only
        // the nodes are kept, as the wording does not change.
        noRecommendeeFeedback = FormKit.Paragraph(body, "NoRecommendee", "Vous n'avez pas encore de filleul.\nPartagez votre code parrain pour inviter vos amis !", 0, 150, 820, 120, 32).Node;
        var error = FormKit.Paragraph(body, "Error", "La liste de vos filleuls n'a pas pu être chargée.\nVeuillez réessayer dans quelques instants.", 0, 150, 820, 120, 32);
        error.Color = Theme.DarkRed;
        errorFeedback = error.Node;
        // Derived from the view's height so that the button stays 40 below it: 4 * 116 + 40 = 504.
        FormKit.ButtonAt(body, "Back", "Retour", CALLBACK_BUTTON_Back, ButtonStyle.Secondary, 0, RowHeight * VisibleRows + 40, 340, 100, 34);
    }

    /// <summary>
    /// Adds the row for a zero-based index to the holder, so BuildLayout must have run.
    /// </summary>
    private RecommendeePlaceholder CreateRow(int index)
    {
        var row = recommendeesHolder!.AddChild("Row" + index);
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, RowHeight);
        // Measured down from the holder's top edge: row 0 sits at 0 and row 2 at -232.
        row.AnchoredPosition = new Vector2(0, -index * RowHeight);
        var background = Kit.Fill(row, "Background");
        Kit.Block(background, new SKColor(0xE6, 0xD8, 0xB4, 0xB0));
        var avatar = FormKit.Avatar(row, "Avatar", -370, 10, 96);
        var pseudo = FormKit.Caption(row, "Pseudo", "", -60, 18, 460, 46, 32, HAlign.Left, FontWeight.Black);
        var level = FormKit.Caption(row, "Level", "", -60, 62, 460, 38, 26, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        // The received badge and the awaiting block take up the same rectangle, and both are
        // handed to the placeholder as alternatives for one slot.
        var received = FormKit.At(row, "Received", 320, 20, 240, 76);
        Kit.Picture(received, "ui/badge", preserveAspect: false);
        var label = Kit.Text(Kit.Fill(received, "Amount", 14, 6, 14, 6), "", 30, FontWeight.Black, Theme.Ivory);
        // Lets the amount's text draw currency sprites inline.
        label.Sprites = CurrencySprites.Resolve;
        label.AutoSize = false;
        var awaiting = FormKit.At(row, "Awaiting", 320, 20, 240, 76);
        Kit.Picture(Kit.Place(awaiting, "Clock", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(30, 0)), "ui/icons/clock");
        var wait = Kit.Text(Kit.Fill(awaiting, "Text", 64, 0, 0, 0), "En attente", 26, FontWeight.Bold, Theme.InkSoft);
        wait.AutoSize = false;
        return row.Add(new RecommendeePlaceholder
        {
            background = background,
            recommendeePseudo = pseudo,
            recommendeeLevel = level,
            avatarImage = avatar,
            receivedBonusTransform = received,
            awaitingBonusTransform = awaiting,
            bonusReceivedLabel = label,
        });
    }
}
