/*
 * Passes the stick's two axes through RawVector to the base class's per-frame poll, which applies
 * the dead zone and raises the move events, and ties the touch image's raycast flag to the base's
 * enable and disable hooks.
 */
using Engine.Assets;
using Engine.Input;
using Engine.Ui;

namespace Tarvel.Idle;

/// <summary>The on-screen dynamic joystick as a move source; switched off, its touch area stops taking presses.</summary>
public class SimpleJoystickDynamicHandler : InputHandler
{
    [Authored] internal DynamicJoystick? _dynamicJoystick;
    [Authored] internal Image? _raycastTargetImage;
    [Authored] internal bool _inverse;
    [Authored] internal bool _inverseAxis;

    public DynamicJoystick? joystick => _dynamicJoystick;

    public override Float3 GetInput()
    {
        var stick = _dynamicJoystick;
        if (stick == null) return Float3.Zero;
        return RawVector(stick.Horizontal, stick.Vertical, _inverse, _inverseAxis);
    }

    protected override void OnEnableHandle()
    {
        if (_raycastTargetImage != null) _raycastTargetImage.raycastTarget = true;
    }

    protected override void OnDisableHandle()
    {
        // Runs on each DisableHandle call, whereas the flag comes back only after the last
        // blocking sender has let go.
        if (_raycastTargetImage != null) _raycastTargetImage.raycastTarget = false;
    }
}
