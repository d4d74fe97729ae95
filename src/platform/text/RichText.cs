/*
 * Splits marked-up text into items that each carry one complete style. Parse scans once,
 * collecting characters in a buffer, and asks TryTag about each tag candidate; an accepted opening
 * tag changes the current style and pushes the former one, and the matching closing tag pops it
 * back. When a tag is accepted, the buffered text is emitted under the style that held before it.
 * A rejected tag leaves the style alone, and its characters go into the buffer as text.
 */
using System.Globalization;
using SkiaSharp;

namespace Lantern.Text;

/// <summary>The style of a stretch of rich text.</summary>
/// <summary>
/// How a stretch of text is set. <see cref="VOffset"/> and <see cref="MonoSpace"/> are in design units, or in ems of the
/// text's size when their flags say so ("0.6em").
/// </summary>
public readonly record struct TextStyle(bool Bold, bool Italic, SKColor? Color, float SizeFactor, float? SizeAbsolute, float VOffset, float? MonoSpace,
    bool VOffsetInEm = false, bool MonoSpaceInEm = false);

/// <summary>One piece of parsed rich text: a stretch of characters, or an inline picture.</summary>
public readonly record struct RichItem(string Text, string? Sprite, TextStyle Style);

/// <summary>
/// Parses the tags b, i, color, size, sprite, voffset and mspace. A tag that is unknown, broken or unbalanced is
/// shown as it was typed; parsing never throws.
/// </summary>
public static class RichText
{
    public static List<RichItem> Parse(string text, bool richText = true)
    {
        var items = new List<RichItem>();
        var style = new TextStyle(false, false, null, 1, null, 0, null);
        // Without markup exactly one item comes back, even for empty text; text made only of a
        // bold pair around nothing gives an empty list instead.
        if (!richText || text.IndexOf('<') < 0)
        {
            items.Add(new RichItem(text, null, style));
            return items;
        }
        var stack = new Stack<(string Tag, TextStyle Before)>();
        var buffer = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                var next = text.IndexOf('<', i + 1);
                // The text before a tag keeps the style it was written in.
                var before = style;
                // A second '<' before the '>' disqualifies the first one, which stays text, and
                // the scan tries again at the second. With no '>' ahead, close is -1 and the '<'
                // is plain text as well.
                if (close > i && (next < 0 || next > close) && TryTag(text[(i + 1)..close], ref style, stack, out var sprite))
                {
                    Flush(before);
                    if (sprite is not null)
                        items.Add(new RichItem("", sprite, style));
                    i = close + 1;
                    continue;
                }
            }
            buffer.Append(c);
            i++;
        }
        Flush(style);
        return items;

        void Flush(TextStyle of)
        {
            if (buffer.Length == 0)
                return;
            items.Add(new RichItem(buffer.ToString(), null, of));
            buffer.Clear();
        }
    }

    private static bool TryTag(string body, ref TextStyle style, Stack<(string Tag, TextStyle Before)> stack, out string? sprite)
    {
        sprite = null;
        body = body.Trim();
        if (body.Length == 0)
            return false;
        if (body[0] == '/')
        {
            var name = body[1..].Trim().ToLowerInvariant();
            // Only the innermost open tag can be closed. With i opened inside b, a closing b is
            // refused and shown as text; a tag left open holds to the end of the text.
            if (stack.Count == 0 || stack.Peek().Tag != name)
                return false;
            style = stack.Pop().Before;
            return true;
        }
        var eq = body.IndexOf('=');
        var space = body.IndexOf(' ');
        // The tag name ends at whichever comes first, '=' or a space: "color=red" gives color,
        // "sprite name=coin" gives sprite, and "size = 20" gives size with the value 20.
        var tagEnd = eq >= 0 && (space < 0 || eq < space) ? eq : space >= 0 ? space : body.Length;
        var tag = body[..tagEnd].Trim().ToLowerInvariant();
        var value = eq >= 0 ? Unquote(body[(eq + 1)..].Trim()) : "";
        var before = style;
        switch (tag)
        {
            case "b":
                style = style with { Bold = true };
                break;
            case "i":
                style = style with { Italic = true };
                break;
            case "color":
                if (!TryColor(value, out var color))
                    return false;
                style = style with { Color = color };
                break;
            case "size":
                // A percentage scales the layout's font size, not the enclosing tag's, so 50%
                // inside 50% is still 50%. It clears SizeAbsolute, which would otherwise win over
                // the factor in TextLayout.Build.
                if (value.EndsWith('%') && TryNumber(value[..^1], out var pct))
                    style = style with { SizeFactor = pct / 100, SizeAbsolute = null };
                else if (TryNumber(value, out var abs) && abs > 0)
                    style = style with { SizeAbsolute = abs };
                else
                    return false;
                break;
            case "voffset":
                // "0.6em" becomes 0.6 with the em flag set; "12px" and "12" both become 12 design
                // units. The suffix match is case-sensitive.
                if (!TryNumber(value.Replace("em", "", StringComparison.Ordinal).Replace("px", "", StringComparison.Ordinal), out var off))
                    return false;
                style = style with { VOffset = off, VOffsetInEm = value.EndsWith("em", StringComparison.Ordinal) };
                break;
            case "mspace":
                if (!TryNumber(value.Replace("em", "", StringComparison.Ordinal).Replace("px", "", StringComparison.Ordinal), out var ms))
                    return false;
                style = style with { MonoSpace = ms, MonoSpaceInEm = value.EndsWith("em", StringComparison.Ordinal) };
                break;
            case "sprite":
                var nameAt = body.IndexOf("name", StringComparison.OrdinalIgnoreCase);
                // The name form stops at the next space, so further attributes are ignored; the
                // short form, sprite=coin, takes the whole value. A sprite has no closing tag,
                // hence the return before the push.
                if (nameAt >= 0 && body.IndexOf('=', nameAt) is var e && e > 0)
                    sprite = Unquote(body[(e + 1)..].Trim().Split(' ')[0]);
                else if (value.Length > 0)
                    sprite = value;
                return sprite is { Length: > 0 };
            default:
                return false;
        }
        stack.Push((tag, before));
        return true;
    }

    private static string Unquote(string v) => v.Trim().Trim('"', '\'');

    /// <summary>
    /// Invariant culture makes "0.5" read the same under any system language, and the finite check
    /// keeps NaN and infinity out of the layout arithmetic.
    /// </summary>
    private static bool TryNumber(string s, out float v) =>
        float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static readonly Dictionary<string, SKColor> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = SKColors.Red,
        ["green"] = SKColors.Green,
        ["blue"] = SKColors.Blue,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
        ["purple"] = SKColors.Purple,
        ["grey"] = SKColors.Gray,
        ["gray"] = SKColors.Gray,
    };

    public static bool TryColor(string value, out SKColor color)
    {
        if (s_named.TryGetValue(value, out color))
            return true;
        if (value.StartsWith('#') && value.Length is 4 or 7 or 9)
        {
            var hex = value[1..];
            // Digits are doubled: "f80" becomes "ff8800".
            if (hex.Length == 3)
                hex = string.Concat(hex.Select(ch => new string(ch, 2)));
            if (uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var n))
            {
                // Six digits are red, green and blue, fully opaque; eight put alpha last, so
                // "ff880080" is the same orange at alpha 128.
                color = hex.Length == 6 ? new SKColor((byte)((n >> 16) & 255), (byte)((n >> 8) & 255), (byte)(n & 255))
                    : new SKColor((byte)(n >> 24), (byte)((n >> 16) & 255), (byte)((n >> 8) & 255), (byte)(n & 255));
                return true;
            }
        }
        color = default;
        return false;
    }
}
