using System.Diagnostics;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// Logic frames of the game scene in each screen state a player meets, at 450x800 over a real SQLite store with a
/// fixed clock, date and seed: microseconds per frame (median and mean) and bytes allocated per frame, the goal
/// printed beside each. The pointer circles slowly over the screen, so the hit test runs in every frame.
/// A state that allocates in its steady frames fails the run.
/// </summary>
public static class StatesBench
{
    public const double GoalUs = 20;
    private static readonly Vector2 Screen = new(450, 800);
    /// <summary>A plain weekday afternoon, far from any dated greeting.</summary>
    public static readonly DateTime Date = new(2026, 3, 11, 14, 30, 0);

    /// <param name="Events">The state makes things as they arrive (chat lines), so its bytes are shown but not guarded.</param>
    public sealed record Row(string State, int Frames, double MedianUs, double MeanUs, double BytesPerFrame, long SteadyBytes, bool Events = false);

    public static int Run(int frames)
    {
        TextMetrics.Current = FixedTextMetrics.Instance;
        Console.WriteLine($"Game scene logic frames at {Screen.X}x{Screen.Y}, SQLite store, clock {Date:yyyy-MM-dd HH:mm}, pointer circling");
        Console.WriteLine();
        // One unrecorded pass first, so that the first state does not pay for compiling the rest.
        Measure(frames / 4, _ => { });
        var rows = Measure(frames, r => { });
        rows.AddRange(MeasureMenu(frames));
        rows.Add(MeasureRescue(frames));
        Print(rows);
        return Verdict(rows);
    }

    public static void Print(IEnumerable<Row> rows)
    {
        Console.WriteLine($"{"state",-44} {"frames",6} {"median us",10} {"mean us",8} {"B/frame",8}  goal");
        foreach (var r in rows)
        {
            bool ok = r.MedianUs <= GoalUs && r.MeanUs <= GoalUs && (r.SteadyBytes == 0 || r.Events);
            string goal = r.Events ? $"<= {GoalUs} us, B per arriving line" : $"<= {GoalUs} us, 0 B";
            Console.WriteLine($"{r.State,-44} {r.Frames,6} {r.MedianUs,10:F1} {r.MeanUs,8:F1} {r.BytesPerFrame,8:F1}  {goal}  {(ok ? "met" : "MISSED")}");
        }
    }

    /// <summary>Non-zero when any state allocated in its steady frames.</summary>
    public static int Verdict(IEnumerable<Row> rows)
    {
        var allocating = rows.Where(r => r.SteadyBytes != 0 && !r.Events).ToList();
        foreach (var r in allocating) Console.Error.WriteLine($"ALLOCATES: {r.State} ({r.SteadyBytes} B in {r.Frames} steady frames)");
        return allocating.Count == 0 ? 0 : 3;
    }

    public static List<Row> Measure(int frames, Action<Row> _)
    {
        var rows = new List<Row>();
        var dir = Directory.CreateTempSubdirectory("qstates").FullName;
        try
        {
            using var store = SqliteSettingsStore.Open(Path.Combine(dir, "quillmere.db"));
            var p = new Player(store);
            var h = p.H;

            p.Find<DownBox>("DownBox").Subs = 2400;
            rows.Add(p.Sample("home screen idle", frames));

            var upgrades = p.Find<UpgradeWindow>("UpgradeWindow");
            h.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 900);
            p.Centre = upgrades.scroll!.ScreenCenter;
            rows.Add(p.Sample("upgrade window, pointer over a tree", frames));
            p.Centre = null;
            h.Tap("UpgradeWindow/Root/Panel/Content/Body/Details/Buy").Step(30);
            h.Tap("UpgradeWindow/Root/Panel/Content/Close").StepUntil(() => !upgrades.animWindowOn, 900);

            // The same window played with a controller: the focus ring on a tree, the hints strip shown, and the
            // right stick held so that the list scrolls (and the focus follows it) until it rests at the end.
            h.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 900);
            p.Still = true;
            for (int i = 0; i < 5; i++) h.PadPress(PadButtons.Down);
            rows.Add(p.Sample("upgrade window, controller focus", frames));
            h.PadAxes(rightStick: new Vector2(0, -0.6f));
            rows.Add(p.Sample("upgrade window, right stick scrolling", frames));
            h.PadAxes().PadPress(PadButtons.B).StepUntil(() => !upgrades.animWindowOn, 900);
            h.ConnectPad(false);
            p.Still = false;

            var studioWindow = p.Find<StudioEquipment>("StudioEquipment");
            h.Tap("Home/Studio/Button").StepUntil(() => studioWindow.Window.IsFullyOpen, 900);
            rows.Add(p.Sample("studio window", frames));
            h.Escape().StepUntil(() => !studioWindow.animWindowOn, 900);

