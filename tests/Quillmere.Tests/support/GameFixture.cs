using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests;

/// <summary>
/// The real game scene, built by the game's own composition, played through the headless harness. Every test
/// that exercises screens together starts here: the store, the random source, the clock and the frame time are
/// the test's to choose, and <see cref="O"/> reaches every object the scene made.
/// </summary>
public sealed class GameFixture
{
    public static readonly DateTime DefaultNow = new(2026, 3, 5, 9, 7, 0);

    public readonly Headless H;
    public readonly ISettingsStore Store;
    public readonly IRandom Random;
    public readonly ManualClock Clock;
    public readonly GameObjects O;

    /// <param name="language">Written as "Language" before the scene starts, unless a store is given.</param>
    /// <param name="store">A store to start on (a saved game is loaded from it, and a store without one gets a new game named
    /// "Player", as the intro would write); a fresh in-memory one by default.</param>
    /// <param name="random">The game's random source; a scripted one with no draws by default.</param>
    /// <param name="frames">Frames run after loading; the first runs the translation pass.</param>
    public GameFixture(int language = 0, ISettingsStore? store = null, IRandom? random = null, DateTime? now = null,
        float frameTime = 1f / 60f, int frames = 1)
    {
        if (store == null)
        {
            store = new MemorySettingsStore();
            store.SetInt(GameLanguage.Key, language);
        }
        // The intro writes a new game before the game scene is first entered; a test store without a save gets the same.
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
        Store = store;
        Random = random ?? new ScriptedRandom();
        Clock = new ManualClock(now ?? DefaultNow);
        H = new Headless(new EngineOptions { Store = Store, Random = Random, Clock = Clock }, frameTime);
        Quillmere.Scenes.Scenes.RegisterAll(H.Engine);
        H.Load(GameScene.Index);
        O = GameScene.Objects(H.Engine) ?? throw new InvalidOperationException("The game scene made no record of its objects.");
        H.Step(frames);
    }

    /// <summary>The scripted source, when the fixture was given one (or none).</summary>
    public ScriptedRandom Scripted => Random as ScriptedRandom
        ?? throw new InvalidOperationException("This fixture runs on an unscripted random source.");

    public Engine Engine => H.Engine;
}
