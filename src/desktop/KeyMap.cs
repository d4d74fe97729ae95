/*
 * Translates SDL key codes and modifier bits into the engine's values. SdlHost's event pump calls
 * From for each key press or release and drops the event when the result is Key.None, so a key
 * must be listed here to reach the app as a key event. Typed characters do not depend on this
 * table; they arrive as text events.
 */
using Lantern.Input;
using SDL;

namespace Corvanthe.Desktop;

/// <summary>SDL key codes to the engine's keys.</summary>
internal static class KeyMap
{
    public static Key From(SDL_Keycode k) => k switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_Y => Key.Y,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F12 => Key.F12,
        _ => Key.None,
    };

    public static KeyMods Mods(SDL_Keymod m)
    {
        var r = KeyMods.None;
        // Each SDL mask joins the left and right keys' bits, so the test is for any bit set: left
        // Shift alone would fail an equality check.
        if ((m & SDL_Keymod.SDL_KMOD_SHIFT) != 0) r |= KeyMods.Shift;
        if ((m & SDL_Keymod.SDL_KMOD_CTRL) != 0) r |= KeyMods.Ctrl;
        if ((m & SDL_Keymod.SDL_KMOD_ALT) != 0) r |= KeyMods.Alt;
        if ((m & SDL_Keymod.SDL_KMOD_GUI) != 0) r |= KeyMods.Super;
        return r;
    }
}
