using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

public sealed partial class LuckyPotMenuScreen
{
    public Label? luckyPotValueText;
    public string[] fillingPotSprites = ["luckypot/pot_0", "luckypot/pot_1", "luckypot/pot_2", "luckypot/pot_3", "luckypot/pot_4"];
    public Image? potFillingImage;
    public Node? container;
    public LuckyPotHelpBox? luckyHelp;
    private Image? gaugeFill;
    private Node? placement;
    private ShrinkOnNarrowCanvas? m_fit;

    private static Picture? Kit(string art) => UI.Kit.Art(art);

    protected override void BuildLayout()
    {
        priority = 5;
        container = UI.Kit.Fill(Node, "Container");
        // The gauge in the band under the lobby's tiles; in a machine, under the resources bar (see PlaceForScene).
        placement = UI.Kit.Place(container, "Placement", new Vector2(0, 0), new Vector2(430, 140), new Vector2(640, 80));
        // On a 4:3 window the gauge and the lobby's logo would touch.
        m_fit = placement.Add(new ShrinkOnNarrowCanvas { narrowScale = 0.8f });
        var gauge = UI.Kit.Fill(placement, "Gauge");
        m_contentAnimation = gauge.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.TranslationFromLeft, m_distance = 240, m_showDuration = 0.4f });

        var plate = UI.Kit.Place(gauge, "Plate", new Vector2(0, 0.5f), new Vector2(330, 104), new Vector2(262, -6));
        UI.Kit.Picture(plate, "ui/panel_dark", preserveAspect: false).SliceScale = 0.6f;
        var title = UI.Kit.Text(UI.Kit.Place(plate, "Title", new Vector2(0.5f, 1), new Vector2(260, 40), new Vector2(30, -24)), "Pot chanceux", 28, FontWeight.Black, Theme.GoldLight);
        title.Wrap = false;
        var track = UI.Kit.Place(plate, "Track", new Vector2(0.5f, 0), new Vector2(230, 44), new Vector2(30, 30));
        UI.Kit.Picture(track, "ui/gauge_track", preserveAspect: false).SliceScale = 0.5f;
        var fill = UI.Kit.Fill(track, "Fill", 4, 4, 4, 4);
        fill.AnchorMax = new Vector2(0.04f, 1);
        gaugeFill = UI.Kit.Picture(fill, "ui/gauge_fill", preserveAspect: false);
        gaugeFill.SliceScale = 0.5f;
        luckyPotValueText = UI.Kit.Text(track, "0", 30, FontWeight.Black, Theme.Ivory);
        luckyPotValueText.Wrap = false;
        luckyPotValueText.ShadowOffset = new SkiaSharp.SKPoint(0, 2);
        luckyPotValueText.ShadowColor = new SkiaSharp.SKColor(0, 0, 0, 160);

        var potNode = UI.Kit.Place(gauge, "Pot", new Vector2(0, 0.5f), new Vector2(190, 190), new Vector2(84, 26));
        potFillingImage = UI.Kit.Picture(potNode, fillingPotSprites[0], raycast: true);
        var potButton = potNode.Add(new Button { TargetGraphic = potFillingImage, PressScale = 0.94f });
        potButton.onClick.AddListener(CALLBACK_BUTTON_HelpButton);
        var help = UI.Kit.IconButton(gauge, "Help", "help", CALLBACK_BUTTON_HelpButton, 56);
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(1, 0.5f);
        help.Node.AnchoredPosition = new Vector2(-10, 30);

        var helpNode = UI.Kit.Fill(Node, "Help");
        luckyHelp = LuckyPotHelpBox.Build(helpNode);
    }

    /// <summary>
    /// Under the resources bar at the top left: in the lobby beside the logo (the band under the tiles holds the
    /// check-in, the announcement and the bonus), in a machine beside its cabinet, a little smaller.
    /// </summary>
    private void PlaceForScene()
    {
        if (placement is null) return;
        var inGame = CorvantheSceneManager.Instance?.IsInGame == true;
        placement.AnchorMin = placement.AnchorMax = new Vector2(0, 1);
        placement.AnchoredPosition = inGame ? new Vector2(190, -158) : new Vector2(270, -182);
        if (m_fit is not null)
            m_fit.baseScale = inGame ? 0.78f : 1;
    }
}
