/*
 * Builds the transition's node tree from back to front and creates the animation that the other
 * half of the class shows and hides.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The transition: the night with the logo and the loading text, over everything.</summary>
public sealed partial class TransitionScreen
{
    protected override void BuildLayout()
    {
        Kit.Night(Node);
        // Fully transparent, but it still catches pointer hits across the whole screen.
        Kit.Block(Kit.Fill(Node, "Catch"), new SKColor(0, 0, 0, 0), raycast: true);
        Kit.Picture(Kit.Center(Node, "Glow", 1100, 600, 0, 90), "backgrounds/glow").Alpha = 0.6f;
        Kit.Picture(Kit.Center(Node, "Logo", 900, 270, 0, 90), "logo/logo");
        var loading = Kit.Place(Node, "Loading", new Vector2(0.5f, 0), new Vector2(900, 70), new Vector2(0, 220));
        var label = Kit.Text(loading, "", 40, FontWeight.Bold, Theme.GoldLight);
        label.Wrap = false;
        // Must exist before OnInit runs, since Init is what copies the localized text into the
        // animation.
        m_animation = Node.Add(new TransitionScreenAnimationSlide { m_loadingText = label });
    }
}
