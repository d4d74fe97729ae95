/*
 * Builds the daily bonus screen's node tree once and keeps references to the parts that change
 * between displays. BuildLayout leaves both tile rows empty; Show sets their position and scale,
 * chooses which controls are visible, and has BuildCampaign fill the rows with tiles. The fields
 * stay null until BuildLayout has run, so the code that uses them checks for null first. The help
 * panel is built by its own method over the same body as the rows.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using Morrowgate.LocalizationEngine;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class DailyBonusScreen
{
    private const float TileSpacing = 26;

    private LocalizedText? titleText;
    private QVLUIButtonControl? continueButton;
    private Label? continueLabel;
    private Node? upperRow;
    private Node? lowerRow;
    private Node? hourlyBonusContainer;
    private Label? hourlyBonusText;
    private QVLUIButtonControl? hourlyBonusButton;
    private HelpBox? helpBox;
    private Image? backgroundImage;

    protected override void BuildLayout()
    {
        priority = 30;
        // The popup frame gets the same callback as the continue button, so both ways out hide the
        // screen and send the completion message.
        var parts = PopUpLayout.Build(this, 1500, 960, withTitle: true, CALLBACK_BUTTON_Continue);
        titleText = parts.Title;
        // Only a starting text: BuildCampaign replaces it with the campaign's name when there is
        // one.
        titleText?.SetLocalizedText("Bonus quotidien");
        // Behind everything: the campaign template's background, when it has one.
        backgroundImage = Kit.Fill(parts.Body, "Background", -24, -30, -24, -40).Add(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = false });

        var subtitle = Kit.Text(Kit.Place(parts.Body, "Subtitle", new Vector2(0.5f, 1), new Vector2(1300, 50), new Vector2(0, -10)),
            "Revenez chaque jour : plus la série est longue, plus le cadeau grandit !", 32, FontWeight.Bold, Theme.InkSoft);
        subtitle.Wrap = false;
        // These heights match the ones Show sets when nothing is animated. The rows are 190 high
        // and 205 apart, which leaves a gap of 15; an animated show uses -200 and -490 at scale
        // 1.3, so 247 high and 290 apart, a gap of 43.
        upperRow = Kit.Place(parts.Body, "UpperRow", new Vector2(0.5f, 1), new Vector2(1360, 190), new Vector2(0, -150));
        lowerRow = Kit.Place(parts.Body, "LowerRow", new Vector2(0.5f, 1), new Vector2(1360, 190), new Vector2(0, -355));

        hourlyBonusContainer = Kit.Place(parts.Body, "HourlyBonus", new Vector2(0.5f, 0), new Vector2(1300, 90), new Vector2(0, 196));
        var plate = Kit.Picture(hourlyBonusContainer, "ui/panel_dark", preserveAspect: false);
        plate.Type = ImageType.Sliced;
        var clock = Kit.Place(hourlyBonusContainer, "Clock", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(60, 0));
        Kit.Picture(clock, "ui/icons/clock");
        // The wide insets keep the text clear of the clock on one side and the 300-wide button on
        // the other.
        hourlyBonusText = Kit.Text(Kit.Fill(hourlyBonusContainer, "Text", 120, 10, 380, 10), "", 34, FontWeight.Bold, Theme.GoldLight, HAlign.Left);
        // RefreshHourlyBonus hides this button while the countdown runs and makes it clickable
        // again when it reappears.
        hourlyBonusButton = Kit.Button(hourlyBonusContainer, "Collect", "Récupérer", CALLBACK_BUTTON_OnClickCollectBonus, ButtonStyle.Special, 300, 76, 32);
        hourlyBonusButton.Node.AnchorMin = hourlyBonusButton.Node.AnchorMax = new Vector2(1, 0.5f);
        hourlyBonusButton.Node.AnchoredPosition = new Vector2(-180, 0);

        continueButton = Kit.Button(parts.Body, "Continue", "Continuer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 400, 112, 40);
        // Looked up by child name: without a "Label" child this stays null, and Show can no longer
        // switch the wording to "Fermer".
        continueLabel = continueButton.Node.FindChild("Label")?.GetComponent<Label>();
        PopUpLayout.AtBottom(continueButton.Node, 0, 14);

        var help = Kit.IconButton(parts.Card, "Help", "help", CALLBACK_BUTTON_Help, 90);
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(0, 1);
        help.Node.AnchoredPosition = new Vector2(56, -56);
        // Built after the body's other children so that it covers them; Show closes it again at
        // each display.
        helpBox = HelpBox(parts.Body);
        helpBox.Init();
    }

    /// <summary>How the campaign and the recurring bonus work, over the tiles until the player has read it.</summary>
    private static HelpBox HelpBox(Node body)
    {
        var box = Kit.Fill(body, "HelpBox", 0, 0, 0, -46);
        // The component is added first because the button below needs this instance's close
        // callback.
        var help = box.Add(new HelpBox());
        Kit.Block(box, Theme.Ivory, raycast: true);
        Kit.Title(Kit.Place(box, "Title", new Vector2(0.5f, 1), new Vector2(1200, 80), new Vector2(0, -50)), "Comment ça marche ?", 54);
        PopUpLayout.Divider(box, 650);
        var text = Kit.Text(Kit.Fill(box, "Text", 90, 200, 90, 130),
            "Chaque jour, votre première visite au casino vous offre la récompense du jour : des jetons <sprite name=\"red_token\">, et parfois des Corvanthe d'or <sprite name=\"corvanthe_or\">.\n\n"
            + "Revenez le lendemain pour passer au jour suivant : plus la série est longue, plus le cadeau grandit. Une journée manquée, et la série reprend au jour 1.\n\n"
            + "Entre deux visites, le coffre du salon vous offre en plus un bonus récurrent, à récupérer dès que son compte à rebours est écoulé.",
            34, FontWeight.Medium, Theme.Ink);
        // Resolves the sprite names written in the text's tags into currency pictures.
        text.Sprites = CurrencySprites.Resolve;
        text.LineSpacing = 1.25f;
        var ok = Kit.Button(box, "Understood", "J'ai compris", help.CALLBACK_BUTTON_OnCloseHelp, ButtonStyle.Secondary, 400, 108, 38);
        PopUpLayout.AtBottom(ok.Node, 0, 40);
        return help;
    }
}