            // Two videos: the first one's frames make the labels' number buffers, the second is measured.
            for (int pass = 0; pass < 2; pass++) Produce(p, pass == 1 ? rows : null, frames);

            var profile = p.Find<ProfileWindow>("ProfileWindow");
            var center = p.Find<NotificationCenter>("NotificationCenter");
            for (int i = center.MovieListCount; i < 13; i++) AddEntry(center, i);
            h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
            rows.Add(p.Sample("profile: videos tab", frames));
            profile.MenuButton(ProfileWindow.HistoryMenu);
            h.StepUntil(() => !profile.animMenuOpen, 900).Step(30);
            rows.Add(p.Sample($"profile: notifications tab, {center.MovieListCount} entries", frames));
            foreach (int n in new[] { 100, 1000 })
            {
                for (int i = center.MovieListCount; i < n; i++) AddEntry(center, i);
                h.Step(30);
                rows.Add(p.Sample($"profile: notifications tab, {n} entries", frames));
            }
            profile.CloseButton();
            h.StepUntil(() => !profile.animWindowOn, 900);

            var bed = p.Find<Bed>("Bed");
            h.Tap("Home/Controls/Sleep").Step(2);
            // The night's first frame builds the summary and its last one saves the day: both once a night.
            for (int stage = 1; stage <= 6; stage++)
            {
                int s = stage;
                rows.Add(p.SampleWhile($"night stage {s}", () => bed.etap_AnimWindowOn == s && !LastFrameOfNight(bed)));
            }
            h.StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 3600);
            rows.Add(p.Sample("night summary shown", frames));
            h.Tap("Bed/Night/Background").StepUntil(() => !bed.animWindowOn, 900);
            h.Run(11f);

            // The goals with progress and a reached one, and the awards of 1 000 and 10 000 on the room's shelf.
            p.Find<DownBox>("DownBox").Subs = 12_000;
            h.Run(9f);
            rows.Add(p.Sample("home screen, goals and award shelf", frames));
            h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
            profile.MenuButton(ProfileWindow.StatisticsMenu);
            h.StepUntil(() => !profile.animMenuOpen, 900);
            var view = profile.StatisticsArea.Get("Statistics/Scroll View");
            h.Wheel(view.PathFromRoot.Substring(view.PathFromRoot.IndexOf('/') + 1), -60).Run(2f);
            rows.Add(p.Sample("profile: statistics, goals and awards cards", frames));
            profile.CloseButton();
            h.StepUntil(() => !profile.animWindowOn, 900);

            LaterScreens(p, rows, frames, profile);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, true);
        }
        return rows;
    }

    private static void Produce(Player p, List<Row>? rows, int frames)
    {
        var h = p.H;
        var record = p.Find<RecordWindow>("RecordWindow");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        var chooser = p.Find<RecordMovieWindow>("RecordMovieWindow");
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        var basic = p.Find<ComposedVlog>("BasicVlogs");
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 900);
        rows?.Add(p.Sample("composed-title vlog screen", frames));
        var studio = p.Find<CreatorStudioVideo>("CreatorStudioVideo");
        h.Tap(basic.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        var v = studio.Video;
        rows?.Add(p.SampleWhile("production: recording", () => v.NowTime < v.TimeRecord - 0.1f));
        h.StepUntil(() => v.NowTime > v.TimeRecord + 0.1f, 3600);
        rows?.Add(p.SampleWhile("production: editing", () => v.NowTime < v.TimeRecord + v.TimeEdit - 0.1f));
        h.StepUntil(() => v.NowTime > v.TimeRecord + v.TimeEdit + 0.1f, 3600);
        rows?.Add(p.SampleWhile("production: publication", () => v.NowTime < v.TimeRecord + v.TimeEdit + v.TimePublic - 0.1f));
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
        h.Run(0.5f);
        rows?.Add(p.Sample("production: results", frames));
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        h.Run(11f);

    }

    /// <summary>The menu scene on an empty store: the first-run language window, the title, the open menu, the intro's form.</summary>
    private static List<Row> MeasureMenu(int frames)
    {
        var rows = new List<Row>();
        var p = new Player(new MemorySettingsStore(), Quillmere.Scenes.SplashScene.Index);
        var h = p.H;
        h.StepUntil(() => h.Engine.SceneIndex == Quillmere.Scenes.MenuScene.Index, 400).Run(1f);
        var o = Quillmere.Scenes.MenuScene.Objects(h.Engine)!;
        rows.Add(p.Sample("menu: first-run language window", frames));
        o.LanguagesWindow.CloseButton();
        h.StepUntil(() => !o.LanguagesWindow.animWindowOn, 600).Step(5);
        rows.Add(p.Sample("menu: title screen", frames));
        h.Tap("Menu/Backdrop").StepUntil(() => o.Menu.IsOpen, 600).Step(5);
        o.VornakGlobal.time = VornakGlobal.Period; // the announcements wait their full period, outside this sample
        rows.Add(p.Sample("menu: menu panel", frames));
        o.VornakGlobal.time = 0;
        h.Run(1.3f);
        rows.Add(p.Sample("menu: announcement panel", frames));
        o.VornakGlobal.Off();
        h.Run(1.2f);
        float announcement = o.VornakGlobal.time; // held while the settings are sampled, then left as it was
        o.VornakGlobal.time = VornakGlobal.Period;
        o.QualityWindows.OpenButton();
        h.StepUntil(() => o.QualityWindows.Window.IsFullyOpen, 600).Step(5);
        rows.Add(p.Sample("menu: settings window", frames));
        o.QualityWindows.CloseButton();
        h.StepUntil(() => !o.QualityWindows.animWindowOn, 600).Step(5);
        o.VornakGlobal.time = announcement;
        h.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => o.Intro.Etap_AnimIntro == 6, 900);
        rows.Add(p.Sample("intro: a story page", frames));
        return rows;
    }

    /// <summary>The offer to start from a backup, shown instead of the game when the store was refused.</summary>
    private static Row MeasureRescue(int frames)
    {
        var offer = new RescueOffer
        {
            FilePath = "/home/player/.local/share/quillmere/quillmere.db",
            DamagedPath = "/home/player/.local/share/quillmere/quillmere.damaged-20260311-143000.db",
            BackupDay = 12, BackupWritten = Date.AddHours(-15),
        };
        var p = new Player(new MemorySettingsStore(), StoreRescue.Index, e => e.RegisterScene(StoreRescue.Index, s => StoreRescue.Build(s, offer)));
        p.H.Run(1f);
        return p.Sample("store rescue offer", frames);
    }

    /// <summary>The game catalogue, a live stream with its chat, the profile's personalisation and statistics menus.</summary>
    private static void LaterScreens(Player p, List<Row> rows, int frames, ProfileWindow profile)
    {
        var h = p.H;
        var games = p.Find<UpgradeGame>("UpgradeGame");
        foreach (int i in new[] { 0, 1, 2, 3 }) games.GameUpgrade[i].Buy = true;
        var lives = p.Find<UpgradeOther>("UpgradeOther");
        foreach (int i in new[] { 0, 1, 2, 3, 4 }) lives.LiveUpgrade[i].Buy = true;
        p.Find<DownBox>("DownBox").NowRealyEnergy = 20;

        var record = p.Find<RecordWindow>("RecordWindow");
        var videoUpgrades = p.Find<UpgradeVideo>("UpgradeVideo");
        foreach (int i in new[] { 2, 7, 8 }) videoUpgrades.VideoUpgrade[i].Buy = true;
        var catalogue = p.Find<ListGame>("ListGame");
        foreach (int i in new[] { 0, 1, 2 }) catalogue.BasicGames[i].Buy = true; // games to review
        var types = p.Find<RecordMovieWindow>("RecordMovieWindow");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[0]).StepUntil(() => types.Window.IsFullyOpen, 900);
        foreach (var (type, state) in new[] { (1, "typed-title show (daily vlog)"), (3, "series vlogs"), (ReviewsScreen.Type, "review screen") })
        {
            var screen = types.Screen(type)!;
            screen.OpenVlog();
            h.StepUntil(() => screen.etap_AnimWindowOn == 3, 900);
            rows.Add(p.Sample(state, frames));
            screen.CloseVlog();
            h.StepUntil(() => !screen.animWindowOn && !p.Find<SelectVlogAnimation>("SelectVlogAnimation").animWindowOn, 900);
        }
        types.CloseButton();
        h.StepUntil(() => !types.animWindowOn, 900);
        record.CloseButton();
        h.StepUntil(() => !record.animWindowOn, 900);

        var slots = p.Find<RecordGameWindow>("RecordGameWindow");
        var list = p.Find<ListGame>("ListGame");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[2]).StepUntil(() => slots.Window.IsFullyOpen, 900);
        rows.Add(p.Sample("game slots", frames));
        h.Tap(slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => list.Window.IsFullyOpen, 900);
        for (int i = 0; i < 6; i++) h.Wheel("ListGame/Root/Panel/Content/Scroll View", -1).Step(4);
        h.Run(1.5f);
        rows.Add(p.Sample("game list, scrolled to the middle", frames));
        list.CloseButton();
        h.StepUntil(() => !list.animWindowOn, 900);
        slots.CloseButton();
        h.StepUntil(() => !slots.animWindowOn, 900);
        record.CloseButton();
        h.StepUntil(() => !record.animWindowOn, 900);
        var popup = p.Find<Notification>(Notification.ObjectNameInScene);
        list.ReleaseDue(GamesData.Load(p.H.Engine.Content).ReleaseTable[0].Day);   // what the night of a release day does
        h.StepUntil(() => popup.etap_AnimWindowOn == 2, 900);
        rows.Add(p.Sample("new-release pop-up over the home screen", Math.Min(frames, 300)));
        h.Run(11f);

        var chooser = p.Find<RecordLiveWindow>("RecordLiveWindow");
        var vlog = p.Find<LiveVlogs>("LiveVlogs");
        var studio = p.Find<LiveStudioVideo>("LiveStudioVideo");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[4]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        rows.Add(p.Sample("live chooser", frames));
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => vlog.etap_AnimWindowOn == 3, 900);
        rows.Add(p.Sample("live vlog screen", frames));
        h.Tap(vlog.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        h.Run(3f);
        // A stream lasts under a minute of game time: the samples stay inside it. Each chat line that arrives is a
        // new row of the chat (and each donation a new text), so the stream's own frames are measured without them.
        var chat = p.Find<LiveStudioChat>("LiveStudioChat");
        lives.LiveUpgrade[2].Buy = lives.LiveUpgrade[3].Buy = chat.chat = false;
        rows.Add(p.Sample("live stream, no chat or donations", Math.Min(frames, 600)));
        lives.LiveUpgrade[2].Buy = lives.LiveUpgrade[3].Buy = true;
        rows.Add(p.Sample("live stream with its chat", Math.Min(frames, 600)) with { Events = true });
        h.StepUntil(() => studio.GUIR[LiveStudioVideo.EndPanel].Active, 8000);
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        h.Run(11f);

        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        profile.MenuButton(ProfileWindow.PersonalisationMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900).Step(30);
        rows.Add(p.Sample("profile: personalisation", frames));
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900).Step(30);
        rows.Add(p.Sample("profile: statistics", frames));
        profile.CloseButton();
        h.StepUntil(() => !profile.animWindowOn, 900);
    }

    // Stage 6 ends with the save, in the frame in which the last text is fully shown.
    private static bool LastFrameOfNight(Bed bed) => bed.etap_AnimWindowOn == 6 && bed.GUIT[Bed.ClosingText].Alpha + 4f / 60f >= 1;

    public static void AddEntry(NotificationCenter center, int i)
    {
        if (i % 3 == 0) center.AddNotificationYouTuberLike(false, i % 2, i % 5, 1 + i % 2, 10 + i);
        else center.AddNotification(false, 7, null, 1, i % 6, i % 6);
    }

    /// <summary>The game scene through the harness, with a pointer that circles around a point.</summary>
    public sealed class Player
    {
        public Headless H { get; }
        public Vector2? Centre;
        /// <summary>The pointer rests (a controller plays): frames step without moving it.</summary>
        public bool Still;
        private int _frame;

        public Player(ISettingsStore store, int scene = Quillmere.Scenes.GameScene.Index, Action<Engine>? register = null)
        {
            // the game scene starts on the store the intro leaves
            if (scene == Quillmere.Scenes.GameScene.Index && store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
            H = new Headless(new EngineOptions
            {
                Store = store, Random = new SystemRandom(7), ScreenSize = Screen, Clock = new ManualClock(Date),
            });
            Quillmere.Scenes.Scenes.RegisterAll(H.Engine);
            register?.Invoke(H.Engine);
            H.Load(scene).Step(2);
            if (scene == Quillmere.Scenes.GameScene.Index) H.Run(3f);
        }

        public T Find<T>(string name) where T : Behaviour => H.Engine.Find<T>(name)!;

        private void Move()
        {
            _frame++;
            if (Still) { H.Step(); return; }
            float t = _frame * 0.05f;
            var c = Centre ?? Screen / 2;
            H.MovePointer(c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * 12);
        }

        /// <summary>A fixed number of frames after a short settling run.</summary>
        public Row Sample(string state, int frames)
        {
            for (int i = 0; i < 30; i++) Move();
            int n = 0;
            return SampleWhile(state, () => n++ < frames);
        }

        /// <summary>Frames while a condition holds.</summary>
        public Row SampleWhile(string state, Func<bool> go)
        {
            var ticks = new List<long>(4096);
            ticks.Clear();
            long bytes = 0;
            var sw = new Stopwatch();
            while (go())
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                Move();
                sw.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                ticks.Add(sw.ElapsedTicks);
            }
            if (ticks.Count == 0) return new Row(state, 0, 0, 0, 0, 0);
            var us = ticks.Select(t => t * 1e6 / Stopwatch.Frequency).OrderBy(x => x).ToList();
            return new Row(state, us.Count, us[us.Count / 2], us.Average(), (double)bytes / us.Count, bytes);
        }
    }
}
