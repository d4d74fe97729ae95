using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Lantern.Input;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// Errands: now and then, from a calm lobby, the monkey walks a short way with a purpose, by the controls' names as
/// a player reads them, to the screens random presses almost never find (an account carried through its steps, a
/// login with it, the loyalty card, the coin shop, a gift ordered and its history, an outdated build, the screen
/// tester). Each step waits for its screen; an errand that meets something else gives up and random play goes on.
/// The checks run through every frame of it, as they do for the monkey.
/// </summary>
public sealed partial class SoakRun
{
    private const string ErrandPassword = "Corvanthe2026";
    private static readonly string[] s_sampleCards = ["7301 2024 0001 1875", "7301 2024 0002 3391", "7301 2024 0003 5260", "7301 2024 0004 7743"];
    private int m_cardsTried;

    /// <summary>Game time between errands, at least and at most.</summary>
    private const double ErrandMinutes = 2, ErrandMinutesMore = 5;

    private DateTimeOffset m_nextErrand;

    private readonly List<string> m_accounts = [];
    private readonly Dictionary<string, int> m_errandsRun = [];
    private readonly Dictionary<string, int> m_errandsDone = [];
    private bool m_errand;

    public IReadOnlyDictionary<string, int> ErrandsRun => m_errandsRun;

    public IReadOnlyDictionary<string, int> ErrandsDone => m_errandsDone;

    private sealed class ErrandGaveUp(string why) : Exception(why);

    private (string Name, Action Walk, Func<bool> Fits, int[] Leads)[] Errands() =>
    [
        ("register", Register, () => IsGuest(), [S.RegisterStep2, S.RegisterStep3, S.RegisterSuccess]),
        ("card", Card, () => !IsGuest() && Level() != CorvantheUserLevel.Tessalink, [S.Tessalink]),
        ("coins", CoinShop, () => !IsGuest() && Level() == CorvantheUserLevel.Tessalink, [S.CoinShop]),
        ("order", Order, () => !IsGuest(), [S.ShopOrderInProgress, S.PopUpPurchaseWithdraw, S.ShopOrderHistory, S.ShopOrderDetails]),
        ("login", Login, () => m_accounts.Count > 0, [S.LoginSuccess, S.ForgottenPasswordAskCode]),
        ("outdated", Outdated, () => true, [S.ForceUpdate]),
        ("tester", Tester, () => true, [S.Debug, S.PopUpRetry]),
        ("machine", Machine, () => true, [S.LevelUp]),
        ("support", Support, () => !IsGuest(), [S.Support, S.SupportContact]),
        ("sponsorship", Sponsorship, () => !IsGuest(), [S.SponsorshipStatus, S.RecommendeesList]),
    ];

    /// <summary>The game scenes not yet reached, for the errand that leads to one.</summary>
    private List<string> GamesMissed() => [.. GamesKnown.Except(GamesReached)];

    private bool ErrandDue => Now >= m_nextErrand;

    private void PlanErrand() => m_nextErrand = Now + TimeSpan.FromMinutes(ErrandMinutes + m_random.NextDouble() * ErrandMinutesMore);

    /// <summary>In the lobby with every fault ended, when one is due, runs an errand; those that lead somewhere new first.</summary>
    private void MaybeErrand()
    {
        if (!ErrandDue)
            return;
        PlanErrand();
        m_errand = true;
        try
        {
            Tidy();
        }
        catch (ErrandGaveUp e)
        {
            Note($"no errand: {e.Message}");
            m_errand = false;
            return;
        }
        var fitting = Errands().Where(e => e.Fits()).ToList();
        if (fitting.Count == 0)
        {
            m_errand = false;
            return;
        }
        bool New(int[] leads) => leads.Any(s => !ScreensReached.Contains(CorvantheScreenEnum.Names[s]));
        // A guest is carried into an account first while errands that need one still lead somewhere new.
        var accountNeeded = IsGuest() && Errands().Any(e => e.Name is "card" or "coins" or "order" or "support" or "sponsorship" && New(e.Leads));
        var weights = fitting.Select(e => New(e.Leads) || (e.Name == "machine" && GamesMissed().Count > 0) || (accountNeeded && e.Name is "register" or "login") ? 6.0 : 1.0).ToList();
        var x = m_random.NextDouble() * weights.Sum();
        var i = 0;
        for (; i < fitting.Count - 1 && (x -= weights[i]) >= 0; i++)
        {
        }
        var (name, walk, _, _) = fitting[i];
        m_errandsRun[name] = m_errandsRun.GetValueOrDefault(name) + 1;
        Note($"errand {name} (of {string.Join(", ", fitting.Select(e => e.Name))}) from {Shown()}");
        try
        {
            walk();
            m_errandsDone[name] = m_errandsDone.GetValueOrDefault(name) + 1;
            Note($"errand {name} done");
        }
        catch (ErrandGaveUp e)
        {
            Note($"errand {name} gave up: {e.Message}");
        }
        finally
        {
            m_errand = false;
        }
    }

