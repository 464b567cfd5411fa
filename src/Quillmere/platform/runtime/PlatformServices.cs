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

    public int QualityLevel { get => _quality; set => _quality = Math.Clamp(value, 0, 5); }
    public int TargetFrameRate { get => _fps; set => _fps = value <= 0 ? 60 : Math.Clamp(value, 10, 1000); }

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
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            psi.ArgumentList.Add(url);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
