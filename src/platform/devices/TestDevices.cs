/*
 * Stands in for the operating system by writing each request into one shared recorder, which a
 * test then reads. Services builds a set of small adapters that all hold the same recorder, so
 * settings such as the language, the camera list and the permission answer can be changed after
 * the set is handed out and are seen at the next call. Nothing here starts a thread: permission
 * answers come back inside the call, and camera frames flow only when someone invokes the stored
 * sink.
 */
using System.Numerics;

namespace Lantern.Devices;

/// <summary>Device services that only record what was asked of them, for runs without a window.</summary>
public sealed class RecordingDevices
{
    /// <summary>
    /// Holds only links that LinkPolicy allowed; a refused one leaves no trace here.
    /// </summary>
    public List<Uri> OpenedLinks { get; } = [];

    public List<(string Subject, string Text, ShareTarget Target)> Shared { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public string ClipboardText { get; set; } = "";

    public bool BackgroundRequested { get; set; }

    public bool QuitRequested { get; set; }

    /// <summary>
    /// The callback from the latest successful start, null before it and after Stop; invoking it
    /// plays the part of a camera delivering a frame.
    /// </summary>
    public Action<CameraFrame>? CameraSink { get; private set; }

    /// <summary>The cameras the recorded device claims; empty for a device without one.</summary>
    public List<CameraInfo> Cameras { get; } = [new("Test camera", false)];

    /// <summary>What a request for the camera permission answers.</summary>
    public bool GrantsCameraPermission { get; set; } = true;

    public int CameraStarts { get; private set; }

    public string Language { get; set; } = "French";

    /// <summary>
    /// Each call makes new adapters over the same recorder, so recordings are shared between sets,
    /// but the camera permission is kept in the adapter and begins as not granted in each new set.
    /// </summary>
    public DeviceServices Services(string dataPath) => new(
        new Clip(this), new Links(this), new Sharer(this), new Camera(this), new Notes(this), new Info(this, dataPath), new Bridge(this));

    private sealed class Clip(RecordingDevices d) : IClipboard
    {
        public string GetText() => d.ClipboardText;

        public void SetText(string text) => d.ClipboardText = text;
    }

    private sealed class Links(RecordingDevices d) : ILinkOpener
    {
        public bool Open(Uri uri)
        {
            if (!LinkPolicy.IsAllowed(uri))
                return false;
            d.OpenedLinks.Add(uri);
            return true;
        }
    }

    private sealed class Sharer(RecordingDevices d) : IShareService
    {
        public bool Share(string subject, string text, ShareTarget target)
        {
            d.Shared.Add((subject, text, target));
            return true;
        }
    }

    private sealed class Camera(RecordingDevices d) : ICameraService
    {
        public IReadOnlyList<CameraInfo> Cameras => d.Cameras;

        public bool PermissionGranted { get; private set; }

        public void RequestPermission(Action<bool> answer)
        {
            PermissionGranted = d.GrantsCameraPermission;
            answer(PermissionGranted);
        }

        public bool Start(Action<CameraFrame> onFrame)
        {
            // With an empty camera list the start fails before anything is counted or the sink is
            // replaced.
            if (d.Cameras.Count == 0)
                return false;
            d.CameraStarts++;
            d.CameraSink = onFrame;
            return true;
        }

        public void Stop() => d.CameraSink = null;
    }

    private sealed class Notes(RecordingDevices d) : INotificationService
    {
        public IReadOnlyDictionary<string, string>? LaunchedFrom => null;

        public void RegisterTypes() { }

        public int Schedule(LocalNotification notification)
        {
            d.Scheduled.Add(notification);
            // The id is the one-based position in the list: the first notification gets 1, the
            // second 2. Cancel relies on this.
            return d.Scheduled.Count;
        }

        public void Cancel(int id)
        {
            // Blanks the title instead of removing the entry, since a removal would shift later
            // entries and break their ids. Cancelling 1 of 3 leaves 2 and 3 valid; an id out of
            // range is ignored.
            if (id >= 1 && id <= d.Scheduled.Count)
                d.Scheduled[id - 1] = d.Scheduled[id - 1] with { Title = "" };
        }

        public void CancelAll() => d.Scheduled.Clear();
    }

    private sealed class Info(RecordingDevices d, string dataPath) : IDeviceInfo
    {
        public string Platform => "Test";
        public string OsVersion => "1.0";
        public string Model => "Test device";
        public string SystemLanguage => d.Language;
        public float BatteryLevel => 1;
        public bool IsCharging => true;
        public Vector3 Tilt => new(0, -1, 0);
        public string PersistentDataPath => dataPath;
    }

    private sealed class Bridge(RecordingDevices d) : IAppBridge
    {
        public void MoveToBackground() => d.BackgroundRequested = true;

        public bool IsAppInstalled(string id) => false;

        public void Quit() => d.QuitRequested = true;
    }
}
