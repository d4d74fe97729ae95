using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The reply of a spin route: the grid (reel-major), the gains and the special wins.</summary>
public sealed class SlotsSpinResult : Brisquel.RaRudozaded.API.APIResponseObject
{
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
