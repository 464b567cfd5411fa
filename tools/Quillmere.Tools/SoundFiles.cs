/*
 * Exports the effects and music loops as WAV files and prints a table row for each. Run collects
 * both kinds of clip in one list, passes the samples to Write, and ends with the figures from
 * SoundReport, which reuses the loaded loops.
 */
using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>Writes every effect and music loop as a WAV file to listen to, with its length, peak and render time, then the figures they are judged by.</summary>
public static class SoundFiles
{
    public static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        var loops = MusicLoops.Load(new ContentFiles());
        var clips = SoundEffects.All.Concat(loops.Names.Select(n => loops.Get(n)!)).ToList();
        Console.WriteLine($"{"sound",-20} {"seconds",8} {"peak",6} {"render ms",10} {"centre Hz",9}  notes");
        foreach (var clip in clips)
        {
            // Only the read of Samples is timed, so file writing and analysis stay out of the
            // figure.
            var watch = Stopwatch.StartNew();
            var samples = clip.Samples;
            double ms = watch.Elapsed.TotalMilliseconds;
            Write(Path.Combine(dir, clip.Name + ".wav"), samples, clip.SampleRate);
            // An effect's score is looked up by its enum value, found by comparing clips; loops
            // get an empty column.
            string notes = SoundEffects.All.Contains(clip)
                ? string.Join(" ", SoundEffects.Score(Enum.GetValues<Sfx>().First(e => SoundEffects.Clip(e) == clip)).Select(n => n.Note)) : "";
            Console.WriteLine($"{clip.Name,-20} {clip.Seconds,8:F2} {Synth.Peak(samples),6:F3} {ms,10:F1} {SoundAnalysis.Centre(samples),9:F0}  {notes}");
        }
        Console.WriteLine($"written to {Path.GetFullPath(dir)}");
        SoundReport.Print(new ContentFiles(), loops);
        return 0;
    }

    /// <summary>16-bit mono PCM.</summary>
    private static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        // The size field counts what follows it: 36 header bytes plus two per sample, so 1000
        // samples give 2036.
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        // BinaryWriter picks the field width from the type, so the short casts keep these fields
        // at two bytes.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        // Samples beyond full scale are clamped, not wrapped: 1.5 becomes 32767 and -1.5 becomes
        // -32768.
        foreach (float s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767), -32768, 32767));
    }
}
