using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Tarvel.Core.Scenes;

/// <summary>Keeps a trail as wide as its object is big: the width multiplier follows the world scale's x every frame.</summary>
public class TrailScaleWidth : Behaviour
{
    [Authored] internal TrailRenderer? _trailRenderer;

    /// <summary>The trail on this object, looked up on first use when not set.</summary>
    public TrailRenderer? trailRenderer => _trailRenderer.IsAlive() ? _trailRenderer : _trailRenderer = GetComponent<TrailRenderer>();

    // after the growth tweens of the frame, before the trail is simulated and drawn
    protected override void OnLateUpdate()
    {
        var trail = trailRenderer;
        if (trail != null) trail.widthMultiplier = transform.lossyScale.X;
    }
}
