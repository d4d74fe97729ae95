using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Lantern.Input;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver.Accounts;

/// <summary>Plays the account screens as a player does: by pointing, clicking and typing.</summary>
public static class AccountPlayer
{
    /// <summary>A first start, with the lobby's welcome tour clicked through.</summary>
    public static GameDriver Start(int width = 1280, int height = 720, int seed = 1)
    {
        var game = GameDriver.Start(new GameDriver.Options { Seed = seed });
        if (width != 1280 || height != 720)
            game.App.Screen.Resize(width, height);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        SkipTour(game);
        return game;
    }

    public static void SkipTour(GameDriver game)
    {
        game.Run(2.5);
        for (var i = 0; i < 20 && game.IsShown(CorvantheScreenEnum.Onboarding); i++)
        {
            var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!;
            game.ClickOn(tour.nextButton!.Node);
            game.Run(1);
        }
        // The tour's end brings the day's bonus; collecting it frees the lobby.
        TakeDailyBonus(game);
    }

    /// <summary>Logs out from the profile and waits for the new guest, whose own day's bonus is collected.</summary>
    public static void LogOut(GameDriver game)
    {
        game.OpenProfile();
        game.Tap(CorvantheScreenEnum.Profile, "Logout");
        game.Tap(CorvantheScreenEnum.Logout, "Logout");
        game.RunUntil(() => game.In(() => Brisquel.RaRudozaded.UserAPI.User.IsAccountOfType(Brisquel.RaRudozaded.UserAPI.UserType.anonymous)), 20, "a new guest");
        game.Settle();
        TakeDailyBonus(game);
    }

    /// <summary>Fills "Mes données" as a player gives their identity (Camille Riviera, a date of birth) and saves it.</summary>
    public static void GiveIdentityOnPersonalData(this GameDriver game)
    {
        game.TypeInto(CorvantheScreenEnum.PersonalData, "FirstName", "Camille");
        game.TypeInto(CorvantheScreenEnum.PersonalData, "LastName", "Riviera");
        game.Choose(CorvantheScreenEnum.PersonalData, "Day", 14);
        game.Choose(CorvantheScreenEnum.PersonalData, "Month", 7);
        game.Choose(CorvantheScreenEnum.PersonalData, "Year", 20);
        game.Tap(CorvantheScreenEnum.PersonalData, "Save");
    }

    /// <summary>Collects the day's bonus when it comes up: after the tour, and for every new player logged in.</summary>
    public static void TakeDailyBonus(GameDriver game)
    {
        for (var i = 0; i < 8 && !game.IsShown(CorvantheScreenEnum.DailyBonus); i++)
            game.Run(0.5);
        if (game.IsShown(CorvantheScreenEnum.DailyBonus))
        {
            game.RunUntil(() => game.In(() => game.Screen<Brisquel.RaRudozaded.Screens.DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!.CanContinue), 10, "the day's bonus to be collected");
            game.ClickButton("Continuer");
            game.Run(1.5);
        }
    }

    /// <summary>Clicks the middle of a node, wherever its pivot is.</summary>
    public static void ClickOn(this GameDriver game, Node node) =>
        game.ClickAt(game.In(() => node.LocalToRoot(node.Rect.Center)));

    /// <summary>The active node of that name on a screen.</summary>
    public static Node Find(this GameDriver game, int screen, string name) => game.In(() =>
    {
        var root = ScreenManager.Instance!.GetScreen(screen)!.Node;
        return root.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"Nothing called {name} is shown on {CorvantheScreenEnum.Names[screen]}.");
    });

    public static bool Has(this GameDriver game, int screen, string name) => game.In(() =>
        ScreenManager.Instance!.GetScreen(screen)!.Node.Descendants().Any(n => n.Name == name && n.ActiveInHierarchy));

    /// <summary>Clicks a button of a screen, then lets the answer and the motion play.</summary>
    public static void Tap(this GameDriver game, int screen, string name)
    {
        game.ClickOn(game.Find(screen, name));
        game.Settle();
    }

    public static bool Enabled(this GameDriver game, int screen, string name) =>
        game.In(() => game.Find(screen, name).GetComponent<Selectable>()!.IsInteractable());

    /// <summary>Clicks into a field, selects what it holds and types over it.</summary>
    public static void TypeInto(this GameDriver game, int screen, string name, string text)
    {
        game.ClickOn(game.Find(screen, name));
        game.Press(Key.A, KeyMods.Ctrl);
        if (text.Length == 0)
            game.Press(Key.Backspace);
        else
            game.Type(text);
    }

    public static string TextOf(this GameDriver game, int screen, string name) =>
        game.In(() => game.Find(screen, name).GetComponent<Label>()?.Text ?? game.Find(screen, name).GetComponent<InputField>()?.Text ?? "");

    /// <summary>Opens a drop-down and clicks the option at that index.</summary>
    public static void Choose(this GameDriver game, int screen, string name, int index)
    {
        var dropdown = game.In(() => game.Find(screen, name).GetComponent<Dropdown>()!);
        game.ClickOn(dropdown.Node);
        game.Run(0.3);
        var item = game.In(() => dropdown.Items[index].Node);
        game.In(() => dropdown.List!.GetComponentInChildren<ScrollRect>()?.ScrollToChild(item));
        game.Frames(2);
        game.ClickOn(item);
        game.Run(0.3);
    }

    /// <summary>Runs until no screen is coming or going and no answer is awaited.</summary>
    public static void Settle(this GameDriver game)
    {
        game.Frames(2);
        game.RunUntil(() => game.App.Http.InFlight == 0 && game.In(() =>
            ScreenManager.Instance!.TransitionShowPendingCount == 0 && ScreenManager.Instance.TransitionHidePendingCount == 0), 30, "the screens to settle");
        game.Run(0.5);
    }

    /// <summary>Presses the button of the dialog on screen.</summary>
    public static string AnswerDialog(this GameDriver game)
    {
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.PopUpDialog), 20, "a dialog");
        game.Run(0.5);
        var text = game.Dialog?.textKey ?? "";
        game.Tap(CorvantheScreenEnum.PopUpDialog, "Valid");
        return text;
    }

    public static void OpenProfile(this GameDriver game)
    {
        game.Tap(CorvantheScreenEnum.PlayerResources, "Avatar");
    }
}
