/*
 * Lays out, measures and draws a node's text. Draw, DrawnBounds and the size properties go through
 * Layout, which returns the stored TextLayout while its key of text settings and box still
 * matches, and otherwise builds a new one, shrinks it to fit or cuts it with an ellipsis. Draw
 * then paints that layout from back to front: shadow, outline, fill, and the inline pictures by
 * way of DrawSprites. The two paints live as long as the component, so each pass sets or clears
 * what an earlier one may have left in them.
 */
using Lantern.Rendering;
using Lantern.Text;
using SkiaSharp;

namespace Lantern.UI;

/// <summary>
/// Ellipsis takes effect when wrapping is off and the text is wider than a positive width; wrapped
/// text is not cut.
/// </summary>
public enum TextOverflow { Overflow, Ellipsis }

/// <summary>
/// Shaped rich text in its node's rectangle, with wrapping, automatic sizing, outline, shadow and gradient fill.
/// The layout is kept until something that shapes it changes.
/// </summary>
public class Label : Graphic
{
    private readonly SKPaint m_fill = new() { IsAntialias = true };
    private readonly SKPaint m_stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private TextLayout? m_layout;
    /// <summary>
    /// The values m_layout was built for, in the order Layout lists them. As a value tuple it is
    /// compared item by item, the text by content.
    /// </summary>
    private (string, float, FontWeight, bool, float, float, bool, bool, float, float, float) m_key;
    private string m_text = "";

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => m_text;
        set => m_text = value ?? "";
    }

    public float FontSize { get; set; } = 32;

    public FontWeight Weight { get; set; } = FontWeight.Regular;

    public bool Italic { get; set; }

    public HAlign HAlign { get; set; } = HAlign.Center;

    public VAlign VAlign { get; set; } = VAlign.Middle;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1.2f;

    public float CharacterSpacing { get; set; }

    /// <summary>With automatic sizing the size shrinks from <see cref="FontSize"/> to <see cref="MinFontSize"/> until it fits.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 22;

    public TextOverflow Overflow { get; set; }

    public float OutlineWidth { get; set; }

    public SKColor OutlineColor { get; set; } = SKColors.Black;

    /// <summary>
    /// Positive Y moves the shadow down, as canvas coordinates do. The shadow pass is skipped when
    /// this is empty and ShadowBlur is 0.
    /// </summary>
    public SKPoint ShadowOffset { get; set; }

    public SKColor ShadowColor { get; set; } = new(0, 0, 0, 140);

    public float ShadowBlur { get; set; }

    /// <summary>A vertical gradient across the text, top to bottom, drawn instead of the plain colour.</summary>
    public SKColor[]? Gradient { get; set; }

    /// <summary>Finds the picture of an inline sprite tag.</summary>
    public Func<string, Picture?>? Sprites { get; set; }

    /// <summary>The size used by the last layout (after automatic sizing).</summary>
    public float ShownFontSize => Layout(Node.Size.X, Node.Size.Y).FontSize;

    /// <summary>
    /// Infinite room with wrapping off gives the natural width at the full FontSize: the infinite
    /// height skips the shrinking, and no width exceeds infinity, so nothing is cut.
    /// </summary>
    public float PreferredWidth => Layout(float.PositiveInfinity, float.PositiveInfinity, noWrap: true).Width;

    /// <summary>
    /// Measured at the node's current width, so for wrapped text the width must be settled before
    /// the height is asked for. The infinite height skips automatic sizing, so the answer is for
    /// the full FontSize.
    /// </summary>
    public float PreferredHeight => Layout(Node.Size.X, float.PositiveInfinity).Height;

    public TextLayout Layout(float width, float height, bool noWrap = false)
    {
        // The floor enters as -1 while AutoSize is off, so changing MinFontSize then does not
        // discard the layout. One layout is kept, so a call with another box replaces it.
        var key = (m_text, FontSize, Weight, Italic, width, height, Wrap && !noWrap, RichText, LineSpacing, CharacterSpacing, AutoSize ? MinFontSize : -1);
        if (m_layout is not null && key == m_key)
            return m_layout;
        m_key = key;
        var size = FontSize;
        var wrap = Wrap && !noWrap;
        var layout = Build(size, width, wrap);
        if (AutoSize && width > 0 && float.IsFinite(height))
        {
            // Shrink in steps until it fits, never below the floor.
            while ((layout.Width > width + 0.5f || layout.Height > height + 0.5f) && size > MinFontSize)
            {
                // From 32 with a floor of 22 the sizes tried are 29.44, 27.08, 24.92, 22.92 and
                // then 22, as 21.09 is raised to the floor. Text that is still too large at the
                // floor keeps that size and overflows.
                size = Math.Max(MinFontSize, size * 0.92f);
                layout = Build(size, width, wrap);
            }
        }
        if (Overflow == TextOverflow.Ellipsis && !wrap && layout.Width > width && width > 0)
            layout = Ellipsize(size, width);
        m_layout = layout;
        return layout;
    }

    private TextLayout Build(float size, float width, bool wrap) =>
        TextLayout.Build(new TextSettings(m_text, size, Weight, Italic, width, wrap, RichText, LineSpacing, CharacterSpacing));

    private TextLayout Ellipsize(float size, float width)
    {
        var plain = m_text;
        // The longest prefix is tried first, so the first one that fits keeps the most text, at
        // the cost of one layout for each character dropped. TrimEnd closes the gap before the
        // ellipsis: "Hello " becomes "Hello…".
        for (var n = plain.Length - 1; n > 0; n--)
        {
            var l = TextLayout.Build(new TextSettings(plain[..n].TrimEnd() + "…", size, Weight, Italic, width, false, false, LineSpacing, CharacterSpacing));
            if (l.Width <= width)
                return l;
        }
        // Reached when not even one character and the ellipsis fit, or the text is a single
        // character; the whole line is returned and overflows.
        return Build(size, width, false);
    }

    public override int? Appearance
    {
        get
        {
            // The hash covers the state this class draws from. A subclass may draw from more, so
            // it gets null instead of a number that misses its changes.
            if (GetType() != typeof(Label))
                return null;
            var h = new HashCode();
            h.Add(m_text);
            h.Add(Color);
            h.Add(Saturation);
            h.Add(FontSize);
            h.Add(Weight);
            h.Add(Italic);
            h.Add(HAlign);
            h.Add(VAlign);
            h.Add(Wrap);
            h.Add(RichText);
            h.Add(LineSpacing);
            h.Add(CharacterSpacing);
            h.Add(AutoSize);
            h.Add(MinFontSize);
            h.Add(Overflow);
            h.Add(OutlineWidth);
            h.Add(OutlineColor);
            h.Add(ShadowOffset);
            h.Add(ShadowColor);
            h.Add(ShadowBlur);
            h.Add(Sprites);
            // Colours are added one by one because an array hashes by reference, which would miss
            // a colour changed in place.
            if (Gradient is { } g)
                foreach (var c in g)
                    h.Add(c);
            return h.ToHashCode();
        }
    }

    /// <summary>The box grown by what the text, its outline, shadow and inline pictures may reach beyond it.</summary>
    public override SKRect DrawnBounds(float width, float height)
    {
        if (m_text.Length == 0)
            return SKRect.Empty;
        var layout = Layout(width, height);
        // Text that fits at size 32 with an outline of 2 gives 0 + 2 + 16 = 18 units on both
        // sides. A shadow at (3, 4) with a blur of 2 adds 3 + 4 + 6 = 13 more, on every side
        // whatever its direction.
        var over = Math.Max(0, layout.Width - width) + OutlineWidth + FontSize * 0.5f;
        var down = Math.Max(0, layout.Height - height) + OutlineWidth + FontSize * 0.5f;
        var shadow = Math.Abs(ShadowOffset.X) + Math.Abs(ShadowOffset.Y) + ShadowBlur * 3;
        return new SKRect(-over - shadow, -down - shadow, width + over + shadow, height + down + shadow);
    }

    public override void Draw(DrawContext ctx)
    {
        if (m_text.Length == 0)
            return;
        var layout = Layout(ctx.Width, ctx.Height);
        // Text taller than the box spills out at the bottom for Top, at the top for Bottom, and
        // equally at both ends for Middle, where top turns negative.
        var top = VAlign switch
        {
            VAlign.Top => 0,
            VAlign.Bottom => ctx.Height - layout.Height,
            _ => (ctx.Height - layout.Height) / 2,
        };
        var canvas = ctx.Canvas;
        var alpha = ctx.Alpha;
        var greying = ctx.Saturation < 0.999f ? Greying.Filter(ctx.Saturation) : null;
        if (ShadowOffset != SKPoint.Empty || ShadowBlur > 0)
        {
            m_fill.Shader = null;
            // The text colour's alpha is multiplied in, so fading the text fades its shadow too:
            // 140 at a context alpha of 0.5 under an opaque text colour gives 70.
            m_fill.Color = ShadowColor.WithAlpha((byte)(ShadowColor.Alpha * alpha * Color.Alpha / 255f));
            m_fill.ColorFilter = greying;
            m_fill.MaskFilter = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) : null;
            layout.DrawGlyphs(canvas, ShadowOffset.X, top + ShadowOffset.Y, HAlign, ctx.Width, m_fill, false, alpha);
            if (OutlineWidth > 0)
            {
                m_stroke.Color = m_fill.Color;
                m_stroke.StrokeWidth = OutlineWidth * 2;
                m_stroke.MaskFilter = m_fill.MaskFilter;
                m_stroke.ColorFilter = greying;
                layout.DrawGlyphs(canvas, ShadowOffset.X, top + ShadowOffset.Y, HAlign, ctx.Width, m_stroke, false, alpha);
                // The outline pass below uses the same paint and would come out blurred if the
                // filter stayed.
                m_stroke.MaskFilter = null;
            }
            m_fill.MaskFilter = null;
        }
        if (OutlineWidth > 0)
        {
            m_stroke.Color = OutlineColor.WithAlpha((byte)(OutlineColor.Alpha * alpha * Color.Alpha / 255f));
            // A stroke is centred on the glyph's edge, so twice the width leaves OutlineWidth
            // outside it; the fill is drawn later, over the inner half.
            m_stroke.StrokeWidth = OutlineWidth * 2;
            m_stroke.ColorFilter = greying;
            layout.DrawGlyphs(canvas, 0, top, HAlign, ctx.Width, m_stroke, false, alpha);
        }
        m_fill.Color = Color.WithAlpha((byte)(Color.Alpha * alpha));
        m_fill.ColorFilter = greying;
        if (Gradient is { Length: >= 2 } g)
        {
            m_fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + layout.Height), g, SKShaderTileMode.Clamp);
            // The shader supplies the colours and the paint adds its alpha, so white with the
            // text's alpha fades the gradient without tinting it. A gradient of fewer than two
            // colours falls back to the plain colour.
            m_fill.Color = SKColors.White.WithAlpha((byte)(Color.Alpha * alpha));
        }
        else
        {
            m_fill.Shader = null;
        }
        layout.DrawGlyphs(canvas, 0, top, HAlign, ctx.Width, m_fill, true, alpha);
        m_fill.Shader = null;
        DrawSprites(ctx, layout, top);
    }

    private void DrawSprites(DrawContext ctx, TextLayout layout, float top)
    {
        var lookup = Sprites ?? App.Options.SpriteLookup;
        if (lookup is null)
            return;
        // White leaves the picture's own colours alone; only the alpha of the text colour and the
        // context carries over.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha * Color.Alpha / 255f)) };
        foreach (var line in layout.Lines)
        {
            if (line.Sprites.Count == 0)
                continue;
            var lx = TextLayout.LineStart(line, HAlign, ctx.Width);
            foreach (var s in line.Sprites)
            {
                if (lookup(s.Name) is not { } picture)
                    continue;
                var size = s.Size;
                // The square starts 0.82 of its size above the baseline: a sprite of 40 reaches
                // 32.8 above and 7.2 below. A positive VOffset raises it, as y counts downwards.
                var rect = Image.Fit(SKRect.Create(lx + s.X, top + line.Baseline - size * 0.82f - s.VOffset, size, size), picture.Aspect);
                // Rasterised at device resolution and rounded up, so a size of 20.5 at a scale of
                // 1.5 asks for 31 pixels, not 30.
                var px = (int)MathF.Ceiling(size * ctx.PixelScale);
                ctx.Canvas.DrawImage(picture.Raster(px, px), rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }
    }

    protected override void OnDestroy()
    {
        m_fill.Dispose();
        m_stroke.Dispose();
    }
}
