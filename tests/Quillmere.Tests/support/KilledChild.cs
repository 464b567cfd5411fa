using System.Diagnostics;
using System.Globalization;

namespace Quillmere.Tests.Support;

/// <summary>
/// Runs one of the small child programs built beside the tests, waits until it has reported a few whole steps on
/// its standard output, lets it go on a little and then kills it outright, as a crash or a power cut would.
/// </summary>
public static class KilledChild
{
    /// <summary>
    /// Starts <paramref name="project"/>'s program with <paramref name="args"/>, waits for two lines that begin
    /// with <paramref name="reportPrefix"/> followed by a number, sleeps <paramref name="delayMs"/> and kills it.
    /// Returns the last number it reported.
    /// </summary>
    public static int RunAndKill(string project, string reportPrefix, int delayMs, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Locate(project));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = new Process { StartInfo = start };
        int reports = 0, last = 0;
        var errors = new System.Text.StringBuilder();
        using var twoReports = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith(reportPrefix, StringComparison.Ordinal)) return;
            Volatile.Write(ref last, int.Parse(line[reportPrefix.Length..], CultureInfo.InvariantCulture));
            if (Interlocked.Increment(ref reports) == 2) twoReports.Set();
        };
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool started = twoReports.Wait(TimeSpan.FromSeconds(30)) || process.HasExited;
        if (delayMs > 0) Thread.Sleep(delayMs);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(started && Volatile.Read(ref reports) >= 2, $"{project} did not get going; it said: {errors}");
        return Volatile.Read(ref last);
    }

    /// <summary>
    /// Starts <paramref name="project"/>'s program and returns it running once it has said a line beginning with
    /// <paramref name="reportPrefix"/>; the caller kills it.
    /// </summary>
    public static Process StartRunning(string project, string reportPrefix, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Locate(project));
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = new Process { StartInfo = start };
        var errors = new System.Text.StringBuilder();
        var going = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) => { if (e.Data?.StartsWith(reportPrefix, StringComparison.Ordinal) == true) going.Set(); };
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!going.Wait(TimeSpan.FromSeconds(30)))
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            Assert.Fail($"{project} did not get going; it said: {errors}");
        }
        return process;
    }

    // The child is built next to this project by its project reference, in the same configuration and framework.
    private static string Locate(string project)
    {
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!;
        var testsFolder = configuration.Parent!.Parent!.Parent!;
        string dll = Path.Combine(testsFolder.FullName, project, "bin", configuration.Name, framework.Name, project + ".dll");
        Assert.True(File.Exists(dll), $"{project} is missing at {dll}; build tests/Quillmere.Tests to build it");
        return dll;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
