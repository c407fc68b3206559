using Engine.Core;

namespace Engine.Rendering;

/// <summary>A perspective view along the object's +z.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 50f;
    public float nearClip = 0.1f;
    public float farClip = 500f;
    public Color backgroundColor = new(0.05f, 0.25f, 0.38f);
    /// <summary>The enabled camera of the highest depth is the main camera.</summary>
    public int depth;

    protected internal override void OnEnable() => RenderWorld.Of(app).cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).cameras.Remove(this);
}
