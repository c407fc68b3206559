using Engine.Assets;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// The player's shape as the AI agents see it: an obstacle they keep clear of while it is enabled. It carries an
/// authored default shape and, once written, its own entity shape, which then takes over.
/// </summary>
public sealed class AgentShape : Behaviour
{
    NavShape _shape;

    [field: Authored] public NavShape defaultShape { get; set; } = new(0.5f, 2f, NavShapeType.Cylinder);

    public bool hasShape { get; private set; }

    /// <summary>The entity shape when one was written, otherwise the default shape.</summary>
    public NavShape shape
    {
        get => hasShape ? _shape : defaultShape;
        set
        {
            _shape = value;
            hasShape = true;
        }
    }

    internal float radius => shape.radius;

    protected internal override void OnEnable() => NavSystem.Of(app).Add(this);
    protected internal override void OnDisable() => NavSystem.Of(app).Remove(this);
}
