using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.MicroGames.Memory;

/// <summary>The reply of "Games_MGMemory_Main.createGame": the server game, its limits and its number of cards.</summary>
public sealed class MGMemoryNewGameData : APIResponseObject
{
    public int game_id;
    public int max_success;
    public int max_fail;
    public int card_count;
}

/// <summary>The reply of a card turned: the card at that place, the counts, the outcome and whether the game goes on.</summary>
public sealed class MGMemoryData : APIResponseObject
{
    public const string StartPair = "start_pair";
    public const string MatchFail = "match_fail";
    public const string MatchSuccess = "match_success";

    public string card = "";
    public int success;
    public int fail;
    public string outcome = "";
    public int gain;

    public bool Ongoing => status == "ongoing";
}
