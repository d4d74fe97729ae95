using Brisquel.RaRudozaded.UI;
using Lantern;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The room, the table's body, the printed felt and its tinted zones: what the still image holds, drawn again only when it changes.</summary>
public sealed partial class RouletteTableView
{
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
}
