using System.Runtime.InteropServices;

namespace Lantern;

/// <summary>
/// The C allocator under Skia, the GL driver and SQLite. On glibc, memory those libraries free stays in the
/// allocator's heaps as holes rather than going back to the system, so a process that loads and leaves whole
/// scenes of pictures and textures grows by a scene's worth at every visit. <see cref="Trim"/> hands the free
/// pages back; it costs a few milliseconds and is meant for moments behind a cover (a scene change).
/// Elsewhere (or with another C library) it does nothing.
/// </summary>
public static partial class NativeHeap
{
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Gives the allocator's free pages back to the system.</summary>
    public static void Trim()
    {
        if (s_unavailable)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
