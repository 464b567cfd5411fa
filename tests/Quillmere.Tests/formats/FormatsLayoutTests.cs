/*
 * Loads the format screens in language 0 (Polish) or 1 (English) and checks that the translated
 * texts arrived and fit where they are shown. Fitting is measured on the real labels: a text is
 * put into the slot, or into a copy of it, and its preferred size is compared with the size of the
 * owning element. Titles may wrap, so their height and each line's width count; fixed labels must
 * fit on one line.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>The translation rows of the format screens, and texts that must fit their boxes in both languages.</summary>
public class FormatsLayoutTests
{
    [Theory]
    [InlineData(0, "Vlogi", "Wykorzystane", "Gotowanie", "Zainteresowanie", "Sprzątanie pokoju", "łamańce językowe", "Filmy")]
    [InlineData(1, "Vlogs", "Used", "Cooking", "Interest", "Cleaning my room", "tongue twisters", "Videos")]
    public void The_game_pass_fills_names_labels_headers_and_fragments(int language, string type0, string used, string cookingHeader,
        string interest, string basicFirst0, string familyLast, string videoEntry)
    {
        var s = new FormatsScene(language);
        var c = s.Chooser;
        Assert.Equal(type0, c.CheckAvailability[0].Button.Get("Title").Label!.Text);
        Assert.Equal(11, c.TextLanguages.Count);
        Assert.Equal(used, c.TextLanguages[2]);
        Assert.Equal(cookingHeader, c.ContentVlog[4]!.Get("Title category").Label!.Text);
        Assert.Equal(interest, c.ContentVlog[4]!.Get("Interest").Label!.Text);
        Assert.Equal(basicFirst0, s.Basic.TitleFirstSection[0]);
        // The counts, together with the first or last fragment, show that a list was filled to its
        // end and not just begun.
        Assert.Equal(25, s.Basic.TitleFirstSection.Count);
        Assert.Equal(29, s.Basic.TitleSecondSection.Count);
        Assert.Equal(familyLast, s.Family.TitleAllSection[2].TitleSecondSection[^1]);
        Assert.Equal(videoEntry, s.RecordWindow.EntryNames[0].Text);
        Assert.All(s.AllScreens.SelectMany(Fragments), f => Assert.False(string.IsNullOrWhiteSpace(f)));
    }

    /// <summary>
    /// Joins the plain lists with those of the groups, so one check covers both kinds of screen; a
    /// list that is empty adds nothing.
    /// </summary>
    private static IEnumerable<string> Fragments(ComposedVlog v) =>
        v.TitleFirstSection.Concat(v.TitleSecondSection)
            .Concat(v.TitleAllSection.SelectMany(g => g.TitleFirstSection.Concat(g.TitleSecondSection)));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_longest_title_of_every_screen_fits_its_box(int language)
    {
        var s = new FormatsScene(language);
        foreach (var v in s.AllScreens)
        {
            // A screen without groups is treated as one group, so the loop below serves both.
            // Longest fragments are paired within a group only, because a title takes both its
            // parts from the same one.
            var groups = v.Kind.Grouped ? v.TitleAllSection : new List<TitleList> { new() { TitleFirstSection = v.TitleFirstSection, TitleSecondSection = v.TitleSecondSection } };
            foreach (var g in groups)
            {
                string longest = Longest(g.TitleFirstSection) + " " + Longest(g.TitleSecondSection);
                // The prefix takes room in the box too, so it must be added before measuring.
                if (v.Kind.Prefixed) longest = s.Chooser.TextLanguages[4] + " " + longest;
                var label = v.Title[0];
                label.Text = longest;
                Assert.True(label.PreferredHeight <= label.Owner!.Height, $"{v.ObjectName}: '{longest}' is too long for its box");
                // The height alone would miss a single word wider than the box, which wrapping at
                // spaces cannot shorten.
                Assert.All(label.Layout().Widths, w => Assert.True(w <= label.Owner.Width));
            }
        }
    }

    /// <summary>
    /// Longest means most characters, not widest in pixels. An empty list makes First throw, so
    /// each list must have a fragment.
    /// </summary>
    private static string Longest(List<string> list) => list.OrderByDescending(t => t.Length).First();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_fixed_label_of_the_chooser_and_the_record_window_fits_on_one_line(int language)
    {
        var s = new FormatsScene(language);
        var labels = new List<Label>();
        foreach (var e in s.Chooser.CheckAvailability)
        {
            labels.Add(e.Button.Get("Title").Label!);
            // The label shows one state at a time, so each of the three is measured in a copy of
            // its slot.
            foreach (var state in s.Chooser.TextLanguages.Take(3))
                labels.Add(Copy(e.Text, state));
        }
        // Some entries have no header and are null; they are skipped.
        foreach (var header in s.Chooser.ContentVlog.Where(h => h != null))
        {
            labels.Add(header!.Get("Title category").Label!);
            labels.Add(header.Get("Interest").Label!);
            // Four digits are appended to leave room for a large recorded count.
            labels.Add(Copy(header.Get("Recorded").Label!, s.Chooser.TextLanguages[3] + " 9999"));
        }
        labels.AddRange(s.RecordWindow.EntryNames);
        labels.AddRange(s.RecordWindow.EntryStates);
        labels.AddRange(Enumerable.Range(0, 3).Select(p => s.H.Get($"{FormatsScene.Content}/Tabs/Page{p}/Text").Label!));
        labels.Add(s.H.Get(FormatsScene.Content + "/Title").Label!);
        labels.Add(s.H.Get("RecordWindow/Root/Panel/Content/Title").Label!);
        labels.Add(s.H.Get(FormatsScene.Record(s.Basic) + "/Text").Label!);

        Assert.All(labels, l =>
        {
            // An empty label has no width and would pass the next check, so it is ruled out first.
            Assert.False(string.IsNullOrEmpty(l.Text), $"{l.Owner} is empty");
            Assert.True(l.PreferredWidth <= l.Owner!.Width, $"'{l.Text}' overflows {l.Owner}");
        });
    }

    // The same slot with another text, to measure a state the label shows at another time.
    private static Label Copy(Label slot, string text)
    {
        // Size, font size and weight are taken from the slot, since they decide the fit. Wrapping
        // is off so that PreferredWidth is that of the whole text on one line. Setting Graphic
        // gives the label its Owner, whose width the caller compares.
        var e = new Element("Measure") { Size = slot.Owner!.Size };
        var l = new Label { Text = text, FontSize = slot.FontSize, Bold = slot.Bold, Wrap = false };
        e.Graphic = l;
        return l;
    }
}
