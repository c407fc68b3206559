using Engine.Core;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// The pointer, keys and axes of one application, sampled once a frame at the input phase. The mouse's left button
/// acts as one finger. A tap (press and release within <see cref="tapMaxSeconds"/> of real time and
/// <see cref="tapMaxDistance"/> reference pixels of travel) raises <see cref="onTap"/> after the interface has handled
/// the release, wherever it lands, interface included.
/// </summary>
public sealed class InputState : IFrameSystem
{
    /// <summary>The window height the tap distance is measured against.</summary>
    public const float ReferenceHeight = 720f;

    readonly Application _app;
    readonly TapStep _tapStep;
    Float2 _lastPosition;
    bool _hasLast;
    float _pressTime;
    float _farthest;

    InputState(Application app)
    {
        _app = app;
        _tapStep = new TapStep(this);
    }

    public static InputState Of(Application app) => app.GetService(static a =>
    {
        var s = new InputState(a);
        a.AddSystem(FramePhase.Input, s, -100);
        a.AddSystem(FramePhase.Input, s._tapStep, 100);
        return s;
    });

    RawInput raw => _app.input;

    /// <summary>Window pixels, y up.</summary>
    public Float2 pointerPosition { get; private set; }
    /// <summary>Pressed this frame.</summary>
    public bool pointerDown { get; private set; }
    public bool pointerHeld { get; private set; }
    /// <summary>Released this frame.</summary>
    public bool pointerUp { get; private set; }
    /// <summary>Movement since the previous frame.</summary>
    public Float2 pointerDelta { get; private set; }
    public Float2 pressPosition { get; private set; }
    /// <summary>Movement since the press, while held (and on the release frame).</summary>
    public Float2 dragDelta { get; private set; }

    public float tapMaxSeconds { get; set; } = 0.3f;
    /// <summary>In pixels of a <see cref="ReferenceHeight"/>-high window.</summary>
    public float tapMaxDistance { get; set; } = 20f;
    /// <summary>Stick travel below this share reads as 0.</summary>
    public float stickDeadZone { get; set; } = 0.2f;

    /// <summary>Raised with the release point of each tap.</summary>
    public UiEvent<Float2> onTap { get; } = new();

    public bool GetKey(Key key) => raw.GetKey(key);
    public bool GetKeyDown(Key key) => raw.GetKeyDown(key);
    public bool GetKeyUp(Key key) => raw.GetKeyUp(key);

    /// <summary>
    /// "Horizontal": A/D and the left/right arrows; "Vertical": W/S and the up/down arrows. Keys give -1, 0 or 1
    /// (opposite keys cancel); a gamepad's left stick, when pushed further than the keys, gives its own value.
    /// Other names read 0.
    /// </summary>
    public float GetAxis(string axis)
    {
        float keys, stick;
        switch (axis)
        {
            case "Horizontal":
                keys = Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left);
                stick = raw.gamepadPresent ? raw.gamepadStick.X : 0f;
                break;
            case "Vertical":
                keys = Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down);
                stick = raw.gamepadPresent ? raw.gamepadStick.Y : 0f;
                break;
            default:
                return 0f;
        }
        stick = DeadZone(stick);
        return MathX.Clamp(MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys, -1f, 1f);
    }

    float Pair(Key a, Key b) => raw.GetKey(a) || raw.GetKey(b) ? 1f : 0f;

    float DeadZone(float v)
    {
        float a = MathF.Abs(v);
        if (a <= stickDeadZone) return 0f;
        return MathF.Sign(v) * MathX.Clamp01((a - stickDeadZone) / (1f - stickDeadZone));
    }

    public void Run(Application app)
    {
        Float2 p = raw.pointerPosition;
        pointerDelta = _hasLast ? p - _lastPosition : Float2.Zero;
        _lastPosition = p;
        _hasLast = true;
        pointerPosition = p;
        pointerDown = raw.GetPointerDown(0);
        pointerUp = raw.GetPointerUp(0);
        pointerHeld = raw.GetPointer(0);
        if (pointerDown)
        {
            pressPosition = p;
            _pressTime = app.time.unscaledTime;
            _farthest = 0f;
        }
        if (pointerHeld || pointerUp)
        {
            dragDelta = p - pressPosition;
            _farthest = MathF.Max(_farthest, dragDelta.Length());
        }
        else
        {
            dragDelta = Float2.Zero;
        }
    }

    /// <summary>After the interface took the release.</summary>
    sealed class TapStep : IFrameSystem
    {
        readonly InputState _input;

        public TapStep(InputState input) => _input = input;

        public void Run(Application app)
        {
            var s = _input;
            if (!s.pointerUp) return;
            float held = app.time.unscaledTime - s._pressTime;
            float scale = MathF.Max(1f, app.info.screenHeight) / ReferenceHeight;
            if (held <= s.tapMaxSeconds + 1e-4f && s._farthest <= s.tapMaxDistance * scale) s.onTap.Invoke(s.pointerPosition);
        }
    }
}
