using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The splash: the night, a slow sunburst behind the gold logo, rising sparks, the loading text and the version.</summary>
public sealed partial class InitializingScreen
{
    protected override void BuildLayout()
    {
        // Above the lobby (it comes back over it when the connection returns), below the pop-ups of the login.
        priority = 55;
        // When it comes back over the lobby or a game, nothing under it may be pressed.
        Kit.Night(Node).GetComponent<Image>()!.RaycastTarget = true;

        var burst = Kit.Center(Node, "Sunburst", 1500, 1500, 0, 130);
        var rays = Kit.Picture(burst, "backgrounds/sunburst");
        rays.Alpha = 0.28f;
        burst.RotateTo(360, 90, Ease.Linear).SetLoops(-1, LoopType.Incremental).SetOwner(this);

        Kit.Picture(Kit.Center(Node, "Glow", 1300, 700, 0, 130), "backgrounds/glow").Alpha = 0.75f;

        var sparks = Kit.Fill(Node, "Sparks");
        var spawner = sparks.Add(new InitializingScreenSparks());
        for (var i = 0; i < 24; i++)
        {
            var node = Kit.Place(sparks, "Spark" + i, Vector2.Zero, new Vector2(34, 34));
            var image = Kit.Picture(node, "backgrounds/sparkle");
            var particle = node.Add(new InitializingScreenParticle
            {
                m_image = image,
                minSpeed = 40,
                maxSpeed = 120,
                minScale = 0.4f,
                maxScale = 1.3f,
            });
            spawner.particles.Add(particle);
            node.SetActive(false);
        }

        var logo = Kit.Center(Node, "Logo", 1100, 330, 0, 130);
        Kit.Picture(logo, "logo/logo");
        logo.LocalScale = new Vector3(0.96f, 0.96f, 1);
        logo.ScaleTo(1.02f, 2.4f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(this);

        var loading = Kit.Place(Node, "Loading", new Vector2(0.5f, 0), new Vector2(900, 70), new Vector2(0, 190));
        var loadingLabel = Kit.Text(loading, "", 40, FontWeight.Bold, Theme.GoldLight);
        // No cast shadow: it would show the transparent dots that keep the text's width.
        loadingLabel.OutlineWidth = 0;
        loadingLabel.Wrap = false;
        m_animation = Node.Add(new InitializingScreenAnimation { m_loadingText = loadingLabel });

        var version = Kit.Place(Node, "Version", new Vector2(1, 0), new Vector2(520, 40), new Vector2(-34, 34), new Vector2(1, 0));
        versionLabel = Kit.Text(version, "", 24, FontWeight.Regular, new SKColor(0xFB, 0xF5, 0xE6, 0x99), HAlign.Right);
        versionLabel.Wrap = false;
    }
}
