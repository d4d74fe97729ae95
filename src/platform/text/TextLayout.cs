/*
 * Shapes parsed rich text into positioned glyph runs, breaks them into lines and draws them. Build
 * takes items from RichText.Parse, cuts them into words, blanks and line breaks with Tokens,
 * shapes words and blanks with Shape, and moves a pen along the current line; a second pass trims
 * trailing blanks and sets baselines and total size. DrawGlyphs then works from Lines and needs no
 * further shaping. Sprites are only placed here, not drawn: LineStart gives the offset to add to
 * their X. CaretPositions stands apart and shapes one plain string with the same font settings.
 */
using Lantern.Rendering;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Lantern.Text;

public enum HAlign { Left, Center, Right }

public enum VAlign { Top, Middle, Bottom }

/// <summary>The settings a layout is made from.</summary>
public sealed record TextSettings(
    string Text,
    float FontSize,
    FontWeight Weight,
    bool Italic,
    float MaxWidth,
    bool Wrap,
    bool RichText,
    float LineSpacing,
    float CharacterSpacing);

/// <summary>Shaped glyphs of one style, placed on a line.</summary>
public sealed class GlyphRun
{
    public required ushort[] Glyphs { get; init; }
    public required SKPoint[] Positions { get; init; }
    public required SKFont Font { get; init; }
    public SKColor? Color { get; init; }
    public float X { get; set; }
    /// <summary>
    /// Positive values raise the run, since DrawGlyphs subtracts this from a y that grows downward.
    /// </summary>
    public float VOffset { get; init; }
    public float Width { get; init; }
    /// <summary>" " for a blank between words.</summary>
    public string? Tag { get; init; }
    /// <summary>
    /// Built at the first draw and kept. Its positions are relative to the run, so it stays valid
    /// wherever the layout is drawn.
    /// </summary>
    internal SKTextBlob? Blob;
}

public sealed class SpritePlacement
{
    public required string Name { get; init; }
    public float X { get; set; }
    public float Size { get; init; }
    public float VOffset { get; init; }
}

public sealed class TextLine
{
    public List<GlyphRun> Runs { get; } = [];
    public List<SpritePlacement> Sprites { get; } = [];
    public float Width { get; set; }
    public float Ascent { get; set; }
    public float Descent { get; set; }
    public float Height { get; set; }
    public float Baseline { get; set; }
}

