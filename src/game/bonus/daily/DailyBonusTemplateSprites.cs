using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The five pictures cut from a campaign's template: the three looks of a day tile, a check and the screen's
/// background. A template smaller than 2048 × 2048 provides none, and the tiles keep their own art.
/// </summary>
public readonly struct DailyBonusTemplateSprites
{
    public const float PIXELS_PER_UNIT = 150.0f;
    public const int TemplateSize = 2048;

    // Tile looks stretch in nine: 80 at the sides, 100 at the bottom and 170 at the top stay as drawn.
    private static readonly Insets TileBorder = new(Left: 80, Top: 170, Right: 80, Bottom: 100);

    public Picture? futureDaySprite { get; init; }
    public Picture? currentDaySprite { get; init; }
    public Picture? receivedDaySprite { get; init; }
    public Picture? checkSprite { get; init; }
    public Picture? backgroundSprite { get; init; }

    public static DailyBonusTemplateSprites Cut(Picture? template)
    {
        if (template is null || template.Size.Width < TemplateSize || template.Size.Height < TemplateSize)
            return default;
        // Rectangles are given from the bottom of the picture, as the template's authors measure them.
        var image = template.Raster(TemplateSize, TemplateSize);
        Picture? Part(string name, int x, int y, int w, int h, Insets? border) =>
            image.Subset(SKRectI.Create(x, image.Height - y - h, w, h)) is { } part ? Picture.FromImage(template.Key + "#" + name, part, border) : null;
        var sprites = new DailyBonusTemplateSprites
        {
            futureDaySprite = Part("future", 0, 1512, 400, 536, TileBorder),
            currentDaySprite = Part("current", 400, 1512, 400, 536, TileBorder),
            receivedDaySprite = Part("received", 800, 1512, 400, 536, TileBorder),
            checkSprite = Part("check", 1600, 1512, 400, 536, null),
            backgroundSprite = Part("background", 0, 0, 2048, 1512, null),
        };
        // The parts are copies: the whole template (16 MB at this size) is not kept for them.
        if (template.IsVector)
            template.DisposeRasters();
        return sprites;
    }

    /// <summary>Lets go of the parts' pixels, once nothing shows them.</summary>
    public void Dispose()
    {
        futureDaySprite?.Dispose();
        currentDaySprite?.Dispose();
        receivedDaySprite?.Dispose();
        checkSprite?.Dispose();
        backgroundSprite?.Dispose();
    }
}
