/*
 * Plays a script against the game scene and saves numbered pictures of it. Run opens the window,
 * seeds an in-memory settings store, builds the harness on it, loads the scene and runs the given
 * script, or Walk if there is none. Scripts drive the game through H and Find and call Shoot,
 * which draws, saves and also counts text sizes for the closing ReportSizes. Access has to be set
 * before Run, which copies it into the store.
 */
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Tools;

/// <summary>
/// Plays the game scene through the headless harness, drawn by the real renderer, and saves a picture at each
/// named moment: a walk through the screens for looking at, in either language and at any window size.
/// </summary>
public sealed partial class Tour
{
    private readonly Headless _h;
    private readonly Renderer _renderer;
    private readonly FontScaleTracker _tracker;
    private readonly string _dir;
    /// <summary>
    /// Number of the last picture saved; it prefixes the file names, so they sort in the order of
    /// the walk, starting at 01.
    /// </summary>
    private int _shot;

    private Tour(Headless h, Renderer renderer, FontScaleTracker tracker, string dir)
    {
        _h = h; _renderer = renderer; _tracker = tracker; _dir = dir;
    }

    public static int Run(string dir, int width, int height, int language, Action<Tour>? script = null)
    {
        if (!PlainWindow.Open(width, height, msaa: true, "Quillmere tools")) return 1;
        Directory.CreateDirectory(dir);
        // The language, access settings and new game are written before the harness is built on
        // this store, so the scene finds them when it loads.
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        WriteAccess(store);
        NewGame.Write(store, NewGame.DefaultName, 0, 0); // as the intro leaves the store
        // A fixed random seed and a manual clock keep chance and the time of day the same from run
        // to run.
        var h = new Headless(new EngineOptions
        {
            Store = store, Random = new SystemRandom(7), ScreenSize = new Vector2(width, height),
            Clock = new ManualClock(new DateTime(2026, 12, 23, 18, 5, 0)),
        });
        // The fonts come after the harness because the set of characters is gathered from its
        // content folder.
        var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(h.Engine.Content.Root));
        try
        {
            var tracker = new FontScaleTracker(fonts, MathF.Min(width / Engine.CanvasWidth, height / Engine.CanvasHeight));
            var tour = new Tour(h, new Renderer(tracker), tracker, dir);
            Quillmere.Scenes.Scenes.RegisterAll(h.Engine);
            // Scenes must be registered before one can be loaded; two steps then run before the
            // script takes over.
            h.Load(Quillmere.Scenes.GameScene.Index).Step(2);
            (script ?? Walk)(tour);
            // Reached only when the script finishes; if it throws, the report is skipped but the
            // finally block still releases the fonts and the window.
            tour.ReportSizes();
            return 0;
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The text size in percent and the colour-blind-safe marks the tours are played with (--text, --colour-safe).</summary>
    public static (int TextPercent, bool ColourSafe) Access = (100, false);

    private static void WriteAccess(ISettingsStore store)
    {
        store.SetInt(SaveKeys.TextSize, Access.TextPercent);
        store.SetInt(SaveKeys.ColourSafe, Access.ColourSafe ? 1 : 0);
    }

    /// <summary>
    /// Totals over all pictures, filled by CountSizes and read by ReportSizes. A label visible in
    /// three pictures counts three times.
    /// </summary>
    private int _texts, _fullSize;
    private readonly Dictionary<string, int> _heldBack = new();

    // How many of the texts shown (counted once a picture) take the whole chosen size; the rest stop where their box ends.
    private void CountSizes(Element? e)
    {
        // An inactive element ends the descent, so texts inside closed windows are left out.
        if (e == null || !e.Active) return;
        if (e.Label is { Text.Length: > 0 } label)
        {
            _texts++;
            // The full size is the label's own size times the chosen scale: 14 at 1.5 is 21, so a
            // layout at 21 counts as full and one at 18 as held back. The 0.01 absorbs
            // floating-point rounding.
            if (label.Layout().Size >= label.FontSize * _h.Engine.Access.TextScale - 0.01f) _fullSize++;
            else
            {
                // The key holds only the parent's and the element's names, so equally named pairs
                // in different places share one count.
                string key = e.Parent?.Name + "/" + e.Name;
                _heldBack[key] = _heldBack.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var c in e.Children) CountSizes(c);
    }

    private void ReportSizes()
    {
        // At normal scale there is nothing to report, and the check on the count avoids dividing
        // by zero.
        if (_h.Engine.Access.TextScale > 1 && _texts > 0)
        {
            Console.WriteLine($"texts at the full {_h.Engine.Access.TextScale * 100:0} %: {_fullSize} of {_texts} ({100.0 * _fullSize / _texts:0} %)");
            Console.WriteLine("held back most by their boxes: " + string.Join(", ", _heldBack.OrderByDescending(p => p.Value).Take(12).Select(p => $"{p.Key} {p.Value}")));
        }
    }

    public Headless H => _h;
    /// <summary>
    /// The exclamation mark only silences the null warning; a null from the engine would be passed
    /// on to the script.
    /// </summary>
    public T Find<T>(string name) where T : Behaviour => _h.Engine.Find<T>(name)!;

    /// <summary>Draws the current frame twice (so new characters reach the font atlases) and saves it.</summary>
    public void Shoot(string name)
    {
        // The engine is not stepped between the passes, so both show the same moment. The tracker
        // is updated before each draw, which lets the second pass use what the first one asked
        // for.
        for (int i = 0; i < 2; i++)
        {
            _tracker.Update(_h.Engine.CanvasScale, Raylib.GetTime());
            Raylib.BeginDrawing();
            _renderer.Draw(_h.Engine);
            // Only the second pass saves and raises the number, and it does so before EndDrawing
            // swaps the buffers.
            if (i == 1) ScreenCapture.Save(Path.Combine(_dir, $"{++_shot:00}-{name}.png"));
            Raylib.EndDrawing();
        }
        Console.WriteLine($"saved {_shot:00}-{name}.png");
        CountSizes(_h.Engine.Root);
    }

    /// <summary>The first video loop, from the home screen to the comments.</summary>
    public static void Walk(Tour t)
    {
        var h = t.H;
        t.Find<DownBox>("DownBox").Subs = 2400;
        h.Run(0.6f);
        t.Shoot("home-popup");
        h.Tab().Tab();
        t.Shoot("home-keyboard-focus");
        // Stepping back undoes the two tabs, so the controller starts from where the keyboard did.
        h.Tab(-1).Tab(-1);
        h.PadPress(PadButtons.Right);
        t.Shoot("home-controller-focus");
        var upgrades = t.Find<UpgradeWindow>("UpgradeWindow");
        // The usual pattern of the walk: act, step until the window reports itself open, then
        // shoot, with a limit on the wait.
        h.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 900);
        t.Shoot("upgrades-video");
        for (int i = 0; i < 3; i++) h.PadPress(PadButtons.Down);
        t.Shoot("upgrades-controller-focus");
        h.Tap("UpgradeWindow/Root/Panel/Content/Body/Details/Buy").Step(30);
        t.Shoot("upgrades-bought");
        foreach (int page in new[] { 1, 2 })
        {
            upgrades.MoveTo(page);
            h.Run(1.2f);
            t.Shoot("upgrades-page" + page);
            if (page == 2)
            {
                // The games tree's lower rows: the third series slot's name beside the scroll bar.
                var games = upgrades.scroll3!.PathFromRoot;
                // PathFromRoot begins with the root's own name, while the harness takes paths
                // below it, so the first segment is cut: Root/A/B becomes A/B.
                for (int i = 0; i < 4; i++) h.Wheel(games.Substring(games.IndexOf('/') + 1), -1);
                h.Run(0.8f);
                t.Shoot("upgrades-games-scrolled");
            }
            if (page != 1) continue;
            // The last live audience upgrade, its badge and the gain its description names.
            var scroll = upgrades.scroll2!.PathFromRoot;
            for (int i = 0; i < 20; i++) h.Wheel(scroll.Substring(scroll.IndexOf('/') + 1), -1);
            t.Find<UpgradeOther>("UpgradeOther").Select(9);
            h.Run(0.6f);
            t.Shoot("upgrades-live-audience");
        }
        h.Tap("UpgradeWindow/Root/Panel/Content/Close").StepUntil(() => !upgrades.animWindowOn, 900);
        var record = t.Find<RecordWindow>("RecordWindow");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        t.Shoot("record-window");
        var chooser = t.Find<RecordMovieWindow>("RecordMovieWindow");
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        t.Shoot("chooser-page0");
        for (int p = 1; p < 3; p++)
        {
            chooser.MoveTo(p);
            h.Run(1.2f);
            t.Shoot("chooser-page" + p);
        }
        chooser.MoveTo(0);
        h.Run(1.2f);
        var basic = t.Find<ComposedVlog>("BasicVlogs");
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 900);
        t.Shoot("basic-vlog");
        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        h.Tap(basic.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        var v = studio.Video;
        // NowTime runs on through recording, editing and publication, so each wait adds the stages
        // already passed and half of the current one. With lengths 10, 6 and 4 the pictures fall
        // just after 5, 13 and 18.
        h.StepUntil(() => v.NowTime > v.TimeRecord / 2f, 3600);
        t.Shoot("production-recording");
        h.StepUntil(() => v.NowTime > v.TimeRecord + v.TimeEdit / 2f, 3600);
        t.Shoot("production-editing");
        h.StepUntil(() => v.NowTime > v.TimeRecord + v.TimeEdit + v.TimePublic / 2f, 3600);
        t.Shoot("production-publication");
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
        h.Run(0.5f);
        t.Shoot("production-end");
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        h.Run(11f);
        var profile = t.Find<ProfileWindow>("ProfileWindow");
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        t.Shoot("profile-videos");
        var movies = t.Find<MyMovies>("MyMovies");
        var comments = t.Find<CommentsWindow>("CommentsWindow");
        // First throws when no row is active, so this step depends on a video being listed by now.
        var row = movies.Content.Get("AllList").Children.First(c => c.Active);
        h.Tap(row).StepUntil(() => comments.Window.IsFullyOpen, 900);
        t.Shoot("comments");
        comments.CloseButton();
        h.StepUntil(() => !comments.animWindowOn, 900);
        var center = t.Find<NotificationCenter>("NotificationCenter");
        // Entries are added directly so that the history page has several kinds to show.
        center.AddNotificationYouTuberLike(true, 0, 5, 1, 12);
        center.AddNotification(true, 7, null, 1, 6, 6);
        center.AddNotificationYouTuberLike(true, 1, 3, 2, 57);
        profile.MenuButton(ProfileWindow.HistoryMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        t.Shoot("profile-history");
        profile.MenuButton(ProfileWindow.PersonalisationMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        t.Shoot("profile-personalisation");
        var look = t.Find<Personalisation>("Personalisation");
        look.OpenChooseIcon(Personalisation.AvatarOption);
        h.StepUntil(() => look.etap_AnimWindowOn == 2, 900);
        t.Shoot("profile-avatar-picker");
        look.ChooseIcon(2);
        // A picture not yet owned is bought only after the question with its price.
        var alert = t.Find<AlertWindows>("AlertWindows");
        if (alert.animWindowOn)
        {
            // The question must have finished opening before it is answered. When no alert
            // appears, the walk goes straight on to wait for the picker to close.
            h.StepUntil(() => alert.Window.IsFullyOpen, 900);
            alert.RightButoon();
        }
        // The same picker is used again for backgrounds, so it has to be fully closed first.
        h.StepUntil(() => !look.animWindowOn, 900);
        look.OpenChooseIcon(Personalisation.BackgroundOption);
        h.StepUntil(() => look.etap_AnimWindowOn == 2, 900);
        t.Shoot("profile-background-picker");
        look.CloseChooseIcon(0);
        h.StepUntil(() => !look.animWindowOn, 900);
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        t.Shoot("profile-statistics");
        profile.CloseButton();
        h.StepUntil(() => !profile.animWindowOn, 900);

        var bed = t.Find<Bed>("Bed");
        h.Tap("Home/Controls/Sleep").StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 3600);
        h.Run(1f);
        t.Shoot("night-summary");
        bed.CloseButton();
        // Such a short run catches the wake-up while it is still under way; the wait after the
        // picture lets it finish.
        h.Run(0.15f);
        t.Shoot("wake-up");
        h.StepUntil(() => !bed.animWindowOn, 3600);
        h.Run(1.5f);
        t.Shoot("home-next-day");
        // Comes last because it overwrites money, upgrades and points, which would change the
        // earlier pictures.
        Studio(t);
    }

    /// <summary>The studio window on a young channel, then on a grown one with practice open, then under the keyboard.</summary>
    private static void Studio(Tour t)
    {
        var h = t.H;
        var studio = t.Find<StudioEquipment>("StudioEquipment");
        h.Tap("Home/Studio/Button").StepUntil(() => studio.Window.IsFullyOpen, 900);
        t.Shoot("studio-young-channel");
        h.Escape().StepUntil(() => !studio.animWindowOn, 900);
        // Money, upgrades and points are set directly to stand for a grown channel, while the
        // window is closed, so that it opens on the new state.
        t.Find<DownBox>("DownBox").Money = 25_000;
        foreach (var u in t.Find<UpgradeVideo>("UpgradeVideo").VideoUpgrade) u.Buy = true;
        foreach (var u in t.Find<UpgradeOther>("UpgradeOther").LiveUpgrade) u.Buy = true;
        foreach (var u in t.Find<UpgradeGame>("UpgradeGame").GameUpgrade) u.Buy = true;
        t.Find<UpgradeWindow>("UpgradeWindow").Point = 7;
        // Both arrays are indexed by equipment item and need at least ItemCount entries, or the
        // loop throws. Item 0 gets tier 9 and practice 3, item 2 gets tier 8 and no practice.
        int[] tiers = { 9, 7, 8, 5, 10 }, practice = { 3, 2, 0, 1, 4 };
        for (int i = 0; i < StudioEquipment.ItemCount; i++) (studio.Tier[i], studio.Practice[i]) = (tiers[i], practice[i]);
        // The window was opened by a tap the first time and is opened by its key here, so both
        // ways in are exercised.
        h.Type("e").StepUntil(() => studio.Window.IsFullyOpen, 900);
        t.Shoot("studio-grown-channel");
        h.Tab().Tab().Tab();
        t.Shoot("studio-keyboard-focus");
        h.Escape().StepUntil(() => !studio.animWindowOn, 900);
    }
}
