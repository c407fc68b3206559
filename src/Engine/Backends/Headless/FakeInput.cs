using Engine.Input;

namespace Engine.Backends.Headless;

/// <summary>Device state a test sets by hand; positions are window pixels, y up.</summary>
public sealed class FakeInput
{
    public Float2 pointerPosition;
    public bool pointerPresent = true;
    public readonly bool[] pointerDown = new bool[RawInput.PointerButtons];
    public float scroll;
    public readonly bool[] keyDown = new bool[(int)Key.Count];
    public Float2 gamepadStick;
    public bool gamepadPresent;

    public void SetKey(Key key, bool down) => keyDown[(int)key] = down;
}
