/*
 * Builds the form controls that hold a value: a switch, a text field and a drop-down. Each builder
 * adds a node of a given size to the parent, leaves its position to the caller, dresses it with
 * the Fill, Place, Picture and Text helpers of the same class, and returns the control component
 * rather than the node. Parts come first because the control is handed references to them. No
 * state is kept here between calls; what a switch or field must remember, such as its knob or
 * glow, lives in the listeners attached to it.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.UI;

public static partial class Kit
{
    /// <summary>A switch: its knob slides over a track that lights up green with a tick when it is on.</summary>
    public static QVLUIToggleControl Toggle(Node parent, string name, bool isOn, Action<bool>? onChanged = null, float height = 64)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(height * 2, height);
        var track = Picture(node, "ui/toggle_track", preserveAspect: false, raycast: true);
        track.SliceScale = height / 64f;
        var on = Fill(node, "On");
        var onTrack = Picture(on, "ui/toggle_track_on", preserveAspect: false);
        onTrack.SliceScale = height / 64f;
        // The tick sits at 28% of the width, in the left half that the knob leaves free when it is
        // on the right.
        var tick = Place(on, "Tick", new Vector2(0.28f, 0.5f), new Vector2(height * 0.55f, height * 0.55f));
        Picture(tick, "ui/icons/tick");
        var knob = Place(node, "Knob", new Vector2(0, 0.5f), new Vector2(height * 1.04f, height * 1.04f));
        Picture(knob, "ui/toggle_knob");
        var toggle = node.Add(new QVLUIToggleControl { TargetGraphic = track, Transition = Transition.None });
        // The lit track lies over the plain one, so it lets the pointer through to the track,
        // which is the toggle's target.
        var onGroup = on.Add(new CanvasGroup { BlocksRaycasts = false });
        // Draws one of the two states. The knob's x is measured from the left edge: at height 64
        // the track is 128 wide and the knob's centre rests at 32 when off and 96 when on. A
        // duration of zero or less places everything at once.
        void Show(bool value, float duration)
        {
            var x = value ? height * 1.5f : height * 0.5f;
            // Running tweens are stopped first, so a quick second press does not leave two of them
            // pulling the knob and the fade opposite ways.
            knob.KillTweens();
            onGroup.KillTweens();
            if (duration <= 0)
            {
                knob.AnchoredPosition = new Vector2(x, 0);
                onGroup.Alpha = value ? 1 : 0;
                return;
            }
            // Unscaled time keeps the switch moving when game time is slowed or paused.
            knob.MoveXTo(x, duration, Ease.OutBack).SetUnscaled();
            onGroup.FadeTo(value ? 1 : 0, duration * 0.8f).SetUnscaled();
        }
        // The starting value is set silently and before any listener is attached, so onChanged
        // hears only later changes; the look is therefore drawn by hand on the next line.
        toggle.SetIsOnWithoutNotify(isOn);
        Show(isOn, 0);
        toggle.onValueChanged.AddListener(v => Show(v, 0.18f));
        if (onChanged is not null)
            toggle.onValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>A text field on an ivory frame that glows indigo while it is being edited.</summary>
    public static InputField Field(Node parent, string name, string placeholder, float width = 700, float height = 90, ContentType content = ContentType.Standard, string? icon = null)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(width, height);
        // Negative insets make the glow reach 8 units beyond the field on every side.
        var focus = Fill(node, "Focus", -8, -8, -8, -8);
        var glow = Picture(focus, "ui/input_field_focus", preserveAspect: false);
        glow.SliceScale = Math.Min(1, height / 90f);
        focus.SetActive(false);
        // The frame's corners shrink with fields lower than 84 but never grow: height 42 gives
        // 0.5, height 90 stays at 1.
        Picture(node, "ui/input_field", preserveAspect: false, raycast: true).SliceScale = Math.Min(1, height / 84f);
        var field = InputField.Build(node, 34, placeholder);
        field.ContentType = content;
        field.CaretColor = Theme.Indigo;
        node.Add(new QVLUIInputField()).RefreshUI();
        if (icon is not null)
        {
            // The text area is looked up by name, so this depends on InputField.Build having made
            // a child called exactly that.
            var area = node.FindChild("Text Area")!;
            // At height 90 the text starts at 85.5, while the icon spans 22.5 to 67.5, so the two
            // do not touch.
            area.Stretch(height * 0.95f, 14, 20, 14);
            var pic = Place(node, "Icon", new Vector2(0, 0.5f), new Vector2(height * 0.5f, height * 0.5f), new Vector2(height * 0.5f, 0));
            Picture(pic, "ui/icons/" + icon).Color = Theme.Indigo;
        }
        else
        {
            node.FindChild("Text Area")!.Stretch(24, 14, 24, 14);
        }
        field.onSelect.AddListener(_ => focus.SetActive(true));
        field.onEndEdit.AddListener(_ => focus.SetActive(false));
        return field;
    }

    /// <summary>A drop-down selector: the chosen option on an ivory frame with an indigo arrow; its list opens below.</summary>
    public static QVLUIDropdownControl Dropdown(Node parent, string name, IEnumerable<string> options, float width = 600, float height = 90, float listHeight = 420)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(width, height);
        var frame = Picture(node, "ui/input_field", preserveAspect: false, raycast: true);
        frame.SliceScale = Math.Min(1, height / 84f);
        // The right inset keeps long captions off the arrow: at height 90 it is 100, and the arrow
        // ends 79.2 from the right edge.
        var caption = Text(Fill(node, "Caption", 24, 8, height + 10, 8), "", 34, FontWeight.Medium, Theme.Ink, HAlign.Left);
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        var arrow = Place(node, "Arrow", new Vector2(1, 0.5f), new Vector2(height * 0.8f, height * 0.8f), new Vector2(-height * 0.48f, 0));
        Picture(arrow, "ui/dropdown_arrow");

        // The list's template: a framed, scrolling column whose first row is the item template.
        var template = node.AddChild("Template");
        // Anchored to the frame's bottom edge with its pivot at the top, the list hangs downwards,
        // as wide as the frame, after a gap of 6.
        template.AnchorMin = new Vector2(0, 0);
        template.AnchorMax = new Vector2(1, 0);
        template.Pivot = new Vector2(0.5f, 1);
        template.SizeDelta = new Vector2(0, listHeight);
        template.AnchoredPosition = new Vector2(0, -6);
        Picture(template, "ui/input_field", preserveAspect: false, raycast: true).SliceScale = 0.8f;
        var viewport = Fill(template, "Viewport", 8, 8, 8, 8);
        viewport.Add(new RectMask());
        var content = viewport.AddChild("Content");
        // Pinned to the viewport's top edge, so added height extends downwards; it starts one row
        // high.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, height * 0.8f);
        template.Add(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false, MovementType = MovementType.Clamped });

        var item = content.AddChild("Item");
        item.AnchorMin = new Vector2(0, 0.5f);
        item.AnchorMax = new Vector2(1, 0.5f);
        item.SizeDelta = new Vector2(0, height * 0.8f);
        // Draws nothing, yet makes the row's full width catch the pointer.
        var itemBackground = Block(item, SKColors.Transparent, raycast: true);
        var mark = Place(item, "Mark", new Vector2(1, 0.5f), new Vector2(height * 0.42f, height * 0.42f), new Vector2(-height * 0.4f, 0));
        var tick = Picture(mark, "ui/icons/tick");
        tick.Color = Theme.Indigo;
        var itemLabel = Text(Fill(item, "Item Label", 22, 4, height * 0.8f, 4), "", 32, FontWeight.Medium, Theme.Ink, HAlign.Left);
        itemLabel.Wrap = false;
        itemLabel.Overflow = TextOverflow.Ellipsis;
        item.Add(new Lantern.UI.Toggle { TargetGraphic = itemBackground, Graphic = tick, Transition = Transition.None });

        // The parts are set in the initialiser, so the control already has them when it joins the
        // node.
        var dropdown = node.Add(new QVLUIDropdownControl
        {
            TargetGraphic = frame,
            Transition = Transition.None,
            m_Template = template,
            m_CaptionText = caption,
            m_ItemText = itemLabel,
        });
        // The template is only a pattern for the list, so it stays hidden.
        template.SetActive(false);
        dropdown.AddOptions([.. options]);
        return dropdown;
    }
}
