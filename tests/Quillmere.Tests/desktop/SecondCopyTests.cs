using Quillmere.Platform;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Desktop;

/// <summary>
/// Two copies of the game on one data folder: the second is refused at its start, naming the folder and the other
/// copy; a copy killed outright leaves no lock behind, and another folder is always free.
/// </summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-copies-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "saves", "quillmere.db");

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_naming_it_and_the_other_until_that_one_is_killed()
    {
        using var first = KilledChild.StartRunning("Quillmere.StoreChild", "held ", "--hold", DbPath);
        string folder = Path.GetDirectoryName(DbPath)!;
        try
        {
            // The game itself, started on the folder, stops before it opens anything.
            var second = DesktopProcess.Run(null, "--data-dir", folder);
            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"another copy of the game (process {first.Id},", second.Stderr);
            Assert.Contains($"'{folder}'", second.Stderr);
            Assert.False(File.Exists(DbPath));

            // Another folder is free.
            var elsewhere = DesktopProcess.Run(null, "--data-dir", Path.Combine(_dir, "other"));
            Assert.DoesNotContain("another copy", elsewhere.Stderr);
            Assert.True(File.Exists(Path.Combine(_dir, "other", "quillmere.db")));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // Killed outright, the first copy's lock went with it: the folder can be taken at once.
        var held = DataFolderLock.Take(DbPath);
        Assert.Equal(Path.GetDirectoryName(DbPath), held.Folder);
        Assert.Contains($"process {Environment.ProcessId}", File.ReadAllText(Path.Combine(held.Folder, DataFolderLock.FileName)));
    }
}
