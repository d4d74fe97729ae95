using System.Numerics;
using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.UI;

public enum ButtonStyle { Primary, Special, Secondary, Disabled }

/// <summary>
/// Small builders from which screens write their trees. Each returns what it made, so a layout reads like the
/// screen: a card holds a column, the column holds fields and buttons.
/// </summary>
public static partial class Kit
{
    public static Picture? Art(string path) => App.Current.Pictures.Get("art/" + path + ".svg");

    /// <summary>A child node stretched over its parent, with insets.</summary>
    public static Node Fill(Node parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        parent.AddChild(name).Stretch(left, bottom, right, top);

    /// <summary>A child node of a fixed size, placed by an anchor of its parent (0..1 each way) and an offset.</summary>
    public static Node Place(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        var n = parent.AddChild(name);
        n.AnchorMin = anchor;
        n.AnchorMax = anchor;
        n.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        n.SizeDelta = size;
        n.AnchoredPosition = offset;
        return n;
    }

    public static Node Center(Node parent, string name, float width, float height, float x = 0, float y = 0) =>
        Place(parent, name, new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(x, y));

    public static Image Picture(Node node, string art, bool preserveAspect = true, bool raycast = false)
    {
        var picture = Art(art);
        var image = node.Add(new Image { Picture = picture, PreserveAspect = preserveAspect, RaycastTarget = raycast });
        if (picture?.Slice is not null)
        {
            image.Type = ImageType.Sliced;
            image.PreserveAspect = false;
        }
        return image;
    }

    public static Image Block(Node node, SKColor color, bool raycast = false) => node.Add(new Image { Color = color, RaycastTarget = raycast });

    public static Label Text(Node node, string text, float size = 32, FontWeight weight = FontWeight.Regular, SKColor? color = null, HAlign align = HAlign.Center)
    {
        var label = node.Add(new Label
        {
            Text = text,
            FontSize = Math.Max(22, size),
            Weight = weight,
            Color = color ?? SKColors.White,
            HAlign = align,
            AutoSize = true,
            MinFontSize = 22,
        });
        return label;
    }

    /// <summary>Gold lettering with an outline and a shadow, for titles and amounts.</summary>
    public static Label Title(Node node, string text, float size = 64)
    {
        var l = Text(node, text, size, FontWeight.Black);
        l.Gradient = Theme.GoldText;
        l.OutlineWidth = Math.Max(2, size / 22);
        l.OutlineColor = Theme.GoldDark;
        l.ShadowOffset = new SKPoint(0, size / 14);
        l.ShadowColor = new SKColor(0, 0, 0, 150);
        l.Wrap = false;
        return l;
    }

    /// <summary>A full-screen veil that also catches the pointer, so nothing below it can be pressed.</summary>
    public static Image Veil(Node parent, SKColor? color = null)
    {
        var veil = Fill(parent, "Veil");
        return Block(veil, color ?? Theme.Veil, raycast: true);
    }

    /// <summary>The night background, spotlight and vignette included.</summary>
    public static Node Night(Node parent)
    {
        var bg = Fill(parent, "Background");
        Block(bg, Theme.NightDeep);
        var art = Fill(bg, "Night");
        art.Add(new Image { Picture = Art("backgrounds/night"), PreserveAspect = false, RaycastTarget = false });
        return bg;
    }

    /// <summary>
    /// A pressable button on one of the themed faces, with its word in heavy type. It is the app's themed button:
    /// it grows under the finger, clicks, and greys out with its label when it cannot be pressed.
    /// </summary>
    public static QVLUIButtonControl Button(Node parent, string name, string text, Action onClick, ButtonStyle style = ButtonStyle.Primary, float width = 360, float height = 110, float fontSize = 38)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(width, height);
        var face = Picture(node, style switch
        {
            ButtonStyle.Special => "ui/button_special",
            ButtonStyle.Secondary => "ui/button_secondary",
            _ => "ui/button_primary",
        }, raycast: true);
        face.SliceScale = Math.Min(1, height / 100f);
        node.Add(new QVLUISaturationController());
        var labelNode = Fill(node, "Label", 3, 9, 3, 0);
        var label = Text(labelNode, text, fontSize, FontWeight.Black);
        label.ShadowOffset = new SKPoint(0, 3);
        label.ShadowColor = new SKColor(0, 0, 0, 110);
        label.Wrap = false;
        labelNode.Add(new QVLUISaturationController());
        var button = node.Add(new QVLUIButtonControl
        {
            buttonType = style switch
            {
                ButtonStyle.Special => QVLUIButtonControl.ButtonType.Special,
                ButtonStyle.Secondary => QVLUIButtonControl.ButtonType.Secondary,
                _ => QVLUIButtonControl.ButtonType.Primary,
            },
            TargetGraphic = face,
            Transition = Transition.SpriteSwap,
            SpriteState = new SpriteState(null, null, Art("ui/button_disabled")),
        });
        node.Add(new QVLUIButton()).RefreshUI();
        // The layout's size wins over the theme's, and the words keep clear of the rounded ends.
        label.FontSize = fontSize;
        labelNode.Stretch(Math.Min(28, height * 0.26f), 9, Math.Min(28, height * 0.26f), 0);
        button.onClick.AddListener(onClick);
        if (style == ButtonStyle.Disabled)
            button.Interactable = false;
        return button;
    }

