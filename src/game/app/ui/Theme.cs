/*
 * Holds the fixed colours that the game's interface draws with, grouped by hue with lighter and
 * deeper shades for gradients and fills. The fields are set once, when the type is first used, and
 * readers take them directly. Static fields are initialised in the order they are written, so
 * GoldText has to stay below the three golds it is built from; placed above them, it would be
 * filled with default colours. Its readers share one array.
 */
using SkiaSharp;

namespace Brisquel.RaRudozaded.UI;

/// <summary>The game's palette: a Riviera casino at night.</summary>
public static class Theme
{
    public static readonly SKColor NightDeep = new(0x12, 0x08, 0x26);
    public static readonly SKColor NightHigh = new(0x3A, 0x12, 0x57);
    public static readonly SKColor GoldLight = new(0xFF, 0xF3, 0xC4);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor GoldDeep = new(0xB9, 0x79, 0x1F);
    public static readonly SKColor GoldDark = new(0x6E, 0x44, 0x10);
    public static readonly SKColor Ruby = new(0xF0, 0x44, 0x5E);
    public static readonly SKColor RubyDeep = new(0xA3, 0x12, 0x2F);
    public static readonly SKColor Emerald = new(0x35, 0xD0, 0x8A);
    public static readonly SKColor EmeraldDeep = new(0x0B, 0x7A, 0x4B);
    public static readonly SKColor Indigo = new(0x5B, 0x4B, 0xD6);
    public static readonly SKColor IndigoDeep = new(0x2E, 0x23, 0x80);
    public static readonly SKColor Ivory = new(0xFB, 0xF5, 0xE6);
    public static readonly SKColor Ink = new(0x2A, 0x1B, 0x3D);
    public static readonly SKColor InkSoft = new(0x6B, 0x5A, 0x7E);
    public static readonly SKColor DarkRed = new(0x8E, 0x1B, 0x2E);
    public static readonly SKColor Felt = new(0x12, 0x80, 0x4F);
    public static readonly SKColor FeltDeep = new(0x07, 0x3D, 0x27);
    public static readonly SKColor VipFelt = new(0x1C, 0x3F, 0x94);
    public static readonly SKColor VipFeltDeep = new(0x0B, 0x1B, 0x4A);
    /// <summary>
    /// The fourth argument is the alpha: 0xB8 is 184 of 255, about 72 percent opaque, so what lies
    /// underneath still shows through.
    /// </summary>
    public static readonly SKColor Veil = new(0x0A, 0x04, 0x16, 0xB8);

    /// <summary>Gold lettering, top to bottom.</summary>
    public static readonly SKColor[] GoldText = [GoldLight, Gold, GoldDeep];
}
