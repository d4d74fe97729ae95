namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>One hand of a game as the server reports it.</summary>
public sealed class BlackJackHandData
{
    public int bet;
    public int insurance;
    public int earnings;
    public bool isBlackJack;
    public bool stand;
    public bool splittable;
    public bool splitted;
    public string[] cards = [];
    public int[] sum = [];
}
