using System.Numerics;

namespace Lantern.Devices;

public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>Opens a link in the system's own handler. Only safe schemes are ever opened.</summary>
public interface ILinkOpener
{
    bool Open(Uri uri);
}

public interface IShareService
{
    /// <summary>Offers a text (and an optional link) to share; returns false when nothing could take it.</summary>
    bool Share(string subject, string text, ShareTarget target);
}

public enum ShareTarget { Any, Social, Mail, Message }

/// <summary>One camera picture: four bytes (R, G, B, A) per pixel, bottom row first, as camera textures come.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Pixels);

/// <summary>A camera the device has, and whether it faces the player.</summary>
public sealed record CameraInfo(string Name, bool IsFrontFacing);

public interface ICameraService
{
    /// <summary>The cameras present; a desktop webcam is listed as not front-facing.</summary>
    IReadOnlyList<CameraInfo> Cameras { get; }

    bool PermissionGranted { get; }

    void RequestPermission(Action<bool> answer);

    /// <summary>Starts delivering frames (on a worker thread); false when no camera could start.</summary>
    bool Start(Action<CameraFrame> onFrame);

    void Stop();
}

public sealed record LocalNotification(string Title, string Body, DateTimeOffset FireDate, string? Sound, TimeSpan? Repeat, IReadOnlyDictionary<string, string>? UserData);

public interface INotificationService
{
    void RegisterTypes();

    int Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>The user data of the notification the app was launched from, if any.</summary>
    IReadOnlyDictionary<string, string>? LaunchedFrom { get; }
}

public interface IDeviceInfo
{
    string Platform { get; }

    string OsVersion { get; }

    string Model { get; }

    /// <summary>The system language as a name, such as "French".</summary>
    string SystemLanguage { get; }

    /// <summary>0 to 1, or -1 when unknown.</summary>
    float BatteryLevel { get; }

    bool IsCharging { get; }

    /// <summary>Acceleration as a phone would report it; the desktop has none and reports gravity.</summary>
    Vector3 Tilt { get; }

    string PersistentDataPath { get; }
}

/// <summary>The operating-system side of the app: going to the background, quitting, other apps.</summary>
public interface IAppBridge
{
    void MoveToBackground();

    bool IsAppInstalled(string id);

    void Quit();
}

/// <summary>The device services handed to the running app.</summary>
public sealed record DeviceServices(
    IClipboard Clipboard,
    ILinkOpener Links,
    IShareService Share,
    ICameraService Camera,
    INotificationService Notifications,
    IDeviceInfo Info,
    IAppBridge Bridge);

public static class LinkPolicy
{
    private static readonly HashSet<string> s_allowed = new(StringComparer.OrdinalIgnoreCase) { "http", "https", "mailto", "sms", "market" };

    /// <summary>Only web, mail, message and store links may leave the app.</summary>
    public static bool IsAllowed(Uri? uri) => uri is { IsAbsoluteUri: true } && s_allowed.Contains(uri.Scheme);

    public static bool TryParse(string text, out Uri uri)
    {
        if (Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var parsed) && IsAllowed(parsed))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }
}
