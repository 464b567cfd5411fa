using System.Diagnostics;

namespace Quillmere.Tests.Support;

/// <summary>
/// Makes a real file or folder unwritable with the file system's immutable flag (chattr +i), which holds even for
/// root, whom the permission bits do not stop. Tests that need it are skipped, saying why, where it cannot be set.
/// </summary>
public static class Immutable
{
    public static string? SkipReason { get; } = FindSkipReason();

    public static void Set(string path, bool on)
    {
        var (code, error) = Chattr(on ? "+i" : "-i", path);
        if (code != 0) throw new InvalidOperationException($"chattr {(on ? "+i" : "-i")} {path} failed: {error}");
    }

    private static string? FindSkipReason()
    {
        string probe = Path.Combine(Path.GetTempPath(), "quillmere-immutable-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "x");
            var (code, error) = Chattr("+i", probe);
            if (code != 0) return $"the immutable flag cannot be set here (chattr +i: {error.Trim()})";
            try
            {
                File.AppendAllText(probe, "y");
                return "a file with the immutable flag can still be written here";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            finally
            {
                Chattr("-i", probe);
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "chattr is not installed";
        }
        finally
        {
            try { File.Delete(probe); } catch (IOException) { }
        }
    }

    private static (int Code, string Error) Chattr(string flag, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, error);
    }
}

/// <summary>A fact that needs <see cref="Immutable"/>; skipped with the reason where the flag cannot be set.</summary>
public sealed class ImmutableFactAttribute : FactAttribute
{
    public ImmutableFactAttribute() { Skip = Immutable.SkipReason; }
}

/// <summary>A theory that needs <see cref="Immutable"/>.</summary>
public sealed class ImmutableTheoryAttribute : TheoryAttribute
{
    public ImmutableTheoryAttribute() { Skip = Immutable.SkipReason; }
}
