using System.Numerics;
using Brisquel.RaRudozaded.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The wheel's head, turret and ball: the table's moving centre, drawn on every frame over the still image.</summary>
public sealed partial class RouletteTableView
{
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
}