    /// <summary>The lobby's own screens: what stays up when nothing is opened over them.</summary>
    private static readonly int[] s_lobby = [S.Menu, S.MenuBackground, S.PlayerResources, S.Games, S.Bonus, S.SelfMarketing, S.LuckyPotMenu];

    /// <summary>
    /// Waits out what holds the player (maintenance, a lost network, still on screen after the faults ended), then
    /// closes what is open over the lobby with the back key, as a player does before setting out.
    /// </summary>
    private void Tidy()
    {
        var limit = Now + TimeSpan.FromSeconds(90);
        var turn = 0;
        while (true)
        {
            var extra = Game.In(() => ScreenManager.Instance is { } m && m.pool is { } pool
                ? m.screenStack.Select(x => Array.IndexOf(pool.screens, x)).Where(i => !s_lobby.Contains(i)).Select(i => i >= 0 && i < CorvantheScreenEnum.Names.Length ? CorvantheScreenEnum.Names[i] : "?").ToList()
                : ["no screens"]);
            if (extra.Count == 0 && InLobby() && Game.IsShown(S.Games))
                return;
            if (Now > limit)
                throw new ErrandGaveUp("the lobby stays covered by " + string.Join(", ", extra));
            if (!Waits())
            {
                if (Game.In(() => TopDismiss()) is { } dismiss)
                    ClickNode(dismiss);
                else if (turn++ % 2 == 0 && TopTarget() is { } target)
                    Click(target, "errand: ");
                else
                    Key(Lantern.Input.Key.Escape, "errand: ");
            }
            Idle(1.5);
        }
    }

    private static readonly string[] s_dismissals = ["Close", "Valid", "Back", "Ok", "Collect", "Continue", "Later", "Cancel", "No", "Button"];

