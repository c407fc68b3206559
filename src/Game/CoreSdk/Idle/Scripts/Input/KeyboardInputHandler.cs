using Engine.Assets;
using Engine.Input;

namespace Tarvel.Idle;

/// <summary>The engine's "Horizontal" and "Vertical" axes (WASD, arrows, a gamepad's left stick) as a move source.</summary>
public class KeyboardInputHandler : InputHandler
{
    [Authored] internal bool _inverse;
    [Authored] internal bool _inverseAxis;

    public override Float3 GetInput()
    {
        var input = InputState.Of(app);
        return RawVector(input.GetAxis("Horizontal"), input.GetAxis("Vertical"), _inverse, _inverseAxis);
    }
}
