using System.Numerics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The pieces the account screens are drawn with: the ivory card that rises over a veil, captions, framed text
/// fields, switches, drop-downs and gold-ringed avatars. Positions are given from the top centre of a parent.
/// </summary>
public static class FormKit
{
    public const int ScreenPriority = 20;
    public const int OnTopPriority = 25;

    /// <summary>Veil and card with their entrance motions; returns the card's body.</summary>
    public static Node Dialog(OverlayScreen screen, string title, float width, float height, Action? onClose)
    {
        var veil = Kit.Veil(screen.Node).Node;
        screen.m_overlayAnimation = veil.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.FadeAlpha, m_showDuration = 0.25f, m_hideDuration = 0.2f, m_showEase = Ease.OutQuad });
        var body = Kit.Card(screen.Node, title, width, height, onClose);
        var card = body.Parent!;
        screen.m_contentAnimation = card.Add(new ScreenMotion
        {
            m_type = ScreenMotion.AnimationType.TranslationFromBottom,
            m_distance = 120,
            m_showDuration = 0.36f,
            m_hideDuration = 0.2f,
        });
        return body;
    }

    /// <summary>A node of a given size whose top centre sits at (x, -y) from its parent's top centre.</summary>
    public static Node At(Node parent, string name, float x, float y, float width, float height)
    {
        var n = parent.AddChild(name);
        n.AnchorMin = n.AnchorMax = new Vector2(0.5f, 1);
        n.Pivot = new Vector2(0.5f, 1);
        n.SizeDelta = new Vector2(width, height);
        n.AnchoredPosition = new Vector2(x, -y);
        return n;
    }

    /// <summary>A line of ink text.</summary>
    public static Label Caption(Node parent, string name, string text, float x, float y, float width, float height, float size = 30, HAlign align = HAlign.Left, FontWeight weight = FontWeight.Bold, SKColor? color = null)
    {
        var label = Kit.Text(At(parent, name, x, y, width, height), text, size, weight, color ?? Theme.Ink, align);
        label.AutoSize = false;
        label.FontSize = Math.Max(22, size);
        return label;
    }

    /// <summary>A wrapped paragraph in soft ink.</summary>
    public static Label Paragraph(Node parent, string name, string text, float x, float y, float width, float height, float size = 30, HAlign align = HAlign.Center)
    {
        var label = Kit.Text(At(parent, name, x, y, width, height), text, size, FontWeight.Medium, Theme.Ink, align);
        label.LineSpacing = 1.22f;
        label.Sprites = CurrencySprites.Resolve;
        return label;
    }

    /// <summary>A text field on an ivory frame that glows indigo while it is being edited.</summary>
    /// <summary>Said under a field when something typed there cannot be drawn.</summary>
    public const string RefusedText = "Les émojis et les symboles de ce genre ne peuvent pas être saisis ici.";

    public static InputField Field(Node parent, string name, string placeholder, float x, float y, float width, float height = 84, ContentType content = ContentType.Standard, string? icon = null)
    {
        var node = At(parent, name, x, y, width, height);
        var focus = Kit.Fill(node, "Focus", -8, -8, -8, -8);
        Kit.Picture(focus, "ui/input_field_focus", preserveAspect: false).SliceScale = Math.Min(1, height / 90f);
        focus.SetActive(false);
        Kit.Picture(node, "ui/input_field", preserveAspect: false, raycast: true).SliceScale = Math.Min(1, height / 84f);
        var field = InputField.Build(node, 32, placeholder);
        field.ContentType = content;
        field.CaretColor = Theme.Indigo;
        field.TextComponent!.Color = Theme.Ink;
        field.TextComponent.HAlign = HAlign.Left;
        field.TextComponent.Wrap = false;
        if (field.Placeholder is Label ph)
        {
            ph.HAlign = HAlign.Left;
            ph.Color = Theme.InkSoft.WithAlpha((byte)170);
            ph.Wrap = false;
            // A hint longer than its box gives up a little size, then ends on an ellipsis inside it.
            ph.AutoSize = true;
            ph.MinFontSize = 24;
            ph.Overflow = TextOverflow.Ellipsis;
        }
        var area = node.FindChild("Text Area")!;
        if (icon is not null)
        {
            area.Stretch(height * 0.95f, 12, 22, 12);
            var pic = Kit.Place(node, "Icon", new Vector2(0, 0.5f), new Vector2(height * 0.46f, height * 0.46f), new Vector2(height * 0.5f, 0));
            Kit.Picture(pic, "ui/icons/" + icon).Color = Theme.Indigo;
        }
        else
        {
            area.Stretch(24, 12, 24, 12);
        }
        field.onSelect.AddListener(_ => focus.SetActive(true));
        // What the type cannot draw is left out, and the field says why under itself until the next keystroke.
        var refusal = Kit.Text(Kit.Place(node, "Refused", new Vector2(0.5f, 0), new Vector2(width, 30), new Vector2(0, -20)),
            RefusedText, 22, FontWeight.Bold, Theme.DarkRed, HAlign.Left);
        refusal.Wrap = false;
        refusal.AutoSize = true;
        refusal.Node.SetActive(false);
        var fresh = false;
        field.onRefused.AddListener(_ =>
        {
            refusal.Node.SetActive(true);
            fresh = true;
        });
        field.onValueChanged.AddListener(_ =>
        {
            if (!fresh)
                refusal.Node.SetActive(false);
            fresh = false;
        });
        field.onEndEdit.AddListener(_ => focus.SetActive(false));
        return field;
    }

    /// <summary>A multi-line field, its text from the top left.</summary>
    public static InputField Area(Node parent, string name, string placeholder, float x, float y, float width, float height)
    {
        var field = Field(parent, name, placeholder, x, y, width, height);
        field.MultiLine = true;
        field.TextComponent!.Wrap = true;
        field.TextComponent.VAlign = VAlign.Top;
        if (field.Placeholder is Label ph)
        {
            // A text area's hint wraps inside it, as the text typed there does.
            ph.VAlign = VAlign.Top;
            ph.Wrap = true;
            ph.Overflow = TextOverflow.Overflow;
        }
        return field;
    }

    /// <summary>A switch: the knob slides over a track that lights up green with a tick when on.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y, float height = 64)
    {
        var node = At(parent, name, x, y, height * 2, height);
        var track = Kit.Picture(node, "ui/toggle_track", preserveAspect: false, raycast: true);
        track.SliceScale = height / 64f;
        var on = Kit.Fill(node, "On");
        Kit.Picture(on, "ui/toggle_track_on", preserveAspect: false).SliceScale = height / 64f;
        Kit.Picture(Kit.Place(on, "Tick", new Vector2(0.28f, 0.5f), new Vector2(height * 0.55f, height * 0.55f)), "ui/icons/tick");
        var knob = Kit.Place(node, "Knob", new Vector2(0, 0.5f), new Vector2(height * 1.04f, height * 1.04f));
        Kit.Picture(knob, "ui/toggle_knob");
        var group = on.Add(new CanvasGroup { BlocksRaycasts = false });
        var toggle = node.Add(new Toggle { TargetGraphic = track, Transition = Transition.None });
        var shown = false;
        void Place(bool value, float duration)
        {
            shown = value;
            var to = value ? height * 1.5f : height * 0.5f;
            knob.KillTweens();
            group.KillTweens();
            if (duration <= 0)
            {
                knob.AnchoredPosition = new Vector2(to, 0);
                group.Alpha = value ? 1 : 0;
                return;
            }
            knob.MoveXTo(to, duration, Ease.OutBack).SetUnscaled();
            group.FadeTo(value ? 1 : 0, duration * 0.8f).SetUnscaled();
        }
        Place(false, 0);
        toggle.onValueChanged.AddListener(v => Place(v, 0.18f));
        // A value set from code without notice still moves the knob, at once.
        toggle.Node.Add(new SwitchSync(() => toggle.IsOn != shown, () => Place(toggle.IsOn, 0)));
        return toggle;
    }

    private sealed class SwitchSync(Func<bool> stale, Action place) : Component
    {
        protected override void OnEnable() => place();

        protected override void Update()
        {
            if (stale())
                place();
        }
    }

    /// <summary>A drop-down on an ivory frame with the indigo arrow.</summary>
    public static Dropdown Select(Node parent, string name, float x, float y, float width, float height = 84)
    {
        var node = At(parent, name, x, y, width, height);
        var frame = Kit.Picture(node, "ui/input_field", preserveAspect: false, raycast: true);
        frame.SliceScale = Math.Min(1, height / 84f);
        var caption = Kit.Text(Kit.Fill(node, "Caption", 20, 8, height * 0.9f, 8), "", 30, FontWeight.Medium, Theme.Ink, HAlign.Left);
        caption.AutoSize = false;
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        Kit.Picture(Kit.Place(node, "Arrow", new Vector2(1, 0.5f), new Vector2(height * 0.74f, height * 0.74f), new Vector2(-height * 0.46f, 0)), "ui/dropdown_arrow");
        return node.Add(new Dropdown
        {
            TargetGraphic = frame,
            CaptionText = caption,
            ItemHeight = 58,
            MaxListHeight = 420,
            FontSize = 30,
            ListColor = Theme.Ivory,
            TextColor = Theme.Ink,
            CheckedColor = new SKColor(0xE4, 0xDD, 0xFB),
            PressScale = 0.98f,
        });
    }

    /// <summary>
    /// A round avatar in a gold ring: the default picture until the one the server names has come, through the
    /// picture cache. Set it with <see cref="ShowAvatar"/>.
    /// </summary>
    public static RemoteImage Avatar(Node parent, string name, float x, float y, float size)
    {
        var node = At(parent, name, x, y, size, size);
        var ring = Kit.Fill(node, "Ring", -size * 0.06f, -size * 0.06f, -size * 0.06f, -size * 0.06f);
        Kit.Picture(ring, "ui/avatar_ring");
        var picture = Kit.Fill(node, "Picture", size * 0.04f, size * 0.04f, size * 0.04f, size * 0.04f);
        return RemoteImage.Create(picture, Kit.Art("ui/icons/user"));
    }

    /// <summary>Shows a configured avatar's picture, or the default one when the configuration has no such avatar.</summary>
    public static void ShowAvatar(RemoteImage image, int avatarId)
    {
        // Asked again for the picture it shows already, it keeps it instead of starting over from the default.
        var avatar = avatarId > 0 ? GameConfig.GetAvatar(avatarId) : null;
        if (avatar is not null && image.LoadedURL == avatar.url && image.IsShowingRemote)
            return;
        image.Load(avatarId);
    }

    /// <summary>A button that can be switched off: greyed, and it no longer answers.</summary>
    public static void SetEnabled(Button? button, bool on)
    {
        if (button is null)
            return;
        button.Interactable = on;
        foreach (var g in button.Node.GetComponentsInChildren<Graphic>(includeInactive: true))
            g.Saturation = on ? 1 : 0.15f;
        if (button.Node.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = on ? 1 : 0.7f;
        else
            button.Node.Add(new CanvasGroup { Alpha = on ? 1 : 0.7f });
    }

    /// <summary>A themed button placed from the top centre.</summary>
    public static Button ButtonAt(Node parent, string name, string text, Action onClick, ButtonStyle style, float x, float y, float width = 340, float height = 104, float fontSize = 36)
    {
        var b = Kit.Button(parent, name, text, onClick, style, width, height, fontSize);
        b.Node.AnchorMin = b.Node.AnchorMax = new Vector2(0.5f, 1);
        b.Node.Pivot = new Vector2(0.5f, 1);
        b.Node.AnchoredPosition = new Vector2(x, -y);
        return b;
    }

    /// <summary>A thin gold rule with its gem.</summary>
    public static void Divider(Node parent, float y, float width)
    {
        Kit.Picture(At(parent, "Divider", 0, y, width, 24), "ui/divider_gem", preserveAspect: false);
    }

}
