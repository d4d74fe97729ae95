/*
 * Gives screens a birth date row and converts between a date and the positions in its three lists.
 * A subclass builds the row in its layout, attaches its listener, fills the options once and then
 * selects a date; the selection is read back as indexes or as text. The option lists are static,
 * built on first use and shared by the screens. Day and month indexes equal the calendar numbers,
 * while the year index counts backwards from the youngest adult year.
 */
using System.Globalization;
using Lantern;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A screen with day, month and year drop-downs. Index 0 of each means "not chosen"; the year list runs from the
/// year of eighteen down to a hundred years ago.
/// </summary>
public abstract class AbstractBirthDateScreen : SlidingScreen
{
    public const int OldestAge = 100;
    public const int AdultAge = 18;

    /// <summary>
    /// The placeholder at index 0 makes the index equal the month number: "Mars" is at 3.
    /// </summary>
    public static readonly IReadOnlyList<string> monthOptions =
        ["--", "Janvier", "Février", "Mars", "Avril", "Mai", "Juin", "Juillet", "Août", "Septembre", "Octobre", "Novembre", "Décembre"];

    private static readonly PerRun<List<string>?> s_dayOptions = new();
    private static readonly PerRun<List<string>?> s_yearOptions = new();

    public Dropdown? birthDayDropdown;
    public Dropdown? birthMonthDropdown;
    public Dropdown? birthYearDropdown;
    public bool optionsSet;

    /// <summary>
    /// Two digits, "01" to "31", so that ComposedDate can insert the text as it is.
    /// </summary>
    public static IReadOnlyList<string> dayOptions => s_dayOptions.Value ??= ["--", .. Enumerable.Range(1, 31).Select(d => d.ToString("D2", CultureInfo.InvariantCulture))];

    /// <summary>
    /// Holds the placeholder and 83 years. With a local year of 2030, index 1 is 2012 and index 83
    /// is 1930.
    /// </summary>
    public static IReadOnlyList<string> yearOptions => s_yearOptions.Value ??= ["--", .. Enumerable.Range(0, OldestAge - AdultAge + 1).Select(k => (LocalYear - AdultAge - k).ToString(CultureInfo.InvariantCulture))];

    protected static int LocalYear => App.Current.Clock.Now.ToLocalTime().Year;

    /// <summary>
    /// UTC, whereas LocalYear follows the device's time zone: around New Year the two can be in
    /// different years.
    /// </summary>
    protected static DateTime DeviceUtcNow => App.Current.Clock.Now.UtcDateTime;

    public override void OnInit()
    {
        base.OnInit();
        // Reading the properties fills their caches, so the lists exist before a screen needs
        // them.
        _ = dayOptions;
        _ = yearOptions;
    }

    protected void FillOptionsOnce()
    {
        if (optionsSet)
            return;
        // Set even if a drop-down is still null, and later calls return early, so the first call
        // must come after BuildDateRow.
        optionsSet = true;
        Fill(birthDayDropdown, dayOptions);
        Fill(birthMonthDropdown, monthOptions);
        Fill(birthYearDropdown, yearOptions);
    }

    private static void Fill(Dropdown? dropdown, IReadOnlyList<string> options)
    {
        if (dropdown is null)
            return;
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
    }

    /// <summary>
    /// A drop-down that has not been built reads as 0, the same as "not chosen".
    /// </summary>
    public int DayIndex => birthDayDropdown?.Value ?? 0;

    public int MonthIndex => birthMonthDropdown?.Value ?? 0;

    public int YearIndex => birthYearDropdown?.Value ?? 0;

    /// <summary>All three chosen.</summary>
    public bool DateChosen => DayIndex > 0 && MonthIndex > 0 && YearIndex > 0;

    /// <summary>The chosen date as "yyyy-MM-dd" text, as composed from the lists (not checked against a calendar).</summary>
    public string ComposedDate => string.Format(CultureInfo.InvariantCulture, "{0}-{1:D2}-{2}",
        yearOptions[Math.Clamp(YearIndex, 0, yearOptions.Count - 1)], MonthIndex, dayOptions[Math.Clamp(DayIndex, 0, dayOptions.Count - 1)]);

    /// <summary>
    /// Also the calendar check for ComposedDate, which can produce "2010-02-31": the parse fails
    /// and returns false.
    /// </summary>
    public static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>Selects a date in the three lists; the unset date selects nothing.</summary>
    protected void SelectDate(DateTime? date)
    {
        if (date is { } d && d != default)
        {
            SetIndex(birthDayDropdown, d.Day);
            SetIndex(birthMonthDropdown, d.Month);
            // The inverse of yearOptions. With a local year of 2030, 1990 gives 1990 - 2030 + 18 =
            // -22, so 22 + 1 = 23, and entry 23 is 2030 - 18 - 22 = 1990. The clamp keeps the
            // index within the list, whose last entry is 83.
            SetIndex(birthYearDropdown, Math.Clamp(Math.Abs(d.Year - LocalYear + AdultAge) + 1, 0, OldestAge - AdultAge + 1));
        }
        else
        {
            SetIndex(birthDayDropdown, 0);
            SetIndex(birthMonthDropdown, 0);
            SetIndex(birthYearDropdown, 0);
        }
    }

    /// <summary>
    /// Does not raise the change listeners, so callers refresh their own button after selecting a
    /// date.
    /// </summary>
    private static void SetIndex(Dropdown? dropdown, int index) => dropdown?.SetValueWithoutNotify(index);

    /// <summary>
    /// Call it after BuildDateRow, since null drop-downs are skipped. The chosen value is not
    /// passed on; the callback reads the indexes.
    /// </summary>
    protected void ListenToDates(Action onChanged)
    {
        foreach (var d in new[] { birthDayDropdown, birthMonthDropdown, birthYearDropdown })
            d?.onValueChanged.AddListener(_ => onChanged());
    }

    /// <summary>The three drop-downs side by side, with their captions.</summary>
    protected void BuildDateRow(Lantern.Scenes.Node body, float y)
    {
        FormKit.Caption(body, "DayCaption", "Jour", -290, y, 200, 40, 28);
        FormKit.Caption(body, "MonthCaption", "Mois", -30, y, 280, 40, 28);
        FormKit.Caption(body, "YearCaption", "Année", 275, y, 230, 40, 28);
        // Each list starts 44 below its caption, which is 40 high. The lists have no options until
        // FillOptionsOnce.
        birthDayDropdown = FormKit.Select(body, "Day", -290, y + 44, 200);
        birthMonthDropdown = FormKit.Select(body, "Month", -30, y + 44, 300);
        birthYearDropdown = FormKit.Select(body, "Year", 260, y + 44, 240);
    }
}
