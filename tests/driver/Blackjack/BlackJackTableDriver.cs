using System.Numerics;
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Server.Hosting;
using Lantern.Scenes;
using Lantern.UI;

namespace Corvanthe.Driver.Blackjack;

/// <summary>A blackjack table opened alone in a headless app, against a seeded local server, played through its buttons.</summary>
public sealed class BlackJackTableDriver : IAsyncDisposable
{
    private readonly IBlackJackHost m_host;

    private BlackJackTableDriver(TestApp app, LocalServer? server, IBlackJackHost host)
    {
        App = app;
        Server = server;
        m_host = host;
    }

    public TestApp App { get; }

    public LocalServer? Server { get; }

    /// <summary>The guest of the local server, for tables opened against it.</summary>
    public BlackJackTestHost Host => (BlackJackTestHost)m_host;

    /// <summary>The dealer with chosen cards, for tables opened with <see cref="OpenStacked"/>.</summary>
    public StackedDealerHost Stacked => (StackedDealerHost)m_host;

    /// <summary>A table whose games are dealt the given cards, one text of ranks per game, on the dealer's rules.</summary>
    public static BlackJackTableDriver OpenStacked(string table, params string[] deals) => OpenStacked(table, 5000, deals);

    public static BlackJackTableDriver OpenStacked(string table, int coins, params string[] deals)
    {
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-bjs-" + Guid.NewGuid().ToString("N"));
        var app = new TestApp(5, data);
        var host = new StackedDealerHost(app.App, table, coins);
        foreach (var deal in deals)
            host.Deals.Enqueue(deal);
        using (app.App.Enter())
            BlackJackServices.Host = host;
        var driver = new BlackJackTableDriver(app, null, host);
        driver.Load(table);
        return driver;
    }

    public BlackJackManager Manager { get; private set; } = null!;

