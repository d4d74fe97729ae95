/*
 * Builds the full announcement's popup and stacks its rows. BuildLayout creates a clipped viewport
 * with a content node inside, and Row and Text make the picture and text rows under it. The rows
 * have only provisional heights at first. Show fills them and then calls Stack, which measures
 * each text, places the rows from top to bottom and publishes ContentHeight for dragging.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SelfMarketingWideScreen
{
    private const float Gap = 22;

    private Node? viewport;
    private Node? contentTransform;
    private QVLUIButtonControl? confirmButton;
    private Node? adDisplayLayoutElement;
    private Image? adImage;
    private Label? adDisplayTitle;
    private Label? adDisplaySubtitle;
    private Label? adDisplayDescription;
    private Label? adDisplayLegalNotice;

    protected override void BuildLayout()
    {
        priority = 30;
        var parts = PopUpLayout.Build(this, 1240, 960, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        parts.Title?.SetLocalizedText("À la une");

        viewport = Kit.Fill(parts.Body, "Viewport", 0, 130, 0, 0);
        // Gives the pointer something to hit across the viewport, so that the DragRelay on the
        // same node receives the drags that start there.
        Kit.Block(viewport, SkiaSharp.SKColors.Transparent, raycast: true);
        viewport.Add(new RectMask());
        viewport.Add(new DragRelay { onBeginDrag = CALLBACK_MOUSE_BeginDrag, onDrag = CALLBACK_MOUSE_Drag });
        contentTransform = viewport.AddChild("Content");
        contentTransform.AnchorMin = new Vector2(0, 1);
        contentTransform.AnchorMax = new Vector2(1, 1);
        // With the top edge as anchor and pivot, the content grows downwards when Stack sets its
        // height, and its top stays where it was.
        contentTransform.Pivot = new Vector2(0.5f, 1);

        // The picture keeps to the middle, so that the title and the summary show under it without scrolling.
        adDisplayLayoutElement = Row(contentTransform, "Picture", 300);
        // Row stretches across the content, where SizeDelta.X would be added to the parent's
        // width. Anchoring at one point makes 720 the real width, which Show uses to work out the
        // picture's height.
        adDisplayLayoutElement.AnchorMin = adDisplayLayoutElement.AnchorMax = new Vector2(0.5f, 1);
        adDisplayLayoutElement.SizeDelta = new Vector2(720, 300);
        adImage = adDisplayLayoutElement.Add(new Image { RaycastTarget = false });
        adDisplayTitle = Text(Row(contentTransform, "Title", 60), 46, FontWeight.Black, Theme.DarkRed);
        adDisplaySubtitle = Text(Row(contentTransform, "Subtitle", 50), 36, FontWeight.Bold, Theme.Ink);
        adDisplayDescription = Text(Row(contentTransform, "Description", 50), 32, FontWeight.Regular, Theme.Ink);
        adDisplayLegalNotice = Text(Row(contentTransform, "Legal", 40), 24, FontWeight.Regular, Theme.InkSoft);
        adDisplayLegalNotice.Italic = true;

        confirmButton = Kit.Button(parts.Body, "Confirm", "Fermer", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Primary, 380, 108, 38);
        PopUpLayout.AtBottom(confirmButton.Node, 0, 6);
    }

    /// <summary>
    /// Rows are stacked in the order they are created here, so a new row must be added at the place
    /// where it should appear.
    /// </summary>
    private static Node Row(Node content, string name, float height)
    {
        var row = content.AddChild(name);
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, height);
        return row;
    }

    private static Label Text(Node row, float size, FontWeight weight, SkiaSharp.SKColor color)
    {
        var label = Kit.Text(row, "", size, weight, color, Lantern.Text.HAlign.Left);
        label.AutoSize = false;
        label.LineSpacing = 1.2f;
        return label;
    }

    /// <summary>Lays the picture and the texts one under the other, each as high as its words need.</summary>
    private void Stack()
    {
        if (contentTransform is null)
            return;
        var y = 0f;
        foreach (var row in contentTransform.Children)
        {
            // The picture's row has no Label and keeps the height that Show gave it.
            if (row.GetComponent<Label>() is { } label)
            {
                // An empty text gets a height of 0 and, below, no gap, so an announcement without
                // a legal notice leaves no hole.
                var height = string.IsNullOrEmpty(label.Text) ? 0 : label.Layout(row.Size.X, float.PositiveInfinity).Height + 4;
                row.SizeDelta = new Vector2(row.SizeDelta.X, height);
            }
            row.AnchoredPosition = new Vector2(0, -y);
            // A picture of 300, a title of 60, an empty subtitle and a description of 200 start at
            // 0, 322, 404 and 404. The total is then 626, with the last gap included.
            y += row.SizeDelta.Y + (row.SizeDelta.Y > 0 ? Gap : 0);
        }
        ContentHeight = y;
        contentTransform.SizeDelta = new Vector2(0, y);
    }
}
