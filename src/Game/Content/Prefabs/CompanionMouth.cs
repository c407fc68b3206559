using Engine.Assets;
using Engine.Core;

namespace Game.Content.Prefabs;

/// <summary>
/// Keeps a companion's mouth a fixed depth in world units under the companion's body, however the ring and the
/// companion are scaled: a swallowed fish is pulled in by its origin, which lies that far under its own body.
/// </summary>
public sealed class CompanionMouth : Behaviour
{
    [Authored] internal float _depth = FishPrefabs.SwimHeight;
    /// <summary>How far before the body, in the parent's units.</summary>
    [Authored] internal float _forward;

    protected override void OnEnable() => Place();

    protected override void OnLateUpdate() => Place();

    void Place()
    {
        var parent = transform.parent;
        float scale = parent != null ? parent.lossyScale.Y : 1f;
        transform.localPosition = new Float3(0f, scale > 1e-4f ? -_depth / scale : 0f, _forward);
    }
}
