/*
 * Builds the pop-up and fills the label fields that Show writes to; Set skips a null label, so a
 * text set before this has run would be lost.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LevelProgressionScreen
{
    protected override void BuildLayout()
    {
        priority = 40;
        var parts = PopUpLayout.Build(this, 1000, 700, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        // A missing Ribbon or Title leaves the field null, and the title is then skipped.
        titleLabel = parts.Card.FindChild("Ribbon")?.FindChild("Title")?.GetComponent<Label>();
        LevelBadge.Build(parts.Body, new Vector2(0, -20), out var level);
        levelLabel = level;
        progressionLabel = Kit.Text(Kit.Place(parts.Body, "Progression", new Vector2(0.5f, 1), new Vector2(820, 90), new Vector2(0, -215)), "", 34, FontWeight.Bold, Theme.Ink);
        rewardLabel = Kit.Text(Kit.Fill(parts.Body, "Rewards", 20, 20, 20, 270), "", 40, FontWeight.Bold, Theme.DarkRed);
        // The reward text carries currency sprite tags, which need this resolver.
        rewardLabel.Sprites = CurrencySprites.Resolve;
        rewardLabel.LineSpacing = 1.3f;
    }
}
