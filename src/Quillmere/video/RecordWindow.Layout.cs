using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class RecordWindow
{
    private static readonly Rgba Edge = Rgba.FromBytes(226, 228, 238);
    private static readonly Rgba LockedTile = Rgba.FromBytes(176, 176, 190);
    public const float PanelWidth = 336, PanelHeight = 400, EntryWidth = 296, EntryHeight = 88;

    /// <summary>The entries' names and state lines, in the order of <see cref="Box"/>, for the translation pass.</summary>
    public List<Label> EntryNames = new(), EntryStates = new();

    /// <summary>
    /// Indexes of <see cref="Box"/>: each kind's entry (video, game, live), each followed by its locked variant.
    /// </summary>
    public const int VideoEntryBox = 0, GameEntryBox = 2, LiveEntryBox = 4, LockedOffset = 1;

    /// <summary>
    /// Builds the record window: the frame and the three entries, each as an open card and a locked card (greyed,
    /// with a padlock) at the same place. The open video entry opens the type chooser; the locked entries post the
    /// locked message; the open game and live entries run <see cref="GameEntry"/> and <see cref="LiveEntry"/>.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var data = FormatsData.Load(Engine);
        var parts = WindowLayout.Build(parent, "RecordWindow", PanelWidth, PanelHeight, FormatsData.Pick(data.Texts.RecordTitle), CloseButton);
        WindowLayout.Assign(Window, parts);
        Box.Clear();
        EntryNames.Clear();
        EntryStates.Clear();
        string[] names = { "Video", "Game", "Live" };
        Picture[] icons = { FormatArt.TypeIcon("camera", Palette.Blue, Rgba.White), RecordWindowArt.Gamepad(Rgba.FromBytes(140, 98, 220)), RecordWindowArt.Live(Red) };
        Picture[] greyed = { FormatArt.TypeIcon("camera", LockedTile, Rgba.White), RecordWindowArt.Gamepad(LockedTile), RecordWindowArt.Live(LockedTile) };
        Action[] open = { () => RecordMovieWindow.OpenButton(), () => GameEntry?.Invoke(), () => LiveEntry?.Invoke() };
        for (int i = 0; i < 3; i++)
        {
            float y = 100 - i * 100;
            Box.Add(Entry(parts.Content, names[i], y, icons[i], false, open[i]));
            Box.Add(Entry(parts.Content, names[i] + "Locked", y, greyed[i], true, () => RecordMovieWindow.AlertBlocked()));
            Box[^2].Active = false;
        }
    }

    private Element Entry(Element content, string name, float y, Picture icon, bool locked, Action onClick)
    {
        var card = Ui.Panel(content, name, 0, y, EntryWidth, EntryHeight, locked ? Rgba.FromBytes(244, 244, 248) : Rgba.White, 18);
        card.Image!.OutlineWidth = 1.5f;
        card.Image.OutlineColor = Edge;
        card.Button = new Button { OnClick = onClick };
        Ui.Picture(card, "Icon", -108, 0, 60, 60, icon);
        // The texts end before the padlock or the arrow, so a larger text size never runs under them.
        var title = Ui.Text(card, "Title", "", 20, 12, 168, 24, 17, locked ? Rgba.FromBytes(120, 116, 136) : Ink, TextAlign.Left, bold: true);
        title.Label!.Wrap = false;
        var state = Ui.Text(card, "State", "", 20, -14, 168, 20, 13, locked ? Red : Green, TextAlign.Left, bold: true);
        state.Label!.Wrap = false;
        if (locked) Ui.Picture(card, "Padlock", 120, 0, 26, 26, FormatArt.Padlock);
        else Ui.Picture(card, "Arrow", 124, 0, 18, 18, FormatArt.Chevron(Rgba.FromBytes(170, 166, 190)));
        EntryNames.Add(title.Label);
        EntryStates.Add(state.Label);
        return card;
    }
}
