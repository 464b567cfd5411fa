using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The avatars a new player chooses from in the registration form. They are drawn with the creators' avatar
/// drawing for now; <see cref="Picture"/> is the one place to point at the player's own avatar pictures.
/// </summary>
public static class PlayerAvatars
{
    public const int Count = 8;

    private static readonly AvatarLook[] Looks =
    {
        new("#569eff", "#f2c9a0", "#5a3a28", "#d62c5d", "short", "smile", "none"),
        new("#f29bb8", "#f6d3b3", "#8a3b1e", "#ffffff", "long", "grin", "bow", "#d62c5d"),
        new("#3dad6d", "#c98b62", "#1e1a18", "#d79a2c", "curly", "smile", "headphones", "#30303a"),
        new("#d79a2c", "#f1c6a2", "#f5d76e", "#2f3a66", "bun", "open", "earring", "#569eff"),
        new("#6a4bb0", "#e0ac84", "#2a2a30", "#a3c9ff", "spiky", "grin", "glasses", "#26242c"),
        new("#1f9e9a", "#8d5a3c", "#201614", "#f29bb8", "fringe", "smile", "star", "#ffe066"),
        new("#d62c5d", "#f4d9c2", "#ff8a3d", "#26242c", "side", "smile", "cap", "#569eff"),
        new("#30303a", "#dba27c", "#6b4a2b", "#3dad6d", "short", "flat", "beanie", "#ffd84a"),
    };

    private static readonly Picture?[] Cache = new Picture?[Count];

    /// <summary>Avatar <paramref name="index"/>; an index outside the choices wraps into them, so a hand-edited save still shows a face.</summary>
    public static Picture Picture(int index)
    {
        int i = ((index % Count) + Count) % Count;
        lock (Cache) return Cache[i] ??= CreatorAvatars.Draw("player-" + i, Looks[i]);
    }
}
