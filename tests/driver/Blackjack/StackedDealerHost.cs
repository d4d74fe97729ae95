using System.Text.Json;
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Server.Blackjack;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Hosting;
using Lantern;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver.Blackjack;

/// <summary>
/// A table's server played in the app itself, on the dealer's own rules, with the cards of each game chosen in
/// advance: the ranks in the order they leave the shoe (seats' first cards, the dealer's, seats' second cards,
/// then the draws). For pictures and tests of hands that a shuffle would rarely give.
/// </summary>
public sealed class StackedDealerHost(App app, string tableKey, int coins = 5000) : IBlackJackHost
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static readonly string[] Suits = ["Spades", "Hearts", "Diamonds", "Clubs"];

    private readonly BlackjackTable m_table = tableKey == BlackJackTables.VipKey
        ? new BlackjackTable("vip", 10, 5000, 3, 500)
        : new BlackjackTable("classic", 10, 500, 3, 500);
    private readonly IRandomSource m_random = new SeededRandomSource(9);
    private BlackjackGame? m_game;
    private int[] m_opening = [];
    private long m_gameId;

    /// <summary>The deals of the coming games, one text of ranks each ("8 6 8 3 10").</summary>
    public Queue<string> Deals { get; } = new();

    public int UserCoins { get; private set; } = coins;

    public List<string> Dialogs { get; } = [];

    public List<string> Routes { get; } = [];

    /// <summary>An action ("hit", "insurance"...) whose next call the dealer refuses, as a server that changed its mind.</summary>
    public string? RefuseNext { get; set; }

    public event Action? UserUpdated;

    public static int[] Cards(string ranks) => ranks.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select((r, i) => BlackjackCards.Parse(Suits[i % 4] + "_" + r switch { "A" => "Ace", "J" => "Jack", "Q" => "Queen", "K" => "King", _ => r }))
        .ToArray();

    public void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure)
    {
        Routes.Add(route);
        string text;
        try
        {
            text = Answer(route.Split('.')[^1], form.ToDictionary(f => f.Key, f => f.Value));
        }
        catch (Refusal refusal)
        {
            text = Reply.Refused(refusal.Errno, refusal.Reason).ToJsonString();
        }
        app.Post(() => onReply(JsonSerializer.Deserialize<BlackJackData>(text, Json)!));
    }

    private string Answer(string action, Dictionary<string, string> form)
    {
        var cost = 0;
        var credit = 0;
        if (action == RefuseNext)
        {
            RefuseNext = null;
            throw Refusal.BadInput("Cette action n'est pas possible maintenant.");
        }
        if (action == "createGame")
        {
            m_game = BlackjackGame.Create(m_table, tutorial: false);
            m_opening = Deals.Count > 0 ? Cards(Deals.Dequeue()) : [];
            m_gameId++;
        }
        else
        {
            var game = m_game ?? throw Refusal.BadInput();
            var shoe = new BlackjackShoe(6, game.Hands.SelectMany(h => h.Cards).Concat(game.Dealer.Cards), m_opening);
            if (action == "bet")
                cost = game.PlaceBets(m_table, JsonSerializer.Deserialize<int?[]>(form["amountByHand"])!, shoe, m_random);
            else if (action == "conclude")
                credit = game.Conclude(shoe, m_random);
            else
                cost = game.Act(m_table, action, int.Parse(form["handIndex"], System.Globalization.CultureInfo.InvariantCulture), shoe, m_random);
        }
        if (cost > UserCoins)
            throw new Refusal(ErrorCodes.InsufficientBalance, "Votre solde est insuffisant.");
        UserCoins += credit - cost;
        return Reply.Success(BlackjackReply.Of(m_gameId, m_game!, m_table, UserCoins, cost, 0)).ToJsonString(Reply.Json);
    }

    public void ShowNetworkError() => Dialogs.Add("Erreur");

    public bool HasUnlocked(string lockKey) => true;

    public int UnlockingLevel(string lockKey) => 1;

    public void UpdateUser(Action onAnswer, Action onFailure) => app.Post(() =>
    {
        UserUpdated?.Invoke();
        onAnswer();
    });

    public void SendToScreen(int screen, ScreenParameters parameters) { }

    public void ShowScreen(int screen, ScreenParameters parameters) { }

    /// <summary>Whether the table plays its gains and spends (into <see cref="Earnings"/>) as with screens.</summary>
    public bool HasScreens { get; set; }

    public bool HasScreen(int screen) => false;

    /// <summary>Every gain or spend the table asked the earn animation to play, in order.</summary>
    public List<BlackJackEarning> Earnings { get; } = [];

    public void PlayEarnings(BlackJackEarning earning, Action onComplete)
    {
        Earnings.Add(earning);
        app.Post(onComplete);
    }

    public void ShowDialog(string title, string text, string button, Action? onClick) => Dialogs.Add(title + ": " + text);

    public void ReturnHome() { }

    public void PlaySound(string clip) { }

    public void PlayMusic(string clip) { }

    public void PushGenericEvent(string category, string type, string property, int value) { }

    public void PushCurrencyEvent(string category, string type, string currency, int amount) { }
}
