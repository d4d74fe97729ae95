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
}
