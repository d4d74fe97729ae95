/*
 * Turns the program's arguments into one options object. Parse starts from the defaults, walks the
 * array once and lets each option overwrite its own property. A bad argument does not throw out of
 * Parse but leaves a message in Error, so the caller must check Error before using the rest; Main
 * prints it and exits with code 2.
 */
namespace Corvanthe.Desktop;

/// <summary>What the program was started with.</summary>
public sealed class CommandLine
{
    public string DataDirectory { get; private set; } = DefaultDataDirectory();

    /// <summary>The window's size as asked with --size; without it the window fits the display.</summary>
    public int? Width { get; private set; }

    public int? Height { get; private set; }

    public bool ForceCpu { get; private set; }

    public bool DebugScreens { get; private set; }

    public string? Error { get; private set; }

    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Corvanthe");

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. With
            // "--data" as the last argument it throws, and the catch below turns that into Error.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} attend une valeur.");
            try
            {
                switch (a)
                {
                    case "--data":
                        c.DataDirectory = Path.GetFullPath(Next());
                        break;
                    case "--size":
                        var parts = Next().Split('x');
                        // The minimum is applied after parsing, so "640x300" gives 800 by 450.
                        // "1000" alone has no second part, and "1000X600" does not split on the
                        // capital; both end in Error.
                        c.Width = Math.Max(800, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
                        c.Height = Math.Max(450, int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    case "--cpu":
                        c.ForceCpu = true;
                        break;
                    case "--debug-screens":
                        c.DebugScreens = true;
                        break;
                    default:
                        c.Error = $"Option inconnue : {a}";
                        break;
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
            {
                // Parsing goes on after a failure, so a later one replaces this message.
                c.Error = e.Message;
            }
        }
        return c;
    }
}
