using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// Draws the table in perspective from the round's camera: the padded rail, the printed felt and its lit zones, the
/// wheel with its turning head and ball, the chip stacks, the chips being dragged, and the fountains and confetti of
/// a win. The body of the table lies on flat images (<see cref="TableLayers"/>) laid in perspective; what does not
/// move this frame is kept in an image while the camera stands still (see <see cref="DrawStill"/>).
/// </summary>
public sealed class RouletteTableView : Graphic, IPointerClickHandler
{
    public const float ChipRadius = 0.3f;
    public const float ChipHeight = 0.055f;
    public const float ChipMargin = 0.006f;
    public const float RotorHeight = 0.32f;

    private static readonly int[] s_chipValues = [500, 100, 50, 10];

    private readonly Dictionary<int, SKImage> chipFaces = [];
    private readonly OwnedImages ownedImages = new();
    private SKImage? felt, rotor, coin, room;
    private TableLayers? layers;
    private SKImage? staticLayer;
    private (CameraPose Pose, float W, float H, float Scale) staticKey, lastKey;
    private TableProjection projection;
    private float width, height;

    public required RouletteTable table;

    public RouletteTableView() => RaycastTarget = true;

    private RouletteUIController UI => table.UI;

    /// <summary>Called between the parts of a frame with their names, for the bench's profile.</summary>
    public static Action<SKCanvas, string>? ProfileMark;

    /// <summary>Draws the still parts on every frame, as while the camera moves, for the bench's profile.</summary>
    public static bool ForceRedraw;

    public override void Draw(DrawContext ctx)
    {
        ProfileMark?.Invoke(ctx.Canvas, "start");
        var c = ctx.Canvas;
        width = ctx.Width;
        height = ctx.Height;
        pixelScale = ctx.PixelScale;
        UI.ViewAspect = width / height;
        var pose = UI.ViewPose;
        projection = new TableProjection(pose, width / height);

        felt ??= TableArt.Felt();
        rotor ??= TableArt.Rotor();
        layers ??= new TableLayers();

        var key = (pose, width, height, ctx.PixelScale);
        var (moving, won) = GatherStacks(c);
        DrawStill(c, key, ctx.PixelScale);
        lastKey = key;
        lastStillStacks.Clear();
        lastStillStacks.AddRange(stillStacks);
        lastTintedZones.Clear();
        lastTintedZones.AddRange(tintedZones);
        ProfileMark?.Invoke(c, "still");
        DrawWheel(c);
        ProfileMark?.Invoke(c, "wheel");
        foreach (var (at, stack) in won) DrawWonRing(c, at, stack);
        foreach (var (_, draw) in moving.OrderByDescending(i => i.Depth)) draw();
        ProfileMark?.Invoke(c, "moving stacks");
        DrawFountains(c);
        ProfileMark?.Invoke(c, "fountains");
        DrawConfetti(c);
        ProfileMark?.Invoke(c, "confetti");
    }

