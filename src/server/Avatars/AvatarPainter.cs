/*
 * Builds one avatar as a complete SVG text of 256 by 256 units. Paint writes the gradients first,
 * then the layers from back to front, since in SVG a later shape covers an earlier one; Hair and
 * Accessory supply the fragments for the chosen style, and Shade derives lighter and darker tones
 * from the recipe's colours. There is no state between calls and the same look gives the same
 * text. AvatarCatalog hashes that text into the version tag, so changing a shape here changes the
 * tag of the painted avatars.
 */
using System.Globalization;
using System.Text;

namespace Corvanthe.Server.Avatars;

/// <summary>
/// Draws an avatar as SVG from shared shapes (bust, head, hair styles, accessories) in its own colours,
/// inside the gold medallion that every avatar of the game shares.
/// </summary>
public static class AvatarPainter
{
    /// <summary>
    /// Colours go into the markup as they are, so they must already have the form #RRGGBB, which
    /// AvatarCatalog checks when it loads a recipe.
    /// </summary>
    public static string Paint(AvatarLook look)
    {
        var skinShade = Shade(look.Skin, 0.78);
        var hairShade = Shade(look.Hair, 0.7);
        var svg = new StringBuilder(4096);
        svg.Append("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" width="256" height="256">""");
        svg.Append("<defs>");
        // The ids defined in this block are what the shapes below name in url(#...), including the
        // fragments from Hair; renaming one means changing its uses as well.
        svg.Append($"""<radialGradient id="bg" cx="0.4" cy="0.35" r="0.75"><stop offset="0" stop-color="{look.BackgroundInner}"/><stop offset="1" stop-color="{look.BackgroundOuter}"/></radialGradient>""");
        svg.Append("""<linearGradient id="rim" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset="0.35" stop-color="#F2C14E"/><stop offset="0.75" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>""");
        svg.Append($"""<radialGradient id="skin" cx="0.4" cy="0.35" r="0.8"><stop offset="0" stop-color="{Shade(look.Skin, 1.08)}"/><stop offset="1" stop-color="{skinShade}"/></radialGradient>""");
        svg.Append($"""<linearGradient id="hair" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{Shade(look.Hair, 1.25)}"/><stop offset="1" stop-color="{hairShade}"/></linearGradient>""");
        svg.Append($"""<linearGradient id="outfit" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{Shade(look.Outfit, 1.15)}"/><stop offset="1" stop-color="{Shade(look.Outfit, 0.6)}"/></linearGradient>""");
        // Everything in the clipped group is cut to this disc. The shoulders rely on it, as their
        // path runs down to y 262, beyond the picture.
        svg.Append("""<clipPath id="disc"><circle cx="128" cy="128" r="118"/></clipPath>""");
        svg.Append("</defs>");

        svg.Append("""<circle cx="128" cy="128" r="118" fill="url(#bg)"/>""");
        svg.Append("""<g clip-path="url(#disc)">""");
        svg.Append("""<path d="M40 120 L128 128 L70 40 Z M216 120 L128 128 L186 40 Z" fill="#FFFFFF" opacity="0.06"/>""");
        // Long hair comes in two parts: this back part goes before the shoulders and head so that
        // they cover it, and Hair adds the front part later.
        if (look.HairStyle == "long")
            svg.Append("""<path d="M72 120 C66 62 98 48 128 48 C160 48 192 62 184 120 L190 200 C172 210 152 204 150 200 L150 150 L106 150 L106 200 C100 206 82 210 66 200 Z" fill="url(#hair)"/>""");
        svg.Append("""<path d="M36 262 C44 200 86 178 128 178 C170 178 212 200 220 262 Z" fill="url(#outfit)"/>""");
        svg.Append("""<path d="M96 184 C108 204 148 204 160 184" fill="none" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="4"/>""");
        // The neck is drawn over the outfit and before the head, which hides its top: the head
        // reaches y 168 and the neck runs from 148 to 188. The darker tone sets it apart from the
        // face.
        svg.Append($"""<rect x="110" y="148" width="36" height="40" rx="12" fill="{skinShade}"/>""");
        // The ears are centred on the sides of the head, x 82 and 174, so the head drawn next
        // covers their inner halves.
        svg.Append("""<ellipse cx="82" cy="122" rx="9" ry="13" fill="url(#skin)"/><ellipse cx="174" cy="122" rx="9" ry="13" fill="url(#skin)"/>""");
        svg.Append("""<ellipse cx="128" cy="116" rx="46" ry="52" fill="url(#skin)"/>""");
        svg.Append(Hair(look.HairStyle));
        // Face: brows, eyes with a catch-light, cheeks, smile.
        svg.Append($"""<path d="M100 102 Q110 96 120 101 M136 101 Q146 96 156 102" fill="none" stroke="{hairShade}" stroke-width="4" stroke-linecap="round"/>""");
        svg.Append("""<ellipse cx="110" cy="118" rx="5.5" ry="6.5" fill="#2A1B3D"/><ellipse cx="146" cy="118" rx="5.5" ry="6.5" fill="#2A1B3D"/>""");
        svg.Append("""<circle cx="112" cy="116" r="1.8" fill="#FFFFFF"/><circle cx="148" cy="116" r="1.8" fill="#FFFFFF"/>""");
        svg.Append("""<ellipse cx="100" cy="136" rx="8" ry="5" fill="#F0445E" opacity="0.18"/><ellipse cx="156" cy="136" rx="8" ry="5" fill="#F0445E" opacity="0.18"/>""");
        svg.Append("""<path d="M112 142 Q128 155 144 142" fill="none" stroke="#8A2E3B" stroke-width="4" stroke-linecap="round"/>""");
        // Comes last in the group so that glasses lie over the eyes and a beret over the hair.
        svg.Append(Accessory(look.Accessory));
        svg.Append("</g>");
        // Volume: a soft highlight and the gold rim shared by the whole family.
        svg.Append("""<ellipse cx="96" cy="64" rx="56" ry="30" fill="#FFFFFF" opacity="0.08" transform="rotate(-25 96 64)"/>""");
        // Drawn outside the clipped group, or its outer part would be cut off. The stroke covers
        // radius 115 to 125 and so hides the edge of the disc at 118.
        svg.Append("""<circle cx="128" cy="128" r="120" fill="none" stroke="url(#rim)" stroke-width="10"/>""");
        svg.Append("""<circle cx="128" cy="128" r="114" fill="none" stroke="#6E4410" stroke-opacity="0.5" stroke-width="2"/>""");
        svg.Append("</svg>");
        return svg.ToString();
    }

