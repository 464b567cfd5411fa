using System.Numerics;
using System.Text;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Reads one frame of window input into the engine's <see cref="FrameInput"/>: the pointer in pixels with the
/// origin at the bottom-left, the left button's state with its presses and releases of the frame, the wheel, the keys the game uses, typed text (any Unicode letter), Ctrl+V and the controller.
/// Only a frame with typing or pasting makes a string.
/// </summary>
public sealed class InputReader
{
    private readonly StringBuilder _typed = new();
    private readonly PadReader _pad = new(Console.Error);

    /// <summary>The controller did something in the frame last read (see <see cref="PadReader.Active"/>).</summary>
    public bool PadActive => _pad.Active;

    /// <summary>F11 was pressed in the frame last read.</summary>
    public bool FullscreenPressed { get; private set; }

    public FrameInput Read()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var input = new FrameInput
        {
            ScreenSize = new Vector2(w, h),
            PointerPosition = new Vector2(mouse.X, h - mouse.Y),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            Backspace = Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            Left = Raylib.IsKeyPressedRepeat(KeyboardKey.Left),
            Right = Raylib.IsKeyPressedRepeat(KeyboardKey.Right),
            Pad = _pad.Read(),
        };
        if (ButtonEvents.Installed)
        {
            // The window's own events also see a press and release that both fell within the frame.
            var (presses, releases) = ButtonEvents.Take();
            input.PointerPressed |= presses > 0;
            input.PointerReleased |= releases > 0;
        }
        FullscreenPressed = false;
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool paste = ctrl && Raylib.IsKeyPressedRepeat(KeyboardKey.V);
        // The queue keeps presses that were released again within the same frame, which the key state misses.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape: input.Escape = true; break;
                case KeyboardKey.Backspace: input.Backspace = true; break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: input.Enter = true; break;
                case KeyboardKey.Left: input.Left = true; break;
                case KeyboardKey.Right: input.Right = true; break;
                case KeyboardKey.F11: FullscreenPressed = true; break;
                case KeyboardKey.Tab:
                    input.Tab = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? -1 : 1;
                    break;
                case KeyboardKey.LeftControl or KeyboardKey.RightControl: ctrl = true; break;
                case KeyboardKey.V: paste |= ctrl; break;
            }
        }

        _typed.Clear();
        Span<char> pair = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (Rune.IsValid(cp)) _typed.Append(pair[..new Rune(cp).EncodeToUtf16(pair)]);
        if (_typed.Length > 0) input.Typed = _typed.ToString();

        if (paste)
        {
            string? clip = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip)) input.Paste = clip;
        }
        return input;
    }
}
