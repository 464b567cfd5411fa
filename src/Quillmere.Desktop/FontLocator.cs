using System.ComponentModel;
using System.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>The font files text is drawn with; without a bold file, bold text uses the regular one.</summary>
public sealed record FontFiles(string Regular, string? Bold);

/// <summary>A font file that was asked for or looked for and is not there.</summary>
public sealed class FontMissingException(string path, string reason) : Exception($"The font file '{path}' {reason}.")
{
    public string FilePath { get; } = path;
}

/// <summary>
/// Finds the font: the one given on the command line, else the system's own on Windows and macOS, else DejaVu Sans
/// at its usual paths, else through fontconfig.
/// The paths come first because asking fontconfig starts a child process, which costs start-up time.
/// </summary>
public static class FontLocator
{
    private static readonly string[] RegularPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };
    private static readonly string[] BoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    };

    public static FontFiles Find(string? fontOption)
    {
        if (fontOption != null)
        {
            string full = Path.GetFullPath(fontOption);
            if (Directory.Exists(full)) throw new FontMissingException(full, "is a folder, not a font file");
            if (!File.Exists(full)) throw new FontMissingException(full, "does not exist");
            if (!IsLoadable(full)) throw new FontMissingException(full, "is not a TrueType or OpenType font (.ttf, .otf)");
            return new FontFiles(full, null);
        }

        if (SystemFont() is { } system) return system;
        string regular = FirstExisting(RegularPaths) ?? FontConfig("DejaVu Sans")
            ?? throw new FontMissingException(RegularPaths[0],
                "was not found, and fontconfig knows no DejaVu Sans: install fonts-dejavu-core or pass --font FILE");
        // The bold face from the same folder as the regular one, so the two always belong together.
        string? bold = BoldBeside(regular) ?? FontConfig("DejaVu Sans:bold") ?? FirstExisting(BoldPaths);
        return new FontFiles(regular, bold == regular ? null : bold);
    }

    /// <summary>
    /// On Windows and macOS, which have no DejaVu Sans of their own, the system's sans-serif font with Polish letters
    /// (Segoe UI or Arial); none elsewhere, or when neither is there.
    /// </summary>
    private static FontFiles? SystemFont()
    {
        (string Regular, string Bold)[] pairs;
        if (OperatingSystem.IsWindows())
        {
            string fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            pairs = new[] { (Path.Combine(fonts, "segoeui.ttf"), Path.Combine(fonts, "segoeuib.ttf")), (Path.Combine(fonts, "arial.ttf"), Path.Combine(fonts, "arialbd.ttf")) };
        }
        else if (OperatingSystem.IsMacOS())
            pairs = new[]
            {
                ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
                ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
            };
        else return null;
        foreach (var (regular, bold) in pairs)
            if (File.Exists(regular)) return new FontFiles(regular, File.Exists(bold) ? bold : null);
        return null;
    }

    /// <summary>The file fontconfig picks for a pattern, or none when fc-match is missing or names nothing usable.</summary>
    public static string? FontConfig(string pattern)
    {
        var psi = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{file}");
        psi.ArgumentList.Add(pattern);
        try
        {
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output) && IsLoadable(output) ? output : null;
        }
        catch (Win32Exception)
        {
            return null; // fontconfig is not installed
        }
    }

    // The font loader reads TrueType outlines only; bitmap and Type 1 fonts that fontconfig may name are of no use.
    private static bool IsLoadable(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static string? BoldBeside(string regular)
    {
        int i = Array.IndexOf(RegularPaths, regular);
        return i >= 0 && File.Exists(BoldPaths[i]) ? BoldPaths[i] : null;
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (var p in paths)
            if (File.Exists(p)) return p;
        return null;
    }
}
