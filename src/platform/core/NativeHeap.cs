using System.Runtime.InteropServices;

namespace Lantern;

/// <summary>
/// The C allocator under Skia, the GL driver and SQLite. On glibc, memory those libraries free stays in the
/// allocator's heaps as holes rather than going back to the system, so a process that loads and leaves whole
/// scenes of pictures and textures grows by a scene's worth at every visit. <see cref="Trim"/> hands the free
/// pages back; it costs a few milliseconds and is meant for moments behind a cover (a scene change).
/// Elsewhere (or with another C library) both calls do nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;

    // Blocks from this size up get pages of their own, given back the moment they are freed.
    private const int OwnPagesFrom = 1 << 20;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Fixes the size from which blocks are mapped on their own. glibc otherwise raises it as large blocks are
    /// freed, until rasters and textures of several megabytes all land in the shared heap.
    /// </summary>
    public static void Tune() => Call(() => mallopt(M_MMAP_THRESHOLD, OwnPagesFrom));

    /// <summary>Gives the allocator's free pages back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (s_unavailable)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
