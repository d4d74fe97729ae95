using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>The app's pop-ups: dialogs, questions, retry and loading.</summary>
public static partial class PopUpTools
{
    public static void ShowLocalizedPopUpDialog(string? _title, string? _text, string? _valid, Action? _onValid, Action? _onClose)
    {
        var app = Lantern.App.Current;
        app.Log.Info($"[PopUpTools] {_title}: {_text} [{_valid}]");
        Shown.Value.Add(new ShownPopUp(_title, _text, _valid, _onValid, null));
    }

    public static void ShowLocalizedPopUpYesNoWithTitle(string? title, string? text, string? yesText, string? noText, Action? onYes, Action? onNo)
    {
        Lantern.App.Current.Log.Info($"[PopUpTools] {title}: {text} [{yesText} / {noText}]");
        Shown.Value.Add(new ShownPopUp(title, text, yesText, onYes, onNo));
    }

    public static void ShowRetryPopUp(Action? a_onRetry, Action? a_onClose, bool a_forceRetry)
    {
        Lantern.App.Current.Log.Info("[PopUpTools] retry");
        Shown.Value.Add(new ShownPopUp("retry", null, "Réessayer", a_onRetry, a_onClose));
    }

    public static void ShowLocalizedLoadingPopUp(string? text) { }

    public static void HideLoadingPopUp() { }

    public sealed record ShownPopUp(string? Title, string? Text, string? Button, Action? OnValid, Action? OnNo);

    public static readonly Lantern.PerRun<List<ShownPopUp>> Shown = new(() => []);
}