    public static async Task<BlackJackTableDriver> OpenAsync(string table = BlackJackTables.ClassicKey, int seed = 3, int width = 1280, int height = 720,
        Action<BlackJackTestHost>? prepare = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-bjt-" + Guid.NewGuid().ToString("N"));
        var server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = Path.Combine(data, "server"), Random = new SeededRandomSource(seed) });
        var app = new TestApp(seed, Path.Combine(data, "app"), new SocketsHttpHandler(), width, height);
        var host = await BlackJackTestHost.InstallAsync(app.App, server);
        prepare?.Invoke(host);
        var driver = new BlackJackTableDriver(app, server, host);
        driver.Load(table);
        return driver;
    }

    private void Load(string table)
    {
        using (App.App.Enter())
        {
            BlackJackManager.parameters = BlackJackTables.ByKey(table);
            App.App.Scenes.Register(BlackJackTables.SceneName, BlackJackTableLayout.Build);
            App.App.Scenes.Load(BlackJackTables.SceneName);
        }
        App.Frame();
        Manager = Find<BlackJackManager>("Table");
        Settle();
    }

    public T Find<T>(string nodeName) where T : class
    {
        using (App.App.Enter())
        {
            foreach (var root in App.App.Scenes.AllRoots())
                foreach (var node in root.Descendants().Prepend(root))
                    if (node.Name == nodeName && node.GetComponent<T>() is { } found)
                        return found;
        }
        throw new InvalidOperationException($"No {typeof(T).Name} on a node named {nodeName}.");
    }

    public Node Node(string name)
    {
        using (App.App.Enter())
            return App.App.Scenes.AllRoots().SelectMany(r => r.Descendants().Prepend(r)).First(n => n.Name == name);
    }

    /// <summary>Steps frames until no reply is awaited and the table's queue is empty.</summary>
    public void Settle(double maxSeconds = 60)
    {
        App.RunUntil(() =>
        {
            using (App.App.Enter())
                return !Manager.IsAnimating && !Manager.apiConnector.requestInProgress && App.App.PendingWork == 0;
        }, maxSeconds, "the table to settle");
        App.Frames(3);
    }

    /// <summary>Steps frames until a node of that name is on the table (an outcome banner, a dialog...).</summary>
    public void RunUntilNode(string name, double maxSeconds = 30) =>
        App.RunUntil(() =>
        {
            using (App.App.Enter())
                return App.App.Scenes.AllRoots().SelectMany(r => r.Descendants()).Any(n => n.Name == name);
        }, maxSeconds, name);

    public Vector2 CenterOf(Node node)
    {
        using (App.App.Enter())
            return node.LocalToRoot(Vector2.Zero);
    }

    public bool IsShown(BlackJackUI.ButtonType type)
    {
        using (App.App.Enter())
            return Manager.ui!.IsShown(type);
    }

    public bool Reacts(BlackJackUI.ButtonType type)
    {
        using (App.App.Enter())
            return Manager.ui!.IsInteractable(type);
    }

    /// <summary>Clicks a button of the bar where it is drawn, and waits for the table to settle.</summary>
    public void Click(BlackJackUI.ButtonType type, bool settle = true)
    {
        Button button;
        using (App.App.Enter())
            button = Manager.ui!.GetButton(type) ?? throw new InvalidOperationException($"No button {type}.");
        App.ClickAt(CenterOf(button.Node));
        if (settle)
            Settle();
    }

    /// <summary>Drags chip <paramref name="chip"/> (1 for the smallest) of the rack onto seat 0, 1 or 2.</summary>
    public void DragChip(int chip, int seat)
    {
        Node from, to;
        using (App.App.Enter())
        {
            from = Manager.chipRackContainer!.Children[chip];
            to = Manager.playerControllers[seat].Node;
        }
        App.DragAt(CenterOf(from), CenterOf(to) + new Vector2(0, 120));
        App.Frames(2);
    }

    public int SeatBet(int seat)
    {
        using (App.App.Enter())
            return Manager.playerControllers[seat].GetBet(HandController.HandType.FirstHand);
    }

    public IReadOnlyList<string> Cards(int seat, HandController.HandType hand = HandController.HandType.FirstHand)
    {
        using (App.App.Enter())
            return Manager.playerControllers[seat].GetCards(hand).Select(c => c.CardValue.ToString()).ToList();
    }

    public IReadOnlyList<string> DealerCards()
    {
        using (App.App.Enter())
            return Manager.dealerController!.GetCards(HandController.HandType.FirstHand).Select(c => c.CardValue.ToString()).ToList();
    }

    public string Text(string nodeName)
    {
        using (App.App.Enter())
            return Find<Label>(nodeName).Text;
    }

    /// <summary>The player's coins as the server holds them.</summary>
    public async Task<int> ServerCoinsAsync() => await Host.ServerCoinsAsync();

    public void Save(string name)
    {
        var path = Path.Combine("out", "blackjack", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        App.SavePng(path);
    }

    public async ValueTask DisposeAsync()
    {
        App.Dispose();
        if (Server is not null)
            await Server.DisposeAsync();
    }

    /// <summary>What a seat's plate shows: its single value, or low and high side by side.</summary>
    public string Score(int seat, HandController.HandType hand = HandController.HandType.FirstHand)
    {
        using (App.App.Enter())
        {
            var root = Manager.playerControllers[seat].GetRootTransform(hand);
            var panel = root.GetComponentInChildren<ScorePanel>()!;
            return panel.dualScoreTexts[0].Node.ActiveSelf
                ? panel.dualScoreTexts[0].Text + "/" + panel.dualScoreTexts[1].Text
                : panel.singleScoreText!.Text;
        }
    }

    public string DealerScore()
    {
        using (App.App.Enter())
        {
            var panel = Manager.dealerController!.Node.GetComponentInChildren<ScorePanel>()!;
            return panel.dualScoreTexts[0].Node.ActiveSelf
                ? panel.dualScoreTexts[0].Text + "/" + panel.dualScoreTexts[1].Text
                : panel.singleScoreText!.Text;
        }
    }

    public string Insurance(int seat)
    {
        using (App.App.Enter())
        {
            var panel = Manager.playerControllers[seat].GetRootTransform(HandController.HandType.FirstHand).GetComponentInChildren<ScorePanel>()!;
            return panel.insuranceText!.Node.ActiveSelf ? panel.insuranceText.Text : "";
        }
    }

    /// <summary>The words of the outcome banners shown since the last call (they come and go during the end of a game).</summary>
    public List<string> Outcomes { get; } = [];

    /// <summary>Runs the end of a game, noting each banner's word as it shows.</summary>
    public void SettleNotingOutcomes(double maxSeconds = 60)
    {
        App.RunUntil(() =>
        {
            using (App.App.Enter())
            {
                foreach (var banner in App.App.Scenes.AllRoots().SelectMany(r => r.Descendants()).Where(n => n.Name == "Outcome" && n.ActiveInHierarchy))
                {
                    var word = banner.GetComponent<OutcomeAnimation>()?.caption?.Text;
                    if (word is not null && banner.GetComponent<OutcomeAnimation>() is { } anim && !m_seen.Contains(anim))
                    {
                        m_seen.Add(anim);
                        Outcomes.Add(word);
                    }
                }
                return !Manager.IsAnimating && !Manager.apiConnector.requestInProgress && App.App.PendingWork == 0;
            }
        }, maxSeconds, "the end of the game");
        App.Frames(3);
    }

    private readonly HashSet<OutcomeAnimation> m_seen = [];
}
