using Quillmere.Platform;

namespace Quillmere;

/// <summary>One choice of the quality window: the button to choose it and the marker shown in its place while it is the current one.</summary>
public sealed class Buttons
{
    public Element Button = null!;
    public Element Box = null!;
}

/// <summary>
/// The graphics-quality window. Choice i stores "Quality" = i and sets the engine's quality level to 5 − i; the
/// stored choice is applied again whenever the scene starts. It also holds the frame counter's switch.
/// </summary>
public sealed partial class QualityWindows : WindowScreen
{
    public const int HighestLevel = 5, Choices = 3;

    public List<Buttons> Buttons = new();

    public override void Start()
    {
        if (StoredChoice(Engine.Store) is >= 0 and var choice) QualityShift(choice);
        else MarkChoice(RunningChoice(Engine.Platform.QualityLevel)); // the first start marks what runs, storing nothing
        ShowFrameRateSwitch();
        base.Start();
    }

    /// <summary>
    /// The stored choice, range-checked: −1 when none was made, and also for a value that is no choice (a hand-edited
    /// file), which then counts as never chosen, the default.
    /// </summary>
    public static int StoredChoice(ISettingsStore store)
    {
        int choice = store.GetInt(SaveKeys.Quality);
        return store.GetInt(SaveKeys.QualityHave) != 0 && choice is >= 0 and < Choices ? choice : -1;
    }

    /// <summary>Chooses quality <paramref name="Id"/>: stored at once and applied to the engine.</summary>
    public void QualityShift(int Id)
    {
        Engine.Store.SetInt(SaveKeys.Quality, Id);
        Engine.Store.SetInt(SaveKeys.QualityHave, 1);
        MarkChoice(Id);
        Engine.Platform.QualityLevel = HighestLevel - Id;
    }

    /// <summary>The choice nearest to an engine quality level: level 5 − i is choice i; lower levels are the last choice.</summary>
    public static int RunningChoice(int level) => Math.Clamp(HighestLevel - level, 0, Choices - 1);

    private void MarkChoice(int Id)
    {
        for (int i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].Button.Active = i != Id;
            Buttons[i].Box.Active = i == Id;
        }
    }

    /// <summary>Turns the frame counter on or off; the choice is stored at once.</summary>
    public void SwitchFrameRate()
    {
        var store = Engine.Store;
        store.SetInt(SaveKeys.FrameRateShown, store.GetInt(SaveKeys.FrameRateShown) == 1 ? 0 : 1);
        ShowFrameRateSwitch();
    }
}
