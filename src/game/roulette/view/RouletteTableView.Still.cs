using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The images kept of what stands still while the camera rests: the caching apart, so that each part draws as if every frame were new.</summary>
public sealed partial class RouletteTableView
{
    private SKImage? staticLayer;
    private (CameraPose Pose, float W, float H, float Scale) staticKey;

    private readonly List<StillStack> stillStacks = [], lastStillStacks = [], bakedStillStacks = [];
    private readonly List<(BetZone Zone, ZoneTint Tint, bool Lit)> tintedZones = [], lastTintedZones = [], bakedTintedZones = [];
    private SKImage? sceneLayer;
    private (CameraPose Pose, float W, float H, float Scale) sceneKey;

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
}
