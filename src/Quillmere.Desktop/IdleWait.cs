using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Ends a frame that draws nothing as a drawn one ends, without the drawing: the input is polled, then the thread
/// sleeps until the next frame is due and wakes at once for any window event (a key, the pointer, the wheel, a
/// resize, the window uncovered). Gamepads send no events; their state is polled with every frame, drawn or not.
/// Also notes when the window system asks for the picture again (uncovered, restored), which no change of the game
/// shows. Where GLFW's functions are not found the wait is a plain sleep and the picture is drawn again every second.
/// </summary>
public static unsafe class IdleWait
{
    /// <summary>Without the window system's word on uncovering, how long a picture may stand undrawn.</summary>
    public const double UnseenRefreshSeconds = 1.0;

    private static delegate* unmanaged[Cdecl]<double, void> _waitTimeout;
    private static delegate* unmanaged[Cdecl]<nint, void> _previous;
    private static bool _refreshAsked, _refreshKnown;

    /// <summary>Chains the refresh callback into the window just opened; call after each opening of a window.</summary>
    public static void Install()
    {
        _waitTimeout = (delegate* unmanaged[Cdecl]<double, void>)ButtonEvents.GlfwFunction("glfwWaitEventsTimeout");
        _refreshKnown = false;
        nint current = ButtonEvents.GlfwFunction("glfwGetCurrentContext");
        nint set = ButtonEvents.GlfwFunction("glfwSetWindowRefreshCallback");
        if (current == 0 || set == 0) return;
        nint window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return;
        nint ours = (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh;
        nint previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)set)(window, ours);
        if (previous != ours) _previous = (delegate* unmanaged[Cdecl]<nint, void>)previous;
        _refreshKnown = true;
    }

    /// <summary>Whether the window system asked for the picture since the last call, or may have unseen (see the class).</summary>
    public static bool TakeRefresh(double sinceDrawn)
    {
        bool asked = _refreshAsked || (!_refreshKnown && sinceDrawn >= UnseenRefreshSeconds);
        _refreshAsked = false;
        return asked;
    }

    /// <summary>Polls the input as the end of a drawn frame does, then waits until <paramref name="due"/> (raylib's clock) or the next event.</summary>
    public static void Wait(double due)
    {
        Raylib.PollInputEvents();
        double left = due - Raylib.GetTime();
        if (left <= 0) return;
        if (_waitTimeout != null) _waitTimeout(left);
        else Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRefresh(nint window)
    {
        _refreshAsked = true;
        if (_previous != null) _previous(window);
    }
}
