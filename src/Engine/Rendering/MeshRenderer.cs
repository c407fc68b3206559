namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform.</summary>
public sealed class MeshRenderer : Core.Behaviour
{
    public Mesh? mesh;
    public Material material = new();

    protected internal override void OnEnable() => RenderWorld.Of(app).renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).renderers.Remove(this);
}
