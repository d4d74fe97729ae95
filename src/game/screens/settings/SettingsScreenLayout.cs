/*
 * Builds the settings popup: three switches from the top, two link buttons side by side below, and
 * the version line along the bottom edge. The switches and the version label go into the fields
 * that Show fills in.
 */
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SettingsScreen
{
    public const string HelpAddress = "https://www.corvanthe-casinos.fr/aide";

    protected override void BuildLayout()
    {
        priority = 40;
        var parts = PopUpLayout.Build(this, 980, 800, withTitle: true, CALLBACK_BUTTON_CloseScreen);
        parts.Title?.SetLocalizedText("Paramètres");
        var body = parts.Body;
        // Rows are 90 high and 100 apart, which leaves 10 between them. The unlock-all row comes
        // last, so hiding it leaves no hole between the others.
        soundToggle = SwitchView.Build(body, "Sound", "Effets sonores", -60, CALLBACK_BUTTON_OnToggleSound);
        musicToggle = SwitchView.Build(body, "Music", "Musique", -160, CALLBACK_BUTTON_OnToggleMusic);
        unlockAllToggle = SwitchView.Build(body, "UnlockAll", "Tout débloquer", -260, CALLBACK_BUTTON_UnlockAll);

        var terms = Kit.Button(body, "Terms", "Conditions générales", CALLBACK_BUTTON_OnClickGeneralCondition, ButtonStyle.Secondary, 420, 100, 32);
        // At 225 either side of the centre, two buttons 420 wide leave a gap of 30.
        PopUpLayout.AtBottom(terms.Node, -225, 90);
        var help = Kit.Button(body, "Help", "Aide en ligne", () => CALLBACK_BUTTON_OnClickLink(HelpAddress), ButtonStyle.Secondary, 420, 100, 32);
        PopUpLayout.AtBottom(help.Node, 225, 90);

        var version = Kit.Fill(body, "Version", 0, 0, 0, 0);
        // The filled node becomes a strip along the bottom: full width, 50 high and raised by 14.
        version.AnchorMin = new System.Numerics.Vector2(0, 0);
        version.AnchorMax = new System.Numerics.Vector2(1, 0);
        version.SizeDelta = new System.Numerics.Vector2(0, 50);
        version.Pivot = new System.Numerics.Vector2(0.5f, 0);
        version.AnchoredPosition = new System.Numerics.Vector2(0, 14);
        versionLabel = Kit.Text(version, "", 24, FontWeight.Medium, Theme.InkSoft);
    }
}
