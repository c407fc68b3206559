using Engine.Physics;

namespace Tarvel.Idle.SizeModules;

/// <summary>A size module over a collider.</summary>
public abstract class ColliderSizeModule : SizeModule
{
    public abstract Collider? col { get; }
}
