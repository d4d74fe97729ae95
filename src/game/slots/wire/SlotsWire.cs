using System.Text.Json;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>Reads the slot replies by exact field name; unknown keys are skipped.</summary>
public static class SlotsWire
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T? Parse<T>(string json) where T : class => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// The grid a reply carries, [reel, row]; null when the reply is not a playable grid (short, or naming a symbol
    /// the machine does not have), which takes the failure path instead of spinning onto nonsense.
    /// </summary>
    public static int[,]? Grid(SlotsSpinResult reply, int reels, int rows, int symbolCount)
    {
        if (reply.reels is null || reply.reels.Length < reels * rows) return null;
        var grid = new int[reels, rows];
        for (var reel = 0; reel < reels; reel++)
            for (var row = 0; row < rows; row++)
            {
                var value = reply.reels[reel * rows + row];
                if (value < 0 || value >= symbolCount) return null;
                grid[reel, row] = value;
            }
        return grid;
    }
}
