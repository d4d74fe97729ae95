using Lantern;
using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded;

/// <summary>
/// The faces of the 52 cards, composed once per run from the shared card art: the blank stock, the suit drawings
/// placed as pips, the court figures dressed in their suit, and the corner indices set in Roboto.
/// </summary>
public sealed class PlayingCardDatabase
{
    /// <summary>Card stock, in art units (the card is the top 200 × 280 of its 200 × 284 drawing).</summary>
    public const float Width = 200, Height = 284, CardHeight = 280;

    private const float Scale = 2;
    private static readonly SKColor Red = new(0xC0, 0x16, 0x2F);
    private static readonly SKColor Black = new(0x1E, 0x14, 0x30);
    private static readonly string[] SuitArt = ["clubs", "diamonds", "hearts", "spades"];
    private static readonly string[] RankLetters = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "V", "D", "R"];
    private static readonly string[] CourtArt = ["jack", "queen", "king"];

    // Pip centres of the number cards, in card units; pips below the middle are drawn upside down.
    private const float L = 62, C = 100, R = 138;
    private static readonly float[] Rows4 = [58, 112.7f, 167.3f, 222];
    private static readonly (float X, float Y)[][] Pips =
    [
        [],
        [(C, 58), (C, 222)],
        [(C, 58), (C, 140), (C, 222)],
        [(L, 58), (R, 58), (L, 222), (R, 222)],
        [(L, 58), (R, 58), (C, 140), (L, 222), (R, 222)],
        [(L, 58), (R, 58), (L, 140), (R, 140), (L, 222), (R, 222)],
        [(L, 58), (R, 58), (C, 99), (L, 140), (R, 140), (L, 222), (R, 222)],
        [(L, 58), (R, 58), (C, 99), (L, 140), (R, 140), (C, 181), (L, 222), (R, 222)],
        [.. Rows4.SelectMany(y => new[] { (L, y), (R, y) }), (C, 140)],
        [.. Rows4.SelectMany(y => new[] { (L, y), (R, y) }), (C, 85), (C, 195)],
    ];

    private static readonly PerRun<PlayingCardDatabase> s_shared = new(() => new PlayingCardDatabase());

    private readonly Picture?[] m_faces = new Picture?[PlayingCards.Count];

    /// <summary>The faces of the running app.</summary>
    public static PlayingCardDatabase Shared => s_shared.Value;

    public Picture? Back => Art("card_back");

    /// <summary>The face picture of a card; none when the art cannot be read.</summary>
    public Picture? GetCardSprite(PlayingCard card)
    {
        var index = (int)card;
        if (index is < 0 or >= PlayingCards.Count)
            return null;
        return m_faces[index] ??= Compose(card);
    }

    private static Picture? Art(string name) => App.Current.Pictures.Get("art/cards/" + name + ".svg");

    private static Picture? Compose(PlayingCard card)
    {
        var stock = Art("card_face");
        var suit = Art("suit_" + SuitArt[card.Suit()]);
        if (stock is null || suit is null)
            return null;
        var info = new SKImageInfo((int)(Width * Scale), (int)(Height * Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Scale);
        Draw(canvas, stock, 0, 0, Width, Height);

        var rank = card.Rank();
        if (rank == 0)
        {
            if (Art("ace_ornament") is { } ornament)
                Draw(canvas, ornament, C - 75, 140 - 75, 150, 150);
            Pip(canvas, suit, C, 140, 78, upright: true);
        }
        else if (rank >= 10)
        {
            var court = Art($"court_{CourtArt[rank - 10]}_{SuitArt[card.Suit()]}") ?? Art("court_" + CourtArt[rank - 10]);
            if (court is not null)
                Draw(canvas, court, C - 75, 140 - 128.5f, 150, 257);
            Pip(canvas, suit, C, 140, 26, upright: true);
        }
        else
        {
            foreach (var (x, y) in Pips[rank])
                Pip(canvas, suit, x, y, 40, upright: y <= 140);
        }

        Index(canvas, card, suit);
        canvas.Save();
        canvas.RotateDegrees(180, Width / 2, CardHeight / 2);
        Index(canvas, card, suit);
        canvas.Restore();

        // The snapshot keeps its own pixels once the surface is gone; the picture owns it from here.
        return Picture.FromImage("cards/face/" + card, surface.Snapshot());
    }

    /// <summary>The rank in the top-left corner with a small suit below it.</summary>
    private static void Index(SKCanvas canvas, PlayingCard card, Picture suit)
    {
        var text = RankLetters[card.Rank()];
        using var font = new SKFont(Fonts.Get(FontWeight.Bold), text.Length > 1 ? 30 : 36) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = card.IsRed() ? Red : Black, IsAntialias = true };
        if (text.Length > 1)
            font.ScaleX = 0.86f;
        canvas.DrawText(text, 24, 44, SKTextAlign.Center, font, paint);
        Pip(canvas, suit, 24, 64, 22, upright: true);
    }

    private static void Pip(SKCanvas canvas, Picture suit, float x, float y, float size, bool upright)
    {
        canvas.Save();
        if (!upright)
            canvas.RotateDegrees(180, x, y);
        Draw(canvas, suit, x - size / 2, y - size / 2, size, size);
        canvas.Restore();
    }

    private static void Draw(SKCanvas canvas, Picture art, float x, float y, float w, float h)
    {
        var raster = art.Raster((int)MathF.Ceiling(w * Scale), (int)MathF.Ceiling(h * Scale));
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(raster, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}
