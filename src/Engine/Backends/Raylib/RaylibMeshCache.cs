using Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// Engine meshes uploaded to the GPU once (again only when their version changes); an upload unused for a
/// while is freed, so meshes of scenes long gone do not stay on the card.
/// </summary>
internal sealed unsafe class RaylibMeshCache
{
    sealed class Entry
    {
        public Raylib_cs.Mesh mesh;
        public int version;
        public int lastUsed;
    }

    const int EvictAfterFrames = 900;
    readonly Dictionary<Rendering.Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Rendering.Mesh> _stale = new();
    readonly HashSet<Rendering.Mesh> _refused = new(ReferenceEqualityComparer.Instance);
    int _frame;

    public int uploads { get; private set; }
    public int count => _entries.Count;

    /// <summary>The uploaded mesh, or false for one that cannot be drawn (too many vertices for 16-bit indices).</summary>
    public bool TryGet(Rendering.Mesh source, Log log, out Raylib_cs.Mesh mesh)
    {
        if (_entries.TryGetValue(source, out var entry))
        {
            entry.lastUsed = _frame;
            if (entry.version == source.version)
            {
                mesh = entry.mesh;
                return true;
            }
            RL.UnloadMesh(entry.mesh);
            _entries.Remove(source);
        }
        if (source.vertices.Length > ushort.MaxValue + 1)
        {
            if (_refused.Add(source)) log.Error($"Mesh \"{source.name}\" has {source.vertices.Length} vertices; at most 65536 can be drawn", null);
            mesh = default;
            return false;
        }
        mesh = Upload(source);
        _entries[source] = new Entry { mesh = mesh, version = source.version, lastUsed = _frame };
        uploads++;
        return true;
    }

    static Raylib_cs.Mesh Upload(Rendering.Mesh source)
    {
        int n = source.vertices.Length;
        var mesh = new Raylib_cs.Mesh(n, source.triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Float3>();
        var nn = mesh.NormalsAs<Float3>();
        var uv = mesh.TexCoordsAs<Float2>();
        var c = mesh.ColorsAs<Raylib_cs.Color>();
        bool tinted = source.colors != null && source.colors.Length == n;
        for (int i = 0; i < n; i++)
        {
            v[i] = source.vertices[i];
            nn[i] = i < source.normals.Length ? source.normals[i] : VectorX.Up;
            uv[i] = i < source.uv.Length ? source.uv[i] : Float2.Zero;
            c[i] = tinted ? RaylibConvert.ToRaylib(source.colors![i]) : new Raylib_cs.Color(255, 255, 255, 255);
        }
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < mesh.TriangleCount * 3; i++) idx[i] = (ushort)source.triangles[i];
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Once a frame: frees uploads nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (_frame - entry.lastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            RL.UnloadMesh(_entries[key].mesh);
            _entries.Remove(key);
        }
    }

    public void Unload()
    {
        foreach (var entry in _entries.Values) RL.UnloadMesh(entry.mesh);
        _entries.Clear();
    }
}
