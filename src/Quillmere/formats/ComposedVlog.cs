using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A type screen whose title the game composes: at every opening it proposes three fresh titles, each a random
/// first fragment and a random second fragment (of one group, where the screen has groups); the player taps one
/// and records. Basic, cooking, family, sport and prank vlogs are this one screen with their own data.
/// </summary>
public sealed partial class ComposedVlog : TypeScreen
{

    /// <summary>The three title boxes, by position.</summary>
    public List<TitleBoxList> TitleBoxList = new();
    /// <summary>The texts of the three boxes (the same labels as the boxes' <c>Text</c>).</summary>
    public List<Label> Title = new();
    /// <summary>Fragments of a screen without groups.</summary>
    public List<string> TitleFirstSection = new(), TitleSecondSection = new();
    /// <summary>Fragment groups of a screen with groups.</summary>
    public List<TitleList> TitleAllSection = new();

    /// <summary>Where the screen's data comes from: its name, type, saved key and fragment lines.</summary>
    public ComposedKindData Kind { get; private set; } = null!;
    /// <summary>The key under which <see cref="TypeScreen.Recorded"/> is saved.</summary>
    public string SavedKey => Kind.SavedKey;

    /// <summary>Takes the screen's data by its object name, with empty fragment lists of the designed lengths.</summary>
    public override void Awake()
    {
        base.Awake();
        Configure(Data.Kind(ObjectName));
    }

    public void Configure(ComposedKindData kind)
    {
        Kind = kind;
        TypeIndex = kind.Type;
        TitleFirstSection.Clear();
        TitleSecondSection.Clear();
        TitleAllSection.Clear();
        if (kind.Grouped)
        {
            foreach (var set in kind.Sets)
                TitleAllSection.Add(new TitleList { TitleFirstSection = Blank(set.First[1]), TitleSecondSection = Blank(set.Second[1]) });
        }
        else
        {
            TitleFirstSection.AddRange(Blank(kind.Sets[0].First[1]));
            TitleSecondSection.AddRange(Blank(kind.Sets[0].Second[1]));
        }
    }

    private static List<string> Blank(int count) => Enumerable.Repeat("", count).ToList();

    /// <summary>Fills every fragment of every list from its language line: group g's entry i from its first line + i.</summary>
    public void FillFragments(Func<int, string> line)
    {
        for (int g = 0; g < Kind.Sets.Length; g++)
        {
            var set = Kind.Sets[g];
            var (first, second) = Kind.Grouped
                ? (TitleAllSection[g].TitleFirstSection, TitleAllSection[g].TitleSecondSection)
                : (TitleFirstSection, TitleSecondSection);
            for (int i = 0; i < first.Count; i++) first[i] = line(set.First[0] + i);
            for (int i = 0; i < second.Count; i++) second[i] = line(set.Second[0] + i);
            if (!Kind.Grouped) break;
        }
    }

    /// <summary>Three fresh proposals; the first is the title until the player picks another.</summary>
    protected override void PrepareOpening()
    {
        for (int k = 0; k < 3; k++) Title[k].Text = Compose();
        VideoTitle = Title[0].Text;
    }

    /// <summary>One title: the draws go group, first, second.</summary>
    public string Compose()
    {
        var random = Engine.Random;
        if (Kind.Grouped)
        {
            var g = TitleAllSection[random.Range(0, TitleAllSection.Count)];
            var first = g.TitleFirstSection[random.Range(0, g.TitleFirstSection.Count)];
            return first + " " + g.TitleSecondSection[random.Range(0, g.TitleSecondSection.Count)];
        }
        var a = TitleFirstSection[random.Range(0, TitleFirstSection.Count)];
        var title = a + " " + TitleSecondSection[random.Range(0, TitleSecondSection.Count)];
        return Kind.Prefixed ? RecordMovieWindow.TextLanguages[4] + " " + title : title;
    }

    /// <summary>Chooses title box <paramref name="id"/>: it is highlighted and its text becomes the title.</summary>
    public void SelectText(int id)
    {
        VideoTitle = Quillmere.TitleBoxList.Choose(TitleBoxList, id);
    }

    protected override void ResetOnClose() => SelectText(0);
}
