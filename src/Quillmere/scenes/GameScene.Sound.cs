namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    /// <summary>Made by the first scene and kept across the others; nothing to wire.</summary>
    public GameSound GameSound = null!;
}
