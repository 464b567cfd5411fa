using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Tells the player through the pop-up when a save could not be written (what went wrong and which file) and
/// when saving works again. The game keeps running either way: the engine holds the day in memory and retries, which the title says.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    private const int WarningIcon = 5, InfoIcon = 2, Red = 0, Green = 1;
    /// <summary>Longest path shown in the pop-up; a longer one keeps its end.</summary>
    public const int PathLength = 32;

    /// <summary>The pop-up; found by its scene name when not assigned.</summary>
    public Notification? Notification;
    private int _seen;

    public override void Update()
    {
        var saving = Engine.Saving;
        if (saving.Notices == _seen) return;
        _seen = saving.Notices;
        var popup = Notification ?? Notification.Find(Engine);
        if (popup == null) return;
        if (saving.Recovered)
            popup.AddNotificationNow(InfoIcon, null, Green, LanguageLookup.Text(Lines.Save.SavedTitle), LanguageLookup.Text(Lines.Save.Saved), urgent: true);
        else
            popup.AddNotificationNow(WarningIcon, null, Red, LanguageLookup.Text(Lines.Save.Title), Describe(saving.Fault, saving.FilePath), urgent: true);
    }

    /// <summary>The pop-up's description of a fault, naming the file.</summary>
    public static string Describe(SaveFault fault, string path) => LanguageLookup.Text(fault switch
    {
        SaveFault.DiskFull => Lines.Save.DiskFull,
        SaveFault.Locked => Lines.Save.Locked,
        SaveFault.NotWritable => Lines.Save.NotWritable,
        _ => Lines.Save.Failed,
    }).Replace("#1", ShortPath(path));

    /// <summary>A path short enough for the pop-up: the home folder as "~", and a long one cut from the front.</summary>
    public static string ShortPath(string path, string? home = null)
    {
        home ??= Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && path.StartsWith(home.TrimEnd('/') + "/", StringComparison.Ordinal))
            path = "~" + path[home.TrimEnd('/').Length..];
        return path.Length <= PathLength ? path : "…" + path[^(PathLength - 1)..];
    }
}