/// <summary>
/// Rich text shaped with HarfBuzz and broken into lines. Words are shaped once and kept, since shaping dominates.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// One shaper per typeface, shared by Shape and CaretPositions and looked up under s_lock.
    /// </summary>
    private static readonly Dictionary<SKTypeface, SKShaper> s_shapers = [];
    private static readonly object s_lock = new();

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float FontSize { get; private set; }

    public static TextLayout Build(TextSettings s)
    {
        var layout = new TextLayout { FontSize = s.FontSize };
        var items = RichText.Parse(s.Text ?? "", s.RichText);
        var line = new TextLine();
        layout.Lines.Add(line);
        var x = 0f;
        var wrapped = false;
        var maxWidth = s.Wrap && s.MaxWidth > 0 ? s.MaxWidth : float.PositiveInfinity;
        foreach (var item in items)
        {
            var size = item.Style.SizeAbsolute ?? s.FontSize * item.Style.SizeFactor;
            if (item.Sprite is not null)
            {
                var sp = new SpritePlacement { Name = item.Sprite, Size = size * 1.1f, VOffset = item.Style.VOffsetInEm ? item.Style.VOffset * size : item.Style.VOffset };
                if (x + sp.Size > maxWidth && x > 0)
                    NewLine();
                sp.X = x;
                line.Sprites.Add(sp);
                x += sp.Size + size * 0.08f;
                Grow(size);
                continue;
            }
            var weight = item.Style.Bold ? (s.Weight >= FontWeight.Bold ? FontWeight.Black : FontWeight.Bold) : s.Weight;
            var face = Fonts.Get(weight, item.Style.Italic || s.Italic);
            // Tokens are cut per item, so a style change inside a word makes two runs, and the
            // line may break between them.
            foreach (var token in Tokens(item.Text))
            {
                if (token == "\n")
                {
                    Grow(size);
                    NewLine();
                    wrapped = false;
                    continue;
                }
                var run = Shape(token, face, size, item.Style, s.CharacterSpacing);
                var isSpace = token.Trim().Length == 0;
                // Blanks may run past the edge and are trimmed later; words move down whole. At a
                // width of 100 with the pen at 80, a word 30 wide starts a new line. With x at 0
                // it stays and overflows, as a fresh line would give it no more room.
                if (!isSpace && x + run.Width > maxWidth && x > 0)
                {
                    NewLine();
                    wrapped = true;
                }
                if (isSpace && x == 0 && wrapped && line.Runs.Count == 0)
                    continue; // no leading blank on a wrapped line (one after a line break stays)
                run.X = x;
                line.Runs.Add(run);
                x += run.Width;
                Grow(size);
            }
        }
        line.Width = x;
        if (line.Height == 0)
            Grow(s.FontSize);
        var y = 0f;
        foreach (var l in layout.Lines)
        {
            if (l.Height == 0)
            {
                l.Ascent = s.FontSize * 0.93f;
                l.Descent = s.FontSize * 0.24f;
                l.Height = s.FontSize * s.LineSpacing;
            }
            // Trailing blanks take no room.
            while (l.Runs.Count > 0 && l.Runs[^1].Glyphs.Length > 0 && IsBlankRun(l.Runs[^1]))
            {
                // The width falls back to where the blank began: a word 50 wide plus a blank of 5
                // goes from 55 to 50, so centred and right-aligned text is not shifted by blanks
                // nobody sees.
                l.Width = l.Runs[^1].X;
                l.Runs.RemoveAt(l.Runs.Count - 1);
            }
            l.Baseline = y + l.Ascent;
            y += l.Height;
            layout.Width = Math.Max(layout.Width, l.Width);
        }
        var last = layout.Lines[^1];
        // The last line counts only ascent plus descent, not its full line height. Two lines at
        // size 20 and spacing 1.5 give 60 - 30 + 18.6 + 4.8 = 53.4.
        layout.Height = y - last.Height + last.Ascent + last.Descent;
        return layout;

        void NewLine()
        {
            line.Width = x;
            line = new TextLine();
            layout.Lines.Add(line);
            x = 0;
        }

        void Grow(float size)
        {
            // The largest size on the line decides, so mixed sizes share one baseline. Vertical
            // offsets are not counted: a raised run does not make the line taller.
            line.Ascent = Math.Max(line.Ascent, size * 0.93f);
            line.Descent = Math.Max(line.Descent, size * 0.24f);
            line.Height = Math.Max(line.Height, size * s.LineSpacing);
        }
    }

    /// <summary>
    /// Where a caret stands before each character of one plain line, and after the last: shaped as a whole, so
    /// kerning and ligatures count as they do when drawn. Characters inside a ligature take its start.
    /// </summary>
    public static float[] CaretPositions(string text, float size, FontWeight weight = FontWeight.Regular, bool italic = false)
    {
        var positions = new float[text.Length + 1];
        if (text.Length == 0)
            return positions;
        var face = Fonts.Get(weight, italic);
        SKShaper shaper;
        lock (s_lock)
        {
            if (!s_shapers.TryGetValue(face, out shaper!))
                s_shapers[face] = shaper = new SKShaper(face);
        }
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        var result = shaper.Shape(text, font);
        // The shaper numbers clusters by UTF-8 byte: map them back to the string's own indices.
        var byteToChar = new Dictionary<int, int>();
        // In "aéb" the characters start at bytes 0, 1 and 3. A surrogate pair counts its 4 bytes
        // at the high half and none at the low, so the low half's entry is overwritten by the next
        // character, which starts at the same byte.
        for (int i = 0, bytes = 0; i < text.Length; i++)
        {
            byteToChar[bytes] = i;
            bytes += char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 4 : char.IsLowSurrogate(text[i]) ? 0 : text[i] < 0x80 ? 1 : text[i] < 0x800 ? 2 : 3;
        }
        Array.Fill(positions, float.NaN);
        for (var g = 0; g < result.Clusters.Length; g++)
        {
            if (!byteToChar.TryGetValue((int)result.Clusters[g], out var c))
                continue;
            // Several glyphs can share a cluster, such as a letter and its accent; the leftmost
            // gives the caret.
            if (c < text.Length && (float.IsNaN(positions[c]) || result.Points[g].X < positions[c]))
                positions[c] = result.Points[g].X;
        }
        positions[text.Length] = result.Width;
        // Changes only index 0, so that the forward pass below has a number to copy. For "fi"
        // shaped as one ligature the result is 0, 0 and the full width.
        for (var i = text.Length - 1; i >= 0; i--)
            if (float.IsNaN(positions[i]))
                positions[i] = i == 0 ? 0 : float.NaN;
        // Characters folded into a cluster stand where the cluster starts.
        for (var i = 1; i < text.Length; i++)
            if (float.IsNaN(positions[i]))
                positions[i] = positions[i - 1];
        return positions;
    }

    private static bool IsBlankRun(GlyphRun r) => r.Tag == " ";

    private static IEnumerable<string> Tokens(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n' || c == ' ' || c == '\t')
            {
                if (i > start)
                    yield return text[start..i];
                // Each blank is a token of its own, and a tab counts as one space: a, tab, space,
                // b gives four tokens.
                yield return c == '\n' ? "\n" : " ";
                start = i + 1;
            }
            else if (c == '\r')
            {
                // A carriage return ends the word but yields nothing itself, so a CR LF pair gives
                // a single break.
                if (i > start)
                    yield return text[start..i];
                start = i + 1;
            }
        }
        if (start < text.Length)
            yield return text[start..];
    }

    private static GlyphRun Shape(string token, SKTypeface face, float size, TextStyle style, float spacing)
    {
        SKShaper shaper;
        lock (s_lock)
        {
            if (!s_shapers.TryGetValue(face, out shaper!))
                s_shapers[face] = shaper = new SKShaper(face);
        }
        // Not disposed here: the run keeps the font, and MakeBlob needs it at the first draw.
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        var result = shaper.Shape(token, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var positions = new SKPoint[glyphs.Length];
        float width;
        if (style.MonoSpace is { } mono)
        {
            var advance = style.MonoSpaceInEm ? mono * size : mono;
            for (var i = 0; i < glyphs.Length; i++)
                glyphs[i] = (ushort)result.Codepoints[i];
            // Each glyph sits in the middle of its cell: a narrow colon left at the cell's start reads as "10: 02".
            var own = font.GetGlyphWidths(glyphs);
            // With cells of 12 and a glyph 4 wide, glyph 1 lands at 12 + 4 = 16. The shaper's own
            // advances and the character spacing play no part in this branch.
            for (var i = 0; i < glyphs.Length; i++)
                positions[i] = new SKPoint(i * advance + (advance - own[i]) / 2, 0);
            width = glyphs.Length * advance;
        }
        else
        {
            for (var i = 0; i < glyphs.Length; i++)
            {
                // After shaping, HarfBuzz's codepoint field holds the glyph index, not the
                // character.
                glyphs[i] = (ushort)result.Codepoints[i];
                positions[i] = new SKPoint(result.Points[i].X + i * spacing, result.Points[i].Y);
            }
            // Spacing follows the last glyph too, so the gap carries on into the next run: 3
            // glyphs at spacing 2 shift by 0, 2 and 4 and add 6 to the width.
            width = result.Width + glyphs.Length * spacing;
        }
        return new GlyphRun
        {
            Glyphs = glyphs,
            Positions = positions,
            Font = font,
            Color = style.Color,
            VOffset = style.VOffsetInEm ? style.VOffset * size : style.VOffset,
            Width = width,
            Tag = token == " " ? " " : null,
        };
    }

    /// <summary>Draws the layout's glyphs with its top-left corner at (x, y), y down.</summary>
    public void DrawGlyphs(SKCanvas canvas, float x, float y, HAlign align, float boxWidth, SKPaint paint, bool useRunColours, float alpha)
    {
        var baseColor = paint.Color;
        foreach (var line in Lines)
        {
            var lx = x + align switch
            {
                HAlign.Center => (boxWidth - line.Width) / 2,
                HAlign.Right => boxWidth - line.Width,
                _ => 0,
            };
            foreach (var run in line.Runs)
            {
                if (run.Glyphs.Length == 0 || run.Tag == " ")
                    continue;
                run.Blob ??= MakeBlob(run);
                if (run.Blob is null)
                    continue;
                // The alpha argument scales only a run's own colour, so 128 at 0.5 becomes 64;
                // otherwise the paint's colour is used as it came.
                if (useRunColours && run.Color is { } c)
                    paint.Color = c.WithAlpha((byte)(c.Alpha * alpha));
                canvas.DrawText(run.Blob, lx + run.X, y + line.Baseline - run.VOffset, paint);
                // Restored so that a coloured run does not tint the next one, nor the caller's
                // paint.
                paint.Color = baseColor;
            }
        }
    }

    private static SKTextBlob? MakeBlob(GlyphRun run)
    {
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(run.Font, run.Glyphs.Length);
        buffer.SetGlyphs(run.Glyphs);
        buffer.SetPositions(run.Positions);
        return builder.Build();
    }

    /// <summary>Where each line starts horizontally, for placing sprites and carets.</summary>
    public static float LineStart(TextLine line, HAlign align, float boxWidth) => align switch
    {
        HAlign.Center => (boxWidth - line.Width) / 2,
        HAlign.Right => boxWidth - line.Width,
        _ => 0,
    };
}
