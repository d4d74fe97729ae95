/*
 * Renders each playing card's face, checks by hash that all 52 differ, and then saves them as one
 * contact sheet for viewing. The sheet is written after the checks, so a failing run leaves no new
 * one.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Blackjack;

public class CardFaceTests
{
    [Fact]
    public void Every_card_has_its_own_composed_face()
    {
        using var t = new TestApp();
        using (t.App.Enter())
        {
            var faces = Enum.GetValues<PlayingCard>().Select(c => PlayingCardDatabase.Shared.GetCardSprite(c)).ToList();
            Assert.All(faces, Assert.NotNull);
            var images = faces.Select(f => f!.Raster(200, 284)).ToList();
            // Any two faces differ somewhere: a missing pip, index or figure would make some of them alike.
            var prints = images.Select(i => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(i.Encode().ToArray()))).ToList();
            // Fails both when two faces are alike and when the enum does not yield 52 cards.
            Assert.Equal(52, prints.Distinct().Count());
            SaveSheet(images, Path.Combine("out", "blackjack", "cards.png"));
        }
    }

    private static void SaveSheet(List<SKImage> images, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var surface = SKSurface.Create(new SKImageInfo(13 * 150, 4 * 213));
        surface.Canvas.Clear(new SKColor(0x12, 0x80, 0x4F));
        // Thirteen cards to a row in cells of 150 × 213 with a margin of 5: image 14 lands in
        // column 1, row 1, at (155, 218).
        for (var i = 0; i < images.Count; i++)
            surface.Canvas.DrawImage(images[i], SKRect.Create(i % 13 * 150 + 5, i / 13 * 213 + 5, 140, 199));
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
