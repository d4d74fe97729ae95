/*
 * Draws the wizard's progress row into a step's dialog, placing for each step a gem, its number
 * and the link to the next one.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The row of numbered gems over each step of the wizard: done in gold, current in ruby, next in grey.</summary>
public static class RegistrationSteps
{
    public const int Count = 5;

    public static void Build(Node body, int current)
    {
        var row = Kit.Place(body, "Steps", new Vector2(0.5f, 1), new Vector2(560, 56), new Vector2(0, -4));
        for (var i = 1; i <= Count; i++)
        {
            // Centres the row on zero, 120 apart: steps 1, 3 and 5 fall at -240, 0 and 240.
            var x = (i - (Count + 1) / 2f) * 120;
            if (i < Count)
            {
                // Sits half-way to the next gem. Gems 52 wide leave a gap of 68, so a link of 76
                // reaches 4 under each of them.
                var link = Kit.Place(row, "Link", new Vector2(0.5f, 0.5f), new Vector2(76, 6), new Vector2(x + 60, 0));
                Kit.Block(link, i < current ? Theme.GoldDeep : new SKColor(0xD8, 0xCF, 0xBC));
            }
            var gem = Kit.Place(row, "Step" + i, new Vector2(0.5f, 0.5f), new Vector2(52, 52), new Vector2(x, 0));
            var face = Kit.Picture(gem, i == current ? "ui/button_round_ruby" : i < current ? "ui/button_round" : "ui/button_round");
            // Steps to come are greyed by draining the colour of their picture.
            if (i > current)
                face.Saturation = 0.1f;
            var label = Kit.Text(Kit.Fill(gem, "Number", 0, 4, 0, 0), i.ToString(System.Globalization.CultureInfo.InvariantCulture), 24, FontWeight.Black, Theme.Ivory);
            label.AutoSize = false;
        }
    }
}
