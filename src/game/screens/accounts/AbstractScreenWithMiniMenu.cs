using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A sliding screen with the small menu of support, settings and rating buttons.</summary>
public abstract class AbstractScreenWithMiniMenu : SlidingScreen
{
    public Button? supportButton;
    public Button? settingsButton;
    public Button? rankButton;

    protected static bool InternetReachable => InternetChecker.Instance?.IsInternetReachable ?? true;

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(ScreenMessages.InternetStatus))
            RefreshMiniMenu();
    }

    protected void RefreshMiniMenu()
    {
        FormKit.SetEnabled(supportButton, InternetReachable);
        FormKit.SetEnabled(rankButton, InternetReachable);
    }

    public void CALLBACK_BUTTON_Support() => SwitchScreen(CorvantheScreenEnum.Support);

    public void CALLBACK_BUTTON_Settings() => SwitchScreen(CorvantheScreenEnum.Settings);

    public void CALLBACK_BUTTON_Ranking() => SwitchScreen(CorvantheScreenEnum.AppRate);

    /// <summary>
    /// The hub that the mini menu's screens go back to: the profile of an account, or the guest's own hub, since a
    /// guest has no account profile to see.
    /// </summary>
    public static int AccountHub => string.IsNullOrEmpty(UserAPI.UserCredentials.CorvantheToken) ? CorvantheScreenEnum.Login : CorvantheScreenEnum.Profile;

    /// <summary>The three round buttons in a column at the card's left edge.</summary>
    protected void BuildMiniMenu(Lantern.Scenes.Node card)
    {
        var column = UI.Kit.Place(card, "MiniMenu", new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(120, 380), new System.Numerics.Vector2(-6, 0));
        supportButton = Round(column, "Support", "support", CALLBACK_BUTTON_Support, 120);
        settingsButton = Round(column, "Settings", "settings", CALLBACK_BUTTON_Settings, 0);
        rankButton = Round(column, "Rate", "star", CALLBACK_BUTTON_Ranking, -120);
    }

    private static Button Round(Lantern.Scenes.Node parent, string name, string icon, Action onClick, float y)
    {
        var b = UI.Kit.IconButton(parent, name, icon, onClick, 104);
        b.Node.AnchoredPosition = new System.Numerics.Vector2(0, y);
        return b;
    }
}
