/*
 * Parses one tagged string and compares the items column by column, so that text, size factor and
 * weight must each change exactly at the tag boundaries.
 */
using Lantern.Text;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RichTextStyleTests
{
    [Fact]
    public void A_tag_styles_only_the_text_after_it()
    {
        var items = RichText.Parse("Mise max\n<size=50%>Mise min</size> <b>fin</b>");

        Assert.Equal(["Mise max\n", "Mise min", " ", "fin"], items.Select(i => i.Text));
        Assert.Equal([1f, 0.5f, 1f, 1f], items.Select(i => i.Style.SizeFactor));
        Assert.Equal([false, false, false, true], items.Select(i => i.Style.Bold));
    }
}