    /// <summary>The topmost button that closes what it stands on, when a press would reach it.</summary>
    private Node? TopDismiss()
    {
        if (ScreenManager.Instance is not { pool: { } pool } m)
            return null;
        // From the top down, over the lobby's own screens; a list is left by the home button of the resources bar above it.
        foreach (var screen in m.sortedScreenStack)
            foreach (var name in Array.IndexOf(pool.screens, screen) is var i && i == S.PlayerResources ? ["Home"] : s_lobby.Contains(i) ? [] : s_dismissals)
                if (screen.Node.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy && Reaches(n)) is { } found)
                    return found;
        return null;
    }

    private bool IsGuest() => Game.In(() => User.currentUser is null || User.IsAccountOfType(UserType.anonymous));

    private CorvantheUserLevel Level() => Game.In(() => User.currentUser?.CorvantheLevel ?? CorvantheUserLevel.NotCorvanthe);

    // ---- The errands ----

    private void Register()
    {
        var email = $"compte{m_accounts.Count + 1}.{Seed}@example.fr";
        Tap(S.PlayerResources, "Avatar");
        Tap(S.Login, "CreateAccount");
        Tap(S.RegisterStep1, "Save");
        Choose(S.RegisterStep1b, "Day", 1 + m_random.Next(27));
        Choose(S.RegisterStep1b, "Month", 1 + m_random.Next(11));
        Choose(S.RegisterStep1b, "Year", 5 + m_random.Next(30));
        Tap(S.RegisterStep1b, "Continue");
        Await(() => Has(S.PopupSponsorship, "SponsorCode"), "the sponsor step");
        Tap(S.PopupSponsorship, "Skip");
        TypeInto(S.RegisterStep2, "Email", email);
        TypeInto(S.RegisterStep2, "Confirmation", email);
        Tap(S.RegisterStep2, "Continue");
        TypeInto(S.RegisterStep3, "Password", ErrandPassword);
        TypeInto(S.RegisterStep3, "Confirmation", ErrandPassword);
        Tap(S.RegisterStep3, "Save");
        Await(() => Game.IsShown(S.RegisterSuccess), "the account");
        m_accounts.Add(email);
        Tap(S.RegisterSuccess, "Close");
    }

    /// <summary>The personal data when they are missing, then the loyalty card screen with the sample card typed.</summary>
    private void Card()
    {
        Tap(S.PlayerResources, "Avatar");
        Tap(S.Profile, "LoyaltyCard");
        if (Game.IsShown(S.PopUpYesNo))
        {
            Tap(S.PopUpYesNo, "Yes");
            Await(() => Has(S.PersonalData, "FirstName"), "the personal data");
            TypeInto(S.PersonalData, "FirstName", "Élodie");
            TypeInto(S.PersonalData, "LastName", "Martin");
            Choose(S.PersonalData, "Day", 1 + m_random.Next(27));
            Choose(S.PersonalData, "Month", 1 + m_random.Next(11));
            Choose(S.PersonalData, "Year", 5 + m_random.Next(30));
            Tap(S.PersonalData, "Save");
            Await(() => Level() == CorvantheUserLevel.WithIdentity, "the identity");
            Tap(S.Profile, "LoyaltyCard");
        }
        Await(() => Has(S.Tessalink, "CardNumber"), "the card screen");
        TypeInto(S.Tessalink, "CardNumber", s_sampleCards[m_cardsTried++ % s_sampleCards.Length]);
        Tap(S.Tessalink, "Link");
        Idle(2);
        if (Level() != CorvantheUserLevel.Tessalink)
        {
            // A card already linked to another account of the run is refused with a dialog.
            if (Game.IsShown(S.PopUpDialog))
                Tap(S.PopUpDialog, "Valid");
            LinkCardOnServer();
        }
    }

    /// <summary>
    /// When the sample cards are all held by earlier accounts of the run, the link is written into the server's book
    /// for this player as the card service would; the game reads it back with its profile.
    /// </summary>
    private void LinkCardOnServer()
    {
        var gamer = Game.In(() => UserCredentials.GamerId);
        Game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET account_level = 0 WHERE gamer_id = $g", ("$g", gamer)))
            .GetAwaiter().GetResult();
        ReadProfile();
    }

    private void ReadProfile()
    {
        Game.In(() => User.UpdateCurrentUser(_ => ScreenManager.Instance?.SendMessageToScreen(S.PlayerResources, "update", true), null, true));
        Settle();
    }

    private void CoinShop()
    {
        Tap(S.PlayerResources, "More");
        Await(() => Game.IsShown(S.CoinShop), "the coin shop");
    }

    /// <summary>Gold put on the account (as the casinos credit it), a gift ordered, the withdraw steps, then the orders.</summary>
    private void Order()
    {
        Game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET loyalty_points = loyalty_points + 2000 WHERE login_network = 'corvanthe'"))
            .GetAwaiter().GetResult();
        ReadProfile();
        ClickTile("Shop");
        Await(() => Game.IsShown(S.Shop), "the shop");
        Settle();
        Idle(1.5);
        var shop = Game.Screen<ShopScreen>(S.Shop)!;
        var tiles = Game.In(() => shop.Tiles.Where(t => t.Node.ActiveInHierarchy).ToList());
        if (tiles.Count == 0)
            throw new ErrandGaveUp("no gifts on the strip");
        var gift = tiles[m_random.Next(Math.Min(3, tiles.Count))];
        Game.In(() => shop.scrollRect!.ScrollToChild(gift.GameIcon.target!));
        Idle(0.5);
        ClickNode(Game.In(() => gift.label!.Node));
        Await(() => Game.IsShown(S.ShopProductDetails), "the gift");
        Settle();
        Choose(S.ShopProductDetails, "Casino", 1);
        Tap(S.ShopProductDetails, "Order");
        if (!Game.IsShown(S.PopUpYesNo))
            throw new ErrandGaveUp("the gift cannot be ordered");
        Tap(S.PopUpYesNo, "Yes");
        Await(() => Game.IsShown(S.PopUpPurchaseWithdraw), "the withdraw steps");
        Settle();
        // The last step of a player without a card leads on to the profile, where the card is linked.
        for (var step = 0; step < 6 && Has(S.PopUpPurchaseWithdraw, "Next") && !Game.IsShown(S.Profile); step++)
            Tap(S.PopUpPurchaseWithdraw, "Next");
        if (Game.IsShown(S.Profile))
            Tap(S.Profile, "Close");
        else if (Game.IsShown(S.PopUpPurchaseWithdraw))
            Tap(S.PopUpPurchaseWithdraw, "Close");
        Tap(S.Shop, "OrderHistory");
        var history = Game.Screen<ShopOrderHistoryScreen>(S.ShopOrderHistory)!;
        Await(() => Game.In(() => history.Items.Count) > 0, "the orders");
        Idle(1.5);
        Tap(S.ShopOrderHistory, "Info");
        Await(() => Game.IsShown(S.ShopOrderDetails), "the order's details");
    }

    /// <summary>
    /// A machine from the slots list, one not reached yet first. A machine the player's level still locks is opened
    /// by a player who has played enough: the level and experience that unlock it are written into the server's book
    /// (guests and new accounts start again at the first level, so random play seldom climbs that far).
    /// </summary>
    private void Machine()
    {
        var missed = GamesMissed().Where(g => g.StartsWith("Slots_", StringComparison.Ordinal)).ToList();
        var machines = missed.Count > 0 ? missed : [.. GamesKnown.Where(g => g.StartsWith("Slots_", StringComparison.Ordinal))];
        if (machines.Count == 0)
            throw new ErrandGaveUp("no machine known");
        var key = machines[m_random.Next(machines.Count)];
        var unlocking = Game.In(() => User.currentUser.GetUnlockingLevel("slots.machine." + key["Slots_".Length..]));
        var level = Game.In(() => User.currentUser.level);
        // A level gained on the way shows its pop-up, which random play reaches only after long play.
        if (!ScreensReached.Contains(nameof(S.LevelUp)) && level + 1 <= Game.In(() => GameConfig.LevelCount))
            unlocking = Math.Max(unlocking, level + 1);
        if (level < unlocking)
        {
            // Step i of the table ends level i + 1 at its experience, and leads to level i + 2.
            var xp = Game.In(() => GameConfig.CurrentGameConfig?.levels is { } steps && unlocking >= 2 && unlocking - 2 < steps.Count ? steps[unlocking - 2].xp : 0);
            var gamer = Game.In(() => UserCredentials.GamerId);
            Game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET level = $l, xp = MAX(xp, $x) WHERE gamer_id = $g", ("$l", (object?)unlocking), ("$x", (object?)xp), ("$g", (object?)gamer)))
                .GetAwaiter().GetResult();
            Note($"errand: {gamer} raised to level {unlocking} on the server");
            ReadProfile();
            // The new level comes with its pop-ups.
            Tidy();
        }
        ClickTile("Slots");
        Await(() => Game.IsShown(S.SlotsList), "the slots list");
        Settle();
        var list = Game.Screen<SlotsListScreen>(S.SlotsList)!;
        var icon = Game.In(() => list.Node.GetComponentsInChildren<SlotsListIcon>().FirstOrDefault(i => i.Id == key && i.Node.ActiveInHierarchy))
            ?? throw new ErrandGaveUp($"no tile for {key}");
        Game.In(() => icon.Node.GetComponentInParent<ScrollRect>()?.ScrollToChild(icon.Node));
        Idle(0.5);
        ClickNode(icon.Node);
        Await(() => Game.App.Scenes.Loaded.Any(scene => scene.Name == key), key);
    }

    /// <summary>A message to the support written out, up to the contact details.</summary>
    private void Support()
    {
        Tap(S.PlayerResources, "Avatar");
        Tap(S.Profile, "Support");
        TypeInto(S.Support, "Title", "Rouleaux figés");
        TypeInto(S.Support, "Description", "Après un gain, les rouleaux se sont arrêtés et le solde n'a pas bougé.");
        Tap(S.Support, "Continue");
        Await(() => Game.IsShown(S.SupportContact), "the contact details");
        Tap(S.SupportContact, "Close");
    }

    /// <summary>The player's sponsor code, then the friends who came with it.</summary>
    private void Sponsorship()
    {
        Tap(S.PlayerResources, "Avatar");
        Tap(S.Profile, "Sponsorship");
        Await(() => Has(S.SponsorshipStatus, "CodeLabel"), "the sponsorship");
        Tap(S.SponsorshipStatus, "Recommendees");
        Await(() => Game.IsShown(S.RecommendeesList), "the friends");
    }

    /// <summary>Out of the account, then back into one made earlier in the run, by its address and password.</summary>
    private void Login()
    {
        var email = m_accounts[m_random.Next(m_accounts.Count)];
        if (!IsGuest())
        {
            Tap(S.PlayerResources, "Avatar");
            Tap(S.Profile, "Logout");
            Tap(S.Logout, "Logout");
            Await(IsGuest, "a new guest");
            Settle();
            TakeDailyBonus();
        }
        Tap(S.PlayerResources, "Avatar");
        Tap(S.Login, "Login");
        if (m_random.Next(2) == 0 || !ScreensReached.Contains(nameof(S.ForgottenPasswordAskCode)))
        {
            // A player unsure of their password looks at the way to a new one first.
            Tap(S.LoginEmail, "Forgotten");
            TypeInto(S.ForgottenPasswordAskCode, "Email", email);
            Tap(S.ForgottenPasswordAskCode, "Close");
        }
        TypeInto(S.LoginEmail, "Email", email);
        TypeInto(S.LoginEmail, "Password", ErrandPassword);
        Tap(S.LoginEmail, "LoginButton");
        Await(() => Game.IsShown(S.LoginSuccess), "the login");
        Tap(S.LoginSuccess, "Play");
    }

    /// <summary>The game opened as a build older than the server's minimum, then as the current one again.</summary>
    private void Outdated() => Reopen(new GameDriver.Options { Seed = m_random.Next(), StandIns = false, AppVersion = "0.9" }, S.ForceUpdate);

    /// <summary>The game opened with its debug setting, which starts on the screen tester; its retry pop-up tried.</summary>
    private void Tester() => Reopen(new GameDriver.Options { Seed = m_random.Next(), StandIns = false, DebugScreens = true }, S.Debug, () =>
    {
        Tap(S.Debug, "Retry");
        Await(() => Game.IsShown(S.PopUpRetry), "the retry pop-up");
    });

    private void Reopen(GameDriver.Options options, int screen, Action? there = null)
    {
        Restart(options, home: false);
        try
        {
            Await(() => Game.IsShown(screen), CorvantheScreenEnum.Names[screen]);
            Idle(3);
            there?.Invoke();
        }
        finally
        {
            Restart(new GameDriver.Options { Seed = m_random.Next(), StandIns = false }, home: true);
        }
    }

    // ---- Steps by name ----

    private const double StepLimit = 30;

    private Node? FindOn(int screen, string name) => Game.In(() =>
        ScreenManager.Instance?.GetScreen(screen) is { } s && ScreenManager.Instance.ScreenIsDisplayed(screen)
            ? s.Node.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy)
            : null);

    private bool Has(int screen, string name) => FindOn(screen, name) is not null;

    /// <summary>The node once it is shown and a press at its middle would reach it.</summary>
    private Node Find(int screen, string name)
    {
        Await(() => FindOn(screen, name) is { } n && Game.In(() => Reaches(n)), $"{name} on {CorvantheScreenEnum.Names[screen]}");
        return FindOn(screen, name)!;
    }

    private bool Reaches(Node node)
    {
        var app = Game.App;
        if (!app.Events.PointerEnabled || ScreenManager.Instance is { Interactable: false })
            return false;
        var hit = app.Events.Raycast(node.LocalToRoot(node.Rect.Center));
        return hit is not null && (hit.Node == node || hit.Node.IsDescendantOf(node));
    }

    private void Await(Func<bool> done, string what)
    {
        var limit = Now + TimeSpan.FromSeconds(StepLimit);
        while (!done())
        {
            if (Now > limit)
                throw new ErrandGaveUp($"no {what} within {StepLimit:0} s");
            Frame();
        }
    }

    /// <summary>Until no screen is coming or going and no answer is awaited.</summary>
    /// <summary>A new player is offered the day's bonus: it is collected as a player does, and its coins land.</summary>
    private void TakeDailyBonus()
    {
        for (var i = 0; i < 10 && !Game.IsShown(S.DailyBonus); i++)
            Idle(0.5);
        if (!Game.IsShown(S.DailyBonus))
            return;
        Await(() => Game.In(() => Game.Screen<DailyBonusScreen>(S.DailyBonus)?.CanContinue ?? true), "the day's bonus to be collected");
        Tap(S.DailyBonus, "Continue");
        Await(() => !Game.IsShown(S.DailyBonus) && !Game.IsShown(S.EarnResources), "the day's bonus to land");
        Settle();
    }

    private void Settle()
    {
        Idle(0.1);
        Await(() => Game.App.Http.InFlight == 0 && Game.In(() => ScreenManager.Instance is { TransitionShowPendingCount: 0, TransitionHidePendingCount: 0 }), "calm");
        Idle(0.5);
    }

    private void ClickNode(Node node)
    {
        var point = Game.In(() => node.LocalToRoot(node.Rect.Center));
        Note($"errand: click {Game.In(() => node.ToString())}");
        ClickAt(point);
    }

    /// <summary>A lobby tile, once the strip has settled and a press on its arch would reach the tile.</summary>
    private void ClickTile(string name)
    {
        Settle();
        var games = Game.Screen<GamesScreen>(S.Games) ?? throw new ErrandGaveUp("no lobby tiles");
        var arch = Game.In(() => games.TileArch(name)) ?? throw new ErrandGaveUp($"no {name} tile");
        Await(() => Game.In(() => Reaches(arch.Parent ?? arch)), $"the {name} tile to be reachable");
        ClickNode(arch);
    }

    private void Tap(int screen, string name)
    {
        ClickNode(Find(screen, name));
        Settle();
    }

    private void TypeInto(int screen, string name, string text)
    {
        ClickNode(Find(screen, name));
        Note($"errand: type \"{text}\"");
        Game.App.Input.Enqueue(new KeyEvent(Lantern.Input.Key.A, true, KeyMods.Ctrl));
        Game.App.Input.Enqueue(new KeyEvent(Lantern.Input.Key.A, false, KeyMods.Ctrl));
        Game.App.Input.Enqueue(new TextEvent(text));
        Frame();
    }

    /// <summary>Opens a drop-down of either kind and clicks the option at that index (or the last one).</summary>
    private void Choose(int screen, string name, int index)
    {
        var node = Find(screen, name);
        Await(() => Game.In(() => node.GetComponent<Selectable>()?.IsInteractable() ?? false), name + " to take a choice");
        ClickNode(node);
        Idle(0.3);
        var item = Game.In(() =>
        {
            var items = node.GetComponent<QVLUIDropdownControl>() is { } q ? q.Items.Select(i => i.Node).ToList()
                : node.GetComponent<Dropdown>() is { } d ? d.Items.Select(i => i.Node).ToList() : [];
            var list = node.GetComponent<QVLUIDropdownControl>()?.List ?? node.GetComponent<Dropdown>()?.List;
            if (items.Count == 0)
                return null;
            var chosen = items[Math.Min(index, items.Count - 1)];
            list?.GetComponentInChildren<ScrollRect>()?.ScrollToChild(chosen);
            return chosen;
        }) ?? throw new ErrandGaveUp($"{name} opened no list");
        Frame();
        Frame();
        ClickNode(item);
        Idle(0.3);
    }
}
