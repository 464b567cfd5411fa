/*
 * Reads the engine's source files as text and checks which folder may mention the types of which
 * other folder. Allowed names the folders and their permitted uses; one test compares its keys
 * with the folders on disk, the other searches each folder's code for type names it may not use.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quillmere.Tests.Platform;

/// <summary>The engine's rooms reference each other only one way; read from the sources, since they share a namespace.</summary>
public sealed class PlatformRoomsTests
{
    /// <summary>
    /// A room may use its own types and those of the rooms in its array. A new folder needs an
    /// entry here, or the first test fails.
    /// </summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["ui"] = ["input"],
        ["input"] = ["ui", "runtime"],
        ["runtime"] = ["ui", "input", "store"],
        ["store"] = [],
    };

    /// <summary>
    /// The compiler fills in the path of this source file, so call it without an argument. Three
    /// steps up from its folder lies the root that holds src.
    /// </summary>
    private static string PlatformFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Quillmere", "platform"));

    /// <summary>
    /// The pattern starts at column one, so indented, nested types are not collected.
    /// </summary>
    private static readonly Regex TopLevelType = new(
        @"^(?:(?:public|internal|sealed|static|abstract|readonly|partial|ref|file)\s+)*(?:class|interface|struct|enum|record(?:\s+struct)?)\s+([A-Z]\w*)",
        RegexOptions.Multiline);

    /// <summary>
    /// Removed before the search, so that a type named only in a comment or a string does not count
    /// as used.
    /// </summary>
    private static readonly Regex CommentsAndStrings = new(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\])*""", RegexOptions.Singleline);

    private static IEnumerable<string> Sources(string room) =>
        Directory.EnumerateFiles(Path.Combine(PlatformFolder(), room), "*.cs", SearchOption.AllDirectories);

    [Fact]
    public void Every_engine_source_lives_in_one_of_the_rooms()
    {
        var loose = Directory.EnumerateFiles(PlatformFolder(), "*.cs").Select(Path.GetFileName).ToList();
        Assert.Empty(loose);
        var rooms = Directory.EnumerateDirectories(PlatformFolder()).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(Allowed.Keys.Order(), rooms);
    }

    [Theory]
    [InlineData("ui")]
    [InlineData("input")]
    [InlineData("runtime")]
    [InlineData("store")]
    public void A_room_references_only_the_rooms_it_may_use(string room)
    {
        var typesByRoom = Allowed.Keys.ToDictionary(r => r, r => Sources(r)
            .SelectMany(f => TopLevelType.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet());
        // Guards against a wrong path or pattern, which would find no types and let the search
        // pass on nothing.
        Assert.NotEmpty(typesByRoom[room]);

        // For "ui" this leaves the types of runtime and store; for "store" those of the three
        // other rooms.
        var forbidden = Allowed.Keys.Where(r => r != room && !Allowed[room].Contains(r))
            .SelectMany(r => typesByRoom[r].Select(t => (Room: r, Type: t))).ToList();
        var found = new List<string>();
        foreach (var file in Sources(room))
        {
            var code = CommentsAndStrings.Replace(File.ReadAllText(file), " ");
            foreach (var (other, type) in forbidden)
                if (Regex.IsMatch(code, $@"\b{type}\b"))
                    found.Add($"{Path.GetFileName(file)} uses {other}/{type}");
        }
        Assert.Empty(found);
    }
}
