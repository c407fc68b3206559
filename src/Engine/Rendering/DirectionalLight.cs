using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Light along the object's +z; the first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Behaviour
{
    [Authored] public Color color = new(1f, 0.97f, 0.9f);
    [Authored] public float intensity = 1f;

    protected internal override void OnEnable() => RenderWorld.Of(app).lights.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).lights.Remove(this);
}
