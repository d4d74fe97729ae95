using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver.Accounts;
using Morrowgate.ScreenEngine;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Driver.Shop;

/// <summary>Plays the shops as a player does: from the lobby's tile, through the filters, the details and the order.</summary>
public static class ShopPlayer
{
    public const string Password = "Riviera2026";
    public const string Card = "7301 2024 0001 1875";

    /// <summary>A first start, in the lobby, with the tour and the day's bonus out of the way.</summary>
    public static GameDriver Start(int width = 1280, int height = 720, int seed = 1) => AccountPlayer.Start(width, height, seed);

    /// <summary>Registers the guest through the wizard.</summary>
    public static void Register(GameDriver game, string email)
    {
        game.OpenProfile();
        game.Tap(S.Login, "CreateAccount");
        game.Tap(S.RegisterStep1, "Save");
        game.Choose(S.RegisterStep1b, "Day", 7);
        game.Choose(S.RegisterStep1b, "Month", 3);
        game.Choose(S.RegisterStep1b, "Year", 12);
        game.Tap(S.RegisterStep1b, "Continue");
        game.RunUntil(() => game.Has(S.PopupSponsorship, "SponsorCode"), 20, "the sponsor step");
        game.Settle();
        game.Tap(S.PopupSponsorship, "Skip");
        game.TypeInto(S.RegisterStep2, "Email", email);
        game.TypeInto(S.RegisterStep2, "Confirmation", email);
        game.Tap(S.RegisterStep2, "Continue");
        game.TypeInto(S.RegisterStep3, "Password", Password);
        game.TypeInto(S.RegisterStep3, "Confirmation", Password);
        game.Tap(S.RegisterStep3, "Save");
        game.RunUntil(() => game.IsShown(S.RegisterSuccess), 20, "the account");
        game.Settle();
        game.Tap(S.RegisterSuccess, "Close");
    }

    /// <summary>Sets the gold of every casino-group account on the server, then lets the game read its profile again.</summary>
    public static void SetGold(GameDriver game, int gold)
    {
        game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET loyalty_points = $g WHERE login_network = 'corvanthe'", ("$g", gold)))
            .GetAwaiter().GetResult();
        RefreshProfile(game);
    }

    /// <summary>A value read off the server's book.</summary>
    public static T? Query<T>(GameDriver game, string sql, params (string, object?)[] args) =>
        game.Server.Database.WriteAsync(tx => tx.Scalar<T>(sql, args)).GetAwaiter().GetResult();

    /// <summary>Links the sample card to every casino-group account on the server, as the card screen would.</summary>
    public static void LinkCard(GameDriver game)
    {
        game.Server.Database.WriteAsync(tx =>
        {
            tx.Execute("INSERT OR IGNORE INTO tessalink_cards (card_number, player_id, linked_at) SELECT $n, id, '2026-06-01T12:00:00Z' FROM players WHERE login_network = 'corvanthe' LIMIT 1",
                ("$n", Card.Replace(" ", "", StringComparison.Ordinal)));
            return tx.Execute("UPDATE players SET account_level = 0 WHERE login_network = 'corvanthe'");
        }).GetAwaiter().GetResult();
        RefreshProfile(game);
    }

    public static void RefreshProfile(GameDriver game)
    {
        game.In(() => User.UpdateCurrentUser(_ => ScreenManager.Instance?.SendMessageToScreen(S.PlayerResources, "update", true), null, true));
        game.Settle();
    }

    /// <summary>Clicks the lobby's shop tile and waits for the strip.</summary>
    public static ShopScreen OpenShop(GameDriver game)
    {
        var games = game.Screen<GamesScreen>(S.Games)!;
        game.ClickOn(game.In(() => games.TileArch("Shop"))!);
        game.RunUntilShown(S.Shop, 20);
        game.Settle();
        game.Run(1.5);
        return game.Screen<ShopScreen>(S.Shop)!;
    }

    /// <summary>The tile of a gift, when the strip has one.</summary>
    public static ShopProductIcon? Tile(GameDriver game, int productId) =>
        game.In(() => game.Screen<ShopScreen>(S.Shop)!.Tiles.FirstOrDefault(t => t.Id == productId));

    /// <summary>The gifts whose tiles are on the strip, in order.</summary>
    public static List<int> ShownTiles(GameDriver game) =>
        game.In(() => game.Screen<ShopScreen>(S.Shop)!.Tiles.Where(t => t.Node.ActiveInHierarchy).Select(t => t.Id).ToList());

    /// <summary>Scrolls the strip to a gift's tile and clicks it.</summary>
    public static void OpenProduct(GameDriver game, int productId)
    {
        var shop = game.Screen<ShopScreen>(S.Shop)!;
        var tile = Tile(game, productId) ?? throw new InvalidOperationException($"No tile for gift {productId}.");
        game.In(() => shop.scrollRect!.ScrollToChild(game.In(() => tile.GameIcon.target!)));
        game.Run(0.5);
        game.ClickOn(game.In(() => tile.label!.Node));
        game.RunUntilShown(S.ShopProductDetails, 10);
        game.Settle();
    }

    /// <summary>Picks an option of a drop-down by its caption.</summary>
    public static void ChooseText(GameDriver game, int screen, string dropdown, string caption, bool settle = true)
    {
        var control = game.In(() => game.Find(screen, dropdown).GetComponent<Brisquel.RaRudozaded.UI.QVLUIDropdownControl>()!);
        var index = game.In(() => control.options.FindIndex(o => o.text == caption));
        if (index < 0)
            throw new InvalidOperationException($"No option \"{caption}\" in {dropdown}.");
        // The strip's filters wait while the tiles fly.
        game.RunUntil(() => game.In(() => control.IsInteractable()), 10, dropdown + " to take a choice");
        game.ClickOn(game.In(() => control.Node));
        game.Run(0.3);
        var item = game.In(() => control.Items[index].Node);
        game.In(() => control.List!.GetComponentInChildren<Lantern.UI.ScrollRect>()?.ScrollToChild(item));
        game.Frames(2);
        game.ClickOn(item);
        if (!settle)
            return;
        game.Run(0.3);
        game.Settle();
    }

    /// <summary>Presses Yes on the yes/no pop-up and returns its text.</summary>
    public static string AnswerYes(GameDriver game)
    {
        game.RunUntil(() => game.IsShown(S.PopUpYesNo), 20, "a question");
        game.Run(0.5);
        var text = game.In(() => game.Screen<PopUpYesNoScreen>(S.PopUpYesNo)?.m_questionText?.Node.GetComponent<Lantern.UI.Label>()?.Text ?? "");
        game.Tap(S.PopUpYesNo, "Yes");
        return text;
    }
}
