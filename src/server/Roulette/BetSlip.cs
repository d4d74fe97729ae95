using System.Text.Json;
using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Roulette;

/// <summary>One place on the felt and what lies on it, after the entries naming it were added up.</summary>
public sealed record PlacedBet(RouletteKind Kind, int Location, ulong Cover, int Stake);

/// <summary>
/// Reads the bets of a launch ({"betsZoneData":[{"betType":…,"location":…,"totalBetValue":…}]}) and checks them
/// against the table: known kind, allowed kind, a real place of that kind, a positive stake, the zone's limit.
/// Entries that name the same numbers are one zone (two anchors of "red" are the same box), so their stakes add up.
/// </summary>
public static class BetSlip
{
    public const int MaxEntries = 400;

    public static IReadOnlyList<PlacedBet> Read(string? json, RouletteTable table)
    {
        if (string.IsNullOrWhiteSpace(json) || json.Length > 64 * 1024) throw Refusal.BadInput();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("Les mises envoyées sont illisibles.");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("betsZoneData", out var entries)
                || entries.ValueKind != JsonValueKind.Array
                || entries.GetArrayLength() is 0 or > MaxEntries)
                throw Refusal.BadInput("Les mises envoyées sont illisibles.");

            var zones = new Dictionary<(RouletteKind, ulong), PlacedBet>();
            foreach (var entry in entries.EnumerateArray())
            {
                var kindNumber = Whole(entry, "betType");
                if (kindNumber < 0 || kindNumber >= RouletteLayout.KindCount)
                    throw Refusal.BadInput("Ce type de mise n'existe pas.");
                var kind = (RouletteKind)kindNumber;
                if (!table.AllowedKinds.Contains(kind))
                    throw new Refusal(ErrorCodes.InvalidAction, "Ce type de mise n'est pas accepté à cette table.");
                var location = Whole(entry, "location");
                var cover = RouletteLayout.Cover(kind, location) ?? throw Refusal.BadInput("Une mise est placée hors de la table.");
                var stake = Whole(entry, "totalBetValue");
                if (stake <= 0) throw Refusal.BadInput("Une mise doit valoir au moins un jeton.");

                var key = (kind, cover);
                var total = (long)stake + (zones.TryGetValue(key, out var earlier) ? earlier.Stake : 0);
                if (total > table.MaxBetByType[kindNumber])
                    throw new Refusal(ErrorCodes.InvalidAction,
                        $"La mise dépasse la limite de {table.MaxBetByType[kindNumber]} jetons de cette case.");
                zones[key] = new PlacedBet(kind, earlier?.Location ?? location, cover, (int)total);
            }
            return [.. zones.Values];
        }
    }

    private static int Whole(JsonElement entry, string key)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(key, out var value)
            || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw Refusal.BadInput("Les mises envoyées sont illisibles.");
        return number;
    }
}
