using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The reply of a spin route: the grid (reel-major), the gains and the special wins.</summary>
public sealed class SlotsSpinResult
{
    public bool result;
    public int errno;
    public string reason = "";
    public int code;
    public string status = "";
    public string message = "";

    public int[] reels = [];
    public bool hasWin;
    public SlotsGains totalGains;
    public int[] earningByLine = [];
    public int freeSpinsRemaining;
    public int freeSpins;
    public bool microGame;
    public JsonObject? userData;
    public bool shouldTriggerLuckyPot;
    public string luckyPotToken = "";

    public int GetSymbolIndex(int x, int y, int rows) => reels[x * rows + y];
}
