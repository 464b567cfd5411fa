using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>Where the window is: its top-left corner and size in pixels (the windowed size while in full screen).</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The placement kept in the store, or none when no window has been kept yet.</summary>
    public static WindowPlacement? Read(ISettingsStore store)
    {
        if (!store.HasKey(SaveKeys.WindowWidth) || !store.HasKey(SaveKeys.WindowHeight)) return null;
        int w = store.GetInt(SaveKeys.WindowWidth), h = store.GetInt(SaveKeys.WindowHeight);
        if (w <= 0 || h <= 0) return null;
        return new WindowPlacement(store.GetInt(SaveKeys.WindowX), store.GetInt(SaveKeys.WindowY), w, h,
            store.GetInt(SaveKeys.WindowFullscreen) != 0);
    }

    /// <summary>Writes the keys whose values differ from <paramref name="before"/> (all of them without one).</summary>
    public void Write(ISettingsStore store, WindowPlacement? before = null)
    {
        var b = before;
        if (b?.X != X) store.SetInt(SaveKeys.WindowX, X);
        if (b?.Y != Y) store.SetInt(SaveKeys.WindowY, Y);
        if (b?.Width != Width) store.SetInt(SaveKeys.WindowWidth, Width);
        if (b?.Height != Height) store.SetInt(SaveKeys.WindowHeight, Height);
        if (b?.Fullscreen != Fullscreen) store.SetInt(SaveKeys.WindowFullscreen, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// How the window opens: the size given with <c>--window</c> wins over the kept one and opens windowed,
    /// <c>--fullscreen</c> wins over a kept window; a kept size is held to the screen, and a kept corner is used only
    /// while the window would still lie on the screen. No corner (null) leaves the place to the system.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)? Corner, bool Fullscreen) Start(
        WindowPlacement? kept, bool sizeGiven, int givenWidth, int givenHeight, bool fullscreenGiven,
        int screenWidth, int screenHeight, int minWidth, int minHeight)
    {
        if (sizeGiven || kept is not { } k) return (givenWidth, givenHeight, null, fullscreenGiven);
        int w = k.Width, h = k.Height;
        if (screenWidth > 0 && screenHeight > 0)
        {
            w = Math.Min(w, screenWidth);
            h = Math.Min(h, screenHeight);
        }
        w = Math.Max(w, minWidth);
        h = Math.Max(h, minHeight);
        bool onScreen = screenWidth > 0 && screenHeight > 0
                        && k.X >= 0 && k.Y >= 0 && k.X + w <= screenWidth && k.Y + h <= screenHeight;
        return (w, h, onScreen ? (k.X, k.Y) : null, fullscreenGiven || k.Fullscreen);
    }
}

/// <summary>
/// Keeps the window's placement in the store: a change is written once it has held still for
/// <see cref="SettleSeconds"/>, so that dragging a window's edge writes once and not every frame.
/// </summary>
public sealed class WindowMemory
{
    public const float SettleSeconds = 0.5f;

    private readonly ISettingsStore _store;
    private WindowPlacement? _written;
    private WindowPlacement _seen;
    private float _still;

    public WindowMemory(ISettingsStore store)
    {
        _store = store;
        _written = WindowPlacement.Read(store);
        _seen = _written ?? default;
    }

    /// <summary>What the store holds now.</summary>
    public WindowPlacement? Written => _written;

    /// <summary>Told the placement every frame; returns whether it wrote it this time.</summary>
    public bool Observe(WindowPlacement now, float dt)
    {
        if (now != _seen)
        {
            _seen = now;
            _still = 0;
            return false;
        }
        if (now == _written) return false;
        _still += dt;
        if (_still < SettleSeconds) return false;
        return Flush();
    }

    /// <summary>Writes the last placement seen if the store does not hold it yet (at shut-down).</summary>
    public bool Flush()
    {
        if (_seen.Width <= 0 || _seen == _written) return false;
        _seen.Write(_store, _written);
        _written = _seen;
        return true;
    }
}
