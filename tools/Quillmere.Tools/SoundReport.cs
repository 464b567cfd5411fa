using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>
/// The figures the sounds are judged by, at the game's default volumes: per loop its length, each voice's share of
/// the power, the share below 200 Hz and between 1 and 4 kHz, how much a held pad chord swings and how busy it is; the tap's level
/// against the music; and the worst roughness of the effects the game plays together, against the music's own.
/// </summary>
public static class SoundReport
{
    private const float EffectsGain = GameSound.DefaultEffectsPercent / 100f, MusicGain = GameSound.DefaultMusicPercent / 100f;

    public static void Print(ContentFiles content, MusicLoops loops)
    {
        var data = ContentJson.Read<MusicFile>(content, MusicLoops.DataFile).Loops;
        var musicRoughness = new Dictionary<string, double>();
        var roughest = new List<string>();
        Console.WriteLine();
        Console.WriteLine($"{"loop",-6} {"beats",5} {"seconds",7}  {"voice shares of power",-44} {"<200Hz",6} {"1-4kHz",6} {"pad swing dB",12} {"rough p95",9} {"notes/beat",10}");
        foreach (var loop in data)
        {
            var mix = Scaled(loops.Get(loop.Name)!.Samples, MusicGain);
            var powers = Enumerable.Range(0, loop.Voices.Count).Select(i => SoundAnalysis.Power(MusicLoops.RenderVoice(loop, i))).ToArray();
            string shares = string.Join(" ", loop.Voices.Select((v, i) => $"{v.Instrument} {100 * powers[i] / powers.Sum():F0}%"));
            var rough = SoundAnalysis.RoughnessTrack(mix, true);
            double p95 = SoundAnalysis.Percentile(rough, 0.95);
            int worst = Array.IndexOf(rough, rough.Max());
            var partials = SoundAnalysis.Peaks(mix, worst * SoundAnalysis.Hop, true).Take(4).Select(q => NoteName(q.F));
            roughest.Add($"{loop.Name} at {(worst * SoundAnalysis.Hop + SoundAnalysis.Frame / 2) / (float)Synth.Rate:F1} s, "
                + $"{rough[worst] * 1000:F2} ({rough[worst] / p95:F1} x its p95), strongest partials {string.Join(" ", partials)}");
            musicRoughness[loop.Name] = p95;
            Console.WriteLine($"{loop.Name,-6} {loop.Beats,5} {MusicLoops.Length(loop) / (float)Synth.Rate,7:F1}  {shares,-44} "
                + $"{100 * SoundAnalysis.BandShare(mix, 0, 200, true),5:F0}% {100 * SoundAnalysis.BandShare(mix, 1000, 4000, true),5:F1}% "
                + $"{PadSwing(loop),12} {p95 * 1000,9:F2} {Onsets(loop) / (float)loop.Beats,10:F2}");
        }

        foreach (var line in roughest) Console.WriteLine("roughest moment: " + line);

        PrintTap(loops);

        double reference = musicRoughness.GetValueOrDefault(MusicLoops.Game);
        Console.WriteLine();
        Console.WriteLine($"{"effects played together",-34} {"delay s",9} {"worst rough",11} {"x music p95",11}");
        foreach (var (first, second, earliest, latest) in SoundEffects.PlayedTogether)
        {
            var a = SoundEffects.Clip(first).Samples;
            var b = SoundEffects.Clip(second).Samples;
            double worst = 0, at = earliest;
            for (float delay = earliest; delay <= latest + 1e-4f; delay += 0.02f)
            {
                double r = SoundAnalysis.CrossRoughness(a, b, delay, EffectsGain);
                if (r > worst) (worst, at) = (r, delay);
            }
            string delays = latest > earliest ? $"{earliest:F2}-{latest:F2}" : $"{earliest:F2}";
            Console.WriteLine($"{first + " then " + second,-34} {delays,9} {worst * 1000,11:F2} {worst / reference,11:F2}  (worst at {at:F2} s)");
        }
        var own = SoundEffects.All.Select(c => (c.Name, Rough: SoundAnalysis.RoughnessTrack(Scaled(c.Samples, EffectsGain), false).Max()))
            .MaxBy(e => e.Rough);
        Console.WriteLine($"{"(the roughest effect alone: " + own.Name + ")",-34} {"",9} {own.Rough * 1000,11:F2} {own.Rough / reference,11:F2}");
        Console.WriteLine("roughness x1000 (pairs of partials, Plomp-Levelt curve), each effect at the effects volume, the music at the music volume");
    }

