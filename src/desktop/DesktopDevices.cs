/*
 * Builds the set of device services that the app uses to reach the desktop. Create wires them
 * once: the small ones are private nested classes over SDL and .NET, while the camera and
 * notifications have classes of their own. Window control goes back to the host through the two
 * delegates, which Main binds to Minimise and RequestQuit.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Lantern;
using Lantern.Devices;
using static SDL.SDL3;

namespace Corvanthe.Desktop;

/// <summary>The desktop's own device services.</summary>
internal static class DesktopDevices
{
    public static DeviceServices Create(string dataPath, Log log, Action minimise, Action quit) => new(
        new Clipboard(), new Links(log), new Sharer(log), new SdlCamera(log), new DesktopNotifications(log), new Info(dataPath), new Bridge(minimise, quit));

    private sealed class Clipboard : IClipboard
    {
        /// <summary>
        /// A null from SDL becomes an empty string, so callers need no null check.
        /// </summary>
        public string GetText() => SDL_GetClipboardText() ?? "";

        public void SetText(string text) => SDL_SetClipboardText(text ?? "");
    }

    private sealed class Links(Log log) : ILinkOpener
    {
        public bool Open(Uri uri)
        {
            // Only safe schemes leave the app, and through the system's URL handler, never a shell.
            if (!LinkPolicy.IsAllowed(uri))
            {
                log.Warning("Link refused: " + uri.Scheme);
                return false;
            }
            return SDL_OpenURL(uri.AbsoluteUri);
        }
    }

    /// <summary>A desktop shares through a mail link or the clipboard.</summary>
    private sealed class Sharer(Log log) : IShareService
    {
        public bool Share(string subject, string text, ShareTarget target)
        {
            // Both fields are escaped so that their characters cannot end a field early: "a&b"
            // travels as "a%26b". Any other target gets the text alone, without the subject.
            if (target == ShareTarget.Mail)
                return SDL_OpenURL("mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text));
            SDL_SetClipboardText(text);
            log.Info("Shared text placed on the clipboard.");
            return true;
        }
    }

    private sealed class Info(string dataPath) : IDeviceInfo
    {
        public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

        public string OsVersion => Environment.OSVersion.VersionString;

        public string Model => RuntimeInformation.OSArchitecture + " desktop";

        /// <summary>
        /// Keeps the first word of the culture's English name, so "French (France)" gives "French".
        /// The invariant culture's name starts with "Invariant", which names no language, so it
        /// falls back to "English", as an empty name does.
        /// </summary>
        public string SystemLanguage => System.Globalization.CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0] is { Length: > 0 } n && n != "Invariant" ? n : "English";

        public float BatteryLevel => -1;

        public bool IsCharging => true;

        public Vector3 Tilt => new(0, -1, 0);

        public string PersistentDataPath => dataPath;
    }

    private sealed class Bridge(Action minimise, Action quit) : IAppBridge
    {
        public void MoveToBackground() => minimise();

        public bool IsAppInstalled(string id) => false;

        public void Quit() => quit();
    }
}
