/*
 * Paints one frame from the state held by the controller's view and the sky, and changes neither.
 * Draw works from back to front: backdrop, then the screen under its moving matrix, with the reels
 * and lines under a further perspective matrix, then the floating symbols and coins in plain
 * canvas units. Costly pieces (frame, glass, lamps, blurred symbols, coin atlas) are rendered to
 * images on first use and kept until the pixel scale changes or the graphic is destroyed. Nearly
 * all the methods share one fill paint and one stroke paint, so a method that sets a shader must
 * clear it before returning.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// Draws the seaside machine on the full canvas: sky and drifting clouds, the sea, the floating screen on its buoy
/// (its frame, lamps and reels filmed onto the skewed quad), the line hints and the paying line, the symbols that
/// float out of the screen, the logo and its lamps, and the coin fountains.
/// </summary>
public sealed class DoraviDozeGraphic : Graphic
{
    /// <summary>
    /// Until this is set and its model is initialized, Draw stops after the backdrop.
    /// </summary>
    public DoraviDozeController? Controller { get; set; }

    public DoraviDozeSky? Sky { get; set; }

    /// <summary>Size of the screen object: its local unit square becomes this many canvas units.</summary>
    public const float ScreenWidth = 1110, ScreenHeight = 610;

    /// <summary>Where the screen's centre sits, from the canvas's top left.</summary>
    public const float ScreenY = 488;

    /// <summary>The canvas width of the last frame drawn.</summary>
    public float Width { get; private set; } = 1920;

    /// <summary>
    /// Side of a cell in the flat space the reels are drawn in, before perspective. Five reels of
    /// three shown rows make a 1000 by 600 rectangle, which Draw then maps onto the quad.
    /// </summary>
    private const float CellSize = 200;

    /// <summary>
    /// Shared by the fill and image drawing here. Colour is set before each use, but DrawPicture
    /// and others do not reset the shader, so one left behind would tint later images or outlive
    /// its own disposal.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Keyed by symbol and pixel size, because a change of scale needs a new image. The images
    /// belong to this class and are disposed in OnDestroy.
    /// </summary>
    private readonly Dictionary<(SlotsSymbolDefinition, int), SKImage> blurred = [];
    private readonly Dictionary<SlotsSymbolDefinition, Picture?> pictures = [];
    /// <summary>
    /// Images owned here. The frame, glass and both lamps are made together by Bake, so a null
    /// frameImage means that none of the four exists yet; the coin atlas has its own check in
    /// DrawFountains.
    /// </summary>
    private SKImage? frameImage, glassImage, lampOn, lampOff, coinAtlas;
    private SKRect frameBounds, glassBounds;
    private float bakedScale;
    private const int CoinPhases = 8;
    private const float LampRadius = 17;
    private SKRect[] coinSprites = [];
    /// <summary>
    /// Runs parallel to coinSprites: entry n of both describes the same coin, so the two arrays are
    /// resized and filled together.
    /// </summary>
    private SKRotationScaleMatrix[] coinTransforms = [];
    private Picture? background, clouds, buoy, coin;

    public DoraviDozeGraphic() => RaycastTarget = false;

    /// <summary>The quad of the reels in canvas units, before the buoy moves it: top left, top right, bottom right, bottom left.</summary>
    private static readonly SKPoint[] QuadPoints = MakeQuad();

    /// <summary>The quad of the reels (shared: do not change it).</summary>
    public static SKPoint[] Quad() => QuadPoints;

    private static SKPoint[] MakeQuad() =>
    [
        Local(DoraviDozeScreen.TOP_LEFT), Local(DoraviDozeScreen.TOP_RIGHT), Local(DoraviDozeScreen.BOTTOM_RIGHT), Local(DoraviDozeScreen.BOTTOM_LEFT),
    ];

    /// <summary>
    /// Turns a point of the screen's unit square, centred on 0 with y up, into canvas units with y
    /// down. For example (0.5, 0.5) becomes (555, -305), up and to the right of the centre.
    /// </summary>
    private static SKPoint Local(System.Numerics.Vector2 p) => new(p.X * ScreenWidth, -p.Y * ScreenHeight);

    /// <summary>The screen's placement this frame: bobbing, rocking and the knock of a stopping reel.</summary>
    public SKMatrix ScreenMatrix()
    {
        // Each PreConcat acts on points before the matrices already there, so a point is first
        // knocked, then rocked, then moved into place. Offsets and angles are negated because the
        // canvas has y pointing down.
        if (Controller is null) return SKMatrix.CreateTranslation(Width / 2, ScreenY);
        var buoyModel = Controller.DozeView.slotBuoy;
        var m = SKMatrix.CreateTranslation(Width / 2, ScreenY - buoyModel.OffsetY);
        m = m.PreConcat(SKMatrix.CreateRotationDegrees(-buoyModel.Angle));
        // The knock turns the screen about the foot of its float.
        m = m.PreConcat(SKMatrix.CreateRotationDegrees(-buoyModel.ShockAngle, 0, ScreenHeight * 0.5f));
        return m;
    }

    /// <summary>A point of the reels' camera viewport (u across, v up) on the canvas.</summary>
    public SKPoint ViewportToCanvas(float u, float v) =>
        ScreenMatrix().MapPoint(Local(DoraviDozeScreen.FakeScreenToWorld(new System.Numerics.Vector2(u, v))));

    /// <summary>
    /// The width must be stored before anything calls ScreenMatrix, which centres the screen on it.
    /// The backdrop needs no controller and is painted even while the machine is still loading.
    /// </summary>
    public override void Draw(DrawContext ctx)
    {
        var canvas = ctx.Canvas;
        var w = ctx.Width;
        var h = ctx.Height;
        Width = w;
        // Each picture is looked up until one is found and then kept; while a lookup gives null it
        // is repeated on the next frame, and DrawPicture skips the missing layer.
        background ??= Kit.Art("slots/summer/background");
        clouds ??= Kit.Art("slots/summer/clouds");
        buoy ??= Kit.Art("slots/summer/buoy");
        coin ??= Kit.Art("currency/coin");
        DrawPicture(ctx, background, SKRect.Create(0, 0, w, h));
        // The clouds are drawn twice, at the sky's two x positions, each copy as wide as the
        // canvas, in the top 42% of its height (about 454 units of 1080).
        if (Sky is { } sky && clouds is not null)
        {
            var cloudRect = SKRect.Create(0, 0, w, h * 0.42f);
            DrawPicture(ctx, clouds, SKRect.Create(sky.CurrentX, 0, w, cloudRect.Height));
            DrawPicture(ctx, clouds, SKRect.Create(sky.NextX, 0, w, cloudRect.Height));
        }
        if (Controller is not { Model.Initialized: true } controller) return;
        var view = controller.DozeView;
        if (!view.RenderedObjectsVisible) return;

        // The outer save holds the screen's movement, the inner one adds the perspective. Keep the
        // pairs balanced: what follows the last restore expects plain canvas units.
        canvas.Save();
        canvas.Concat(ScreenMatrix());
        DrawFloat(ctx);
        DrawFrame(ctx, view);
        var quad = Quad();
        canvas.Save();
        var reelRect = SKRect.Create(0, 0, CellSize * view.ReelCount, CellSize * controller.Definition!.significantSymbolsPerReel);
        // Maps the flat rectangle's corners onto the quad's, in the order top left, top right,
        // bottom right, bottom left. Reels, hints and the paying line can then be drawn as if the
        // screen faced the player squarely.
        canvas.Concat(Homography.RectToQuad(reelRect.Width, reelRect.Height, quad[0], quad[1], quad[2], quad[3]));
        DrawReels(ctx, view, reelRect);
        DrawHints(ctx, view);
        DrawWinLine(ctx, view);
        canvas.Restore();
        // Drawn after the perspective is undone, because the glass image was baked in the screen's
        // local units with the skewed outline already in it.
        DrawGlass(ctx);
        canvas.Restore();

        // Both outer layers compute canvas positions themselves. ViewportToCanvas already applies
        // ScreenMatrix, so drawing the symbols before the restore would move them twice.
        DrawFloatingSymbols(ctx, view);
        DrawFountains(ctx, view, w, h);
    }

    private void DrawPicture(DrawContext ctx, Picture? picture, SKRect rect)
    {
        if (picture is null) return;
        // The picture is rasterised at its size in device pixels, not canvas units, so it stays
        // sharp at a high pixel scale. At least one pixel is asked for in each direction, even
        // when the rectangle is tiny.
        var image = picture.Raster(Math.Max(1, (int)(rect.Width * ctx.PixelScale)), Math.Max(1, (int)(rect.Height * ctx.PixelScale)));
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        paint.ColorFilter = null;
        ctx.Canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private void DrawFloat(DrawContext ctx)
    {
        // The float under the screen, and its reflection on the water.
        var rect = SKRect.Create(-ScreenWidth * 0.56f, ScreenHeight * 0.38f, ScreenWidth * 1.12f, ScreenHeight * 0.34f);
        DrawPicture(ctx, buoy, rect);
    }

    private void DrawFrame(DrawContext ctx, DoraviDozeView view)
    {
        var canvas = ctx.Canvas;
        var quad = Quad();
        // Must come before the images are used: it guarantees that the frame and lamps exist here,
        // and that the glass exists for DrawGlass later in the same frame.
        Bake(ctx.PixelScale);
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        paint.Shader = null;
        canvas.DrawImage(frameImage!, frameBounds, new SKSamplingOptions(SKFilterMode.Linear), paint);

        // The lamps along the frame, in ramp order clockwise from the top left.
        var lamps = view.lampRamp.Lamps;
        // Each lamp sits in the middle of its equal share of the outline, hence the half step:
        // with 20 lamps the first is at 1/40 of the way round, and none falls exactly on the
        // starting corner.
        var perimeter = Perimeter(quad);
        // Half the side of a lamp image, 44.2 units. It has to equal the reach used in Bake and
        // the halo radius in PaintLamp, or the lamps would be shown at the wrong size.
        var reach = LampRadius * 2.6f;
        for (var i = 0; i < lamps.Count; i++)
        {
            var p = PointAlong(quad, perimeter * (i + 0.5f) / lamps.Count, 1.22f);
            canvas.DrawImage(lamps[i] ? lampOn! : lampOff!, SKRect.Create(p.X - reach, p.Y - reach, reach * 2, reach * 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    /// <summary>The frame and the lamps do not change: they are drawn once, at the size shown, and then only placed.</summary>
    private void Bake(float pixelScale)
    {
        // One test covers all four images because they are always rebuilt together. Scale changes
        // below 0.01 are ignored, so tiny fluctuations do not cause a rebuild.
        if (frameImage is not null && Math.Abs(bakedScale - pixelScale) < 0.01f) return;
        frameImage?.Dispose();
        lampOn?.Dispose();
        lampOff?.Dispose();
        bakedScale = pixelScale;
        var quad = Quad();
        // The margin holds the strokes that spill over the outline. The shadow is the widest: half
        // of 90 is 45 units, plus its shift of 14 downwards makes 59 at the bottom, so 60 and 70
        // leave room.
        frameBounds = new SKRect(quad.Min(p => p.X) - 60, quad.Min(p => p.Y) - 60, quad.Max(p => p.X) + 60, quad.Max(p => p.Y) + 70);
        frameImage = Render(frameBounds, pixelScale, c => PaintFrame(c, quad));
        glassImage?.Dispose();
        // No margin here, since the glass is only filled inside the quad.
        glassBounds = new SKRect(quad.Min(p => p.X), quad.Min(p => p.Y), quad.Max(p => p.X), quad.Max(p => p.Y));
        glassImage = Render(glassBounds, pixelScale, c => PaintGlass(c, quad));
        var reach = LampRadius * 2.6f;
        // Centred on 0 and as wide as the halo, so one image of each state can be placed by its
        // middle for every lamp.
        var lampBox = SKRect.Create(-reach, -reach, reach * 2, reach * 2);
        lampOn = Render(lampBox, pixelScale, c => PaintLamp(c, new SKPoint(0, 0), LampRadius, true, new SKColor(0xFF, 0xD2, 0x4A)));
        lampOff = Render(lampBox, pixelScale, c => PaintLamp(c, new SKPoint(0, 0), LampRadius, false, new SKColor(0xFF, 0xD2, 0x4A)));
    }

    /// <summary>
    /// Gives an image of the bounds drawn by the callback in its own units; the caller must dispose
    /// it. The snapshot stays valid after the surface is gone.
    /// </summary>
    private static SKImage Render(SKRect bounds, float scale, Action<SKCanvas> paintWith)
    {
        var w = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
        var h = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        // Scales by the rounded-up pixel size rather than by the scale asked for, so the bounds
        // fill the image exactly: 100.5 units at scale 1 give 101 pixels and a factor of
        // 101/100.5.
        c.Scale(w / bounds.Width, h / bounds.Height);
        c.Translate(-bounds.Left, -bounds.Top);
        paintWith(c);
        return surface.Snapshot();
    }

    /// <summary>
    /// Strokes are centred on the outline, so half of each lies inside it. The water fill comes
    /// last and covers those inner halves, leaving about 39 units of wood outside with 6 units of
    /// gold along its inner edge.
    /// </summary>
    private void PaintFrame(SKCanvas canvas, SKPoint[] quad)
    {
        using var frame = new SKPath();
        frame.MoveTo(quad[0]);
        for (var i = 1; i < 4; i++) frame.LineTo(quad[i]);
        frame.Close();

        // A white-and-azure beach-hut frame: shadow, thick painted wood, a gold bead.
        stroke.Shader = null;
        stroke.Color = new SKColor(0, 0x20, 0x40, 70);
        stroke.StrokeWidth = 90;
        canvas.Save();
        canvas.Translate(0, 14);
        canvas.DrawPath(frame, stroke);
        canvas.Restore();
        using (var wood = SKShader.CreateLinearGradient(new(0, -ScreenHeight / 2), new(0, ScreenHeight / 2),
                   [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x7F, 0xD6, 0xF2), new SKColor(0x1E, 0x7F, 0xC0)], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        {
            stroke.Shader = wood;
            // A shader is still multiplied by the paint's alpha. Without this reset the wood and
            // the gold after it would inherit the shadow's alpha of 70 and look translucent.
            stroke.Color = SKColors.White;
            stroke.StrokeWidth = 78;
            canvas.DrawPath(frame, stroke);
            // Cleared before the using block disposes the shader, so the shared stroke does not
            // keep it and later strokes show their plain colour.
            stroke.Shader = null;
        }
        using (var gold = SKShader.CreateLinearGradient(new(0, -ScreenHeight / 2), new(0, ScreenHeight / 2),
                   [Theme.GoldLight, Theme.Gold, Theme.GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            stroke.Shader = gold;
            stroke.StrokeWidth = 12;
            canvas.DrawPath(frame, stroke);
            stroke.Shader = null;
        }
        // The reels' water-blue ground, under the cells, over the inner half of the frame as the reels were.
        using (var water = SKShader.CreateLinearGradient(new(0, quad[0].Y), new(0, quad[3].Y),
                   [new SKColor(0xFF, 0xFB, 0xEE), new SKColor(0xE4, 0xF6, 0xFB), new SKColor(0xB8, 0xE6, 0xF4)], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = water;
            paint.Color = SKColors.White;
            canvas.DrawPath(frame, paint);
            paint.Shader = null;
        }
    }

    private void PaintLamp(SKCanvas canvas, SKPoint p, float r, bool on, SKColor colour)
    {
        if (on)
        {
            // The halo goes under the bulb and fades to nothing at 2.6 radii, which is exactly the
            // edge of the baked lamp image, so no square border shows.
            using var halo = SKShader.CreateRadialGradient(p, r * 2.6f, [colour.WithAlpha(170), colour.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            paint.Shader = halo;
            paint.Color = SKColors.White;
            canvas.DrawCircle(p, r * 2.6f, paint);
            paint.Shader = null;
        }
        // The gradient's centre is shifted up and to the left of the bulb, which puts the
        // highlight there and makes the flat disc look round.
        using (var bulb = SKShader.CreateRadialGradient(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.35f), r * 1.2f,
                   on ? [SKColors.White, colour, colour.WithAlpha(255)] : [new SKColor(0xC8, 0xC0, 0xB0), new SKColor(0x7A, 0x70, 0x62), new SKColor(0x4A, 0x42, 0x38)],
                   [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = bulb;
            paint.Color = SKColors.White;
            canvas.DrawCircle(p, r, paint);
            paint.Shader = null;
        }
        stroke.Color = new SKColor(0x6E, 0x44, 0x10);
        stroke.StrokeWidth = 3;
        canvas.DrawCircle(p, r, stroke);
    }

    private static float Perimeter(SKPoint[] quad)
    {
        var total = 0f;
        // The remainder wraps the last corner back to the first, so the closing left edge is
        // counted too.
        for (var i = 0; i < 4; i++) total += SKPoint.Distance(quad[i], quad[(i + 1) % 4]);
        return total;
    }

    /// <summary>A point at a distance along the quad's edges, pushed out from its centre by <paramref name="outward"/>.</summary>
    private static SKPoint PointAlong(SKPoint[] quad, float distance, float outward)
    {
        var centre = new SKPoint((quad[0].X + quad[2].X) / 2, (quad[0].Y + quad[2].Y) / 2);
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            var length = SKPoint.Distance(a, b);
            // Walks the edges, taking off each length passed: with a first edge of 1000 and a
            // second of 600, a distance of 1200 ends 200 along the second, at t = 1/3. The last
            // edge accepts whatever is left, so rounding cannot run past the outline.
            if (distance <= length || i == 3)
            {
                var t = Math.Clamp(distance / length, 0, 1);
                var p = new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
                // With the 1.22 passed by DrawFrame, a point moves away from the centre by 8.6%
                // across (0.22 × 0.3 + 0.02) and 11% down or up (0.22 × 0.5), onto the painted
                // wood.
                return new SKPoint(centre.X + (p.X - centre.X) * (1 + (outward - 1) * 0.3f) + (p.X - centre.X) * 0.02f,
                    centre.Y + (p.Y - centre.Y) * (1 + (outward - 1) * 0.5f));
            }
            distance -= length;
        }
        return centre;
    }

    private void DrawReels(DrawContext ctx, DoraviDozeView view, SKRect rect)
    {
        var canvas = ctx.Canvas;
        canvas.Save();
        canvas.ClipRect(rect, antialias: true);
        var definition = view.Model.Definition;
        // Number of hidden cells above the shown ones: (6 - 3) / 2 = 1 by integer division.
        // Position 1 on the reel is therefore row 0, the top row on show.
        var k = (definition.symbolsPerReel - definition.significantSymbolsPerReel) / 2;
        // The 0.86 matches the inset symbol in DrawCell, and 1.1 adds a few spare pixels: 189 at a
        // pixel scale of 1. The value is also part of the blurred cache's key.
        var pixels = (int)(CellSize * 0.86f * ctx.PixelScale * 1.1f);
        for (var r = 0; r < view.ReelCount; r++)
        {
            var reel = view.Reel(r);
            for (var i = 0; i < reel.Count; i++)
            {
                var part = reel.Part(i);
                var row = reel.PositionOf(part) - k;
                // One row beyond each end is kept so that symbols can slide in and out of the
                // window; the clip hides what sticks out.
                if (row < -1 || row > definition.significantSymbolsPerReel) continue;
                var cell = SKRect.Create(r * CellSize, row * CellSize, CellSize, CellSize);
                DrawCell(ctx, part, cell, pixels, definition);
            }
            // A thin divider centred on the border between two reels. The first reel is skipped
            // because its left side is the frame.
            if (r > 0)
            {
                paint.Color = new SKColor(0x1E, 0x7F, 0xC0, (byte)(60 * ctx.Alpha));
                canvas.DrawRect(r * CellSize - 2, 0, 4, rect.Height, paint);
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Layers matter here: the winning glow or highlight goes under the symbol, the dimming of a
    /// losing cell goes over it.
    /// </summary>
    private void DrawCell(DrawContext ctx, DoraviDozeReelPart part, SKRect cell, int pixels, SlotsDefinition definition)
    {
        var canvas = ctx.Canvas;
        var tint = part.FocusType switch
        {
            SlotsSymbolFocusType.Highlighted => new SKColor(0xFF, 0xE8, 0x8A, 140),
            SlotsSymbolFocusType.Winning => new SKColor(0xFF, 0xC2, 0x3A, 200),
            SlotsSymbolFocusType.Losing => new SKColor(0x20, 0x30, 0x48, 120),
            _ => SKColors.Transparent,
        };
        if (part.FocusType == SlotsSymbolFocusType.Winning)
        {
            // The radius of 0.7 cells is 140 units, just short of the 141 to a corner, so the glow
            // fades out almost exactly there.
            using var glow = SKShader.CreateRadialGradient(new SKPoint(cell.MidX, cell.MidY), cell.Width * 0.7f, [tint, tint.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            paint.Shader = glow;
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawRect(cell, paint);
            paint.Shader = null;
        }
        else if (part.FocusType == SlotsSymbolFocusType.Highlighted)
        {
            paint.Color = tint;
            canvas.DrawRect(cell, paint);
        }
        // A winning symbol has floated out of the screen: its cell only glows.
        if (part.Symbol is { } symbol && part.FocusType != SlotsSymbolFocusType.Winning && Art(symbol) is { } picture)
        {
            var inset = cell;
            // SKRect is a struct, so this shrinks only the copy. It takes 14 units off each side
            // and leaves a symbol of 172.
            inset.Inflate(-cell.Width * 0.07f, -cell.Height * 0.07f);
            var image = part.isSpinning ? Blurred(symbol, picture, pixels) : picture.Raster(pixels, pixels);
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            // The blurred image is 1.3 times as tall as the symbol with equal margins above and
            // below. Stretching the target the same way keeps the symbol itself at its normal size
            // and place.
            var dest = part.isSpinning ? SKRect.Create(inset.Left, inset.Top - inset.Height * 0.15f, inset.Width, inset.Height * 1.3f) : inset;
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear), paint);
            if (!part.isSpinning && Words(definition, symbol) is { } word) DrawWord(ctx, word, inset);
        }
        if (part.FocusType == SlotsSymbolFocusType.Losing)
        {
            paint.Color = tint;
            canvas.DrawRect(cell, paint);
        }
    }

    /// <summary>
    /// The size given here is only a start: DrawWord sets it anew before each text.
    /// </summary>
    private readonly SKFont font = new(Fonts.Get(FontWeight.Black), 22);

    private Picture? Art(SlotsSymbolDefinition symbol)
    {
        // A null result is stored as well, so a symbol without a picture is looked up once and
        // then simply left out.
        if (!pictures.TryGetValue(symbol, out var picture)) pictures[symbol] = picture = Kit.Art(symbol.Texture);
        return picture;
    }

    /// <summary>The word on a special symbol's banner.</summary>
    private static string? Words(SlotsDefinition definition, SlotsSymbolDefinition symbol) => definition.GetSymbolConfiguration(symbol)?.symbolType switch
    {
        SlotsSymbolType.Wild => "JOKER",
        SlotsSymbolType.FreeSpin => "TOURS GRATUITS",
        SlotsSymbolType.MicroGame => "MINI-JEU",
        _ => null,
    };

    private void DrawWord(DrawContext ctx, string word, SKRect symbol)
    {
        // The banner spans 62 to 96 of the symbol's 200-unit box, centred on 0.
        var y = symbol.Top + symbol.Height * (0.5f + 79f / 200) + symbol.Height * 0.04f;
        // Takes the smaller of a height limit and a width limit that allows 0.62 of the font size
        // per letter. On a 172-unit symbol, JOKER gets the height limit of 22.4, while the 14
        // characters of TOURS GRATUITS bring it down to about 15.9.
        font.Size = Math.Min(symbol.Height * 0.13f, symbol.Width * 0.8f / Math.Max(1, word.Length * 0.62f));
        paint.Shader = null;
        paint.Color = SKColors.Black.WithAlpha((byte)(160 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y + 2, SKTextAlign.Center, font, paint);
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>The symbol smeared along the reel's travel, baked once per symbol and size.</summary>
    private SKImage Blurred(SlotsSymbolDefinition symbol, Picture picture, int pixels)
    {
        if (blurred.TryGetValue((symbol, pixels), out var image)) return image;
        var sharp = picture.Raster(pixels, pixels);
        var height = (int)(pixels * 1.3f);
        using var surface = SKSurface.Create(new SKImageInfo(pixels, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Almost no blur across and 6% of the size along the travel, about 11 pixels for a symbol
        // of 189.
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.5f, pixels * 0.06f) };
        surface.Canvas.Clear(SKColors.Transparent);
        // The symbol is placed 15% down in an image 30% taller, which leaves room for the smear at
        // both ends instead of cutting it off.
        surface.Canvas.DrawImage(sharp, SKRect.Create(0, pixels * 0.15f, pixels, pixels), new SKSamplingOptions(SKFilterMode.Linear), blur);
        image = surface.Snapshot();
        blurred[(symbol, pixels)] = image;
        return image;
    }

    private void DrawHints(DrawContext ctx, DoraviDozeView view)
    {
        foreach (var (line, main) in view.Hints)
        {
            using var path = new SKPath();
            var points = line.WinningCoordinates;
            for (var i = 0; i < points.Count; i++)
            {
                // Points are cell centres in flat units: reel 0, row 1 is (100, 300). The first
                // and last are extended by half a cell, so the hint runs from one side of the
                // reels to the other.
                var p = new SKPoint((points[i].Reel + 0.5f) * CellSize, (points[i].Row + 0.5f) * CellSize);
                if (i == 0) path.MoveTo(p.X - CellSize * 0.5f, p.Y);
                path.LineTo(p);
                if (i == points.Count - 1) path.LineTo(p.X + CellSize * 0.5f, p.Y);
            }
            stroke.Shader = null;
            stroke.StrokeWidth = main ? 14 : 7;
            stroke.Color = (main ? new SKColor(0xF0, 0x44, 0x5E) : new SKColor(0x1E, 0x7F, 0xC0)).WithAlpha((byte)((main ? 230 : 120) * ctx.Alpha));
            ctx.Canvas.DrawPath(path, stroke);
        }
    }

    private void DrawWinLine(DrawContext ctx, DoraviDozeView view)
    {
        if (view.WinLinePath is not { } line || line.Points.Count == 0) return;
        using var path = new SKPath();
        path.MoveTo(line.Points[0].X * CellSize, line.Points[0].Y * CellSize);
        for (var i = 1; i < line.Points.Count; i++) path.LineTo(line.Points[i].X * CellSize, line.Points[i].Y * CellSize);
        // The path holds the points already reached and then the moving tip, which depends on the
        // view's clock; the line therefore grows from frame to frame without any state here.
        var cursor = line.Cursor(view.Clock.Now);
        path.LineTo(cursor.X * CellSize, cursor.Y * CellSize);
        stroke.Shader = null;
        stroke.StrokeWidth = 34;
        stroke.Color = new SKColor(0xFF, 0xF3, 0xC4, (byte)(110 * ctx.Alpha));
        // The same path is stroked twice: a wide pale band first, then the narrower red line on
        // top, which leaves 9 units of glow on each side.
        ctx.Canvas.DrawPath(path, stroke);
        stroke.StrokeWidth = 16;
        stroke.Color = new SKColor(0xF0, 0x44, 0x5E, (byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawPath(path, stroke);
    }

    private void DrawGlass(DrawContext ctx)
    {
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawImage(glassImage!, glassBounds, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath QuadPath(SKPoint[] quad)
    {
        var path = new SKPath();
        path.MoveTo(quad[0]);
        for (var i = 1; i < 4; i++) path.LineTo(quad[i]);
        path.Close();
        return path;
    }

    private void PaintGlass(SKCanvas canvas, SKPoint[] quad)
    {
        using var path = QuadPath(quad);
        // Runs down the left edge: a white sheen gone by 22% of the height, clear glass until 80%,
        // then a blue shade towards the bottom. The middle stays transparent so that the symbols
        // keep their colours.
        using var glass = SKShader.CreateLinearGradient(quad[0], quad[3],
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), new SKColor(0, 0x30, 0x50, 60)], [0, 0.22f, 0.8f, 1], SKShaderTileMode.Clamp);
        paint.Shader = glass;
        paint.Color = SKColors.White;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    private void DrawFloatingSymbols(DrawContext ctx, DoraviDozeView view)
    {
        var definition = view.Model.Definition;
        var rows = definition.significantSymbolsPerReel;
        // Fixed for all stages of the lift, though the drawn size grows from 180.5 to 228 units,
        // so the picture is not rasterised at a new size each frame.
        var pixels = (int)(CellSize * 1.1f * ctx.PixelScale);
        foreach (var floating in view.FloatingSymbols)
        {
            if (Art(floating.symbol) is not { } picture) continue;
            var age = (float)(view.Clock.Now - floating.CreatedAt);
            // The lift takes a quarter of a second and then stays at 1: after 0.1 s it is 0.4.
            var rise = Math.Min(1, age / 0.25f);
            var u = (floating.Reel + 0.5f) / view.ReelCount;
            // Viewport v points up while rows count down, hence the subtraction: the top row of
            // three gives 1 - 0.5 / 3, about 0.83.
            var v = 1 - (floating.Row + 0.5f) / rows;
            var centre = ViewportToCanvas(u, v);
            // Out of the screen towards the player, then turning on itself.
            var size = CellSize * (0.95f + 0.25f * rise) * 0.95f;
            // Cosine of a full turn per rotation period, used as the symbol's apparent width: 1
            // face on, 0 edge on. Only its absolute value is used, so the picture is never
            // mirrored and its word stays readable.
            var turn = (float)Math.Cos(age / DoraviDozeView.WINLINE_SYMBOL_ROTATION_DURATION * Math.PI * 2);
            var canvas = ctx.Canvas;
            canvas.Save();
            canvas.Translate(centre.X, centre.Y - 16 * rise);
            paint.Color = new SKColor(0, 0x20, 0x40, (byte)(70 * rise * ctx.Alpha));
            canvas.DrawOval(new SKPoint(0, size * 0.5f + 18), new SKSize(size * 0.36f * Math.Abs(turn), size * 0.08f), paint);
            // The shadow is drawn before this scale because it narrows by itself. The floor of
            // 0.08 keeps a thin sliver visible when the symbol is edge on.
            canvas.Scale(Math.Max(0.08f, Math.Abs(turn)), 1);
            var image = picture.Raster(pixels, pixels);
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawImage(image, SKRect.Create(-size / 2, -size / 2, size, size), new SKSamplingOptions(SKFilterMode.Linear), paint);
            if (Words(definition, floating.symbol) is { } word) DrawWord(ctx, word, SKRect.Create(-size / 2, -size / 2, size, size));
            canvas.Restore();
        }
    }

    private void DrawFountains(DrawContext ctx, DoraviDozeView view, float w, float h)
    {
        if (coin is null || view.Fountains.Count == 0) return;
        const float side = 64f;
        var pixels = Math.Max(8, (int)(side * ctx.PixelScale));
        // The atlas is one coin high, so its height tells whether it was baked for the current
        // pixel size.
        if (coinAtlas is null || coinAtlas.Height != pixels)
        {
            // The coin turning on its edge, baked once in a few widths side by side: a fountain is then one draw.
            coinAtlas?.Dispose();
            var image = coin.Raster(pixels, pixels);
            using var surface = SKSurface.Create(new SKImageInfo(pixels * CoinPhases, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            for (var k = 0; k < CoinPhases; k++)
            {
                // Phase k shows the coin turned by k eighths of a quarter turn: full width at 0,
                // about 71% at 4 and 20% at 7. Each is centred in its own square slot.
                var width = pixels * Math.Max(0.15f, MathF.Cos(k * MathF.PI / 2 / CoinPhases));
                surface.Canvas.DrawImage(image, SKRect.Create(k * pixels + (pixels - width) / 2, 0, width, pixels), new SKSamplingOptions(SKFilterMode.Linear));
            }
            coinAtlas = surface.Snapshot();
        }
        var count = view.Fountains.Sum(f => f.Fountain.Coins);
        // DrawAtlas consumes the whole arrays, so their length must be exactly the number of
        // coins. They are reused while the total stays the same, since the loop below overwrites
        // each entry.
        if (coinSprites.Length != count)
        {
            coinSprites = new SKRect[count];
            coinTransforms = new SKRotationScaleMatrix[count];
        }
        var n = 0;
        foreach (var (fountain, started) in view.Fountains)
        {
            var age = (float)(view.Clock.Now - started);
            for (var i = 0; i < fountain.Coins; i++)
            {
                var c = fountain.Coin(i, age);
                if (!c.Alive)
                {
                    // A coin not yet thrown or already gone keeps its slot, drawn too small to see (a scale of 0
                    // exactly makes the whole atlas draw nothing).
                    coinSprites[n] = SKRect.Create(0, 0, pixels, pixels);
                    coinTransforms[n++] = new SKRotationScaleMatrix(0.0001f, 0, 0, 0);
                    continue;
                }
                // Folds any turn into a quarter turn, then picks one of the eight widths: 60 and
                // 120 degrees both give 5. A coin exactly edge on would give 8, so the result is
                // capped at 7.
                var phase = Math.Min(CoinPhases - 1, (int)(MathF.Acos(Math.Abs(MathF.Cos(c.Turn))) / (MathF.PI / 2) * CoinPhases));
                var scale = side * c.Scale / pixels;
                coinSprites[n] = SKRect.Create(phase * pixels, 0, pixels, pixels);
                // A coin's position is a fraction of the canvas with y up, and the atlas places
                // sprites by their top left, so half the drawn size is taken off. At (0.5, 0.25)
                // on 1920 by 1080 the centre is (960, 810), and a full-size coin starts at (928,
                // 778).
                coinTransforms[n] = new SKRotationScaleMatrix(scale, 0, c.X * w - scale * pixels / 2, h - c.Y * h - scale * pixels / 2);
                n++;
            }
        }
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawAtlas(coinAtlas, coinSprites, coinTransforms, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    protected override void OnDestroy()
    {
        // Releases the images and drawing tools this class created. The pictures obtained through
        // Kit.Art are not disposed here.
        foreach (var image in blurred.Values) image.Dispose();
        blurred.Clear();
        frameImage?.Dispose();
        glassImage?.Dispose();
        lampOn?.Dispose();
        lampOff?.Dispose();
        coinAtlas?.Dispose();
        paint.Dispose();
        stroke.Dispose();
        font.Dispose();
    }
}