    /// <summary>
    /// "bald" has no case of its own and takes the default, a faint shine on the bare head. A style
    /// added to AvatarLook.HairStyles without a case here would also come out bald.
    /// </summary>
    private static string Hair(string style) => style switch
    {
        "short" => """<path d="M80 112 C76 70 100 56 128 56 C158 56 182 72 176 112 C170 92 152 80 128 82 C104 82 88 92 80 112 Z" fill="url(#hair)"/>""",
        "long" => """<path d="M80 114 C76 68 100 54 128 54 C158 54 182 68 176 114 C166 88 140 78 112 86 C96 92 86 100 80 114 Z" fill="url(#hair)"/>""",
        "bun" => """<circle cx="128" cy="52" r="20" fill="url(#hair)"/><path d="M80 110 C78 72 100 60 128 60 C156 60 178 72 176 110 C168 92 150 84 128 84 C106 84 88 92 80 110 Z" fill="url(#hair)"/>""",
        "curly" => """<g fill="url(#hair)"><circle cx="88" cy="94" r="16"/><circle cx="102" cy="72" r="18"/><circle cx="128" cy="62" r="20"/><circle cx="154" cy="72" r="18"/><circle cx="168" cy="94" r="16"/></g>""",
        "side" => """<path d="M78 116 C72 70 104 54 134 56 C164 58 184 78 178 116 C172 96 160 86 142 84 C130 96 104 100 78 116 Z" fill="url(#hair)"/>""",
        _ => """<ellipse cx="112" cy="80" rx="14" ry="6" fill="#FFFFFF" opacity="0.25"/>""",
    };

    /// <summary>
    /// Positions follow the face in Paint: the lenses are centred on the eyes at (110, 118) and
    /// (146, 118), and the earrings hang just under the ears. The necklace is a dashed line whose
    /// dashes of 0.1 with round caps show as beads 6 units wide. "none" takes the default and adds
    /// nothing.
    /// </summary>
    private static string Accessory(string accessory) => accessory switch
    {
        "glasses" => """<g fill="#FFFFFF" fill-opacity="0.15" stroke="#2A1B3D" stroke-width="3.5"><circle cx="110" cy="118" r="13"/><circle cx="146" cy="118" r="13"/></g><path d="M123 117 Q128 113 133 117" fill="none" stroke="#2A1B3D" stroke-width="3"/>""",
        "bowtie" => """<path d="M128 190 L104 178 L104 202 Z M128 190 L152 178 L152 202 Z" fill="#A3122F"/><circle cx="128" cy="190" r="6" fill="#F2C14E"/>""",
        "earrings" => """<circle cx="82" cy="140" r="5" fill="#F2C14E" stroke="#6E4410" stroke-width="1.5"/><circle cx="174" cy="140" r="5" fill="#F2C14E" stroke="#6E4410" stroke-width="1.5"/>""",
        "necklace" => """<path d="M102 190 Q128 214 154 190" fill="none" stroke="#FBF5E6" stroke-width="6" stroke-linecap="round" stroke-dasharray="0.1 9"/>""",
        "beret" => """<path d="M78 92 C78 60 120 50 160 58 C186 64 190 84 176 92 Z" fill="#A3122F"/><circle cx="130" cy="54" r="5" fill="#A3122F"/>""",
        _ => "",
    };

    /// <summary>The colour <paramref name="factor"/> times as bright (above 1 lightens towards white).</summary>
    private static string Shade(string hex, double factor)
    {
        // Skips the "#" and turns the six digits into three bytes: red, green and blue.
        var rgb = Convert.FromHexString(hex.AsSpan(1));
        // Up to 1 the channel is multiplied; above 1 it moves towards 255 by the excess. For 200,
        // factor 0.78 gives 156, while 1.25 gives 200 + 55 × 0.25 = 213.75, rounded to 214. The
        // clamp keeps the cast to a byte in range for other factors.
        static byte Mix(byte c, double f) =>
            (byte)Math.Clamp(Math.Round(f <= 1 ? c * f : c + (255 - c) * (f - 1)), 0, 255);
        // X2 pads each channel to two digits, so 5 is written 05 and the colour keeps its six
        // digits.
        return string.Create(CultureInfo.InvariantCulture, $"#{Mix(rgb[0], factor):X2}{Mix(rgb[1], factor):X2}{Mix(rgb[2], factor):X2}");
    }
}