    /// <summary>
    /// Mipmapped: the layers are drawn smaller than their images in the wide views. The nearest level, filtered, looks
    /// as smooth as blending two levels here and costs half the reads on a software GPU.
    /// </summary>
    private static readonly SKSamplingOptions s_layerSampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// What does not move this frame: the room, the table, the tinted zones and the stacks that stand still. While the
    /// camera moves it is drawn as it goes. Once the camera has stood still for a frame the room and the table are kept
    /// in an image; a frame later, if the zones and stacks have not changed either, an image of everything still is
    /// made from it, and the frames only add what moves. A payout holds a dozen stacks still for seconds.
    /// </summary>
    private void DrawStill(SKCanvas c, (CameraPose, float, float, float) key, float pixelScale)
    {
        var full = new SKRect(0, 0, width, height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var overlay = stillStacks.Count > 0 || tintedZones.Count > 0;
        if (ForceRedraw || key != lastKey)
        {
            DrawStatic(c);
            DrawZonesAndStillStacks(c);
            return;
        }
        if (staticLayer is null || staticKey != key)
        {
            staticLayer?.Dispose();
            staticLayer = BakeStatic(c, pixelScale);
            staticKey = key;
            c.DrawImage(staticLayer, full, sampling);
            DrawZonesAndStillStacks(c);
            return;
        }
        if (!overlay)
        {
            c.DrawImage(staticLayer, full, sampling);
            return;
        }
        var baked = sceneLayer is not null && sceneKey == key && bakedStillStacks.SequenceEqual(stillStacks) && bakedTintedZones.SequenceEqual(tintedZones);
        if (!baked && lastStillStacks.SequenceEqual(stillStacks) && lastTintedZones.SequenceEqual(tintedZones))
        {
            sceneLayer?.Dispose();
            var still = staticLayer;
            sceneLayer = Bake(c, pixelScale, s =>
            {
                s.DrawImage(still, full, sampling);
                DrawZonesAndStillStacks(s);
            }, opaque: true);
            sceneKey = key;
            bakedStillStacks.Clear();
            bakedStillStacks.AddRange(stillStacks);
            bakedTintedZones.Clear();
            bakedTintedZones.AddRange(tintedZones);
            baked = true;
        }
        if (baked)
        {
            c.DrawImage(sceneLayer!, full, sampling);
            return;
        }
        c.DrawImage(staticLayer, full, sampling);
        DrawZonesAndStillStacks(c);
    }

    private void DrawStatic(SKCanvas c)
    {
        DrawRoom(c);
        ProfileMark?.Invoke(c, "room");
        DrawLayer(c, layers!.Floor);
        ProfileMark?.Invoke(c, "floor");
        DrawFelt(c);
        ProfileMark?.Invoke(c, "felt");
        DrawLayer(c, layers.Rail);
        ProfileMark?.Invoke(c, "rail");
        DrawLayer(c, layers.Bowl);
        ProfileMark?.Invoke(c, "bowl");
    }

    private void DrawLayer(SKCanvas c, TableLayers.Layer layer)
    {
        var r = layer.Region;
        var y = layer.Height;
        var image = OnDevice(c, layer.Image);
        // Image (0,0) is the far left corner; image y comes toward the player.
        var m = Homography.FromRect(image.Width, image.Height, P(r.X, y, r.YMax), P(r.XMax, y, r.YMax), P(r.XMax, y, r.Y), P(r.X, y, r.Y));
        c.Save();
        c.Concat(m);
        if (layer.Pieces is { } pieces)
        {
            // One fill of the pieces with the image as its paint: drawn rectangle by rectangle from a part of the
            // image, each would need a copy of that part to keep its mip levels.
            var sx = image.Width / r.Width;
            var sy = image.Height / r.Height;
            using var shape = new SKPath();
            foreach (var p in pieces)
                shape.AddRect(new SKRect((p.X - r.X) * sx, (r.YMax - p.YMax) * sy, (p.XMax - r.X) * sx, (r.YMax - p.Y) * sy));
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_layerSampling);
            using var paint = new SKPaint { Shader = shader };
            c.DrawPath(shape, paint);
        }
        else
        {
            c.DrawImage(image, 0, 0, s_layerSampling);
        }
        c.Restore();
    }

    /// <summary>Device pixels per view unit, this frame.</summary>
    private float pixelScale = 1;

    private readonly Dictionary<SKImage, SKImage> onDevice = [];

    /// <summary>
    /// The GPU copy of a large image, with its mip levels, made once. Drawn from the processor's memory, an image this
    /// large that is only partly in view is sent again in tiles on every frame.
    /// </summary>
    private SKImage OnDevice(SKCanvas c, SKImage image)
    {
        if (c.Context is not GRContext gpu) return image;
        if (onDevice.TryGetValue(image, out var copy)) return copy;
        copy = image.ToTextureImage(gpu, true) ?? image;
        onDevice[image] = copy;
        return copy;
    }

    private SKImage BakeStatic(SKCanvas target, float pixelScale)
    {
        return Bake(target, pixelScale, DrawStatic, opaque: true);
    }

