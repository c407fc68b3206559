using Engine.Core;
using Engine.Physics;

namespace Tarvel.Idle.SizeModules;

/// <summary>Scales a sphere's radius by the size's modifiers, from the sphere as it was made.</summary>
public abstract class SphereColliderSizeModule : ColliderSizeModule
{
    public float startRadius;
    bool _measured;

    /// <summary>The sphere driven; null drives nothing.</summary>
    public abstract SphereCollider? targetCollider { get; }

    public override Collider? col => targetCollider;

    protected override void InitStartSize()
    {
        var sphere = targetCollider;
        if (!sphere.IsAlive()) return;
        startRadius = sphere!.radius;
        _measured = true;
    }

    protected override void UpdateSize()
    {
        // a sphere that was not there at creation is measured when first driven
        if (!_measured) InitStartSize();
        var sphere = targetCollider;
        if (!_measured || !sphere.IsAlive()) return;
        sphere!.radius = size.Calculate(startRadius);
    }
}
