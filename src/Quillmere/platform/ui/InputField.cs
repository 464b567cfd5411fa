using System.Globalization;
using System.Text;

namespace Quillmere.Platform;

/// <summary>
/// A one-line text entry. It shows its text in <see cref="TextLabel"/> and, while empty, its <see cref="Placeholder"/>.
/// A press focuses it; typed characters, backspace and paste reach the focused field.
/// </summary>
public sealed class InputField
{
    private string _text = "";

    /// <summary>The element showing the typed text.</summary>
    public Element? TextLabel { get; set; }
    /// <summary>The element shown while the field is empty.</summary>
    public Element? Placeholder { get; set; }
    /// <summary>Most characters the field takes, counted as the player sees them (an emoji is one); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Refuse typing that would no longer fit on one line of <see cref="TextLabel"/>: the limit of the box itself.</summary>
    public bool LimitToWidth { get; set; }
    public bool Interactive { get; set; } = true;
    public bool Focused { get; internal set; }
    /// <summary>Caret position as a character index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }
    /// <summary>Called with the new text whenever typing changes it.</summary>
    public Action<string>? OnValueChanged { get; set; }
    /// <summary>
    /// A text the controller's A writes into the field, for a player with no keyboard at hand; each press asks again.
    /// None leaves A to do nothing in the field.
    /// </summary>
    public Func<string>? Suggest { get; set; }
    /// <summary>Called when Enter is pressed in the field, after it has let go of the typing; the form's confirm.</summary>
    public Action? OnSubmit { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = Cut(value ?? "", CharacterLimit);
            Caret = Math.Clamp(Caret, 0, _text.Length);
            if (Focused || Caret > _text.Length) Caret = _text.Length;
            Refresh();
        }
    }

    /// <summary>Inserts typed text at the caret, dropping control characters, lone surrogates and what passes the limit.</summary>
    public void Type(string typed)
    {
        if (!Interactive || string.IsNullOrEmpty(typed)) return;
        var sb = new StringBuilder(_text.Length + typed.Length);
        sb.Append(_text, 0, Caret);
        int count = CharacterLimit > 0 ? Count(_text) : 0;
        int added = 0;
        var elements = StringInfo.GetTextElementEnumerator(typed);
        while (elements.MoveNext())
        {
            string element = Clean((string)elements.Current);
            if (element.Length == 0 || char.IsControl(element[0])) continue;
            if (CharacterLimit > 0 && count >= CharacterLimit) break;
            sb.Append(element);
            added += element.Length;
            count++;
        }
        if (added == 0) return;
        string inserted = sb.ToString(Caret, sb.Length - Caret);
        string after = _text[Caret..];
        if (LimitToWidth) inserted = inserted[..LongestFitting(_text[..Caret], inserted, after)];
        if (inserted.Length == 0) return;
        _text = _text[..Caret] + inserted + after;
        Caret += inserted.Length;
        Changed();
    }

    /// <summary>How much of <paramref name="inserted"/> fits the text element's width; never splits a character.</summary>
    private int LongestFitting(string before, string inserted, string after)
    {
        if (TextLabel?.Label is not { } label || TextLabel.Width <= 0) return inserted.Length;
        var metrics = TextMetrics.Current;
        bool Fits(int n) => metrics.LineWidth(string.Concat(before, inserted.AsSpan(0, n), after), label.FontSize, label.Bold) <= TextLabel.Width;
        if (Fits(inserted.Length)) return inserted.Length;
        // A long paste is measured a logarithmic number of times, not once per character.
        int lo = 0, hi = inserted.Length;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid)) lo = mid; else hi = mid - 1;
        }
        // Whole characters only, as the player sees them: an emoji is kept or dropped, never split.
        int whole = 0;
        while (whole < lo)
        {
            int next = whole + StringInfo.GetNextTextElementLength(inserted, whole);
            if (next > lo) break;
            whole = next;
        }
        return whole;
    }

    /// <summary>Removes the character before the caret, as the player sees it (a whole emoji or accented letter).</summary>
    public void Backspace()
    {
        if (!Interactive || Caret == 0) return;
        int start = ElementStartBefore(_text, Caret);
        _text = _text.Remove(start, Caret - start);
        Caret = start;
        Changed();
    }

    /// <summary>Moves the caret by whole characters as the player sees them.</summary>
    public void MoveCaret(int by)
    {
        for (; by < 0 && Caret > 0; by++) Caret = ElementStartBefore(_text, Caret);
        for (; by > 0 && Caret < _text.Length; by--) Caret += StringInfo.GetNextTextElementLength(_text, Caret);
    }

    /// <summary>Characters as the player sees them: text elements, so an emoji or a letter with its accent counts once.</summary>
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>
    /// The text without lone surrogates, cut after <paramref name="limit"/> text elements (0 for no limit), never
    /// inside one: used for what the field shows and for stored texts that may have been edited by hand.
    /// </summary>
    public static string Cut(string text, int limit)
    {
        text = Clean(text);
        if (limit <= 0 || text.Length <= limit) return text;
        int at = 0;
        for (int n = 0; n < limit && at < text.Length; n++) at += StringInfo.GetNextTextElementLength(text, at);
        return text[..at];
    }

    /// <summary>The text with every surrogate that is not half of a pair taken out.</summary>
    public static string Clean(string text)
    {
        int bad = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            bad = i;
            break;
        }
        if (bad < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) sb.Append(c);
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) sb.Append(c).Append(text[++i]);
        }
        return sb.ToString();
    }

    private static int ElementStartBefore(string text, int index)
    {
        int start = 0;
        while (true)
        {
            int next = start + StringInfo.GetNextTextElementLength(text, start);
            if (next >= index) return start;
            start = next;
        }
    }

    private void Changed()
    {
        Refresh();
        OnValueChanged?.Invoke(_text);
    }

    /// <summary>Shows the text or the placeholder.</summary>
    public void Refresh()
    {
        if (TextLabel?.Label is { } l) l.Text = _text;
        if (Placeholder != null) Placeholder.Active = _text.Length == 0;
    }

    internal void Focus(bool on)
    {
        Focused = on;
        if (on) Caret = _text.Length;
    }

    internal InputField CloneField()
    {
        var c = (InputField)MemberwiseClone();
        c.Focused = false;
        return c;
    }

    internal void Remap(Dictionary<Element, Element> map)
    {
        if (TextLabel != null && map.TryGetValue(TextLabel, out var t)) TextLabel = t;
        if (Placeholder != null && map.TryGetValue(Placeholder, out var p)) Placeholder = p;
    }
}
