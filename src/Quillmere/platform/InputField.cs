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
    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Refuse typing that would no longer fit on one line of <see cref="TextLabel"/>: the limit of the box itself.</summary>
    public bool LimitToWidth { get; set; }
    public bool Interactive { get; set; } = true;
    public bool Focused { get; internal set; }
    /// <summary>Caret position as a character index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }
    /// <summary>Called with the new text whenever typing changes it.</summary>
    public Action<string>? OnValueChanged { get; set; }
    /// <summary>Called when Enter is pressed in the field, after it has let go of the typing; the form's confirm.</summary>
    public Action? OnSubmit { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            _text = value;
            Caret = Math.Clamp(Caret, 0, _text.Length);
            if (Focused || Caret > _text.Length) Caret = _text.Length;
            Refresh();
        }
    }

    /// <summary>Inserts typed text at the caret, dropping control characters and what passes the limit.</summary>
    public void Type(string typed)
    {
        if (!Interactive || string.IsNullOrEmpty(typed)) return;
        var sb = new System.Text.StringBuilder(_text.Length + typed.Length);
        sb.Append(_text, 0, Caret);
        int added = 0;
        foreach (var ch in typed)
        {
            if (char.IsControl(ch)) continue;
            if (CharacterLimit > 0 && _text.Length + added >= CharacterLimit) break;
            sb.Append(ch);
            added++;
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

    /// <summary>How much of <paramref name="inserted"/> fits the text element's width; never splits a surrogate pair.</summary>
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
        if (lo > 0 && char.IsHighSurrogate(inserted[lo - 1])) lo--;
        return lo;
    }

    /// <summary>Removes the character before the caret.</summary>
    public void Backspace()
    {
        if (!Interactive || Caret == 0) return;
        int remove = Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1;
        _text = _text.Remove(Caret - remove, remove);
        Caret -= remove;
        Changed();
    }

    public void MoveCaret(int by) => Caret = Math.Clamp(Caret + by, 0, _text.Length);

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
