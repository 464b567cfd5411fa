/*
 * Passes a caught exception to Program.Crash and checks the exit code, the report file and the
 * console line it leaves. The data folder is a fresh temporary path that the test never creates,
 * so the crash handling has to make it.
 */
using Quillmere.Desktop;

namespace Quillmere.Tests.Desktop;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-crash-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is missing if the report was never written, and deleting a missing folder would
    /// throw and add a second failure.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_crash_leaves_a_short_report_in_the_data_folder_and_one_line_on_the_console()
    {
        Exception fault;
        // The exception is really thrown because only throwing fills in its stack trace, which the
        // report must contain.
        try { throw new InvalidOperationException("the tray is empty"); }
        catch (InvalidOperationException ex) { fault = ex; }
        var error = new StringWriter();
        var was = Console.Error;
        // Console.Error is shared by the whole process, so it is put back in a finally block even
        // when Crash throws.
        Console.SetError(error);
        int code;
        try { code = Program.Crash(fault, Options.Parse(["--data-dir", _dir])); }
        finally { Console.SetError(was); }

        Assert.Equal(3, code);
        string report = Assert.Single(Directory.GetFiles(_dir, "crash-*.txt"));
        string text = File.ReadAllText(report);
        Assert.Contains("Time: ", text);
        Assert.Contains("Version: ", text);
        Assert.Contains("InvalidOperationException: the tray is empty", text);
        Assert.Contains(nameof(A_crash_leaves_a_short_report_in_the_data_folder_and_one_line_on_the_console), text);   // the stack
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(report, line);
        Assert.Contains("the tray is empty", line);
    }
}
