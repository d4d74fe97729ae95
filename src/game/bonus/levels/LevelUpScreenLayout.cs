/*
 * Builds the pop-up and fills levelLabel and rewardText, which Show writes to; the glow is added
 * before the badge so that the star is drawn over it.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LevelUpScreen
{
    protected override void BuildLayout()
    {
        priority = 45;
        // No close callback is given here, unlike in the progression pop-up: the button below
        // closes the screen and thereby resumes a paused game.
        var parts = PopUpLayout.Build(this, 1000, 720, withTitle: true, null);
        parts.Title?.SetLocalizedText("Niveau supérieur !");
        var glow = Kit.Place(parts.Body, "Glow", new Vector2(0.5f, 1), new Vector2(330, 330), new Vector2(0, -105));
        Kit.Picture(glow, "backgrounds/glow");
        // A linear 30 degrees a second, so the turn shows no jolt where it repeats.
        glow.RotateTo(360, 12, Ease.Linear).SetLoops(-1);
        LevelBadge.Build(parts.Body, new Vector2(0, -10), out var level);
        levelLabel = level;
        rewardText = Kit.Text(Kit.Fill(parts.Body, "Rewards", 20, 150, 20, 220), "", 40, FontWeight.Bold, Theme.DarkRed);
        rewardText.Sprites = CurrencySprites.Resolve;
        rewardText.LineSpacing = 1.3f;
        var ok = Kit.Button(parts.Body, "Collect", "Super !", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Primary, 400, 112, 40);
        PopUpLayout.AtBottom(ok.Node, 0, 14);
    }
}
