using System.Numerics;
using Brisquel.RaRudozaded.Screens;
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
    private LobbyBandSlot? m_bandSlot;

    private static Picture? Kit(string art) => UI.Kit.Art(art);

    /// <summary>The least of the fill drawn, so that a pot just opened still shows its rounded end.</summary>
    private const float MinFill = 0.2f;

    protected override void BuildLayout()
    {
        priority = 5;
        container = UI.Kit.Fill(Node, "Container");
        // The gauge in the band under the lobby's tiles; in a machine, under the resources bar (see PlaceForScene).
        placement = UI.Kit.Place(container, "Placement", new Vector2(0, 0), new Vector2(430, 140), new Vector2(640, 80));
        // In a machine, on a 4:3 window, the gauge shrinks beside the cabinet; in the lobby it takes its slot in the band.
        m_fit = placement.Add(new ShrinkOnNarrowCanvas { narrowScale = 0.8f });
        m_bandSlot = placement.Add(new LobbyBandSlot { slot = LobbyBand.Slot.Gauge, keepSize = true, scale = 1.08f, lift = 6 });
        // Beside a machine or in the lobby, the gauge steps aside for every card and every micro-game.
        placement.Add(new KeepClearOfOverlays { Owner = Node });
        var gauge = UI.Kit.Fill(placement, "Gauge");
        m_contentAnimation = gauge.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.TranslationFromLeft, m_distance = 240, m_showDuration = 0.4f });

        // The pot overlaps the plate's left end, its heap above the rim; the plate holds the title and the fill.
        var plate = UI.Kit.Place(gauge, "Plate", new Vector2(0, 0.5f), new Vector2(346, 112), new Vector2(256, -4));
        UI.Kit.Picture(plate, "ui/panel_dark", preserveAspect: false).SliceScale = 0.6f;
        var column = UI.Kit.Fill(plate, "Column", 78, 0, 14, 0);
        var title = UI.Kit.Text(UI.Kit.Place(column, "Title", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(0, -28)), "Pot chanceux", 32, FontWeight.Black, Theme.GoldLight);
        title.Node.AnchorMin = new Vector2(0, 1);
        title.Node.AnchorMax = new Vector2(1, 1);
        title.Wrap = false;
        title.Gradient = Theme.GoldText;
        title.OutlineWidth = 2.5f;
        title.OutlineColor = new SkiaSharp.SKColor(0x14, 0x06, 0x1F);
        title.ShadowOffset = new SkiaSharp.SKPoint(0, 2);
        title.ShadowColor = new SkiaSharp.SKColor(0, 0, 0, 170);
        var track = UI.Kit.Place(column, "Track", new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(0, 32));
        track.AnchorMin = new Vector2(0, 0);
        track.AnchorMax = new Vector2(1, 0);
        UI.Kit.Picture(track, "ui/gauge_track", preserveAspect: false).SliceScale = 0.5f;
        var fill = UI.Kit.Fill(track, "Fill", 4, 4, 4, 4);
        fill.AnchorMax = new Vector2(MinFill, 1);
        gaugeFill = UI.Kit.Picture(fill, "luckypot/gauge_fill", preserveAspect: false);
        gaugeFill.SliceScale = 1.1f;
        // Over the fill, on its own node: a node draws its children after itself.
        luckyPotValueText = UI.Kit.Text(UI.Kit.Fill(track, "Value"), "0", 30, FontWeight.Black, Theme.Ivory);
        luckyPotValueText.Wrap = false;
        luckyPotValueText.OutlineWidth = 2.5f;
        luckyPotValueText.OutlineColor = new SkiaSharp.SKColor(0x4A, 0x1A, 0x04);
        luckyPotValueText.ShadowOffset = new SkiaSharp.SKPoint(0, 2);
        luckyPotValueText.ShadowColor = new SkiaSharp.SKColor(0, 0, 0, 160);

        var potNode = UI.Kit.Place(gauge, "Pot", new Vector2(0, 0.5f), new Vector2(200, 200), new Vector2(96, 24));
        potFillingImage = UI.Kit.Picture(potNode, fillingPotSprites[0], raycast: true);
        var potButton = potNode.Add(new Button { TargetGraphic = potFillingImage, PressScale = 0.94f });
        potButton.onClick.AddListener(CALLBACK_BUTTON_HelpButton);
        var help = UI.Kit.IconButton(gauge, "Help", "help", CALLBACK_BUTTON_HelpButton, 48);
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(1, 0.5f);
        help.Node.AnchoredPosition = new Vector2(-8, 46);

        var helpNode = UI.Kit.Fill(Node, "Help");
        luckyHelp = LuckyPotHelpBox.Build(helpNode);
    }

    /// <summary>
    /// In the lobby, the left end of the band under the tiles (the check-in, the announcement and the chest follow
    /// it); in a machine, under the resources bar beside the cabinet, a little smaller.
    /// </summary>
    private void PlaceForScene()
    {
        if (placement is null) return;
        var inGame = CorvantheSceneManager.Instance?.IsInGame == true;
        if (m_fit is not null) m_fit.Enabled = inGame;
        if (m_bandSlot is not null) m_bandSlot.Enabled = !inGame;
        if (!inGame) return;
        placement.AnchorMin = placement.AnchorMax = new Vector2(0, 1);
        placement.Pivot = new Vector2(0.5f, 0.5f);
        placement.AnchoredPosition = new Vector2(190, -158);
        if (m_fit is not null) m_fit.baseScale = 0.78f;
    }
}
