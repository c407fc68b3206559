using Engine.Assets;

namespace Tarvel.Idle;

/// <summary>
/// Several sources as one handler, so that the mouse-driven joystick and the keys both steer on a desktop: each frame
/// the source pushed furthest wins. Switching it off switches the sources off too (the joystick's touch area with it).
/// </summary>
public class CombinedInputHandler : InputHandler
{
    [Authored] internal List<MovementHandler> _handlers = new();

    public IReadOnlyList<MovementHandler> handlers => _handlers;

    public override Float3 GetInput()
    {
        var best = Float3.Zero;
        float bestLength = 0f;
        foreach (var h in _handlers)
        {
            if (h == null) continue;
            var v = h.GetInput();
            float length = v.LengthSquared();
            if (length > bestLength)
            {
                best = v;
                bestLength = length;
            }
        }
        return best;
    }

    protected override void OnEnableHandle()
    {
        foreach (var h in _handlers) h?.EnableHandle(this);
    }

    protected override void OnDisableHandle()
    {
        foreach (var h in _handlers) h?.DisableHandle(this);
    }
}
