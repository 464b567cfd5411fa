using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The real game scene on a given store, with short names for what the night tests use. A store without a saved
/// game gets the new-game values first, as the game does. The loader runs when the scene starts, before the first frame.
/// </summary>
public sealed class NightScene
{
    public readonly GameFixture Game;
    public readonly Headless H;
    public readonly Bed Bed;
    public readonly SaveGame SaveGame;
    public readonly LoadGame LoadGame;
    public readonly DownBox DownBox;
    public readonly MyMovies MyMovies;
    public readonly NotificationCenter Center;
    public readonly RecordTags Tags;
    public readonly RecordMovieWindow Chooser;
    public readonly UpgradeWindow UpgradeWindow;
    public readonly UpgradeVideo UpgradeVideo;
    public readonly UpgradeOther UpgradeOther;
    public readonly UpgradeGame UpgradeGame;
    public readonly TlanslationGame Translation;
    public readonly ComposedVlog[] Vlogs;

    public static readonly string[] VlogNames = GameObjects.ComposedVlogNames;

    public NightScene(ISettingsStore store, IRandom random, float frameTime = 1f / 60f, bool firstFrame = true)
    {
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
        Game = new GameFixture(store: store, random: random, now: new DateTime(2026, 3, 5, 21, 30, 0), frameTime: frameTime, frames: 0);
        H = Game.H;
        var o = Game.O;
        Bed = o.Bed;
        SaveGame = o.SaveGame;
        LoadGame = o.LoadGame;
        DownBox = o.DownBox;
        MyMovies = o.MyMovies;
        Center = o.NotificationCenter;
        Tags = o.RecordTags;
        Chooser = o.RecordMovieWindow;
        UpgradeWindow = o.UpgradeWindow;
        UpgradeVideo = o.UpgradeVideo;
        UpgradeOther = o.UpgradeOther;
        UpgradeGame = o.UpgradeGame;
        Translation = o.TlanslationGame;
        Vlogs = o.ComposedVlogs;
        if (firstFrame) FirstFrame();
    }

    /// <summary>Runs the first frame: the loader ran at the scene's start, the translation pass runs now.</summary>
    public NightScene FirstFrame()
    {
        H.Step();
        return this;
    }

    public Headless Sleep() => H.Tap("Home/Controls/Sleep");

    /// <summary>Sleeps until the summary is complete and the day saved.</summary>
    public NightScene SleepUntilSaved()
    {
        Sleep();
        H.StepUntil(() => Bed.etap_AnimWindowOn == Bed.SummaryShown, 2000);
        return this;
    }

    /// <summary>Taps the finished summary and runs the wake-up to its end.</summary>
    public NightScene WakeUp()
    {
        H.Tap("Bed/Night/Background");
        H.StepUntil(() => !Bed.animWindowOn, 2000);
        return this;
    }
}
