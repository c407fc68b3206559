using Engine.Core;
using Engine.Physics;

namespace Tarvel.Idle.SizeModules;

/// <summary>Scales a capsule's radius and height by the size's modifiers, from the capsule as it was made.</summary>
public abstract class CapsuleColliderSizeModule : ColliderSizeModule
{
    public float startRadius;
    public float startHeight;
    bool _measured;

    /// <summary>The capsule driven; null drives nothing.</summary>
    public abstract CapsuleCollider? targetCollider { get; }

    public override Collider? col => targetCollider;

    protected override void InitStartSize()
    {
        var capsule = targetCollider;
        if (!capsule.IsAlive()) return;
        startRadius = capsule!.radius;
        startHeight = capsule.height;
        _measured = true;
    }

    protected override void UpdateSize()
    {
        // a capsule that was not there at creation is measured when first driven
        if (!_measured) InitStartSize();
        var capsule = targetCollider;
        if (!_measured || !capsule.IsAlive()) return;
        capsule!.radius = size.Calculate(startRadius);
        capsule.height = size.Calculate(startHeight);
    }
}
