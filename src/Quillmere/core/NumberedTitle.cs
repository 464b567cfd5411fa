using System.Globalization;

namespace Quillmere;

/// <summary>
/// A stem and a number, "stem N", made again only when either changes: a screen that shows its next numbered
/// title every frame makes no new text per frame.
/// </summary>
public sealed class NumberedTitle
{
    private string _text = "";
    private string? _stem;
    private int _number = int.MinValue;

    public string Of(string stem, int number)
    {
        if (number != _number || !ReferenceEquals(stem, _stem))
        {
            _text = stem + " " + number.ToString(CultureInfo.InvariantCulture);
            (_stem, _number) = (stem, number);
        }
        return _text;
    }
}
