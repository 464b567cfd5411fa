using System.Numerics;
using System.Text;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Reads one frame of window input into the engine's <see cref="FrameInput"/>: the pointer in pixels with the
/// origin at the bottom-left, the wheel, the keys the game uses, typed text (any Unicode letter) and Ctrl+V.
/// Only a frame with typing or pasting makes a string.
/// </summary>
public sealed class InputReader
{
    private readonly StringBuilder _typed = new();

    public FrameInput Read()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var input = new FrameInput
        {
            ScreenSize = new Vector2(w, h),
            PointerPosition = new Vector2(mouse.X, h - mouse.Y),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            Escape = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Backspace = PressedOrRepeated(KeyboardKey.Backspace),
            Enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            Left = PressedOrRepeated(KeyboardKey.Left),
            Right = PressedOrRepeated(KeyboardKey.Right),
        };

        _typed.Clear();
        Span<char> pair = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (Rune.IsValid(cp)) _typed.Append(pair[..new Rune(cp).EncodeToUtf16(pair)]);
        if (_typed.Length > 0) input.Typed = _typed.ToString();

        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            string? clip = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip)) input.Paste = clip;
        }
        return input;
    }

    private static bool PressedOrRepeated(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
