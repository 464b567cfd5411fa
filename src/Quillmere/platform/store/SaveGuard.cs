namespace Quillmere.Platform;

/// <summary>
/// Commits the store at the end of every frame so that a failed write never stops the game: the frame's writes
/// stay pending in memory (reads keep seeing them), later frames retry with a growing pause, and a night's save
/// is retried at once. A lock by another program, also one met by a night, is first waited out quietly, a short
/// wait per frame; other
/// faults, and a lock that lasts, are told to the player through <see cref="Notices"/>.
/// </summary>
public sealed class SaveGuard
{
    /// <summary>Seconds a lock is retried frame by frame before the player hears of it.</summary>
    public const float LockGrace = 2f;
    private static readonly float[] Pauses = { 0.25f, 0.5f, 1f, 2f, 4f, 8f };

    private readonly ISettingsStore _store;
    private double _nextAttempt, _faultSince;
    private int _failures, _pauses;
    private bool _told, _nightWaiting;

    internal SaveGuard(ISettingsStore store) { _store = store; }

    /// <summary>Why the last attempt failed; <see cref="SaveFault.None"/> once a commit has gone through.</summary>
    public SaveFault Fault { get; private set; }
    /// <summary>The file the failed save was meant for.</summary>
    public string FilePath { get; private set; } = "";
    /// <summary>
    /// Counts the moments the player should be told about: a fault shown for the first time or changing kind, a
    /// night whose save failed again, and saving working again after a fault that was shown.
    /// </summary>
    public int Notices { get; private set; }
    /// <summary>The latest notice is that saving works again.</summary>
    public bool Recovered { get; private set; }
    /// <summary>Failed commits in a row.</summary>
    public int Failures => _failures;
    /// <summary>Writes are waiting that no commit has yet made durable.</summary>
    public bool HasUnsavedWork => _store is BufferedSettingsStore b && b.HasPendingChanges;
    /// <summary>Writes were left pending because the store's file was still being checked, and are not committed yet.</summary>
    public bool HeldForCheck { get; private set; }
    /// <summary>Told after the commit that made a night's save durable, for the backups.</summary>
    public event Action? NightSaved;

    /// <summary>A night's save was written this frame: it is committed at the frame's end whatever the pause.</summary>
    public void NightWritten()
    {
        _nightWaiting = true;
        _nextAttempt = double.NegativeInfinity;
    }

    /// <summary>Tries a waiting commit now (before quitting); returns whether nothing is left unsaved.</summary>
    public bool TryNow(double now)
    {
        _nextAttempt = double.NegativeInfinity;
        Commit(now, waitForCheck: true);
        return !HasUnsavedWork;
    }

    /// <summary>
    /// The frame's commit. While the store's file is still being checked the writes stay pending (a frame never
    /// waits for the check), unless <paramref name="waitForCheck"/> says the caller would rather wait.
    /// </summary>
    internal void Commit(double now, bool waitForCheck = false)
    {
        if (!waitForCheck && _store.Checking)
        {
            HeldForCheck |= HasUnsavedWork;
            return;
        }
        if (Fault != SaveFault.None && now < _nextAttempt) return;
        bool night = _nightWaiting && _nextAttempt == double.NegativeInfinity;
        try
        {
            _store.Commit();
        }
        catch (StoreWriteException ex)
        {
            Failed(ex.Fault, ex.FilePath, now, night);
            return;
        }
        catch (IOException)
        {
            Failed(SaveFault.Failed, FilePath, now, night);
            return;
        }
        HeldForCheck = false;
        if (Fault != SaveFault.None)
        {
            Fault = SaveFault.None;
            _failures = _pauses = 0;
            if (_told)
            {
                Recovered = true;
                Notices++;
            }
            _told = false;
        }
        if (_nightWaiting)
        {
            _nightWaiting = false;
            NightSaved?.Invoke();
        }
    }

    private void Failed(SaveFault fault, string path, double now, bool night)
    {
        bool changed = fault != Fault;
        if (changed) _faultSince = now;
        Fault = fault;
        FilePath = path;
        _failures++;
        if (fault == SaveFault.Locked && now - _faultSince < LockGrace)
        {
            // Each attempt waits only a few milliseconds, so retrying every frame keeps the window responsive; a
            // night caught by a short lock is saved on the first frame after it, without a word.
            _nextAttempt = now;
            return;
        }
        // The pause grows with the attempts that waited one, not with the quick ones of a lock's first moments.
        _nextAttempt = now + Pauses[Math.Min(_pauses++, Pauses.Length - 1)];
        if (!_told || changed || night)
        {
            _told = true;
            Recovered = false;
            Notices++;
        }
    }
}
