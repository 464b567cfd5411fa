using System.Globalization;
using System.Text;

namespace Quillmere.Platform;

/// <summary>
/// What a stored key must hold for the game to read it: its kind and, for numbers, the range the game can hold.
/// <see cref="Pattern"/> is a key, or a key with '#' where an index stands (a digit, then anything) and '*' for
/// any text, as SQLite's GLOB reads them. A float must always be a finite number within the range; a value of
/// another kind, or outside the range, refuses the file with the key named.
/// </summary>
public sealed record ValueRule(string Pattern, SettingKind Kind, double Min = double.NegativeInfinity, double Max = double.PositiveInfinity)
{
    /// <summary>The rules every store's checks apply, first match wins; keys no rule matches are read as they come.</summary>
    public static IReadOnlyList<ValueRule> All
    {
        get => _all;
        set
        {
            _all = value;
            _sql = null;
        }
    }
    private static IReadOnlyList<ValueRule> _all = [];
    private static string? _sql;

    private double Low => Kind switch
    {
        SettingKind.Float => Math.Max(Min, -float.MaxValue),
        SettingKind.Int => Math.Max(Min, int.MinValue),
        _ => Min,
    };

    private double High => Kind switch
    {
        SettingKind.Float => Math.Min(Max, float.MaxValue),
        SettingKind.Int => Math.Min(Max, int.MaxValue),
        _ => Max,
    };

    /// <summary>The first rule whose pattern matches <paramref name="key"/>, or none.</summary>
    public static ValueRule? For(string key)
    {
        foreach (var rule in _all)
            if (Matches(rule.Pattern, 0, key, 0)) return rule;
        return null;
    }

    /// <summary>Why <paramref name="value"/> may not stand under <paramref name="key"/>; null when it may.</summary>
    public string? Fault(string key, SettingValue value) =>
        Fault(key, value.Kind, value.Kind == SettingKind.Int ? value.Int : value.Float);

    /// <summary>As <see cref="Fault(string, SettingValue)"/> for a value of <paramref name="kind"/> as stored (NaN for none).</summary>
    public string? Fault(string key, SettingKind kind, double v)
    {
        if (kind != Kind) return $"key '{key}' holds {Word(kind)} where the game keeps {Word(Kind)}";
        if (Kind == SettingKind.String) return null;
        if (double.IsNaN(v)) return $"key '{key}' holds no number (NaN)";
        if (double.IsInfinity(v)) return $"key '{key}' holds an infinite number";
        if (v < Low || v > High)
            return $"key '{key}' holds {Show(v)}, outside the range {Show(Low)} to {Show(High)} the game can hold";
        return null;
    }

    /// <summary>
    /// An SQL expression over a row's key, kind and value that is true when a rule refuses the row, for the checks
    /// that run inside SQLite; it agrees with <see cref="For"/> and <see cref="Fault(string, SettingValue)"/>.
    /// </summary>
    public static string RefusedSql
    {
        get
        {
            if (_sql != null) return _sql;
            if (_all.Count == 0) return _sql = "0";
            var sql = new StringBuilder("CASE");
            foreach (var rule in _all)
            {
                string match = rule.Pattern.IndexOfAny(['#', '*']) < 0
                    ? "key = " + Quote(rule.Pattern)
                    : "key GLOB " + Quote(rule.Pattern.Replace("#", "[0-9]*"));
                string ok = rule.Kind switch
                {
                    SettingKind.String => "kind = 'string' AND typeof(value) = 'text'",
                    SettingKind.Int => $"kind = 'int' AND typeof(value) = 'integer' AND value BETWEEN {Number(rule.Low)} AND {Number(rule.High)}",
                    _ => $"kind = 'float' AND typeof(value) = 'real' AND value BETWEEN {Number(rule.Low)} AND {Number(rule.High)}",
                };
                sql.Append(" WHEN ").Append(match).Append(" THEN NOT (").Append(ok).Append(')');
            }
            return _sql = sql.Append(" ELSE 0 END").ToString();
        }
    }

    /// <summary>GLOB's matching of the patterns' two wildcards: '#' a digit then anything, '*' anything.</summary>
    private static bool Matches(string pattern, int p, string key, int k)
    {
        while (p < pattern.Length)
        {
            char c = pattern[p];
            if (c == '#')
            {
                if (k >= key.Length || !char.IsAsciiDigit(key[k])) return false;
                return MatchesRest(pattern, p + 1, key, k + 1);
            }
            if (c == '*') return MatchesRest(pattern, p + 1, key, k);
            if (k >= key.Length || key[k] != c) return false;
            p++;
            k++;
        }
        return k == key.Length;
    }

    private static bool MatchesRest(string pattern, int p, string key, int k)
    {
        for (int from = k; from <= key.Length; from++)
            if (Matches(pattern, p, key, from)) return true;
        return false;
    }

    private static string Word(SettingKind kind) => kind switch
    {
        SettingKind.Int => "a whole number",
        SettingKind.Float => "a number with a fraction",
        _ => "a text",
    };

    private static string Show(double v) => v.ToString("G9", CultureInfo.InvariantCulture);
    private static string Number(double v) => v.ToString("R", CultureInfo.InvariantCulture);
    private static string Quote(string s) => "'" + s.Replace("'", "''") + "'";
}
