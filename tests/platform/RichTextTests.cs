/*
 * Checks that parsing splits a text into items whose styles begin and end with their tags, and
 * that layout turns em values into units by multiplying them with the font size.
 */
using Lantern.Text;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RichTextTests
{
    [Theory]
    [InlineData("Chargement<color=#00000000>...</color>", "Chargement", "...")]
    [InlineData("Attention <b>Quitter</b>", "Attention ", "Quitter")]
    public void A_tag_styles_only_the_text_it_encloses(string text, string plain, string tagged)
    {
        var items = RichText.Parse(text);

        Assert.Equal([plain, tagged], items.Select(i => i.Text));
        // The text before the first tag must equal a whole default style, not just differ from the
        // tagged one.
        Assert.Equal(new TextStyle(false, false, null, 1, null, 0, null), items[0].Style);
        Assert.NotEqual(items[0].Style, items[1].Style);
    }

    [Fact]
    public void Text_after_a_closing_tag_gets_the_outer_style_back()
    {
        var items = RichText.Parse("a<color=red>b</color>c");

        Assert.Null(items[0].Style.Color);
        Assert.Equal(SKColors.Red, items[1].Style.Color);
        Assert.Null(items[2].Style.Color);
    }

    [Fact]
    public void Em_offsets_and_fixed_advances_scale_with_the_text_size()
    {
        // At size 40, 0.6em gives a cell of 24 and -0.25em an offset of -10.
        var layout = TextLayout.Build(new TextSettings("<mspace=0.6em>02:05</mspace><voffset=-0.25em>x</voffset>", 40, Lantern.Rendering.FontWeight.Bold, false, 0, false, true, 1, 0));
        var runs = layout.Lines.Single().Runs;
        // Five cells 24 units wide, where a digit is about 22 wide: none overlaps its neighbour, and each glyph,
        // the narrow colon too, stands in the middle of its cell.
        Assert.Equal(5 * 24, runs[0].Width, 2);
        var widths = runs[0].Font.GetGlyphWidths(runs[0].Glyphs);
        // The centre of cell i is i * 24 + 12, so the colon in cell 2 has its middle at 60.
        for (var i = 0; i < 5; i++)
            Assert.Equal(i * 24 + 12, runs[0].Positions[i].X + widths[i] / 2, 2);
        Assert.True(widths[2] < 16, "the colon is narrower than its cell");
        Assert.Equal(-10, runs[^1].VOffset, 2);
    }
}
