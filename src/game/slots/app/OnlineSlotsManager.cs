namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The manager of an online machine: it fetches the machine's configuration before play, sends every spin to the
/// server and turns the reply into the reel grid and the special-win flags.
/// </summary>
public sealed partial class OnlineSlotsManager(SlotsParameters parameters, ISlotsHost host) : SlotsManager(parameters, host)
{
    public const int REEL_COUNT = 5;
    public const int SIGNIFICANT_SYMBOLS_PER_REEL = 3;

    public bool HasWonFreeSpins { get; private set; }

    public bool HasWonMicroGame { get; private set; }

    public bool TriggerLuckyPot { get; private set; }

    public string LuckyPotToken { get; private set; } = "";

    public override bool HasSpecialWins => HasWonFreeSpins || HasWonMicroGame || TriggerLuckyPot;

    /// <summary>How long the configuration may take before the loading box says so.</summary>
    public const float LoadingBoxDelay = 0.6f;

    private bool m_configFailed;

    /// <summary>The configuration has been applied and play can start.</summary>
    public bool Configured { get; private set; }

    public override void InitGame()
    {
        InstantiateGame();
        // The machine is on screen already, behind the transition: the box comes only for an answer that is
        // slow in coming, rather than flashing over a machine that is ready a moment later.
        Wrapper.Delayed.After(LoadingBoxDelay, () =>
        {
            if (!Configured && !m_configFailed)
                Host.ShowLoading("Chargement de la configuration. Veuillez patienter...");
        });
        UpdateUserCredits();
        SetState(initState);
        Host.RequestConfig(SlotName, config =>
        {
            // A refusal carries no configuration: it takes the failure path like a lost answer.
            if (!config.result || config.maxBetPerLine < 1 || config.winLines is not { Length: > 0 }
                || config.winLines.Any(l => l is null || l.Length != REEL_COUNT || l.Any(r => r is < 1 or > SIGNIFICANT_SYMBOLS_PER_REEL)))
            {
                ConfigFailed();
                return;
            }
            ApplyConfiguration(MainSlots, config);
            ResumeUnplayedWins(config);
            UpdateHelp();
            Configured = true;
            SetState(gameState);
            Host.HideLoading();
        }, ConfigFailed);
    }

    /// <summary>
    /// What an earlier visit won and did not play, taken as if just won: the go on the lucky pot (played first), and
    /// the free spins, which the server plays at the stake that won them, so the machine takes that stake (its wins
    /// are counted on those lines).
    /// </summary>
    private void ResumeUnplayedWins(SlotsConfigData config)
    {
        if (!string.IsNullOrEmpty(config.luckyPotToken) && luckyPotState is not null)
        {
            LuckyPotToken = config.luckyPotToken;
            TriggerLuckyPot = true;
        }
        if (config.freeSpinsRemaining <= 0 || freeSpinState is null) return;
        var credits = MainSlots.refs.credits;
        if (config.freeSpinsLineCount >= 1 && config.freeSpinsLineCount <= MainSlots.lines.Count) credits.setLinesPlayed(config.freeSpinsLineCount);
        credits.setBetPerLine(config.freeSpinsBetPerLine);
        Wrapper.FreeSpinRemaining = config.freeSpinsRemaining;
        HasWonFreeSpins = true;
    }

    // The loading pop-up sits above every dialog: left up, it would cover the error's way back to the lobby.
    private void ConfigFailed()
    {
        m_configFailed = true;
        Host.HideLoading();
        HandleAPIError();
    }

    public override void UpdateUserCredits()
    {
        MainSlots.refs.credits.SetCloudCredits(Host.Player.Coins);
        MainSlots.refs.credits.restore();
    }

    /// <summary>Mirrors the player's coins into the engine's counter, leaving aside a win still being counted up.</summary>
    public void MirrorBalance()
    {
        var credits = MainSlots.refs.credits;
        credits.SetCloudCredits(Math.Max(0, Host.Player.Coins - credits.queue));
    }

    public void RequestResultWithAPI(bool freeSpin, Action<int[,]> callback, Action<int, object?> onCoinsWon)
    {
        var credits = MainSlots.refs.credits;
        var totalBet = credits.betPerLine * credits.linesPlayed;
        Host.RequestSpin(SlotName, credits.linesPlayed, credits.betPerLine, reply =>
        {
            if (!reply.result && reply.errno == (int)API.APIErrorCodes.ERR_INSUFFICIENT_BALANCE)
            {
                Wrapper.OnSpinRefusedForBalance();
                return;
            }
            var grid = reply.result ? SlotsWire.Grid(reply, REEL_COUNT, SIGNIFICANT_SYMBOLS_PER_REEL, MainSlots.symbolCount) : null;
            if (grid is null)
            {
                HandleAPIError();
                return;
            }
            Wrapper.FreeSpinRemaining = reply.freeSpinsRemaining;
            // Free spins won during free spins are in the server's count already: they only lengthen the run.
            HasWonFreeSpins = reply.freeSpins > 0 && (CurrentState != freeSpinState || freeSpinState is null);
            // A micro-game or a go on the lucky pot waits for normal play: the free spins played before it must not
            // wipe it out.
            HasWonMicroGame |= reply.microGame;
            TriggerLuckyPot |= reply.shouldTriggerLuckyPot;
            if (reply.shouldTriggerLuckyPot) LuckyPotToken = reply.luckyPotToken;
            callback(grid);
            if (reply.totalGains.coins > 0) onCoinsWon(reply.totalGains.coins, reply.userData);
            PushProducedCurrencyAnalytics(reply.totalGains.xp, reply.totalGains.loyaltyPoints);
            if (!freeSpin)
            {
                Host.Player.Coins -= totalBet;
                Host.ShowEarnAnimation(new EarnAnimation(-totalBet, 0, reply.totalGains.loyaltyPoints, UpdateOnCompletion: false));
            }
        }, HandleAPIError);
    }

    public void HandleAPIError() => Host.ShowNetworkError();

    public void OnLuckyPot()
    {
        TriggerLuckyPot = false;
        // A machine without this game goes back to play, which takes the next special win or resumes auto spins.
        SetState(luckyPotState ?? gameState);
    }

    public void OnWinFreeSpins()
    {
        HasWonFreeSpins = false;
        // A machine without this game goes back to play, which takes the next special win or resumes auto spins.
        SetState(freeSpinState ?? gameState);
    }

    public void OnWinMicroGame()
    {
        HasWonMicroGame = false;
        // A machine without this game goes back to play, which takes the next special win or resumes auto spins.
        SetState(microGameState ?? gameState);
    }

    public void OnFreeSpinOver() => SetState(gameState);
}
