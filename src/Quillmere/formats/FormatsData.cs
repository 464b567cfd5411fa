using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>A whole-number range with both ends included, as a designer writes it: [10, 19].</summary>
public readonly record struct WholeRange(int Min, int Max)
{
    public static WholeRange From(int[] pair) => new(pair[0], pair[1]);

    /// <summary>One draw; integer draws exclude their upper bound, so the call asks for Max + 1.</summary>
    public int Draw(IRandom random) => random.Range(Min, Max + 1);
}

/// <summary>What a designer tunes about one video type.</summary>
public sealed record VideoTypeData(int Index, int Upgrade, int[] Drop, int[] Regain, int[] Color, string Icon)
{
    public WholeRange InterestDrop => WholeRange.From(Drop);
    public WholeRange InterestRegain => WholeRange.From(Regain);
    public Rgba Colour => Rgba.FromBytes(Color[0], Color[1], Color[2]);
}

/// <summary>Where one group of title fragments sits in the language files: [first line, count].</summary>
public sealed record FragmentSetData(int[] First, int[] Second);

/// <summary>One screen of the composed-title family.</summary>
public sealed record ComposedKindData(string Name, int Type, string SavedKey, bool Prefixed, bool Grouped, FragmentSetData[] Sets);

/// <summary>
/// One screen of the typed-title family: its type, the chooser's stem of its default title and the message of its
/// once-a-day refusal. The saver's steps keep the keys of the four counts that are saved; the own-tag count is not.
/// </summary>
/// <summary>A typed-title show; with NumberByDay its default title counts the game's days (the daily vlog), not its episodes.</summary>
public sealed record TypedKindData(string Name, int Type, int Stem, int Message, bool NumberByDay = false);

/// <summary>Fixed texts of the format screens: their language lines (data files keep figures, not sentences).</summary>
public sealed record FormatTexts(int RecordTitle, int ChooserTitle, int RecordButton, int PickTitle, int Soon, int[] Pages);

/// <summary>
/// The tunable data of the video types, the chooser's pages and the composed-title screens. Recording a video lowers
/// every other video type's interest by <see cref="FamilyDrop"/>; each night a type regains <see cref="RegainShare"/>
/// of what it lacks of full interest besides its drawn regain.
/// </summary>
public sealed record FormatsData(
    int EnergyCost, int[] PhaseSeconds, VideoTypeData[] Types, int[] ExtraInterestRegain,
    int[][] Pages, ComposedKindData[] Composed, TypedKindData[] Typed, int TitleLimit, int[] TextLanguages, FormatTexts Texts,
    float FamilyDrop = 0, float RegainShare = 0, ReviewsData? Reviews = null)
{
    /// <summary>The reviews' figures; the defaults when the file has none.</summary>
    public ReviewsData Review => Reviews ?? _defaultReviews;
    private static readonly ReviewsData _defaultReviews = new();

    public const string File = "data/formats.json";

    public WholeRange Phase => WholeRange.From(PhaseSeconds);

    public VideoTypeData Type(int index) => Types.First(t => t.Index == index);

    public ComposedKindData Kind(string name) =>
        Composed.FirstOrDefault(k => k.Name == name) ?? throw new KeyNotFoundException($"No composed-title screen '{name}' in {File}.");

    public TypedKindData TypedKind(string name) =>
        Typed.FirstOrDefault(k => k.Name == name) ?? throw new KeyNotFoundException($"No typed-title screen '{name}' in {File}.");

    /// <summary>The data of the engine's content folder, read once.</summary>
    public static FormatsData Load(Engine engine) => ContentJson.Once(engine.Content, File, ContentJson.Parse<FormatsData>);

    /// <summary>A data file's text: its language line in the stored language.</summary>
    public static string Pick(int line) => LanguageLookup.Text(line);
}
