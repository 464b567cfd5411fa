/*
 * Compares the game before and after a restart on the same store. One scene plays a day, sleeps
 * until the save is done and wakes up; a second scene is then built on that store and loads it.
 * Snapshot turns each scene into a list of text lines, and the two lists must be equal line by
 * line. The lines come from the live objects and the shown rows, not from the store's keys, so
 * both saving and loading are covered.
 */
using System.Globalization;
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>A played day, slept through and saved, then the game started again on the same store.</summary>
public class RoundTripTests
{
    [Fact]
    public void A_saved_day_comes_back_exactly_in_a_fresh_scene()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        // A seeded source keeps the whole day repeatable; the rules' own draws are scripted in their unit tests.
        var a = new NightScene(store, new SystemRandom(77));
        PlayADay(a);
        a.SleepUntilSaved().WakeUp();
        // Taken after the wake-up, when the day counter already shows 2, because that is the state
        // the second scene loads.
        var before = Snapshot(a);

        // The other seed makes a value that was drawn anew instead of loaded likely to differ from
        // the first scene's.
        var b = new NightScene(store, new SystemRandom(5));
        var after = Snapshot(b);

        Assert.Equal(before, after);
        // Equal lists would also come from two empty days, so these checks make sure that the day
        // advanced and that a video, a tag and a history entry were really compared.
        Assert.Contains("day 2", before);
        Assert.Contains(before, l => l.StartsWith("video #1 ", StringComparison.Ordinal));
        Assert.Contains(before, l => l.StartsWith("tag ", StringComparison.Ordinal));
        Assert.Contains(before, l => l.StartsWith("history Shout-out!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets the upgrades, points and audience directly but records the videos through the real
    /// windows, so that their rows, comments and earnings come from the game's own rules.
    /// </summary>
    private static void PlayADay(NightScene s)
    {
        var h = s.H;
        // Different positions are bought in each list, so a list restored shifted or swapped with
        // another gives a different row of 0s and 1s.
        s.UpgradeVideo.VideoUpgrade[0].Buy = true;
        s.UpgradeVideo.VideoUpgrade[1].Buy = true;
        s.UpgradeOther.LiveUpgrade[2].Buy = true;
        s.UpgradeGame.GameUpgrade[5].Buy = true;
        s.UpgradeWindow.Point = 3;
        s.DownBox.Subs = 5000; // an audience big enough for comments
        s.Tags.NewRecordTag();

        var record = h.Engine.Find<RecordWindow>("RecordWindow")!;
        var studio = h.Engine.Find<CreatorStudioVideo>("CreatorStudioVideo")!;
        var basic = s.Vlogs[0];
        for (int video = 0; video < 2; video++)
        {
            h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
            h.Tap(record.Box[0]).StepUntil(() => s.Chooser.Window.IsFullyOpen, 600);
            h.Tap(s.Chooser.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 600);
            h.Tap(basic.RecordButton);
            h.StepUntil(() => !record.animWindowOn && studio.animWindowOn, 600);
            // Recording takes longer than opening a window, so the limit is 3600 frames, one
            // minute at the scene's 1/60 second per frame.
            h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 60 * 60);
            h.Tap(studio.GUIR[CreatorStudioVideo.CloseControl].Find("Close") ?? studio.GUIR[CreatorStudioVideo.CloseControl]).StepUntil(() => !studio.animWindowOn, 600);
        }
        s.Center.AddNotificationYouTuberLike(true, 1, 3, 2, 25);
        s.DownBox.AddExperience(90);
        // Stops here if the windows did not publish both videos, before a poorer day is saved and
        // compared.
        Assert.Equal(2, s.MyMovies.Movies.Count);
        Assert.True(s.Bed.RecMovie > 0);
    }

    /// <summary>Every saved value as the scene holds it, and every restored row as it is shown.</summary>
    private static List<string> Snapshot(NightScene s)
    {
        // The invariant culture keeps the decimal point the same on every machine, and the default
        // format of a float is exact enough that equal text means an equal value.
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var d = s.DownBox;
        var lines = new List<string>
        {
            $"status {F(d.Subs)} {F(d.Money)} {d.Name} {d.Level} {F(d.NowExperience)} {F(d.MaxExperience)} {F(d.NowEnergy)}",
            $"day {s.Bed.day}", $"balance {s.Bed.Balance}", $"points {s.UpgradeWindow.Point}",
            "video upgrades " + string.Concat(s.UpgradeVideo.VideoUpgrade.Select(u => u.Buy ? '1' : '0')),
            "live upgrades " + string.Concat(s.UpgradeOther.LiveUpgrade.Select(u => u.Buy ? '1' : '0')),
            "game upgrades " + string.Concat(s.UpgradeGame.GameUpgrade.Select(u => u.Buy ? '1' : '0')),
            "recorded " + string.Join(" ", s.Vlogs.Select(v => v.Recorded)) + " " + s.Tags.Recorded,
            "interest " + string.Join(" ", s.Chooser.InterestVlogs.Select(F)),
        };
        lines.AddRange(s.Tags.RecordTitle.Select(t => $"tag {t.Title} {t.IDYoutuber}"));
        var m = s.MyMovies;
        for (int i = 0; i < m.Movies.Count; i++)
        {
            var row = m.Movies[i];
            string Text(string path) => row.Get(path).Label!.Text;
            lines.Add($"video {Text("Icon/ID")} {Text("Title")} | {Text("Category")} | {Text("Statistic/View/View")} {Text("Statistic/Money/Money")} "
                + $"{Text("Statistic/Coments/Coments")} {Text("Statistic/Likes/Likes")} {row.Get("Icon").Image!.Color}");
            // A missing comment list counts as an empty one, so a video without comments gives the
            // same lines before and after loading.
            foreach (var c in m.ComentsAll[i].ComentsAll ?? new List<ComentData>())
                lines.Add($"  comment {c.Autor} {c.Id_Type} {c.ID_Des} {c.Likes}");
        }
        foreach (var row in s.Center.Content.Get("AllList").Children)
            lines.Add($"history {row.Get("Title").Label!.Text} | {row.Get("Des").Label!.Text} | {row.Get("icon/Icon Not").Image!.Picture} {row.Get("icon").Image!.Color}");
        return lines;
    }
}
