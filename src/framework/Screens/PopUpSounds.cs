namespace Brisquel.RaRudozaded.Screens;

/// <summary>The places in the app's clip table of the sounds the framework's pop-ups play.</summary>
public static class PopUpSounds
{
    public const int Music_Loading = 4;
    public const int Sound_PopupOpen = 7;
    public const int Sound_PopupClose = 8;
}
