/*
 * Checks the connector between the table and its server without a server. With() installs a
 * recording host in the static BlackJackServices.Host, builds a connector on it and collects
 * whatever OnGameDataReceived raises. A test then calls the connector, looks at the posted forms,
 * and answers by invoking the Reply or Fail callback kept from the latest post. Until one of them
 * is invoked the request counts as in progress, so the order of call and answer is part of each
 * test.
 */
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Blackjack;

public class BlackJackConnectorTests
{
    /// <summary>Writes down what the connector posts and answers with whatever the test hands it.</summary>
    private sealed class RecordingHost : IBlackJackHost
    {
        /// <summary>
        /// Routes and forms in the order they were posted, so an index stands for the nth call that
        /// got through.
        /// </summary>
        public List<(string Route, Dictionary<string, string> Form)> Posts { get; } = [];
        /// <summary>
        /// Callback of the latest post; null until something has been posted, and replaced by the
        /// next post.
        /// </summary>
        public Action<BlackJackData>? Reply;
        public Action? Fail;
        public int NetworkErrors;
        public int UserCoins => 0;
        public bool HasScreens => false;
        /// <summary>
        /// Empty accessors: subscribers are accepted and dropped, as no test here raises the event.
        /// </summary>
        public event Action? UserUpdated { add { } remove { } }

        public void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure)
        {
            // Copying the pairs into a dictionary makes forms comparable whatever their field
            // order; a field sent twice would throw here.
            Posts.Add((route, form.ToDictionary(f => f.Key, f => f.Value)));
            Reply = onReply;
            Fail = onFailure;
        }

        public void ShowNetworkError() => NetworkErrors++;
        public bool HasUnlocked(string lockKey) => true;
        public int UnlockingLevel(string lockKey) => 1;
        public void UpdateUser(Action onAnswer, Action onFailure) => onAnswer();
        public void SendToScreen(int screen, ScreenParameters parameters) { }
        public void ShowScreen(int screen, ScreenParameters parameters) { }
        public bool HasScreen(int screen) => false;
        public void PlayEarnings(BlackJackEarning earning, Action onComplete) => onComplete();
        public void ShowDialog(string title, string text, string button, Action? onClick) { }
        public void ReturnHome() { }
        public void PlaySound(string clip) { }
        public void PlayMusic(string clip) { }
        public void PushGenericEvent(string category, string type, string property, int value) { }
        public void PushCurrencyEvent(string category, string type, string currency, int amount) { }
    }

    /// <summary>
    /// Builds an accepted answer with the given number of hands. The cards go to hand 0 and the
    /// others stay empty, so Game(6, "Hearts_Queen") is six hands with one card in all.
    /// </summary>
    private static BlackJackData Game(int hands, params string[] cards) => new()
    {
        result = true,
        hands = [.. Enumerable.Range(0, hands).Select(i => new BlackJackHandData { cards = i == 0 ? cards : [] })],
    };

    /// <summary>
    /// Runs a test body inside an entered app, since the connector is used there; the app is
    /// disposed when the body returns or throws.
    /// </summary>
    private static void With(Action<BlackJackAPIConnector, RecordingHost, List<BlackJackData>> test)
    {
        using var t = new TestApp();
        using (t.App.Enter())
        {
            var host = new RecordingHost();
            BlackJackServices.Host = host;
            // The connector is told to expect six hands, which is why valid answers below are
            // built with Game(6).
            var connector = new BlackJackAPIConnector(() => "classic", 6);
            var received = new List<BlackJackData>();
            connector.OnGameDataReceived += received.Add;
            test(connector, host, received);
        }
    }

    [Fact]
    public void Forms_carry_the_table_the_game_and_what_each_call_needs()
    {
        With((connector, host, _) =>
        {
            connector.gameId = 57;
            connector.CreateNewGame();
            // Each call must be answered before the next, or the next would be dropped and the
            // post indexes would shift.
            host.Reply!(Game(6));
            connector.PlaceBets([null, null, 100, null, null, null]);
            host.Reply!(Game(6));
            connector.TryAction("double", 3);
            host.Reply!(Game(6));
            // With a game id of 0 the bet form leaves the gameId field out altogether, rather than
            // sending "0".
            connector.gameId = 0;
            connector.PlaceBets([10, null, null, null, null, null]);

            Assert.Equal(["Games_BlackJack_Main.createGame", "Games_BlackJack_Main.bet", "Games_BlackJack_Main.double", "Games_BlackJack_Main.bet"],
                host.Posts.Select(p => p.Route));
            Assert.Equal(new Dictionary<string, string> { ["table"] = "classic" }, host.Posts[0].Form);
            Assert.Equal(new Dictionary<string, string> { ["table"] = "classic", ["gameId"] = "57", ["amountByHand"] = "[null,null,100,null,null,null]" }, host.Posts[1].Form);
            Assert.Equal(new Dictionary<string, string> { ["table"] = "classic", ["gameId"] = "57", ["handIndex"] = "3" }, host.Posts[2].Form);
            Assert.False(host.Posts[3].Form.ContainsKey("gameId"));
        });
    }

    [Fact]
    public void A_call_made_while_another_is_unanswered_is_dropped()
    {
        With((connector, host, received) =>
        {
            connector.TryAction("hit", 0);
            // Refused while the hit is open: the post count stays at one, and the single reply
            // raises a single event.
            connector.TryAction("stand", 0);
            Assert.Single(host.Posts);
            host.Reply!(Game(6, "Hearts_Queen"));
            Assert.Single(received);
            Assert.False(connector.requestInProgress);
        });
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("unknown card")]
    [InlineData("wrong hands")]
    [InlineData("no answer")]
    public void What_cannot_be_played_ends_in_the_network_error_and_raises_nothing(string fault)
    {
        With((connector, host, received) =>
        {
            connector.TryAction("hit", 0);
            switch (fault)
            {
                // The hands are well formed here, so the result flag alone has to cause the
                // rejection.
                case "refused": host.Reply!(new BlackJackData { result = false, errno = 1017, hands = Game(6).hands }); break;
                case "unknown card": host.Reply!(Game(6, "Hearts_Knight")); break;
                // Four hands with a valid card: only the count differs from the six expected.
                case "wrong hands": host.Reply!(Game(4, "Hearts_Queen")); break;
                default: host.Fail!(); break;
            }
            Assert.Empty(received);
            Assert.Equal(1, host.NetworkErrors);
            // The flag must also drop after a failure, otherwise every later action would be
            // discarded.
            Assert.False(connector.requestInProgress);
        });
    }
}
