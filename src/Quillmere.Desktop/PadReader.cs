using System.Numerics;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Reads the first connected controller through raylib, a standard layout (A the lower face button). A controller
/// plugged in or pulled out mid-game is picked up or let go of in the next frame, and said in one line.
/// </summary>
public sealed class PadReader
{
    private const int Slots = 4;
    private static readonly (GamepadButton From, PadButtons To)[] Map =
    {
        (GamepadButton.LeftFaceUp, PadButtons.Up), (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left), (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.RightFaceDown, PadButtons.A), (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X), (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder), (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
        (GamepadButton.MiddleRight, PadButtons.Start), (GamepadButton.MiddleLeft, PadButtons.Select),
    };

    private readonly TextWriter _log;
    private int _slot = -1;
    // A trigger's axis rests at −1 where the controller has an analogue trigger; until seen there, the button is read.
    private bool _leftAnalogue, _rightAnalogue;

    public PadReader(TextWriter log) { _log = log; }

    /// <summary>
    /// The controller did something this frame (a button held, a stick or trigger off its rest, or it came or went):
    /// the frame has input to handle even with no key or pointer event.
    /// </summary>
    public bool Active { get; private set; }

    public GamepadState Read()
    {
        int was = _slot;
        if (_slot < 0 || !Raylib.IsGamepadAvailable(_slot))
        {
            _slot = -1;
            for (int i = 0; i < Slots && _slot < 0; i++)
                if (Raylib.IsGamepadAvailable(i)) _slot = i;
        }
        if (_slot != was)
        {
            if (_slot >= 0) _log.WriteLine($"quillmere: controller connected: {Raylib.GetGamepadName_(_slot)}");
            else _log.WriteLine("quillmere: the controller was removed");
            _leftAnalogue = _rightAnalogue = false;
        }
        if (_slot < 0)
        {
            Active = was >= 0;
            return default;
        }

        var pad = new GamepadState { Connected = true };
        foreach (var (from, to) in Map)
            if (Raylib.IsGamepadButtonDown(_slot, from)) pad.Held |= to;
        pad.LeftStick = new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        pad.LeftTrigger = Trigger(GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2, ref _leftAnalogue);
        pad.RightTrigger = Trigger(GamepadAxis.RightTrigger, GamepadButton.RightTrigger2, ref _rightAnalogue);
        Active = _slot != was || !pad.AtRest;
        return pad;
    }

    private float Axis(GamepadAxis axis) => Math.Clamp(Raylib.GetGamepadAxisMovement(_slot, axis), -1f, 1f);

    private float Trigger(GamepadAxis axis, GamepadButton button, ref bool analogue)
    {
        float v = Axis(axis);
        if (v < -0.9f) analogue = true;
        if (analogue) return (v + 1) / 2;
        return Raylib.IsGamepadButtonDown(_slot, button) ? 1 : 0;
    }
}
