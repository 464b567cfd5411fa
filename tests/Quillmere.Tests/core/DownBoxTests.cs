/*
 * Checks the status bar's numbers, bars and layout. Rules of plain arithmetic, such as floors and
 * held-over experience, run on a bare DownBox with no scene. Easing and layout run in a headless
 * scene holding only the bar, where a fixed frame time makes the value after each step
 * predictable. Tests set a target on the status object, step frames, then read the shown texts or
 * bar elements.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Core;

public class DownBoxTests
{
    /// <summary>A scene with only the status bar, run at a fixed frame time.</summary>
    private static (Headless Game, DownBox Status) StatusBar(float frameTime, Action<DownBox>? setUp = null)
    {
        var h = new Headless(frameTime: frameTime);
        DownBox status = null!;
        // The status object is created inside this callback, so the variable holds it only once
        // the scene has been loaded below.
        h.Engine.RegisterScene(0, s =>
        {
            status = h.Engine.Create<DownBox>("DownBox");
            status.Name = "Merrowin";
            status.Level = 1;
            status.MaxExperience = 50;
            status.MaxEnergy = status.NowEnergy = status.NowRealyEnergy = 20;
            // Runs after the defaults and before the layout is built, so a test can replace any of
            // the values above.
            setUp?.Invoke(status);
            status.BuildLayout(s.Root);
        });
        h.Load(0);
        return (h, status);
    }

    private static string Shown(DownBox status, int i) => status.GUIT[i].Text;

    public enum Op { AddSubs, AddMoney, RemoveEnergy, RemoveRealyEnergy }

    /// <summary>
    /// Subscribers and both energies stop at 0, money at -50. From 20, taking 100 would give -80
    /// and ends at -50; from -60, adding 5 gives -55 and is lifted to -50, while adding 30 gives
    /// -30 and stands.
    /// </summary>
    [Theory]
    [InlineData(Op.AddSubs, 4f, -10, 0f)]
    [InlineData(Op.AddSubs, 4f, 6, 10f)]
    [InlineData(Op.AddMoney, 20f, -100, -50f)]
    [InlineData(Op.AddMoney, 20f, -15, 5f)]
    [InlineData(Op.AddMoney, -60f, 5, -50f)]
    [InlineData(Op.AddMoney, -60f, 30, -30f)]
    [InlineData(Op.RemoveEnergy, 2f, 3, 0f)]
    [InlineData(Op.RemoveEnergy, 5f, 1, 4f)]
    [InlineData(Op.RemoveRealyEnergy, 3f, 6, 0f)]
    [InlineData(Op.RemoveRealyEnergy, 20f, 3, 17f)]
    public void Statistics_are_clamped_at_their_floors(Op op, float start, int n, float expected)
    {
        var s = new DownBox();
        Func<float> read = op switch
        {
            Op.AddSubs => () => s.Subs,
            Op.AddMoney => () => s.Money,
            Op.RemoveEnergy => () => s.NowEnergy,
            _ => () => s.NowRealyEnergy,
        };
        switch (op)
        {
            case Op.AddSubs: s.Subs = start; s.AddSubs(n); break;
            case Op.AddMoney: s.Money = start; s.AddMoney(n); break;
            case Op.RemoveEnergy: s.NowEnergy = start; s.RemoveEnergy(n); break;
            case Op.RemoveRealyEnergy: s.NowRealyEnergy = start; s.RemoveRealyEnergy(n); break;
        }
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// The bar fills to 50 and the rest is added to what was already held: 40 + 30 is 20 too much,
    /// so 5 becomes 25. On a bar already full the whole gain is held, 12 + 7.5 = 19.5.
    /// </summary>
    [Theory]
    [InlineData(40f, 5f, 30f, 50f, 25f)]   // 20 over the top waits for the night
    [InlineData(10f, 0f, 20f, 30f, 0f)]
    [InlineData(20f, 0f, 30f, 50f, 0f)]    // exactly full: nothing waits
    [InlineData(50f, 12f, 7.5f, 50f, 19.5f)]
    public void Experience_over_a_full_bar_is_held_over(float now, float held, float gained, float expectedNow, float expectedHeld)
    {
        var s = new DownBox { MaxExperience = 50, NowExperience = now, NowUpExperience = held };

        s.AddExperience(gained);

        Assert.Equal((expectedNow, expectedHeld), (s.NowExperience, s.NowUpExperience));
    }

    [Fact]
    public void The_bar_starts_with_plain_zeros_and_the_name()
    {
        var (h, status) = StatusBar(0.1f);
        status.Level = 0;
        h.Step();
        Assert.Equal(new[] { "0", "0", "0", "Merrowin" }, status.GUIT.Select(l => l.Text));
    }

    [Fact]
    public void Subscribers_ease_towards_the_target_and_show_compact()
    {
        var (h, status) = StatusBar(0.1f);
        status.Subs = 1234;

        var seen = new List<string>();
        // The text is read after every frame. Below 1000 it is rounded, 810.7 to 811; above,
        // digits are cut, so 1026.6 shows as 1.02 K.
        for (int i = 0; i < 5; i++) { h.Step(); seen.Add(Shown(status, 0)); }

        // Each frame closes 0.1 × 3 of the gap: 370.2, 629.3, 810.7, 937.7, 1026.6.
        Assert.Equal(new[] { "370", "629", "811", "938", "1.02 K" }, seen);
    }

    /// <summary>
    /// At 1/60 s a frame closes 0.05 of the gap. From 1234 the gap falls below 0.5 after about 153
    /// frames, some 2.5 seconds, and there the easing stops.
    /// </summary>
    [Fact]
    public void Easing_stops_once_the_shown_number_rounds_to_the_target()
    {
        var (h, status) = StatusBar(1f / 60f);
        status.Subs = 1234;

        h.Run(3f);
        float settled = status.ShownSubs;
        Assert.Equal("1.23 K", Shown(status, 0));
        Assert.NotEqual(1234f, settled);          // it stops short of the target
        Assert.Equal(1234f, MathF.Round(settled));

        h.Run(2f);
        Assert.Equal(settled, status.ShownSubs);

        // The target becomes 1300. The shown number again stops a little short, but it is rounded
        // before the compact text is chosen, hence 1.30 K and not 1.29 K.
        status.AddSubs(66);                        // a new target starts it again
        h.Run(3f);
        Assert.Equal("1.30 K", Shown(status, 0));
    }

    /// <summary>
    /// AddMoney floors the target at -50, so the text settles there and not at -100.
    /// </summary>
    [Fact]
    public void Money_and_level_ease_to_their_targets_with_sign()
    {
        var (h, status) = StatusBar(1f / 60f);
        status.AddMoney(-100);
        status.Level = 3;

        h.Run(4f);

        Assert.Equal("-50", Shown(status, 1));
        Assert.Equal("3", Shown(status, 2));
    }

    /// <summary>
    /// A full bar is 120 wide, and x moves by half of the missing width. Energy 14 of 20 gives 84
    /// and x 18; experience 17.5 of 50 gives 42 and x 39; energy 18.2 gives 109.2 and x 5.4.
    /// </summary>
    [Fact]
    public void Bars_close_seven_times_the_frame_time_of_the_gap()
    {
        var (h, status) = StatusBar(0.1f, s => s.NowExperience = 25);
        var energy = status.GUITra[DownBox.EnergyBar];
        var experience = status.GUITra[DownBox.ExperienceBar];

        h.Step();
        // Energy 0 → 14 of 20, experience 0 → 17.5 of 50.
        AssertBar(energy, 84f, 18f, 5f);
        AssertBar(experience, 42f, 39f, -5f);

        h.Step();
        // Energy 14 + 0.7 × 6 = 18.2 of 20.
        AssertBar(energy, 109.2f, 5.4f, 5f);
    }

    /// <summary>
    /// Position is that of the bar's centre, so losing 60 of 120 must move it 30 to the right: the
    /// right end stays at 30 + 30 = 60, where the full bar had it.
    /// </summary>
    [Fact]
    public void A_bar_keeps_its_right_end_in_place_as_it_empties()
    {
        var (h, status) = StatusBar(1f / 60f);
        var energy = status.GUITra[DownBox.EnergyBar];
        var track = energy.Parent!.Get("EnergyTrack");

        h.Run(5f);
        AssertBar(energy, 120f, 0f, 5f);
        Assert.Equal(track.LocalRect.Left + track.LocalX, energy.LocalRect.Left + energy.LocalX, 3);

        status.RemoveEnergy(10);
        h.Run(5f);
        AssertBar(energy, 60f, 30f, 5f);
        Assert.Equal(track.LocalRect.Right + track.LocalX, energy.LocalRect.Right + energy.LocalX, 3);
    }

    /// <summary>
    /// A share of a zero maximum would be 0 / 0, which is NaN in floats. The bar must instead be 0
    /// wide, with x at 60, half of the full width.
    /// </summary>
    [Fact]
    public void No_full_energy_draws_an_empty_bar_not_a_broken_one()
    {
        var (h, status) = StatusBar(0.1f, s => { s.MaxEnergy = 0; s.MaxExperience = 0; });

        h.Step(3);

        AssertBar(status.GUITra[DownBox.EnergyBar], 0f, 60f, 5f);
        AssertBar(status.GUITra[DownBox.ExperienceBar], 0f, 60f, -5f);
    }

    [Fact]
    public void Status_bar_lies_along_the_bottom_and_its_numbers_fit_their_slots()
    {
        var (h, status) = StatusBar(0.1f);
        var strip = h.Get("DownBox");
        float bottom = strip.LocalY - strip.Height / 2, top = strip.LocalY + strip.Height / 2;
        Assert.InRange(bottom, -320f, -314f);
        Assert.InRange(top, -270f, -250f);

        var metrics = FixedTextMetrics.Instance;
        // Measures wide sample texts and not the zeros on show, so the slots are checked for
        // numbers the player reaches later.
        foreach (var (label, widest) in new[] { (status.GUIT[DownBox.SubsText], "123.4 K"), (status.GUIT[DownBox.MoneyText], "123.4 K"), (status.GUIT[DownBox.LevelText], "999") })
        {
            Assert.True(label.FontSize >= 11);
            Assert.True(metrics.LineWidth(widest, label.FontSize) <= label.Owner!.Width, $"{widest} overflows {label.Owner}");
        }
        Assert.Equal(13f, status.GUIT[DownBox.SubsText].FontSize);
    }

    [Fact]
    public void A_day_starts_with_the_full_energy_of_the_player_data()
    {
        var data = PlayerData.Load(new ContentFiles());
        var status = new DownBox();

        data.ApplyTo(status);

        // Without this check, data that failed to give a maximum would leave zeros everywhere and
        // the comparison below would still pass.
        Assert.True(data.MaxEnergy > 0);
        Assert.Equal((data.MaxEnergy, data.MaxEnergy, data.MaxEnergy), (status.MaxEnergy, status.NowRealyEnergy, status.NowEnergy));
    }

    [Fact]
    public void Status_icons_turn_their_triangles_to_the_front()
    {
        // A window that culls back faces draws only corners that go counter-clockwise as seen (y down).
        var icons = new[] { StatusIcons.Subscriber(), StatusIcons.Coin(), StatusIcons.Star(), StatusIcons.Energy(), StatusIcons.Experience() };
        var triangles = icons.SelectMany(p => p.Shapes).Where(s => s.Kind == ShapeKind.Triangle).ToList();
        Assert.NotEmpty(triangles);
        // The corners are (X, Y), (W, H) and (X3, Y3), so W and H are a point here, not a size.
        // For (0,0), (0,10), (10,0) the cross product is 0 × 0 - 10 × 10 = -100, which passes;
        // swapping the last two gives +100 and fails.
        Assert.All(triangles, t => Assert.True((t.W - t.X) * (t.Y3 - t.Y) - (t.H - t.Y) * (t.X3 - t.X) <= 0));
    }

    private static void AssertBar(Element bar, float width, float x, float y)
    {
        Assert.False(float.IsNaN(bar.Size.X) || float.IsNaN(bar.LocalX));
        Assert.Equal(width, bar.Size.X, 3);
        Assert.Equal(10f, bar.Size.Y);
        Assert.Equal(new Vector3(x, y, 0), bar.LocalPosition, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// Compares by distance, since eased positions carry small rounding errors.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash code; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
