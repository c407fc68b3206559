using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A coloured rim around every mesh renderer on this object and below, drawn as an inverted hull after the
/// opaque surfaces. The width is in window pixels, so the rim reads the same near and far.
/// </summary>
public sealed class MeshOutline : Behaviour
{
    [Authored] public Color color = Color.white;
    [Authored] public float width = 3f;

    readonly List<MeshRenderer> _renderers = new();
    int _collectedFrame = -1;

    protected internal override void OnEnable() => RenderWorld.Of(app).outlines.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).outlines.Remove(this);

    /// <summary>The enabled renderers below this object, gathered once a frame into a kept list.</summary>
    internal List<MeshRenderer> CollectRenderers()
    {
        int frame = app.time.frameCount;
        if (_collectedFrame == frame) return _renderers;
        _collectedFrame = frame;
        _renderers.Clear();
        sceneObject.GetComponentsInChildren(_renderers);
        for (int i = _renderers.Count - 1; i >= 0; i--)
            if (!_renderers[i].isActiveAndEnabled || _renderers[i].mesh == null) _renderers.RemoveAt(i);
        return _renderers;
    }
}
