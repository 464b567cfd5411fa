using System.Diagnostics;
using Raylib_cs;

namespace Quillmere.Tests.Desktop;

/// <summary>Runs the built desktop game as a child process, as a player would start it.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>The game beside the tests: the test project builds and copies it.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Quillmere.Desktop.dll");

    /// <summary>Runs the game with the given display (none: no display at all) and waits for it to end.</summary>
    public static Result Run(string? display, params string[] args)
    {
        var host = Environment.ProcessPath;
        if (host == null || !Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) host = "dotnet";
        var psi = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("The game did not start.");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within 90 s: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The pixels of a PNG as RGBA bytes, row by row from the top.</summary>
    public static (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        var raw = Path.Combine(Path.GetTempPath(), "quillmere-png-" + Guid.NewGuid().ToString("N") + ".raw");
        try
        {
            if (image.Width == 0) throw new InvalidDataException($"'{path}' is not a readable PNG.");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // A .raw export is the bare pixel bytes, which keeps this free of pointers.
            if (!Raylib.ExportImage(image, raw)) throw new IOException($"The pixels of '{path}' could not be written out.");
            return (image.Width, image.Height, File.ReadAllBytes(raw));
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(raw);
        }
    }
}
