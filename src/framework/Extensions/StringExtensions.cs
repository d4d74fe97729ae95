using System.Text.RegularExpressions;

namespace Morrowgate;

public static partial class StringExtensions
{
    [GeneratedRegex("([^^])([A-Z])")]
    private static partial Regex BeforeCapital();

    /// <summary>A blank between a character and a following capital: MyValueName reads My Value Name.</summary>
    public static string ToHumanReadable(this string s) => BeforeCapital().Replace(s, "$1 $2");
}
