/*
 * Paints the plate in four layers from back to front, shadow, gold rim, coloured face and shine,
 * all sized from one radius; RouletteHud.LateUpdate sets Face while a drawn number is shown.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>A round plate in a pocket's colour, with a gold rim and a shine, for the drawn number.</summary>
public sealed class PocketDisc : Graphic
{
    public PocketDisc() => RaycastTarget = false;

    public SKColor Face { get; set; } = TableArt.Red;

    public override void Draw(DrawContext ctx)
    {
        var c = ctx.Canvas;
        // The smaller side sets the radius, so a node that isn't square still gets a full circle
        // at its centre.
        var r = Math.Min(ctx.Width, ctx.Height) / 2;
        var centre = new SKPoint(ctx.Width / 2, ctx.Height / 2);
        using var shadow = ctx.Paint(new SKColor(0, 0, 0, 120));
        c.DrawCircle(centre.X, centre.Y + r * 0.06f, r, shadow);
        using var rim = ctx.Paint(SKColors.White);
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - r), new SKPoint(0, centre.Y + r),
            [Theme.GoldLight, Theme.Gold, Theme.GoldDeep, Theme.GoldDark], [0, 0.35f, 0.75f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, r, rim);
        using var face = ctx.Paint(SKColors.White);
        // Each channel gains 60 and stops at 255; without the cap, 230 + 60 = 290 would wrap to 34
        // in the byte cast.
        var light = new SKColor((byte)Math.Min(255, Face.Red + 60), (byte)Math.Min(255, Face.Green + 60), (byte)Math.Min(255, Face.Blue + 60));
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.35f), r * 1.2f, [light, Face], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, r * 0.88f, face);
        using var shine = ctx.Paint(new SKColor(255, 255, 255, 50));
        c.DrawOval(new SKRect(centre.X - r * 0.6f, centre.Y - r * 0.8f, centre.X + r * 0.6f, centre.Y - r * 0.15f), shine);
    }
}
