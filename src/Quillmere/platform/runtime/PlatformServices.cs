using System.Diagnostics;

namespace Quillmere.Platform;

/// <summary>What the game asks of the machine beyond the UI: links, quality and frame rate.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an http or https address in the browser; anything else is refused. Returns whether it was opened.</summary>
    bool OpenUrl(string url);
    /// <summary>Rendering quality, 0 to 5.</summary>
    int QualityLevel { get; set; }
    /// <summary>Frames per second the host aims for.</summary>
    int TargetFrameRate { get; set; }
    /// <summary>
    /// An address that was to be opened and could not be (no opener, or the opener found no browser), once each;
    /// none while there is no such address. The opener may fail after a while, so this is asked every frame.
    /// </summary>
    string? TakeUnopened();
    /// <summary>Puts a text on the system's clipboard.</summary>
    void CopyText(string text);
}

/// <summary>Links, quality and frame rate held in memory; links go to the system's opener unless told otherwise.</summary>
public class PlatformServices : IPlatformServices
{
    private int _quality = 5;
    private int _fps = 60;

    /// <summary>Addresses opened so far (or that would have been, with <see cref="LaunchBrowser"/> off).</summary>
    public List<string> OpenedUrls { get; } = new();
    /// <summary>Whether <see cref="OpenUrl"/> starts the system's opener; tests turn it off.</summary>
    public bool LaunchBrowser { get; set; } = true;

    /// <summary>The program that opens an address; by default the system's own.</summary>
    public string Opener { get; set; } = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    /// <summary>Writes the system's clipboard; none keeps copies only in <see cref="CopiedTexts"/>.</summary>
    public Action<string>? ClipboardWriter { get; set; }
    /// <summary>Texts copied so far.</summary>
    public List<string> CopiedTexts { get; } = new();

    // Filled from the threads that wait for an opener, emptied by the game's frames.
    private readonly Queue<string> _unopened = new();

    public string? TakeUnopened()
    {
        lock (_unopened) return _unopened.Count > 0 ? _unopened.Dequeue() : null;
    }

    public void CopyText(string text)
    {
        CopiedTexts.Add(text);
        ClipboardWriter?.Invoke(text);
    }

    public int QualityLevel { get => _quality; set => _quality = Math.Clamp(value, 0, 5); }
    public int TargetFrameRate { get => _fps; set => _fps = value <= 0 ? 60 : Math.Clamp(value, 10, 1000); }

    /// <summary>How long an opener is waited for before its silence counts as success, milliseconds.</summary>
    public const int OpenerWait = 15000;

    private bool Unopened(string url)
    {
        lock (_unopened) _unopened.Enqueue(url);
        return false;
    }

    /// <summary>True for an absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var u)
               && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
               && !string.IsNullOrEmpty(u.Host);
    }

    public bool OpenUrl(string url)
    {
        if (!IsOpenable(url)) return false;
        OpenedUrls.Add(url);
        if (!LaunchBrowser) return true;
        try
        {
            // No shell: the address is one argument, never parsed as a command line.
            var psi = new ProcessStartInfo(Opener)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            psi.ArgumentList.Add(url);
            var p = Process.Start(psi);
            if (p == null) return Unopened(url);
            // The opener answers once it has looked for a browser; its answer is waited for beside the game.
            // Explorer's exit code says nothing of success, so on Windows a started opener counts as done.
            if (OperatingSystem.IsWindows()) { p.Dispose(); return true; }
            _ = Task.Run(() =>
            {
                using (p)
                {
                    if (p.WaitForExit(OpenerWait) && p.ExitCode != 0) Unopened(url);
                }
            });
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return Unopened(url);
        }
    }
}
