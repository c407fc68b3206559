using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world transform, once for each material in its list. Materials are shared
/// (between the copies of a template, or the fish of one kind) until this renderer reads <see cref="material"/>
/// or <see cref="materials"/>: that gives it its own copy, so a write never shows on its siblings.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    [Authored] public Mesh? mesh;
    /// <summary>The sway of the mesh's bend range (a swimming tail); zero keeps it straight.</summary>
    [Authored] public BendPose bend;

    // a copy gets its own list of the same shared materials
    [Authored] Material[] _shared = { new() };
    // this renderer's own copies by slot; never copied with a template, so a copy starts sharing again
    Material?[] _instances = Array.Empty<Material?>();

    protected internal override void OnEnable() => RenderWorld.Of(app).renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).renderers.Remove(this);
    protected internal override void OnDestroy() => _instances = Array.Empty<Material?>();

    public int materialCount => _shared.Length;

    /// <summary>The first material as drawn, without making a copy. Setting it shares the given material.</summary>
    public Material sharedMaterial
    {
        get => GetSharedMaterial(0);
        set => SetSharedMaterial(0, value);
    }

    /// <summary>This renderer's own first material, copied from the shared one on first use. Setting it shares the given material.</summary>
    public Material material
    {
        get => GetMaterial(0);
        set => SetSharedMaterial(0, value);
    }

    /// <summary>The materials as drawn, without making copies.</summary>
    public IReadOnlyList<Material> sharedMaterials
    {
        get
        {
            var list = new Material[_shared.Length];
            for (int i = 0; i < list.Length; i++) list[i] = GetSharedMaterial(i);
            return list;
        }
    }

    /// <summary>Every material as this renderer's own copy, made on first use.</summary>
    public IReadOnlyList<Material> materials
    {
        get
        {
            var list = new Material[_shared.Length];
            for (int i = 0; i < list.Length; i++) list[i] = GetMaterial(i);
            return list;
        }
    }

    public Material GetSharedMaterial(int index)
    {
        CheckIndex(index);
        return index < _instances.Length && _instances[index] != null ? _instances[index]! : _shared[index];
    }

    public Material GetMaterial(int index)
    {
        CheckIndex(index);
        if (index < _instances.Length && _instances[index] != null) return _instances[index]!;
        if (_instances.Length < _shared.Length) Array.Resize(ref _instances, _shared.Length);
        var own = _shared[index].MakeInstance();
        _instances[index] = own;
        return own;
    }

    public void SetSharedMaterial(int index, Material value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckIndex(index);
        _shared[index] = value;
        if (index < _instances.Length) _instances[index] = null;
    }

    /// <summary>Replaces the list; this renderer's copies are dropped.</summary>
    public void SetSharedMaterials(params Material[] list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Length == 0) throw new ArgumentException("a renderer needs at least one material", nameof(list));
        foreach (var m in list) ArgumentNullException.ThrowIfNull(m, nameof(list));
        _shared = (Material[])list.Clone();
        _instances = Array.Empty<Material?>();
    }

    void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_shared.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{name} has {_shared.Length} material(s)");
    }
}
