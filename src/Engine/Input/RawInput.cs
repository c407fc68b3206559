namespace Engine.Input;

/// <summary>
/// The device state a backend reports once a frame. Positions are window pixels with the origin at the
/// bottom-left (y up). The previous frame's state is kept so that presses and releases can be told apart.
/// </summary>
public sealed class RawInput
{
    public const int PointerButtons = 3;

    public Float2 pointerPosition;
    public bool pointerPresent = true;
    public readonly bool[] pointerDown = new bool[PointerButtons];
    public float scroll;
    public readonly bool[] keyDown = new bool[(int)Key.Count];
    /// <summary>Left stick, each axis -1..1, y up.</summary>
    public Float2 gamepadStick;
    public bool gamepadPresent;

    internal readonly bool[] previousPointerDown = new bool[PointerButtons];
    internal readonly bool[] previousKeyDown = new bool[(int)Key.Count];

    /// <summary>Copies the current state into the previous one; called before each poll.</summary>
    public void BeginFrame()
    {
        Array.Copy(pointerDown, previousPointerDown, PointerButtons);
        Array.Copy(keyDown, previousKeyDown, keyDown.Length);
        scroll = 0f;
    }

    public bool GetKey(Key key) => keyDown[(int)key];
    public bool GetKeyDown(Key key) => keyDown[(int)key] && !previousKeyDown[(int)key];
    public bool GetKeyUp(Key key) => !keyDown[(int)key] && previousKeyDown[(int)key];
    public bool GetPointer(int button = 0) => pointerDown[button];
    public bool GetPointerDown(int button = 0) => pointerDown[button] && !previousPointerDown[button];
    public bool GetPointerUp(int button = 0) => !pointerDown[button] && previousPointerDown[button];
}
