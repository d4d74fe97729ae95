using Lantern.Devices;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>The one camera picture source the app shares (the QR code reader's).</summary>
public static class WebCamTools
{
    /// <summary>A running camera: the latest frame it delivered, kept for the main thread to read.</summary>
    public sealed class WebCamSource(ICameraService camera)
    {
        private CameraFrame? m_lastFrame;

        public bool IsPlaying { get; private set; }

        public CameraFrame? LastFrame => Volatile.Read(ref m_lastFrame);

        /// <summary>The picture's width; 16 or less until the camera has really started.</summary>
        public int Width => LastFrame?.Width ?? 0;

        public int Height => LastFrame?.Height ?? 0;

        public void Play() => IsPlaying = camera.Start(f => Volatile.Write(ref m_lastFrame, f));

        public void Stop()
        {
            if (IsPlaying)
                camera.Stop();
            IsPlaying = false;
        }
    }

    private static readonly Lantern.PerRun<WebCamSource?> s_texture = new();

    public static WebCamSource? Texture => s_texture.Value;

    /// <summary>Whether a usable camera is there; one that faces the player counts only when allowed.</summary>
    public static bool HasWebCam(bool allowFrontFacing) =>
        Lantern.App.Current.Devices.Camera.Cameras.Any(c => allowFrontFacing || !c.IsFrontFacing);

    public static WebCamSource? Play(bool replaceExistingTexture, bool allowFrontFacing)
    {
        if (replaceExistingTexture && s_texture.Value is { } existing)
        {
            existing.Stop();
            s_texture.Value = null;
        }
        if (s_texture.Value is null)
        {
            if (!HasWebCam(allowFrontFacing))
                return null;
            s_texture.Value = new WebCamSource(Lantern.App.Current.Devices.Camera);
        }
        var source = s_texture.Value;
        if (!source.IsPlaying)
            source.Play();
        return source;
    }

    public static void Stop(bool clearTexture)
    {
        s_texture.Value?.Stop();
        if (clearTexture)
            s_texture.Value = null;
    }
}
