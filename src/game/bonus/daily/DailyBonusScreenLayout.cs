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

    protected override void BuildLayout()
    {
        priority = 30;
        var parts = PopUpLayout.Build(Node, 1500, 960, withTitle: true, CALLBACK_BUTTON_Continue);
        m_overlayAnimation = parts.Overlay;
        m_contentAnimation = parts.Content;
        titleText = parts.Title;
        titleText?.SetLocalizedText("Bonus quotidien");

        var subtitle = Kit.Text(Kit.Place(parts.Body, "Subtitle", new Vector2(0.5f, 1), new Vector2(1300, 50), new Vector2(0, -10)),
            "Revenez chaque jour : plus la série est longue, plus le cadeau grandit !", 32, FontWeight.Bold, Theme.InkSoft);
        subtitle.Wrap = false;
        upperRow = Kit.Place(parts.Body, "UpperRow", new Vector2(0.5f, 1), new Vector2(1360, 190), new Vector2(0, -150));
        lowerRow = Kit.Place(parts.Body, "LowerRow", new Vector2(0.5f, 1), new Vector2(1360, 190), new Vector2(0, -355));

        hourlyBonusContainer = Kit.Place(parts.Body, "HourlyBonus", new Vector2(0.5f, 0), new Vector2(1300, 84), new Vector2(0, 134));
        Kit.Block(hourlyBonusContainer, Theme.NightHigh);
        var clock = Kit.Place(hourlyBonusContainer, "Clock", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(60, 0));
        Kit.Picture(clock, "ui/icons/clock");
        hourlyBonusText = Kit.Text(Kit.Fill(hourlyBonusContainer, "Text", 120, 10, 380, 10), "", 34, FontWeight.Bold, Theme.GoldLight, HAlign.Left);
        hourlyBonusButton = Kit.Button(hourlyBonusContainer, "Collect", "Récupérer", CALLBACK_BUTTON_OnClickCollectBonus, ButtonStyle.Special, 300, 76, 32);
        hourlyBonusButton.Node.AnchorMin = hourlyBonusButton.Node.AnchorMax = new Vector2(1, 0.5f);
        hourlyBonusButton.Node.AnchoredPosition = new Vector2(-180, 0);

        continueButton = Kit.Button(parts.Body, "Continue", "Continuer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 400, 112, 40);
        continueLabel = continueButton.Node.FindChild("Label")?.GetComponent<Label>();
        PopUpLayout.AtBottom(continueButton.Node, 0, 14);
    }
}
