/*
 * Loads six font faces from the assembly's embedded resources on first use and hands them out by
 * weight and slant. A CSS weight is first placed in one of four bands, so 600 becomes Medium, then
 * looked up in the table. Callers get the shared typeface itself and must not dispose it.
 */
using SkiaSharp;

namespace Lantern.Rendering;

public enum FontWeight { Regular = 400, Medium = 500, Bold = 700, Black = 900 }

/// <summary>The embedded Roboto faces, loaded once per process (typefaces are immutable and shared).</summary>
public static class Fonts
{
    /// <summary>
    /// Lazy lets one thread run Load while others wait, and it keeps an exception: if one font is
    /// missing, later calls fail the same way.
    /// </summary>
    private static readonly Lazy<Dictionary<(FontWeight, bool), SKTypeface>> s_faces = new(Load);

    public static SKTypeface Get(FontWeight weight, bool italic = false)
    {
        var faces = s_faces.Value;
        if (faces.TryGetValue((weight, italic), out var face))
            return face;
        // There is no Medium or Black italic, so those give the upright face of the same weight;
        // Regular is left for values outside the enum.
        return faces.TryGetValue((weight, false), out face) ? face : faces[(FontWeight.Regular, false)];
    }

    /// <summary>The nearest embedded face for a CSS weight.</summary>
    public static SKTypeface ForCssWeight(int weight, bool italic = false) => Get(weight switch
    {
        >= 850 => FontWeight.Black,
        >= 650 => FontWeight.Bold,
        >= 500 => FontWeight.Medium,
        _ => FontWeight.Regular,
    }, italic);

    private static Dictionary<(FontWeight, bool), SKTypeface> Load()
    {
        var asm = typeof(Fonts).Assembly;
        SKTypeface From(string name)
        {
            using var s = asm.GetManifestResourceStream("Fonts." + name) ?? throw new InvalidOperationException("Missing font " + name);
            using var data = SKData.Create(s);
            return SKTypeface.FromData(data) ?? throw new InvalidOperationException("Unreadable font " + name);
        }
        return new()
        {
            [(FontWeight.Regular, false)] = From("Roboto-Regular.ttf"),
            [(FontWeight.Medium, false)] = From("Roboto-Medium.ttf"),
            [(FontWeight.Bold, false)] = From("Roboto-Bold.ttf"),
            [(FontWeight.Black, false)] = From("Roboto-Black.ttf"),
            [(FontWeight.Regular, true)] = From("Roboto-Italic.ttf"),
            [(FontWeight.Bold, true)] = From("Roboto-BoldItalic.ttf"),
        };
    }
}
