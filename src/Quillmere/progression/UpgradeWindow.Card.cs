using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

/// <summary>
/// The details card follows the page on screen: it shows the selection of that page's tree, or only a hint while
/// the tree holds none, so the buy control never acts on a tree out of sight.
/// </summary>
public sealed partial class UpgradeWindow
{
    private const float LackFont = 15, SmallestLackFont = 10;

    private int _cardPage = -1;
    private Element[] _buyControls = Array.Empty<Element>();
    private Label? _cardHint;
    private string _orWord = "or";

    /// <summary>The word between two prerequisites that each suffice.</summary>
    public string OrWord => _orWord;

    private void FollowPage()
    {
        int page = Pager.InMenuId;
        if (page == _cardPage) return;
        _cardPage = page;
        var tree = page >= 0 && page < 3 ? Trees[page] : null;
        if (tree is { HasSelection: true })
        {
            tree.Select(tree.Id_Selected);
            ShowCardHint(false);
            return;
        }
        InMenuSelect = -1;
        foreach (var t in Trees) t?.Conceal();
        foreach (var c in _buyControls) c.Active = false;
        ShowCardHint(true);
    }

    /// <summary>Hides the hint once a tree takes the selection.</summary>
    internal void SelectionTaken() => ShowCardHint(false);

    private void ShowCardHint(bool on)
    {
        if (_cardHint?.Owner is not { } hint) return;
        if (on) _cardHint.Text = LanguageLookup.Text(Lines.FirstMinutes.CardHint);
        hint.Active = on;
    }

    /// <summary>The not-available marker's words, made smaller until they fit beside the padlock.</summary>
    public void ShowLack(string text)
    {
        if (_buyControls.Length < 2 || _buyControls[1].Find("Text")?.Label is not { } label) return;
        if (label.Text == text) return;
        label.Text = text;
        float room = label.Owner!.Size.X;
        float font = LackFont;
        label.FontSize = font;
        while (label.PreferredWidth > room && font > SmallestLackFont) label.FontSize = --font;
        PlaceMarkerIcon(_buyControls[1], label);
    }

    private void BuildCard(Element details, Element[] controls, UpgradeTexts texts)
    {
        _buyControls = controls;
        _orWord = UpgradeTrees.Pick(texts.Or);
        var hint = Ui.Text(details, "Hint", "", 0, 0, SwipePager.PageWidth - 40, DetailsHeight - 40, 14, Soft);
        hint.Active = false;
        _cardHint = hint.Label;
    }
}
