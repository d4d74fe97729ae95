/*
 * Checks how a cache releases rasters by age in frames: one of two cached pictures is redrawn in
 * each counted frame, the other is left idle, and the release must drop just the idle one's
 * rasters and report their size.
 */
using Lantern.Rendering;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class PictureRasterTests
{
    private const string Disc = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><circle cx=\"5\" cy=\"5\" r=\"5\" fill=\"#c33\"/></svg>";

    [Fact]
    public void A_release_keeps_the_rasters_in_view_and_lets_go_of_the_rest_until_they_are_drawn_again()
    {
        using var cache = new PictureCache(new NoAssets(), new Lantern.Log());
        var shown = Picture.FromSvg("shown", Disc, null)!;
        var left = Picture.FromSvg("left", Disc, null)!;
        cache.Put("shown", shown);
        cache.Put("left", left);

        var leftImage = left.Raster(64, 64);
        left.Raster(200, 200);
        for (var i = 0; i < 40; i++)
        {
            Picture.CountFrame();
            shown.Raster(128, 128);
        }
        // The idle picture was last drawn before 40 counted frames, past the limit of 30, while
        // the shown one was drawn after the last count.
        var released = cache.ReleaseRasters(30);

        Assert.Equal([(128, 128)], shown.RasterSizes);
        Assert.Empty(left.RasterSizes);
        // Four bytes a pixel: 4 * (4096 + 40000) = 176384.
        Assert.Equal(4L * (64 * 64 + 200 * 200), released);
        // Whoever still held a released raster may go on drawing it; the next draw of the picture makes a new one.
        Assert.Equal(64, leftImage.Width);
        Assert.NotSame(leftImage, left.Raster(64, 64));
        Assert.Single(left.RasterSizes);
    }

    private sealed class NoAssets : IAssetSource
    {
        public Stream? Open(string path) => null;

        public IEnumerable<string> List(string folder) => [];
    }
}