    /// <summary>
    /// A layer the size of the view, made on the canvas's own device (a GPU texture in the window) so that it is not
    /// uploaded. An opaque one (the room covers it all) is then drawn without blending.
    /// </summary>
    private SKImage Bake(SKCanvas target, float pixelScale, Action<SKCanvas> draw, bool opaque = false)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(width * pixelScale - 0.01f));
        var h = Math.Max(1, (int)MathF.Ceiling(height * pixelScale - 0.01f));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = (target.Context is { } gpu ? SKSurface.Create(gpu, true, info) : null) ?? SKSurface.Create(info);
        surface.Canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        surface.Canvas.Scale(w / width, h / height);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    // ---- Projection ----

    /// <summary>Whether any of a rectangle of the felt can be in the view: its corners' bounds meet it.</summary>
    private bool InView(RectF area)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var (x, z) in new[] { (area.X, area.Y), (area.XMax, area.Y), (area.XMax, area.YMax), (area.X, area.YMax) })
        {
            var (v, depth) = projection.Project(new Vector3(x, 0.03f, z));
            if (depth <= 0) return true;
            left = Math.Min(left, v.X * width);
            right = Math.Max(right, v.X * width);
            top = Math.Min(top, (1 - v.Y) * height);
            bottom = Math.Max(bottom, (1 - v.Y) * height);
        }
        return right > 0 && left < width && bottom > 0 && top < height;
    }

    /// <summary>Whether a point falls in the view or within a margin of it (a fraction of its height): what lies
    /// further out is not drawn.</summary>
    private bool InView(Vector3 world, float margin)
    {
        var (v, depth) = projection.Project(world);
        var m = margin * height;
        var x = v.X * width;
        var y = (1 - v.Y) * height;
        return depth > 0 && x > -m && x < width + m && y > -m && y < height + m;
    }

    private SKPoint P(Vector3 world)
    {
        var (v, _) = projection.Project(world);
        return new SKPoint(v.X * width, (1 - v.Y) * height);
    }

    private SKPoint P(float x, float y, float z) => P(new Vector3(x, y, z));

    private float Depth(Vector3 world) => projection.Project(world).Depth;

    /// <summary>Pixels per table unit at a point, for sizes that follow the perspective.</summary>
    private float Scale(Vector3 world) => projection.ScaleAt(Math.Max(0.1f, Depth(world))) * height;

    private SKPath Ring(Vector3 centre, float radius, int steps = 72)
    {
        var path = new SKPath();
        for (var i = 0; i <= steps; i++)
        {
            var a = i * MathF.Tau / steps;
            var p = P(centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    private SKPath Quad(RectF r, float y)
    {
        var path = new SKPath();
        path.MoveTo(P(r.X, y, r.Y));
        path.LineTo(P(r.XMax, y, r.Y));
        path.LineTo(P(r.XMax, y, r.YMax));
        path.LineTo(P(r.X, y, r.YMax));
        path.Close();
        return path;
    }

    // ---- The table ----

    /// <summary>The night room behind the table, drawn with the table's still layer rather than on every frame.</summary>
    private void DrawRoom(SKCanvas c)
    {
        var night = App.Pictures.Get("art/backgrounds/night.svg");
        if (night is null)
        {
            using var deep = new SKPaint { Color = Theme.NightDeep };
            c.DrawRect(0, 0, width, height, deep);
            return;
        }
        // At the size it is shown, pixel for pixel.
        var w = Math.Max(1, (int)MathF.Ceiling(width * pixelScale - 0.01f));
        var h = Math.Max(1, (int)MathF.Ceiling(height * pixelScale - 0.01f));
        if (room is null || room.Width != w || room.Height != h)
        {
            // An opaque copy: drawn on every frame of a camera move, it then needs no blending.
            if (room is not null && onDevice.Remove(room, out var old) && old != room) old.Dispose();
            room?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            surface.Canvas.Clear(Theme.NightDeep);
            surface.Canvas.DrawImage(night.Raster(w, h), 0, 0);
            room = surface.Snapshot();
        }
        c.DrawImage(OnDevice(c, room), new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void DrawFelt(SKCanvas c)
    {
        var region = TableArt.FeltRegion;
        // Image (0,0) is the far left corner; image y comes toward the player.
        var m = Homography.FromRect(felt!.Width, felt.Height,
            P(region.X, 0.02f, region.YMax), P(region.XMax, 0.02f, region.YMax), P(region.XMax, 0.02f, region.Y), P(region.X, 0.02f, region.Y));
        c.Save();
        c.Concat(m);
        // The print has an empty margin: its edges need no smoothing.
        c.DrawImage(OnDevice(c, felt), 0, 0, s_layerSampling);
        c.Restore();
    }

    /// <summary>The zones that show a tint this frame: marked by a bet, or lit.</summary>
    private void TintedZones(List<(BetZone Zone, ZoneTint Tint, bool Lit)> into)
    {
        into.Clear();
        foreach (var zone in table.Zones)
        {
            var tint = zone.Highlighted != ZoneTint.None ? zone.Highlighted : zone.Marker;
            if (tint != ZoneTint.None) into.Add((zone, tint, zone.Highlighted != ZoneTint.None));
        }
    }

    private void DrawZones(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (zone, tint, lit) in tintedZones)
        {
            if (!InView(zone.Area)) continue;
            paint.Color = tint switch
            {
                ZoneTint.Direct => new SKColor(0xFF, 0xE0, 0x7A, (byte)(lit ? 120 : 55)),
                ZoneTint.Indirect => new SKColor(0xFF, 0xF3, 0xC4, (byte)(lit ? 70 : 35)),
                _ => new SKColor(0xFF, 0xFF, 0xFF, 150),
            };
            paint.Style = SKPaintStyle.Fill;
            using var quad = Quad(zone.Area, 0.03f);
            c.DrawPath(quad, paint);
            if (lit)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = Math.Max(2, height * 0.004f);
                paint.Color = tint == ZoneTint.DrawnNumber ? SKColors.White : Theme.Gold;
                c.DrawPath(quad, paint);
            }
        }
    }

    // ---- The wheel ----

    private void DrawWheel(SKCanvas c)
    {
        var cylinder = table.Cylinder;
        var centre = RouletteTable.WheelCentre + new Vector3(0, RotorHeight, 0);
        var rr = RouletteTable.WheelRadius * 0.72f;
        var angle = cylinder.WheelAngle * MathF.PI / 180;
        Vector3 Corner(float u, float v)
        {
            // Image axes turn with the wheel: image +x at the wheel's angle, image +y a quarter turn back, so that
            // the head reads clockwise from above as a real wheel does (its pockets sit at negative angles).
            v = -v;
            var x = u * MathF.Cos(angle) - v * MathF.Sin(angle);
            var z = u * MathF.Sin(angle) + v * MathF.Cos(angle);
            return centre + new Vector3(x * rr, 0, z * rr);
        }
        var m = Homography.FromRect(rotor!.Width, rotor.Height, P(Corner(-1, -1)), P(Corner(1, -1)), P(Corner(1, 1)), P(Corner(-1, 1)));
        c.Save();
        c.Concat(m);
        // The head is round in a square image: the image's edges are empty and need no smoothing.
        c.DrawImage(OnDevice(c, rotor), 0, 0, s_layerSampling);
        c.Restore();

        var (ballAngle, ballRadius, ballHeight) = cylinder.BallPlace;
        var ball = BallWorld(ballAngle, ballRadius, ballHeight);
        var ballBehind = Depth(ball) > Depth(centre);
        if (cylinder.BallShown && ballBehind) DrawBall(c, ball);
        DrawTurret(c, centre, angle);
        if (cylinder.BallShown && !ballBehind) DrawBall(c, ball);
    }

    /// <summary>The ball's place on the table: from the track (radius 1) down to the pockets, above the head.</summary>
    private static Vector3 BallWorld(float angleDegrees, float radius, float heightAbove)
    {
        var r = RouletteTable.WheelRadius;
        var pocket = 0.74f * 0.72f * r;
        var track = 0.82f * r;
        var distance = pocket + (radius - 0.62f) / 0.38f * (track - pocket);
        var a = angleDegrees * MathF.PI / 180;
        var y = RotorHeight + 0.08f + (radius - 0.62f) / 0.38f * 0.14f + heightAbove * r;
        return RouletteTable.WheelCentre + new Vector3(MathF.Cos(a) * distance, y, MathF.Sin(a) * distance);
    }

    private void DrawBall(SKCanvas c, Vector3 ball)
    {
        var p = P(ball);
        var size = Scale(ball) * 0.11f;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        var floor = P(ball with { Y = RotorHeight });
        c.DrawOval(new SKRect(floor.X - size, floor.Y - size * 0.5f, floor.X + size, floor.Y + size * 0.5f), shadow);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(p.X - size * 0.35f, p.Y - size * 0.35f), size * 1.3f,
                [SKColors.White, new SKColor(0xE4, 0xE4, 0xEC), new SKColor(0x8C, 0x8C, 0x9A)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(p, size, paint);
    }

    private void DrawTurret(SKCanvas c, Vector3 centre, float angle)
    {
        var baseP = P(centre);
        var s = Scale(centre);
        using var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(baseP.X - s * 0.1f, baseP.Y - s * 0.15f), s * 0.5f,
                [Theme.GoldLight, Theme.Gold, Theme.GoldDeep, Theme.GoldDark], [0, 0.3f, 0.7f, 1], SKShaderTileMode.Clamp),
        };
        using (var dome = Ring(centre + new Vector3(0, 0.05f, 0), 0.42f, 36)) c.DrawPath(dome, gold);
        var top = P(centre + new Vector3(0, 0.75f, 0));
        using var stem = new SKPaint { IsAntialias = true, Color = Theme.GoldDeep };
        Capsule(c, baseP, top, s * 0.12f, stem);
        stem.Color = Theme.Gold;
        for (var k = 0; k < 4; k++)
        {
            var a = angle + k * MathF.PI / 2;
            var end = P(centre + new Vector3(MathF.Cos(a) * 0.8f, 0.55f, MathF.Sin(a) * 0.8f));
            var mid = P(centre + new Vector3(0, 0.55f, 0));
            Capsule(c, mid, end, s * 0.07f, stem);
            c.DrawCircle(end, s * 0.07f, gold);
        }
        c.DrawCircle(top, s * 0.1f, gold);
    }

    /// <summary>
    /// A thick line with round ends, filled as a band and two discs: a GPU without tessellation rasterises a
    /// round-capped stroke on the processor, and these shapes it draws directly.
    /// </summary>
    private static void Capsule(SKCanvas c, SKPoint a, SKPoint b, float thickness, SKPaint fill)
    {
        var r = thickness / 2;
        var d = b - a;
        var length = d.Length;
        if (length > 0.01f)
        {
            var n = new SKPoint(-d.Y / length * r, d.X / length * r);
            using var band = new SKPath();
            band.MoveTo(a + n);
            band.LineTo(b + n);
            band.LineTo(b - n);
            band.LineTo(a - n);
            band.Close();
            c.DrawPath(band, fill);
        }
        c.DrawCircle(a, r, fill);
        c.DrawCircle(b, r, fill);
    }

    // ---- Chips ----

    /// <summary>A stack as it is drawn when nothing about it moves: what the layer of still stacks remembers.</summary>
    private readonly record struct StillStack(Vector3 At, int Chips, int Value, string? Label);

    private readonly List<StillStack> stillStacks = [], lastStillStacks = [], bakedStillStacks = [];
    private readonly List<(BetZone Zone, ZoneTint Tint, bool Lit)> tintedZones = [], lastTintedZones = [], bakedTintedZones = [];
    private SKImage? sceneLayer;
    private (CameraPose Pose, float W, float H, float Scale) sceneKey;

    /// <summary>
    /// Sorts this frame's stacks: those that stand still (in help, placed, or won) go with the still part of the view;
    /// falling, lost and dragged chips, and the rings of a win, are drawn over it as they go.
    /// </summary>
    private (List<(float Depth, Action Draw)> Moving, List<(Vector3 At, ChipStackUI Stack)> Won) GatherStacks(SKCanvas c)
    {
        TintedZones(tintedZones);
        stillStacks.Clear();
        var moving = new List<(float Depth, Action Draw)>();
        var won = new List<(Vector3 At, ChipStackUI Stack)>();
        if (UI.HelpMode)
        {
            foreach (var help in UI.helpStacks.Where(h => h.Shown))
            {
                var at = new Vector3(help.HighlightedBetZone.Center.X, 0.03f, help.HighlightedBetZone.Center.Y);
                stillStacks.Add(new StillStack(at, 3, 10, help.GainMultiplier + "x"));
            }
        }
        else if (UI.ChipStacksShown)
        {
            foreach (var zone in table.Zones)
            {
                if (zone.ChipsOnBetZone is not { ShownChips: > 0 } stack && zone.ChipsOnBetZone is not { TotalChipsValue: > 0 }) continue;
                var s = zone.ChipsOnBetZone!;
                var at = new Vector3(zone.Center.X, 0.03f, zone.Center.Y);
                var chips = Math.Max(1, s.ShownChips);
                var label = s.TotalChipsValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (s.Collapsed) continue;
                if (s.Animation is ChipStackAnimation.None or ChipStackAnimation.Won)
                {
                    stillStacks.Add(new StillStack(at, chips, ChipValue(s), label));
                    if (s.Animation == ChipStackAnimation.Won) won.Add((at, s));
                }
                else
                {
                    moving.Add((Depth(at), () => DrawStack(c, at, chips, ChipValue(s), label, StackScale(s), s)));
                }
            }
        }
        if (UI.DraggedChip is { Position: { } held } dragged)
        {
            var ground = held with { Y = 0.03f };
            moving.Add((Depth(held) - 100, () =>
            {
                using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
                using var ring = Ring(ground, ChipRadius * 1.05f, 24);
                c.DrawPath(ring, shadow);
                DrawStack(c, held, Math.Max(1, dragged.Stack.ShownChips), ChipValue(dragged.Stack), null, 1.15f, null);
            }
            ));
        }
        stillStacks.Sort((a, b) => Depth(b.At).CompareTo(Depth(a.At)));
        return (moving, won);
    }

    private void DrawZonesAndStillStacks(SKCanvas c)
    {
        DrawZones(c);
        foreach (var s in stillStacks) DrawStack(c, s.At, s.Chips, s.Value, s.Label, 1, null);
    }

    /// <summary>The ring of light that spreads from a winning stack.</summary>
    private void DrawWonRing(SKCanvas c, Vector3 at, ChipStackUI stack)
    {
        var t = stack.AnimationTime / ChipStackUI.WonDuration;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(3, height * 0.006f) * (1 - t),
            Color = Theme.GoldLight.WithAlpha((byte)(255 * (1 - t))),
        };
        using var ring = Ring(at, ChipRadius * (1.2f + 1.6f * t), 36);
        c.DrawPath(ring, glow);
    }

    private static float StackScale(ChipStackUI stack) =>
        stack.Collapsed ? 0 : stack.Animation == ChipStackAnimation.Lost ? Math.Max(0, 1 - stack.AnimationTime / ChipStackUI.LostDuration) : 1;

    /// <summary>The chip drawn for a stack: the largest rack value that each shown chip stands for.</summary>
    private static int ChipValue(ChipStackUI stack)
    {
        var each = stack.TotalChipsValue / Math.Max(1, stack.ShownChips);
        foreach (var v in s_chipValues) if (v * stack.singleChipValue / 10 <= each) return v;
        return 10;
    }

    private void DrawStack(SKCanvas c, Vector3 at, int chips, int value, string? label, float scale, ChipStackUI? stack)
    {
        if (scale <= 0.01f || !InView(at, 0.2f)) return;
        if (scale < 1 && label is not null) label = null;
        var radius = ChipRadius * scale;
        var step = (ChipHeight + ChipMargin) * scale;
        var face = ChipFace(value);
        var (sideDark, sideLight) = SideColours(value);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        using (var ring = Ring(at + new Vector3(0.05f, 0, -0.05f), radius * 1.08f, 24)) c.DrawPath(ring, shadow);

        for (var i = 0; i < chips; i++)
        {
            var lift = FallLift(stack, i, chips);
            var bottom = at + new Vector3(0, i * step + lift, 0);
            var top = bottom + new Vector3(0, ChipHeight * scale, 0);
            using var band = new SKPath();
            // The chip's side: its near half-outline at the bottom joined to the one at the top.
            for (var k = 0; k <= 12; k++)
            {
                var a = MathF.PI + k * MathF.PI / 12;
                var p = P(bottom + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
                if (k == 0) band.MoveTo(p);
                else band.LineTo(p);
            }
            for (var k = 12; k >= 0; k--)
            {
                var a = MathF.PI + k * MathF.PI / 12;
                band.LineTo(P(top + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius)));
            }
            band.Close();
            using var side = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(P(bottom + new Vector3(-radius, 0, 0)), P(bottom + new Vector3(radius, 0, 0)),
                    [sideDark, sideLight, sideDark], [0, 0.4f, 1], SKShaderTileMode.Clamp),
            };
            c.DrawPath(band, side);
            var m = Homography.FromRect(face.Width, face.Height,
                P(top + new Vector3(-radius, 0, radius)), P(top + new Vector3(radius, 0, radius)), P(top + new Vector3(radius, 0, -radius)), P(top + new Vector3(-radius, 0, -radius)));
            c.Save();
            c.Concat(m);
            c.DrawImage(face, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            c.Restore();
        }

        if (label is null) return;
        var head = P(at + new Vector3(0, chips * step + 0.22f, 0));
        var size = Math.Max(22, Scale(at) * 0.26f);
        using var font = new SKFont(Fonts.Get(FontWeight.Black), size);
        var w = font.MeasureText(label) + size * 0.7f;
        var pill = new SKRect(head.X - w / 2, head.Y - size * 0.62f, head.X + w / 2, head.Y + size * 0.62f);
        using var bg = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF5, 0xE6, 235) };
        c.DrawRoundRect(pill, size * 0.6f, size * 0.6f, bg);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Theme.GoldDeep };
        c.DrawRoundRect(pill, size * 0.6f, size * 0.6f, rim);
        using var ink = new SKPaint { IsAntialias = true, Color = Theme.Ink };
        c.DrawText(label, head.X, head.Y + size * 0.36f, SKTextAlign.Center, font, ink);
    }

    /// <summary>How high a falling chip still is: chips a quarter-fall apart, each from higher up.</summary>
    private static float FallLift(ChipStackUI? stack, int index, int chips)
    {
        if (stack is not { Animation: ChipStackAnimation.Falling }) return 0;
        var fallers = Math.Min(stack.FallingChips, chips);
        var j = index - (chips - fallers);
        if (j < 0) return 0;
        var d = ChipStackUI.FallDuration;
        var t = (stack.AnimationTime - 0.25f * d * j) / d;
        if (t >= 1) return 0;
        var start = 0.6f + 0.06f * j;
        return t <= 0 ? start : start * (1 - t) * (1 - t);
    }

    private SKImage ChipFace(int value)
    {
        if (chipFaces.TryGetValue(value, out var image)) return image;
        // Rasters of the picture cache belong to it; only the drawn stand-in is ours to free.
        var picture = App.Pictures.Get($"art/chips/chip_{value}.svg");
        image = picture?.Raster(160, 160) ?? ownedImages.Push(PlainChip(value));
        chipFaces[value] = image;
        return image;
    }

    private static SKImage PlainChip(int value)
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 160));
        var (dark, light) = SideColours(value);
        using var paint = new SKPaint { IsAntialias = true, Color = light };
        surface.Canvas.DrawCircle(80, 80, 78, paint);
        paint.Color = dark;
        surface.Canvas.DrawCircle(80, 80, 52, paint);
        return surface.Snapshot();
    }

    private static (SKColor Dark, SKColor Light) SideColours(int value) => value switch
    {
        500 => (new SKColor(0x3E, 0x1C, 0x6E), new SKColor(0x9B, 0x6B, 0xE0)),
        100 => (new SKColor(0x14, 0x12, 0x18), new SKColor(0x5A, 0x56, 0x62)),
        50 => (new SKColor(0x9A, 0x3C, 0x0C), new SKColor(0xF5, 0x8E, 0x3A)),
        _ => (new SKColor(0x1C, 0x3C, 0x94), new SKColor(0x6E, 0x9C, 0xF0)),
    };

    // ---- Wins ----

    private void DrawFountains(SKCanvas c)
    {
        if (UI.Fountains.Count == 0) return;
        coin ??= App.Pictures.Get("art/currency/coin.svg")?.Raster(64, 64);
        using var light = new SKPaint { IsAntialias = true };
        using var coinPaint = new SKPaint();
        foreach (var fountain in UI.Fountains)
        {
            var t = fountain.Age;
            var fade = Math.Clamp((CoinFountain.Lifetime - t) / 1f, 0, 1);
            var origin = new SKPoint(width * 0.62f, height * 1.02f);
            // A glow that swells then fades behind the coins: a baked glow drawn large costs a blit, not a gradient.
            var glowR = height * (fountain.Big ? 0.42f : 0.3f) * Math.Min(1, t / 0.6f);
            // Rings of light, solid fills: on a software canvas far cheaper than a gradient or a scaled glow.
            for (var ring = 0; ring < 2; ring++)
            {
                light.Color = new SKColor(0xFF, 0xD8, 0x6A, (byte)(44 * fade));
                var r = glowR * (1 - ring * 0.35f);
                c.DrawOval(new SKRect(origin.X - r * 1.3f, height * 0.55f - r, origin.X + r * 1.3f, height * 0.55f + r), light);
            }
            var count = fountain.Big ? 90 : 40;
            for (var i = 0; i < count; i++)
            {
                var born = Hash(i, 1) * 1.6f;
                var age = t - born;
                if (age <= 0 || age > 2.6f) continue;
                var vx = (Hash(i, 2) - 0.5f) * width * 0.9f;
                var vy = height * (1.1f + Hash(i, 3) * 0.8f) * (fountain.Big ? 1.15f : 0.9f);
                var x = origin.X + vx * age;
                var y = origin.Y - vy * age + 0.5f * height * 1.6f * age * age;
                var size = height * (0.025f + Hash(i, 4) * 0.02f);
                var flip = MathF.Abs(MathF.Cos(age * (4 + 6 * Hash(i, 5))));
                if (coin is null) continue;
                // A coin turning about its vertical axis: its width follows the cosine of its turn.
                var half = size * Math.Max(0.15f, flip);
                coinPaint.Color = SKColors.White.WithAlpha((byte)(255 * fade));
                c.DrawImage(coin, new SKRect(x - half, y - size, x + half, y + size), new SKSamplingOptions(SKFilterMode.Linear), coinPaint);
            }
        }
    }

    private void DrawConfetti(SKCanvas c)
    {
        if (!UI.ConfettiShown || UI.ConfettiAge > 8) return;
        SKColor[] colours = [Theme.Gold, Theme.Ruby, Theme.Emerald, Theme.Indigo, Theme.Ivory, new SKColor(0xFF, 0x8F, 0xD0)];
        using var paint = new SKPaint { IsAntialias = true };
        var t = UI.ConfettiAge;
        for (var i = 0; i < 160; i++)
        {
            var start = Hash(i, 7) * 1.5f;
            var age = t - start;
            if (age <= 0) continue;
            var x = Hash(i, 8) * width + MathF.Sin(age * (1.5f + Hash(i, 9) * 2) + i) * width * 0.03f;
            var y = -height * 0.05f + age * height * (0.18f + Hash(i, 10) * 0.2f);
            if (y > height * 1.05f) continue;
            var size = height * (0.008f + Hash(i, 11) * 0.008f);
            paint.Color = colours[i % colours.Length].WithAlpha((byte)(255 * Math.Clamp(8 - t, 0, 1)));
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(age * (120 + Hash(i, 12) * 240));
            c.Scale(1, MathF.Abs(MathF.Cos(age * 5 + i)) + 0.2f);
            c.DrawRect(-size, -size * 0.5f, size * 2, size, paint);
            c.Restore();
        }
    }

    /// <summary>Images this view made itself, freed with it.</summary>
    private sealed class OwnedImages : IDisposable
    {
        private readonly List<SKImage> images = [];

        public SKImage Push(SKImage image)
        {
            images.Add(image);
            return image;
        }

        public void Dispose()
        {
            foreach (var image in images) image.Dispose();
            images.Clear();
        }
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a particle: every run draws the same fountain.</summary>
    private static float Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) % 10000 / 10000f;
    }

    // ---- Pointer: help mode samples ----

    public void OnPointerClick(PointerEventData e)
    {
        if (!UI.HelpMode) return;
        var canvas = App.Screen.CanvasSize;
        var viewport = new Vector2(e.Position.X / canvas.X, e.Position.Y / canvas.Y);
        HelpStackUI? best = null;
        var bestDistance = 0.05f;
        foreach (var help in UI.helpStacks)
        {
            var (v, _) = projection.Project(new Vector3(help.HighlightedBetZone.Center.X, 0.1f, help.HighlightedBetZone.Center.Y));
            var d = Vector2.Distance(new Vector2(v.X * UI.ViewAspect, v.Y), new Vector2(viewport.X * UI.ViewAspect, viewport.Y));
            if (d < bestDistance)
            {
                best = help;
                bestDistance = d;
            }
        }
        best?.OnPointerClick();
    }

    protected override void OnDestroy()
    {
        felt?.Dispose();
        rotor?.Dispose();
        room?.Dispose();
        layers?.Dispose();
        staticLayer?.Dispose();
        sceneLayer?.Dispose();
        foreach (var (image, copy) in onDevice)
            if (copy != image) copy.Dispose();
        onDevice.Clear();
        ownedImages.Dispose();
    }
}
