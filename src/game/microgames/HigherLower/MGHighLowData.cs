using System.Globalization;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

/// <summary>The reply of every higher-or-lower route: the cards drawn so far, the gains and whether the game goes on.</summary>
public sealed class MGHighLowData : APIResponseObject
{
    public int gameId;
    public string[] cards = [];
    public int gain;
    public int turnGain;
    public bool gameContinue;
    public bool win;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "HighLow #{0} - gain: turn {1}, total {2}\nwin: {3}- continue {4}\n cards: {5}", gameId, turnGain, gain, win, gameContinue, string.Join(", ", cards));
}
