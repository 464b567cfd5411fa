using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The accessibility settings as the store keeps them and the engine applies them: the text size, the colour-safe
/// marks and reduced motion. Each change is stored and applied at once; every scene applies the stored ones as it
/// is built.
/// </summary>
public static class AccessOptions
{
    /// <summary>The text sizes in percent, in the order the settings window steps through them.</summary>
    public static readonly int[] TextPercents = { 100, 125, 150 };

    /// <summary>The stored text size; a value that is no choice (a hand-edited file) reads as 100.</summary>
    public static int TextPercent(ISettingsStore store)
    {
        int stored = store.GetInt(SaveKeys.TextSize);
        return Array.IndexOf(TextPercents, stored) >= 0 ? stored : TextPercents[0];
    }

    public static bool ColourSafe(ISettingsStore store) => store.GetInt(SaveKeys.ColourSafe) == 1;
    public static bool ReducedMotion(ISettingsStore store) => store.GetInt(SaveKeys.ReducedMotion) == 1;

    /// <summary>Puts the stored settings into the engine.</summary>
    public static void Apply(Engine engine)
    {
        var store = engine.Store;
        engine.Access.TextScale = TextPercent(store) / 100f;
        engine.Access.ColourSafe = ColourSafe(store);
        engine.Access.ReducedMotion = ReducedMotion(store);
    }

    /// <summary>One text size up or down from the stored one, within the choices.</summary>
    public static void StepTextSize(Engine engine, int direction)
    {
        int at = Array.IndexOf(TextPercents, TextPercent(engine.Store));
        int next = Math.Clamp(at + direction, 0, TextPercents.Length - 1);
        engine.Store.SetInt(SaveKeys.TextSize, TextPercents[next]);
        Apply(engine);
    }

    public static void SwitchColourSafe(Engine engine)
    {
        engine.Store.SetInt(SaveKeys.ColourSafe, ColourSafe(engine.Store) ? 0 : 1);
        Apply(engine);
    }

    public static void SwitchReducedMotion(Engine engine)
    {
        engine.Store.SetInt(SaveKeys.ReducedMotion, ReducedMotion(engine.Store) ? 0 : 1);
        Apply(engine);
    }
}
