namespace Morrowgate.ScreenEngine;

/// <summary>The names of the messages screens send one another, written once.</summary>
public static class ScreenMessages
{
    /// <summary>To the resources bar: take the way home (the value says whether the game is asked first).</summary>
    public const string GoHome = "goHome";

    /// <summary>The connection came back or went: the value is whether it is up.</summary>
    public const string InternetStatus = "internetStatus";

    /// <summary>Read the player's figures again (the value, where given, forces the read).</summary>
    public const string Update = "update";

    /// <summary>To the resources bar: show the currency a game plays with.</summary>
    public const string DisplayCurrencyInfo = "displayCurrencyInfo";
}
