using Lantern;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The felt's zones, in table units on the table's plane: x to the right, z away from the player, one unit per number
/// cell. The numbers run in twelve columns of three (1, 2, 3 at the left, 1 nearest the player), zero at their left,
/// the "2 à 1" boxes at their right, the dozens and the even chances in front. Lines, corners and edges get zones of
/// their own, a third of a cell wide, so that splits, corners and streets are easy to hit. Cells are deeper than wide
/// so that, seen at a slant, they look as tall as they are wide.
/// </summary>
public static class RouletteFeltLayout
{
    public const float Cell = 1f;
    public const float Depth = 1.45f;
    public const float DozenDepth = 1.1f;
    public const float ChanceDepth = 1.25f;
    public const float Line = 0.36f;

    /// <summary>Left and near edges of the number grid (the corner of 1).</summary>
    public const float GridX = 0f, GridZ = 0f;

    public static RectF NumberCell(int n) =>
        n == 0 ? new RectF(GridX - Cell, GridZ, Cell, 3 * Depth) : new RectF(GridX + (n - 1) / 3 * Cell, GridZ + (n - 1) % 3 * Depth, Cell, Depth);

    public static RectF ColumnBox(int column) => new(GridX + 12 * Cell, GridZ + (column - 1) * Depth, Cell, Depth);

    public static RectF DozenBox(int dozen) => new(GridX + dozen * 4 * Cell, GridZ - DozenDepth, 4 * Cell, DozenDepth);

    /// <summary>The six even-chance boxes from left to right: 1 à 18, pair, rouge, noir, impair, 19 à 36.</summary>
    public static RectF EvenChanceBox(int index) => new(GridX + index * 2 * Cell, GridZ - DozenDepth - ChanceDepth, 2 * Cell, ChanceDepth);

    /// <summary>The printed part of the felt, around the zones.</summary>
    public static RectF Bounds => new(GridX - Cell, GridZ - DozenDepth - ChanceDepth, 14 * Cell, 3 * Depth + DozenDepth + ChanceDepth);

    /// <summary>Every zone, grouped by kind (holders in kind order), with their connections to the number zones.</summary>
    public static List<BetZoneHolder> Build()
    {
        var straight = Enumerable.Range(0, 37).ToDictionary(n => n, n => new BetZone(RouletteBetType.StraightUp, n, NumberCell(n), shouldTriggerZoom: true, enabledInTutorial: true));
        BetZone Zone(RouletteBetType type, int location, RectF area, bool zoom = true)
        {
            var zone = new BetZone(type, location, area, zoom);
            var bet = RouletteHelpers.CreateBet(type, 0, location)!;
            zone.connectedBetZones = [.. bet.winningNumbers.Distinct().Select(n => straight[n])];
            return zone;
        }

        var holders = new List<BetZoneHolder>
        {
            new(RouletteBetType.StraightUp, straight.Values.OrderBy(z => z.BetLocation)),
            new(RouletteBetType.SplitH, SplitHBet.ValidLocations.Select(n => Zone(RouletteBetType.SplitH, n,
                Around(GridX + ((n - 1) / 3 + 1) * Cell, GridZ + ((n - 1) % 3 + 0.5f) * Depth, Line, Depth - Line)))),
            new(RouletteBetType.Street, StreetBet.ValidLocations.Select(n => Zone(RouletteBetType.Street, n,
                Around(GridX + ((n - 1) / 3 + 0.5f) * Cell, GridZ, Cell - Line, Line)))),
            new(RouletteBetType.Trio, TrioBet.ValidLocations.Select(n => Zone(RouletteBetType.Trio, n,
                Around(GridX, GridZ + n * Depth, Line, Line)))),
            new(RouletteBetType.Corner, CornerBet.ValidLocations.Select(n => Zone(RouletteBetType.Corner, n,
                Around(GridX + ((n - 1) / 3 + 1) * Cell, GridZ + ((n - 1) % 3 + 1) * Depth, Line, Line)))),
            new(RouletteBetType.SixLine, SixLineBet.ValidLocations.Select(n => Zone(RouletteBetType.SixLine, n,
                Around(GridX + ((n - 1) / 3 + 1) * Cell, GridZ, Line, Line)))),
            new(RouletteBetType.RedOrBlack, [Zone(RouletteBetType.RedOrBlack, 1, EvenChanceBox(2), false), Zone(RouletteBetType.RedOrBlack, 2, EvenChanceBox(3), false)]),
            new(RouletteBetType.OddOrEven, [Zone(RouletteBetType.OddOrEven, 2, EvenChanceBox(1), false), Zone(RouletteBetType.OddOrEven, 1, EvenChanceBox(4), false)]),
            new(RouletteBetType.LowOrHigh, [Zone(RouletteBetType.LowOrHigh, 1, EvenChanceBox(0), false), Zone(RouletteBetType.LowOrHigh, 19, EvenChanceBox(5), false)]),
            new(RouletteBetType.Dozens, DozenBet.ValidLocations.Select((n, i) => Zone(RouletteBetType.Dozens, n, DozenBox(i), false))),
            new(RouletteBetType.Column, ColumnBet.ValidLocations.Select(n => Zone(RouletteBetType.Column, n, ColumnBox(n), false))),
            new(RouletteBetType.SplitV, SplitVBet.ValidLocations.Select(n => Zone(RouletteBetType.SplitV, n,
                Around(GridX + ((n - 1) / 3 + 0.5f) * Cell, GridZ + ((n - 1) % 3 + 1) * Depth, Cell - Line, Line)))),
        };
        return holders;
    }

    /// <summary>
    /// The zone under a point of the table among those taking chips: the smallest one wins, so a corner beats the
    /// lines it sits on and a line beats the numbers beside it.
    /// </summary>
    public static BetZone? ZoneAt(IEnumerable<BetZone> zones, float x, float z)
    {
        BetZone? best = null;
        foreach (var zone in zones)
        {
            if (!zone.Interactive || !zone.Area.Contains(new System.Numerics.Vector2(x, z))) continue;
            if (best is null || zone.Area.Width * zone.Area.Height < best.Area.Width * best.Area.Height) best = zone;
        }
        return best;
    }

    private static RectF Around(float x, float z, float width, float depth) => new(x - width / 2, z - depth / 2, width, depth);
}
