namespace Morrowgate.UIEngine;

/// <summary>
/// Something the back key closes before it goes anywhere: a pop-up (its No or close button), a help panel of a game.
/// Pop-up screens take it when they are the topmost screen that does; other holders register with
/// <see cref="DeviceButtonManager.Register"/> and are asked the latest first.
/// </summary>
public interface IBackKeyHandler
{
    /// <summary>Does what this one's No or close button does; false when nothing of it is open to close.</summary>
    bool OnBackKey();
}
