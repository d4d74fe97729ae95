/*
 * Print gathers the game's own counters, Skia's, the garbage collector's, malloc's and the
 * kernel's, and writes them to the console as indented lines. The figures come from separate
 * counters that partly cover the same memory, so they are not parts of one sum. Mappings supplies
 * the kernel's side by reading /proc/self/smaps, so the code needs Linux. Nothing is kept between
 * calls: two printouts can be compared, but each stands alone.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Sound;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>
/// Where the process's resident memory sits: the collector's heap, the pictures' rasters, the drawing context's
/// textures, the sound clips, Skia's own caches, and the kernel's view of the mappings (anonymous memory by size,
/// files by name). Printed by the game bench after each round of visits.
/// </summary>
internal static class MemoryBreakdown
{
    public static void Print(long gpuCacheBytes)
    {
        // These heap figures describe the last collection that ran, not this instant, and no
        // collection is forced here.
        var gc = GC.GetGCMemoryInfo();
        long clipBytes = 0;
        var clips = 0;
        foreach (var clip in GameSound.Library.Snapshot())
        {
            // Empty entries in the snapshot count neither as clips nor as bytes.
            if (clip is null)
                continue;
            clips++;
            clipBytes += clip.Bytes;
        }
        Console.WriteLine($"    tas géré {Mb(gc.HeapSizeBytes)} (engagé {Mb(gc.TotalCommittedBytes)}, fragmenté {Mb(gc.FragmentedBytes)}),"
            + $" sons {clips} pour {Mb(clipBytes)}, images tramées {Mb(Lantern.Rendering.Picture.RasterBytes)}, dessins enregistrés {Mb(Lantern.Rendering.Picture.VectorBytes)},"
            + $" textures {Mb(gpuCacheBytes)}, cache Skia {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())}"
            + $" (plafond {Mb(SKGraphics.GetResourceCacheTotalByteLimit())}), glyphes {Mb(SKGraphics.GetFontCacheUsed())}");
        // One row per raster size, so a picture held at two sizes appears twice. At 4 bytes a
        // pixel, 1280×720 takes 3,686,400 bytes; the long factor keeps the product out of int
        // overflow.
        var rasters = Lantern.App.Current.Pictures.Loaded
            .SelectMany(p => p.RasterSizes.Select(r => (p.Key, Bytes: 4L * r.Width * r.Height, r.Width, r.Height)))
            .OrderByDescending(r => r.Bytes).ToList();
        Console.WriteLine($"    images tramées du cache : {rasters.Count} pour {Mb(rasters.Sum(r => r.Bytes))}, dont "
            + string.Join(", ", rasters.Take(6).Select(r => $"{r.Key} {r.Width}×{r.Height}")));
        var m = mallinfo2();
        Console.WriteLine($"    malloc : tas {Mb((long)m.arena)}, en usage {Mb((long)m.uordblks)}, libre {Mb((long)m.fordblks)}, mmap {Mb((long)m.hblkhd)} ({m.hblks} zones)");
        var (rows, anonBySize) = Mappings();
        // The total is taken over all rows before the list is cut to ten, so the rows printed may
        // add up to less.
        var total = rows.Sum(r => r.Value);
        Console.WriteLine($"    résident {Mb(total)} : " + string.Join(", ", rows.OrderByDescending(r => r.Value).Take(10).Select(r => $"{r.Key} {Mb(r.Value)}")));
        Console.WriteLine("    anonyme par taille de zone : " + string.Join(", ", anonBySize.OrderBy(r => r.Key).Select(r => $"{r.Key} {Mb(r.Value)}")));
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2
    {
        /// <summary>
        /// The C library fills this struct by position, so the order and the pointer-sized width of
        /// the fields must match its own declaration.
        /// </summary>
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture) + " Mo";

    /// <summary>Resident bytes by mapping: files by name, anonymous memory as one row, and anonymous memory by zone size.</summary>
    private static (Dictionary<string, long> Rows, Dictionary<string, long> AnonBySize) Mappings()
    {
        var rows = new Dictionary<string, long>();
        var bySize = new Dictionary<string, long>();
        string? name = null;
        long size = 0;
        // A mapping's header line comes first and its detail lines follow, so name and size carry
        // over from the header to the Rss line below it.
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var head = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Detail lines such as "Rss: 132 kB" have a first field ending in a colon; a header
            // starts with an address range instead. With only five fields the mapping has no path
            // and counts as anonymous.
            if (head.Length >= 5 && !head[0].EndsWith(':'))
            {
                var range = head[0].Split('-');
                size = long.Parse(range[1], NumberStyles.HexNumber) - long.Parse(range[0], NumberStyles.HexNumber);
                var path = head.Length >= 6 ? string.Join(' ', head.Skip(5)) : "";
                // Bracketed kernel names such as [heap] keep a row of their own, outside the
                // anonymous one. Files are keyed by file name alone, so equal names in different
                // folders share a row.
                name = path.Length == 0 ? "anonyme" : path.StartsWith('[') ? path : Path.GetFileName(path);
                if (name.StartsWith("memfd:", StringComparison.Ordinal) || name.StartsWith("/memfd", StringComparison.Ordinal))
                    name = "memfd";
                if (name.EndsWith(".dll", StringComparison.Ordinal))
                    name = "assemblées .dll";
                continue;
            }
            if (name is null || !line.StartsWith("Rss:", StringComparison.Ordinal))
                continue;
            var kb = long.Parse(line.AsSpan(4).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            rows[name] = rows.GetValueOrDefault(name) + kb;
            if (name == "anonyme")
            {
                // The bucket follows the zone's address range, while the amount added is what is
                // resident. A zone of exactly 64 MiB with 200 kB resident adds 200 kB to
                // "64-256M".
                var bucket = size switch
                {
                    < 1 << 20 => "<1M",
                    < 8 << 20 => "1-8M",
                    < 64 << 20 => "8-64M",
                    < 256 << 20 => "64-256M",
                    _ => ">=256M",
                };
                bySize[bucket] = bySize.GetValueOrDefault(bucket) + kb;
            }
        }
        return (rows, bySize);
    }
}
