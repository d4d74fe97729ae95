using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Lantern;
using Lantern.Input;
using Lantern.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvanthe.Desktop;

/// <summary>
/// The native window: SDL for the window, input and sound; Skia on OpenGL, or on the CPU where there is no GL.
/// It runs the app's frame loop and draws nothing while minimised.
/// </summary>
public sealed unsafe class SdlHost : IDisposable
{
    private SDL_Window* m_window;
    private SDL_GLContextState* m_gl;
    private GRContext? m_grContext;
    private GRGlInterface? m_glInterface;
    private SDL_AudioStream* m_audio;
    private App? m_app;
    private GCHandle m_self;
    private float[] m_mixBuffer = new float[4096];
    private volatile bool m_quit;

    public bool UsesGl => m_grContext is not null;

    public bool HasAudio => m_audio is not null;

    /// <summary>Bytes the drawing context keeps in its texture cache, for the benchmark.</summary>
    public long GpuCacheBytes
    {
        get
        {
            if (m_grContext is null)
                return 0;
            m_grContext.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Called after each presented frame with the time the frame took, for the benchmark.</summary>
    public Action<double>? FrameTimed { get; set; }

    /// <summary>Where the last frame's time went (seconds), for the benchmark's profile.</summary>
    public FrameParts LastFrameParts { get; private set; }

    /// <summary>For the benchmark: reads back the middle pixel of each frame into <see cref="LastProbe"/>.</summary>
    public bool ProbeFrames { get; set; }

    public SKColor LastProbe { get; private set; }

    /// <summary>Runs once, after the first frame (on screen unless the window starts minimised).</summary>
    public Action? AfterFirstFrame { get; set; }

    /// <summary>
    /// Opens the window, at the given size or, without one, at the size that fits the display's usable area;
    /// returns an error line when there is no display.
    /// </summary>
    public string? Open(string title, int? askedWidth, int? askedHeight, bool forceCpu = false)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // Through X's second input path a synthetic click reaches the window twice, and the two copies cannot be
        // told from two real clicks read together after a long frame (both are stamped when read). The game
        // needs only the pointer, which the core path carries once.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return "Impossible d'ouvrir une fenêtre : aucun affichage n'est disponible (" + SDL_GetError() + ").";
        var fits = askedWidth is null || askedHeight is null;
        var usable = UsableArea();
        var (width, height) = fits ? WindowFit.Opening(usable.w, usable.h) : (askedWidth!.Value, askedHeight!.Value);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!forceCpu)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            m_window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (m_window is not null)
                TryStartGl();
            if (m_grContext is null && m_window is not null)
            {
                SDL_DestroyWindow(m_window);
                m_window = null;
            }
        }
        if (m_window is null)
            m_window = SDL_CreateWindow(title, width, height, flags);
        if (m_window is null)
            return "Impossible d'ouvrir une fenêtre : " + SDL_GetError();
        SDL_SetWindowMinimumSize(m_window, WindowFit.LeastWidth, WindowFit.LeastHeight);
        if (fits && usable.w > 0)
            FitFramed(usable);
        SDL_StartTextInput(m_window);
        return null;
    }

    private static SDL_Rect UsableArea()
    {
        SDL_Rect r = default;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &r))
            return default;
        return r;
    }

    // The window manager's frame is known once the window is on screen; the window then shrinks, if it must, so
    // that it and its frame lie whole inside the usable area, centred there.
    private void FitFramed(SDL_Rect usable)
    {
        SDL_SyncWindow(m_window);
        int top = 0, left = 0, bottom = 0, right = 0;
        SDL_GetWindowBordersSize(m_window, &top, &left, &bottom, &right);
        var (w, h) = WindowFit.Opening(usable.w, usable.h, left + right, top + bottom);
        SDL_SetWindowSize(m_window, w, h);
        SDL_SetWindowPosition(m_window, usable.x + left + Math.Max(0, (usable.w - left - right - w) / 2),
            usable.y + top + Math.Max(0, (usable.h - top - bottom - h) / 2));
        SDL_SyncWindow(m_window);
    }

    private void TryStartGl()
    {
        m_gl = SDL_GL_CreateContext(m_window);
        if (m_gl is null)
            return;
        SDL_GL_MakeCurrent(m_window, m_gl);
        SDL_GL_SetSwapInterval(0);
        // Skia asks for EGL entry points that crash through SDL's loader; it does without them.
        m_glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (m_glInterface is null || !m_glInterface.Validate())
            return;
        m_grContext = GRContext.CreateGl(m_glInterface);
        // Pictures keep their own rasters; the drawing context needs only the textures of the scenes in view.
        m_grContext?.SetResourceCacheLimit(64L * 1024 * 1024);
    }

    public void SetIcon(SKImage icon)
    {
        using var bitmap = SKBitmap.FromImage(icon);
        using var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(converted, SKColorType.Rgba8888);
        var surface = SDL_CreateSurfaceFrom(converted.Width, converted.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, converted.GetPixels(), converted.RowBytes);
        if (surface is null)
            return;
        SDL_SetWindowIcon(m_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Starts the sound device; without a sound card the game goes on silent.</summary>
    public void StartAudio(App app)
    {
        m_app = app;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var audioFormat = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Lantern.Audio.AudioClip.SampleRate };
        m_self = GCHandle.Alloc(this);
        m_audio = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &audioFormat, &AudioCallback, GCHandle.ToIntPtr(m_self));
        if (m_audio is not null)
            SDL_ResumeAudioStreamDevice(m_audio);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void AudioCallback(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        var host = (SdlHost)GCHandle.FromIntPtr(user).Target!;
        var floats = additional / sizeof(float);
        if (floats <= 0 || host.m_app is null)
            return;
        if (host.m_mixBuffer.Length < floats)
            host.m_mixBuffer = new float[floats];
        var span = host.m_mixBuffer.AsSpan(0, floats);
        host.m_app.Mixer.Read(span);
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
    }

    public void RequestQuit() => m_quit = true;

    public void Minimise() => SDL_MinimizeWindow(m_window);

    /// <summary>Runs frames until the window closes or the app quits.</summary>
    public void Run(App app, Func<bool>? keepGoing = null)
    {
        m_app = app;
        app.QuitRequested += RequestQuit;
        var watch = Stopwatch.StartNew();
        var next = 0.0;
        while (!m_quit && (keepGoing?.Invoke() ?? true))
        {
            var frameStart = watch.Elapsed.TotalSeconds;
            Pump(app);
            if (m_quit)
                break;
            app.Step();
            m_stepped = watch.Elapsed.TotalSeconds;
            var minimised = (SDL_GetWindowFlags(m_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
            if (app.Minimised && !minimised)
                m_damage.Invalidate();
            app.Minimised = minimised;
            if (!minimised)
            {
                Present(app, watch);
                FrameTimed?.Invoke((watch.Elapsed.TotalSeconds - frameStart) * 1000);
            }
            if (m_grContext is not null)
                ReleaseTextures(app);
            if (AfterFirstFrame is { } first)
            {
                AfterFirstFrame = null;
                first();
            }
            var period = minimised ? 0.1 : 1.0 / Math.Max(1, app.TargetFrameRate);
            next = Math.Max(next + period, watch.Elapsed.TotalSeconds - period);
            var wait = next - watch.Elapsed.TotalSeconds;
            if (wait > 0.001)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    /// <summary>
    /// For the benchmark's floor: presents one picture, whole, at a frame rate, with no app behind it; what the
    /// window costs at the least while it shows something.
    /// </summary>
    public void RunStill(SKImage picture, int frameRate, Func<bool> keepGoing)
    {
        var watch = Stopwatch.StartNew();
        var next = 0.0;
        using var paint = new SKPaint();
        while (!m_quit && keepGoing())
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                if ((SDL_EventType)e.type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    m_quit = true;
            }
            int pw, ph;
            SDL_GetWindowSizeInPixels(m_window, &pw, &ph);
            var dest = new SKRect(0, 0, pw, ph);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear);
            if (m_grContext is not null)
            {
                using var target = new GRBackendRenderTarget(pw, ph, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
                using var surface = SKSurface.Create(m_grContext, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
                surface?.Canvas.DrawImage(picture, dest, sampling, paint);
                surface?.Canvas.Flush();
                m_grContext.Flush();
                SDL_GL_SwapWindow(m_window);
            }
            else if (SDL_GetWindowSurface(m_window) is var windowSurface && windowSurface is not null)
            {
                var info = new SKImageInfo(windowSurface->w, windowSurface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
                using (var cpu = SKSurface.Create(info, windowSurface->pixels, windowSurface->pitch))
                    cpu?.Canvas.DrawImage(picture, dest, sampling, paint);
                SDL_UpdateWindowSurface(m_window);
            }
            next = Math.Max(next + 1.0 / frameRate, watch.Elapsed.TotalSeconds - 1.0 / frameRate);
            var wait = next - watch.Elapsed.TotalSeconds;
            if (wait > 0.001)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    private void Pump(App app)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    m_quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    app.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    m_damage.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    app.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    if (e.button.button == 1)
                        app.Input.Enqueue(new PointerEvent(e.button.down ? PointerAction.Down : PointerAction.Up, ToPixels(e.button.x, e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    app.Input.Enqueue(new PointerEvent(PointerAction.Move, ToPixels(e.motion.x, e.motion.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    app.Input.Enqueue(new WheelEvent(ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    var key = KeyMap.From(e.key.key);
                    if (key != Key.None)
                        app.Input.Enqueue(new KeyEvent(key, e.key.down, KeyMap.Mods(e.key.mod)));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                    if (!string.IsNullOrEmpty(text))
                        app.Input.Enqueue(new TextEvent(text));
                    break;
            }
        }
    }

    /// <summary>Window coordinates to drawable pixels (they differ on HiDPI screens).</summary>
    private Vector2 ToPixels(float x, float y)
    {
        int w, h, pw, ph;
        SDL_GetWindowSize(m_window, &w, &h);
        SDL_GetWindowSizeInPixels(m_window, &pw, &ph);
        return new Vector2(x * pw / Math.Max(1, w), y * ph / Math.Max(1, h));
    }

    private double m_stepped;

    private readonly FrameDamage m_damage = new();

    // On GL the frame is kept in a texture of its own, since the window's back buffer is not kept between swaps:
    // a frame where little moved redraws those parts into it and copies it to the window.
    private SKSurface? m_kept;
    private bool m_keptValid;

    // On the CPU the window's own pixels are kept by SDL between updates; a new surface is drawn whole.
    private IntPtr m_cpuPixels;

    private void Present(App app, Stopwatch watch)
    {
        int pw, ph;
        SDL_GetWindowSizeInPixels(m_window, &pw, &ph);
        if (pw <= 0 || ph <= 0)
            return;
        app.Screen.Resize(pw, ph);
        if (m_grContext is not null)
        {
            PresentGl(app, watch, pw, ph);
            return;
        }
        var windowSurface = SDL_GetWindowSurface(m_window);
        if (windowSurface is null)
            return;
        if (windowSurface->pixels != m_cpuPixels)
        {
            m_cpuPixels = windowSurface->pixels;
            m_damage.Invalidate();
        }
        var rects = m_damage.Collect(app);
        if (rects.Count == 0)
        {
            LastFrameParts = new FrameParts(watch.Elapsed.TotalSeconds - m_stepped, 0, 0);
            return;
        }
        var whole = m_damage.Whole;
        var info = new SKImageInfo(windowSurface->w, windowSurface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var cpu = SKSurface.Create(info, windowSurface->pixels, windowSurface->pitch))
        {
            if (cpu is null)
                return;
            if (whole)
            {
                cpu.Canvas.Clear(SKColors.Black);
                Renderer.Draw(app, cpu.Canvas);
            }
            else
            {
                Renderer.Draw(app, cpu.Canvas, rects);
            }
            cpu.Canvas.Flush();
            if (ProbeFrames)
                Probe(cpu, info.Width, info.Height);
        }
        var painted = watch.Elapsed.TotalSeconds;
        if (whole)
        {
            SDL_UpdateWindowSurface(m_window);
        }
        else
        {
            var sdlRects = stackalloc SDL_Rect[rects.Count];
            for (var i = 0; i < rects.Count; i++)
                sdlRects[i] = new SDL_Rect { x = rects[i].Left, y = rects[i].Top, w = rects[i].Width, h = rects[i].Height };
            SDL_UpdateWindowSurfaceRects(m_window, sdlRects, rects.Count);
        }
        LastFrameParts = new FrameParts(painted - m_stepped, 0, watch.Elapsed.TotalSeconds - painted);
    }

    private void PresentGl(App app, Stopwatch watch, int pw, int ph)
    {
        if (m_kept is not null && (m_kept.Canvas.DeviceClipBounds.Width != pw || m_kept.Canvas.DeviceClipBounds.Height != ph))
        {
            m_kept.Dispose();
            m_kept = null;
            m_keptValid = false;
        }
        var rects = m_damage.Collect(app);
        if (rects.Count == 0 && m_keptValid)
        {
            // Nothing changed: the window still shows the last frame.
            LastFrameParts = new FrameParts(watch.Elapsed.TotalSeconds - m_stepped, 0, 0);
            return;
        }
        using var target = new GRBackendRenderTarget(pw, ph, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
        using var surface = SKSurface.Create(m_grContext, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface is null)
            return;
        if (m_damage.Whole)
        {
            // Most of the window changed: it is drawn straight, and the kept frame is out of date.
            surface.Canvas.Clear(SKColors.Black);
            Renderer.Draw(app, surface.Canvas);
            m_keptValid = false;
        }
        else
        {
            m_kept ??= SKSurface.Create(m_grContext, false, new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (m_kept is null)
            {
                surface.Canvas.Clear(SKColors.Black);
                Renderer.Draw(app, surface.Canvas);
            }
            else
            {
                if (m_keptValid)
                {
                    Renderer.Draw(app, m_kept.Canvas, rects);
                }
                else
                {
                    m_kept.Canvas.Clear(SKColors.Black);
                    Renderer.Draw(app, m_kept.Canvas);
                    m_keptValid = true;
                }
                m_kept.Draw(surface.Canvas, 0, 0, m_copy);
            }
        }
        var drawn = watch.Elapsed.TotalSeconds;
        surface.Canvas.Flush();
        if (ProbeFrames)
            Probe(surface, pw, ph);
        m_grContext!.Flush();
        var flushed = watch.Elapsed.TotalSeconds;
        SDL_GL_SwapWindow(m_window);
        LastFrameParts = new FrameParts(drawn - m_stepped, flushed - drawn, watch.Elapsed.TotalSeconds - flushed);
    }

    private readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };

    private void DropKeptFrame()
    {
        m_kept?.Dispose();
        m_kept = null;
        m_keptValid = false;
        m_damage.Invalidate();
    }

    // Textures that no frame has drawn for this long go back: those of screens and scenes left behind. The GL
    // driver of a machine without a graphics card keeps them in the process's own memory.
    private const long UnusedTextureMs = 5000;
    private const int FramesBetweenTextureSweeps = 60;
    private const long FreedBytesWorthTrimming = 4L * 1024 * 1024;
    private int m_framesToSweep = FramesBetweenTextureSweeps;

    private void ReleaseTextures(App app)
    {
        if (app.TakeMemoryRelease())
        {
            m_grContext!.PurgeUnlockedResources(false);
            RenewDrawingContext();
            NativeHeap.Trim();
            m_framesToSweep = FramesBetweenTextureSweeps;
        }
        else if (--m_framesToSweep <= 0)
        {
            m_grContext!.GetResourceCacheUsage(out _, out var before);
            m_grContext.PurgeUnusedResources(UnusedTextureMs);
            m_grContext.GetResourceCacheUsage(out _, out var after);
            // The driver frees a texture into the C heap, which keeps the pages unless asked to give them back.
            if (before - after >= FreedBytesWorthTrimming)
                NativeHeap.Trim();
            m_framesToSweep = FramesBetweenTextureSweeps;
        }
    }

    /// <summary>
    /// Replaces the GL context and Skia's context on it with new ones. A software GL driver keeps much of what a
    /// scene made (its large textures, compiled shaders) for as long as the context lives, even once deleted; a new
    /// context starts from what the next frames draw. Images made on the GPU before are not drawn after (the only
    /// ones belong to game scenes, which have left by then). If no new context can be made, the old one stays.
    /// </summary>
    private void RenewDrawingContext()
    {
        DropKeptFrame();
        var oldGl = m_gl;
        var oldContext = m_grContext;
        var oldInterface = m_glInterface;
        m_gl = null;
        m_grContext = null;
        m_glInterface = null;
        TryStartGl();
        if (m_grContext is null)
        {
            m_glInterface?.Dispose();
            if (m_gl is not null)
                SDL_GL_DestroyContext(m_gl);
            m_gl = oldGl;
            m_grContext = oldContext;
            m_glInterface = oldInterface;
            SDL_GL_MakeCurrent(m_window, m_gl);
            return;
        }
        // The old context's objects die with it: Skia lets go of them without calls into the new one.
        oldContext!.AbandonContext(false);
        oldContext.Dispose();
        oldInterface?.Dispose();
        SDL_GL_DestroyContext(oldGl);
        SDL_GL_MakeCurrent(m_window, m_gl);
    }

    private void Probe(SKSurface surface, int width, int height)
    {
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, width / 2, height / 2))
            LastProbe = pixel.GetPixel(0, 0);
    }

    public void Dispose()
    {
        if (m_audio is not null)
        {
            SDL_DestroyAudioStream(m_audio);
            m_audio = null;
        }
        if (m_self.IsAllocated)
            m_self.Free();
        m_kept?.Dispose();
        m_copy.Dispose();
        m_grContext?.Dispose();
        m_glInterface?.Dispose();
        if (m_gl is not null)
            SDL_GL_DestroyContext(m_gl);
        if (m_window is not null)
            SDL_DestroyWindow(m_window);
        SDL_Quit();
    }
}

/// <summary>A frame's time after the app's step: drawing the tree, sending it to the GPU, and presenting it (seconds).</summary>
public readonly record struct FrameParts(double Draw, double Flush, double Present);
