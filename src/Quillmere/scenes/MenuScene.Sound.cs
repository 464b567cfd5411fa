namespace Quillmere.Scenes;

public sealed partial class MenuObjects
{
    /// <summary>Made by the first scene and kept across the others.</summary>
    public GameSound GameSound = null!;
    /// <summary>The volumes and the mute, in the settings window.</summary>
    public SoundControls SoundControls = null!;
}

public static partial class MenuScene
{
    private static void WireSound(MenuObjects o) => o.SoundControls.GameSound = o.GameSound;
}
