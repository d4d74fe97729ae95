using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The band under the lobby's tiles, shared by three screens: from left to right the lucky-pot gauge, the
/// announcement banner, the check-in button and the recurring-bonus chest. Each screen places its own piece in its
/// slot; the slots are worked out here from the canvas width alone, so that the four never overlap. On a narrow
/// canvas (4:3) the whole band shrinks a little; on a wide one (21:9) it keeps its size, stays under the tiles and
/// the banner takes what room is left, up to a limit.
/// </summary>
public static class LobbyBand
{
    public enum Slot { Gauge, Banner, Checkin, Chest }

    /// <summary>Height of a piece at full size.</summary>
    public const float Height = 124;

    // Widths of the fixed pieces at full size, and the banner's narrowest and widest.
    private const float GaugeWidth = 470, CheckinWidth = 300, ChestWidth = 450;
    private const float BannerMin = 430, BannerMax = 760;
    private const float Margin = 22, Gap = 16;

    /// <summary>The widest the band spreads, so that on 21:9 it stays under the tiles rather than at the edges.</summary>
    private const float MaxSpan = 2080;

    /// <summary>Where a piece sits: its centre from the canvas's bottom left, its width at scale 1, and its scale.</summary>
    public readonly record struct Place(Vector2 Centre, float Width, float Scale);

    public static Place For(Slot slot, float canvasWidth)
    {
        const float fixedWidth = GaugeWidth + CheckinWidth + ChestWidth;
        var scale = Math.Clamp((canvasWidth - 2 * Margin - 3 * Gap) / (fixedWidth + BannerMin), 0.7f, 1);
        var span = Math.Min(canvasWidth - 2 * Margin, MaxSpan);
        var left = (canvasWidth - span) / 2;
        var right = left + span;
        var centreY = 24 + 72 * scale;

        var gaugeRight = left + GaugeWidth * scale;
        var chestLeft = right - ChestWidth * scale;
        var checkinLeft = chestLeft - Gap - CheckinWidth * scale;
        var room = checkinLeft - Gap - (gaugeRight + Gap);
        var banner = Math.Min(room, BannerMax * scale);
        var bannerCentre = (gaugeRight + checkinLeft) / 2;

        return slot switch
        {
            Slot.Gauge => new Place(new Vector2(left + GaugeWidth * scale / 2, centreY), GaugeWidth, scale),
            Slot.Banner => new Place(new Vector2(bannerCentre, centreY), banner / scale, scale),
            Slot.Checkin => new Place(new Vector2(checkinLeft + CheckinWidth * scale / 2, centreY), CheckinWidth, scale),
            _ => new Place(new Vector2(chestLeft + ChestWidth * scale / 2, centreY), ChestWidth, scale),
        };
    }

    /// <summary>Puts a node, anchored at the canvas's bottom left and pivoted at its centre, in its slot.</summary>
    public static void Apply(Node node, Slot slot, float canvasWidth, bool keepSize = false, float scale = 1, float lift = 0)
    {
        var place = For(slot, canvasWidth);
        place = place with { Centre = place.Centre + new Vector2(0, lift * place.Scale), Scale = place.Scale * scale };
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Pivot = new Vector2(0.5f, 0.5f);
        if (node.AnchoredPosition != place.Centre) node.AnchoredPosition = place.Centre;
        var size = new Vector2(place.Width, Height);
        if (!keepSize && node.SizeDelta != size) node.SizeDelta = size;
        if (node.LocalScale.X != place.Scale) node.LocalScale = new Vector3(place.Scale, place.Scale, 1);
    }
}

/// <summary>Keeps a piece of the lobby's band in its slot as the window is resized.</summary>
public sealed class LobbyBandSlot : Component
{
    public LobbyBand.Slot slot;

    /// <summary>The piece keeps its own size and is only moved and scaled.</summary>
    public bool keepSize;

    /// <summary>For a piece drawn at another size than the band's: its own scale and how far its centre sits low.</summary>
    public float scale = 1;

    public float lift;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit() => LobbyBand.Apply(Node, slot, App.Screen.CanvasSize.X, keepSize, scale, lift);
}