    /// <summary>A round button with an icon; the close cross and the emerald plus are the icon kinds.</summary>
    public static QVLUIButtonControl IconButton(Node parent, string name, string icon, Action onClick, float size = 100, string face = "ui/button_round")
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(size, size);
        var bg = Picture(node, face, raycast: true);
        node.Add(new QVLUISaturationController());
        var type = face switch
        {
            "ui/button_close" => QVLUIButtonControl.ButtonType.Close,
            "ui/button_round_ruby" => QVLUIButtonControl.ButtonType.RoundPrimary,
            "ui/button_round_emerald" => icon == "plus" ? QVLUIButtonControl.ButtonType.TopBarPlus : QVLUIButtonControl.ButtonType.RoundSpecial,
            _ => QVLUIButtonControl.ButtonType.Round,
        };
        // The content box is what the theme places over the face; the icon sits in it at the face's scale.
        var content = Fill(node, "Content", size * 0.1f, size * 0.15f, size * 0.1f, size * 0.1f);
        var iconNode = Fill(content, "Icon", size * 0.1f, size * 0.075f, size * 0.1f, size * 0.075f);
        Picture(iconNode, "ui/icons/" + icon);
        iconNode.Add(new QVLUISaturationController());
        var button = node.Add(new QVLUIButtonControl { buttonType = type, TargetGraphic = bg, saturateAsInteractable = true });
        node.Add(new QVLUIButton()).RefreshUI();
        if (size != 100 && !button.IsIconType)
            Morrowgate.UIEngine.UIStyling.StretchWithOffsets(content, new Vector2(size * 0.1f, size * 0.15f), new Vector2(-size * 0.1f, -size * 0.1f));
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>How far a titled card's ribbon and its crest rise above the card's top edge.</summary>
    public const float CardCrestRise = 180;

    /// <summary>How far down the resources bar reaches as drawn, its gold rim included: cards stay under it.</summary>
    public const float TopBarBand = 118;

    /// <summary>The ivory pop-up card with its gold frame, a title ribbon and a close cross when asked.</summary>
    public static Node Card(Node parent, string title, float width, float height, Action? onClose = null)
    {
        var card = Center(parent, "Card", width, height);
        var paper = Picture(card, "ui/popup_card", raycast: true);
        paper.SliceScale = 0.7f;
        var body = Fill(card, "Body", 60, 70, 60, 120);
        var mark = card.Add(new OverlayMark());
        if (title.Length > 0)
        {
            // The ribbon straddles the card's top edge, crowned by a gold sunburst; the title is gold on ruby.
            var ribbonWidth = Math.Min(width - 80, 660);
            var ribbon = Place(card, "Ribbon", new Vector2(0.5f, 1), new Vector2(ribbonWidth, 132), new Vector2(0, 6));
            mark.Ribbon = ribbon;
            var crest = Place(ribbon, "Crest", new Vector2(0.5f, 1), new Vector2(300, 133), new Vector2(0, 60));
            Picture(crest, "ui/ribbon_crest");
            Picture(Fill(ribbon, "Band"), "ui/ribbon").SliceScale = 0.8f;
            var label = Text(Fill(ribbon, "Title", 100, 34, 100, 26), title, 54, FontWeight.Black);
            label.Gradient = Theme.GoldText;
            label.OutlineWidth = 4.5f;
            label.OutlineColor = new SKColor(0x4A, 0x06, 0x16);
            label.ShadowOffset = new SKPoint(0, 4);
            label.ShadowColor = new SKColor(0x4A, 0x06, 0x16);
            label.Wrap = false;
        }
        if (onClose is not null)
        {
            var close = IconButton(card, "Close", "cross", onClose, 90, "ui/button_close");
            close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(1, 1);
            close.Node.AnchoredPosition = new Vector2(-52, -56);
        }
        return body;
    }

    /// <summary>Lays children out in a column from the top; returns the column node.</summary>
    public static Node Column(Node parent, string name, float spacing, params Node[] children)
    {
        var col = Fill(parent, name);
        var y = 0f;
        foreach (var c in children)
        {
            c.SetParent(col);
            c.AnchorMin = c.AnchorMax = new Vector2(0.5f, 1);
            c.Pivot = new Vector2(0.5f, 1);
            c.AnchoredPosition = new Vector2(0, -y);
            y += c.SizeDelta.Y + spacing;
        }
        return col;
    }

    /// <summary>Lays children out in a row, centred.</summary>
    public static Node Row(Node parent, string name, float spacing, params Node[] children)
    {
        var row = Fill(parent, name);
        var total = children.Sum(c => c.SizeDelta.X) + spacing * Math.Max(0, children.Length - 1);
        var x = -total / 2;
        foreach (var c in children)
        {
            c.SetParent(row);
            c.AnchorMin = c.AnchorMax = new Vector2(0.5f, 0.5f);
            c.Pivot = new Vector2(0, 0.5f);
            c.AnchoredPosition = new Vector2(x, 0);
            x += c.SizeDelta.X + spacing;
        }
        return row;
    }

    /// <summary>Formats an amount with a blank before the last three digits only ("1 500", "1234 567").</summary>
    public static string Amount(long value)
    {
        var negative = value < 0;
        var digits = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = digits.Length > 3 ? digits[..^3] + " " + digits[^3..] : digits;
        return negative ? "-" + text : text;
    }
}
