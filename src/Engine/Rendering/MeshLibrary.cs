using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Procedural meshes of one application, built once per key and shared by every renderer that asks, so each kind
/// is uploaded once.
/// </summary>
public sealed class MeshLibrary
{
    readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    public static MeshLibrary Of(Application app) => app.GetService(static _ => new MeshLibrary());

    public Mesh Get(string key, Func<Mesh> build)
    {
        if (_meshes.TryGetValue(key, out var mesh)) return mesh;
        mesh = build() ?? throw new InvalidOperationException($"the mesh builder for \"{key}\" returned nothing");
        _meshes[key] = mesh;
        return mesh;
    }

    /// <summary>The fish mesh of a look, by its name.</summary>
    public Mesh Fish(FishLook look) => Get("fish:" + look.name, () => FishMeshBuilder.Build(look));

    public int count => _meshes.Count;
}
