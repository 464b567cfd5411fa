using System.Numerics;

namespace Quillmere.Platform;

/// <summary>The buttons of a standard controller, named by where they sit (A is the lower face button).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    Up = 1, Down = 2, Left = 4, Right = 8,
    A = 16, B = 32, X = 64, Y = 128,
    LeftShoulder = 256, RightShoulder = 512,
    Start = 1024, Select = 2048,
}

/// <summary>A controller as the host read it in one frame; all zero when none is connected.</summary>
public struct GamepadState
{
    /// <summary>Sticks and triggers closer to rest than this count as at rest.</summary>
    public const float DeadZone = 0.25f;

    public bool Connected;
    public PadButtons Held;
    /// <summary>Sticks, −1 to 1 on each axis, y up.</summary>
    public Vector2 LeftStick, RightStick;
    /// <summary>Triggers, 0 at rest to 1 pulled.</summary>
    public float LeftTrigger, RightTrigger;

    /// <summary>Nothing held, pushed or pulled: the controller asks for no frame.</summary>
    public readonly bool AtRest =>
        Held == PadButtons.None && LeftStick.Length() < DeadZone && RightStick.Length() < DeadZone
        && LeftTrigger < DeadZone && RightTrigger < DeadZone;
}

/// <summary>A direction the focus ring moves in.</summary>
public enum NavDirection { None, Up, Down, Left, Right }

/// <summary>
/// Turns the controller's held state into the frame's actions: a move of the focus (the D-pad or the left stick,
/// repeated while held), a press (A), the back key (B), a page step (the shoulder buttons) and a scroll (the right
/// stick, or the triggers). A controller removed mid-game lets go of everything it held.
/// </summary>
public sealed class GamepadActions
{
    /// <summary>Seconds a held direction waits before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    /// <summary>How far a stick must lean to count as a direction.</summary>
    public const float StickPush = 0.5f;
    /// <summary>Wheel notches per second with the right stick or a trigger fully pushed.</summary>
    public const float ScrollRate = 12f;

    private PadButtons _held;
    private NavDirection _direction;
    private float _heldFor, _nextRepeat;

    public bool Connected { get; private set; }
    /// <summary>The controller came or went this frame.</summary>
    public bool ConnectionChanged { get; private set; }
    /// <summary>The controller was touched this frame (a button, a stick or a trigger).</summary>
    public bool Used { get; private set; }
    public NavDirection Move { get; private set; }
    public bool Press { get; private set; }
    public bool Back { get; private set; }
    /// <summary>−1 for the left shoulder, +1 for the right one.</summary>
    public int Page { get; private set; }
    /// <summary>Wheel notches this frame: positive towards the top of a list.</summary>
    public float Scroll { get; private set; }

    /// <summary>Reads one frame.</summary>
    public void Read(in GamepadState pad, float dt)
    {
        ConnectionChanged = pad.Connected != Connected;
        Connected = pad.Connected;
        Move = NavDirection.None;
        Press = Back = false;
        Page = 0;
        Scroll = 0;
        Used = false;
        if (!pad.Connected)
        {
            _held = PadButtons.None;
            _direction = NavDirection.None;
            return;
        }

        var pressed = pad.Held & ~_held;
        _held = pad.Held;
        Press = (pressed & PadButtons.A) != 0;
        Back = (pressed & PadButtons.B) != 0;
        Page = ((pressed & PadButtons.RightShoulder) != 0 ? 1 : 0) - ((pressed & PadButtons.LeftShoulder) != 0 ? 1 : 0);

        var direction = DirectionOf(pad);
        if (direction != _direction)
        {
            _direction = direction;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            Move = direction;
        }
        else if (direction != NavDirection.None)
        {
            _heldFor += dt;
            if (_heldFor >= _nextRepeat)
            {
                _nextRepeat += RepeatEvery;
                Move = direction;
            }
        }

        float lean = MathF.Abs(pad.RightStick.Y) >= GamepadState.DeadZone ? pad.RightStick.Y : 0;
        float pull = (pad.LeftTrigger >= GamepadState.DeadZone ? pad.LeftTrigger : 0) - (pad.RightTrigger >= GamepadState.DeadZone ? pad.RightTrigger : 0);
        Scroll = (lean + pull) * ScrollRate * dt;
        Used = pressed != PadButtons.None || direction != NavDirection.None || Scroll != 0;
    }

    private static NavDirection DirectionOf(in GamepadState pad)
    {
        var h = pad.Held;
        if ((h & PadButtons.Up) != 0) return NavDirection.Up;
        if ((h & PadButtons.Down) != 0) return NavDirection.Down;
        if ((h & PadButtons.Left) != 0) return NavDirection.Left;
        if ((h & PadButtons.Right) != 0) return NavDirection.Right;
        var s = pad.LeftStick;
        if (s.Length() < StickPush) return NavDirection.None;
        if (MathF.Abs(s.Y) >= MathF.Abs(s.X)) return s.Y > 0 ? NavDirection.Up : NavDirection.Down;
        return s.X > 0 ? NavDirection.Right : NavDirection.Left;
    }
}
