using Lantern;
using Lantern.Devices;
using SDL;
using static SDL.SDL3;

namespace Corvanthe.Desktop;

/// <summary>
/// The computer's camera through SDL. A desktop webcam is listed as not front-facing, whatever SDL guesses, so that
/// the check-in can use it. Frames are polled on a worker thread, turned into RGBA bytes bottom row first (the
/// order camera pictures come in on every platform the game knows) and handed on.
/// </summary>
internal sealed unsafe class SdlCamera(Log log) : ICameraService
{
    private readonly object m_gate = new();
    private bool m_subsystem;
    private SDL_Camera* m_camera;
    private Thread? m_poller;
    private volatile bool m_stop;

    public IReadOnlyList<CameraInfo> Cameras
    {
        get
        {
            if (!EnsureSubsystem())
                return [];
            using var ids = SDL_GetCameras();
            if (ids is null)
                return [];
            var list = new List<CameraInfo>();
            for (var i = 0; i < ids.Count; i++)
                list.Add(new CameraInfo(SDL_GetCameraName(ids[i]) ?? "Caméra", false));
            return list;
        }
    }

    // A desktop asks nothing before its camera opens; a system that does (macOS) asks when it is opened.
    public bool PermissionGranted => Cameras.Count > 0;

    public void RequestPermission(Action<bool> answer) => answer(PermissionGranted);

    public bool Start(Action<CameraFrame> onFrame)
    {
        lock (m_gate)
        {
            if (m_camera is not null)
                return true;
            if (!EnsureSubsystem())
                return false;
            using var ids = SDL_GetCameras();
            if (ids is null || ids.Count == 0)
                return false;
            m_camera = SDL_OpenCamera(ids[0], null);
            if (m_camera is null)
            {
                log.Warning("Camera: " + SDL_GetError());
                return false;
            }
            m_stop = false;
            var camera = m_camera;
            m_poller = new Thread(() => Poll(camera, onFrame)) { IsBackground = true, Name = "Camera", Priority = ThreadPriority.BelowNormal };
            m_poller.Start();
            return true;
        }
    }

    public void Stop()
    {
        Thread? poller;
        SDL_Camera* camera;
        lock (m_gate)
        {
            poller = m_poller;
            camera = m_camera;
            m_poller = null;
            m_camera = null;
            m_stop = true;
        }
        poller?.Join(500);
        if (camera is not null)
            SDL_CloseCamera(camera);
    }

    private bool EnsureSubsystem()
    {
        if (!m_subsystem)
            m_subsystem = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        return m_subsystem;
    }

    private void Poll(SDL_Camera* camera, Action<CameraFrame> onFrame)
    {
        // The camera's own pace sets ours: wait a little whenever no new frame has come.
        var rgba = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
        while (!m_stop)
        {
            ulong stamp;
            var frame = SDL_AcquireCameraFrame(camera, &stamp);
            if (frame is null)
            {
                Thread.Sleep(10);
                continue;
            }
            var converted = SDL_ConvertSurface(frame, rgba);
            SDL_ReleaseCameraFrame(camera, frame);
            if (converted is null)
                continue;
            try
            {
                onFrame(Copy(converted));
            }
            catch (Exception e)
            {
                log.Warning("Camera frame dropped: " + e.Message);
            }
            finally
            {
                SDL_DestroySurface(converted);
            }
        }
    }

    private static CameraFrame Copy(SDL_Surface* surface)
    {
        var w = surface->w;
        var h = surface->h;
        var pixels = new byte[w * h * 4];
        var source = (byte*)surface->pixels;
        // SDL's rows run top to bottom; the frame's run bottom to top.
        for (var y = 0; y < h; y++)
            new ReadOnlySpan<byte>(source + (long)y * surface->pitch, w * 4).CopyTo(pixels.AsSpan((h - 1 - y) * w * 4, w * 4));
        return new CameraFrame(w, h, pixels);
    }
}
