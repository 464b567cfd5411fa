using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Reading our own language lines (which <see cref="Lines.Own"/> and the other blocks of <see cref="Lines"/> name):
/// numbers put into a line, and the plural rule that picks a noun's form for a count.
/// </summary>
public static class OwnLines
{
    /// <summary>Line <paramref name="id"/> in the current language with %1, %2 … replaced by plain integers.</summary>
    public static string Format(int id, params long[] numbers)
    {
        var text = LanguageLookup.Text(id);
        for (int i = numbers.Length; i >= 1; i--)
            text = text.Replace("%" + i.ToString(CultureInfo.InvariantCulture), numbers[i - 1].ToString(CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>
    /// Which of a noun's three forms a count takes: 0 one, 1 few, 2 many. English has one and many; Polish takes
    /// "few" for counts ending in 2 to 4 except 12 to 14, "one" for exactly 1 and "many" for the rest.
    /// </summary>
    public static int PluralForm(int language, long count)
    {
        long n = Math.Abs(count);
        if (n == 1) return 0;
        if (language != GameLanguage.Polish) return 2;
        long last = n % 10, lastTwo = n % 100;
        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1 : 2;
    }

    /// <summary>The noun whose three forms start at line <paramref name="firstLine"/>, in the form <paramref name="count"/> takes.</summary>
    public static string Noun(int firstLine, long count)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("A text was looked up with no engine running.");
        return LanguageLookup.Text(firstLine + PluralForm(GameLanguage.Current(engine.Store), count));
    }
}