    /// <summary>The tap over the game's loop: overall and in the octave band around its strongest partial, in 93 ms frames.</summary>
    private static void PrintTap(MusicLoops loops)
    {
        var tap = Scaled(SoundEffects.Clip(Sfx.Tap).Samples, EffectsGain);
        double f = SoundAnalysis.StrongestFrequency(tap);
        double low = f / Math.Sqrt(2), high = f * Math.Sqrt(2);
        Console.WriteLine();
        Console.WriteLine($"tap (strongest at {f:F0} Hz, band {low:F0}-{high:F0} Hz) against each loop, dB:");
        double tapAll = SoundAnalysis.BandTrack(tap, 0, 30000, false).Max();
        double tapBand = SoundAnalysis.BandTrack(tap, low, high, false).Max();
        foreach (var name in loops.Names)
        {
            var music = Scaled(loops.Get(name)!.Samples, MusicGain);
            var all = SoundAnalysis.BandTrack(music, 0, 30000, true);
            var band = SoundAnalysis.BandTrack(music, low, high, true);
            Console.WriteLine($"  {name,-6} overall {SoundAnalysis.Db(tapAll / all.Average()),6:F1} over the mean, {SoundAnalysis.Db(tapAll / SoundAnalysis.Percentile(all, 0.95)),6:F1} over the loudest 5 %;"
                + $"  in its band {SoundAnalysis.Db(tapBand / band.Average()),6:F1} over the mean, {SoundAnalysis.Db(tapBand / SoundAnalysis.Percentile(band, 0.95)),6:F1} over the loudest 5 %");
        }
    }

    /// <summary>The loop's first pad chord held for six seconds: its level's swing (loudest less quietest 50 ms) once it has risen.</summary>
    private static string PadSwing(MusicLoopData loop)
    {
        int pad = loop.Voices.FindIndex(v => v.Instrument == "pad");
        if (pad < 0) return "-";
        var first = loop.Voices[pad].Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).First(t => !t.StartsWith('-') && t != "|");
        var held = new MusicLoopData
        {
            Name = "held", Tempo = 60, Beats = 10,
            Voices = { new MusicVoiceData { Instrument = "pad", Volume = 1, Notes = first[..first.IndexOf(':')] + ":7 -:3" } },
        };
        var x = MusicLoops.RenderVoice(held, 0);
        var levels = SoundAnalysis.Levels(x, 0.05f, Synth.Samples(1.5f), Synth.Samples(6.5f));
        return $"{20 * Math.Log10(levels.Max() / levels.Min()):F1}";
    }

    /// <summary>How many notes and chords are struck in one round of the loop, all voices together.</summary>
    private static int Onsets(MusicLoopData loop) => loop.Voices.Sum(v => MusicLoops.Notes(v.Notes)!.Count(n => n.Frequencies.Length > 0));

    /// <summary>The nearest note's name, sharps for the black keys.</summary>
    private static string NoteName(double f)
    {
        int n = (int)Math.Round(12 * Math.Log2(f / 440)) + 57; // semitones above C0
        string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
        return n < 0 ? "?" : names[n % 12] + (n / 12);
    }

    private static float[] Scaled(float[] x, float gain) => x.Select(s => s * gain).ToArray();
}
