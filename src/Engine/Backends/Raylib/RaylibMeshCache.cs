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
        public Rendering.Mesh source = null!;
        public int version;
        public int lastUsed;
        public int slot;
    }

    const int EvictAfterFrames = 900;
    readonly Dictionary<Rendering.Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Rendering.Mesh> _stale = new();
    readonly HashSet<Rendering.Mesh> _refused = new(ReferenceEqualityComparer.Instance);
    readonly List<Entry?> _slots = new();
    readonly Stack<int> _freeSlots = new();
    int _frame;

    public int uploads { get; private set; }
    public int count => _entries.Count;

    /// <summary>
    /// The slot of the uploaded mesh, or -1 for one that cannot be drawn (too many vertices for 16-bit indices).
    /// A slot stays the same while the upload lives.
    /// </summary>
    public int Slot(Rendering.Mesh source, Log log)
    {
        if (_entries.TryGetValue(source, out var entry))
        {
            entry.lastUsed = _frame;
            if (entry.version == source.version) return entry.slot;
            Free(entry);
        }
        if (source.vertices.Length > ushort.MaxValue + 1)
        {
            if (_refused.Add(source)) log.Error($"Mesh \"{source.name}\" has {source.vertices.Length} vertices; at most 65536 can be drawn", null);
            return -1;
        }
        entry = new Entry { mesh = Upload(source), source = source, version = source.version, lastUsed = _frame };
        entry.slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _slots.Count;
        if (entry.slot == _slots.Count) _slots.Add(entry);
        else _slots[entry.slot] = entry;
        _entries[source] = entry;
        uploads++;
        return entry.slot;
    }

    public Raylib_cs.Mesh GpuMesh(int slot) => _slots[slot]!.mesh;
    public Rendering.Mesh Source(int slot) => _slots[slot]!.source;

    void Free(Entry entry)
    {
        RL.UnloadMesh(entry.mesh);
        _entries.Remove(entry.source);
        _slots[entry.slot] = null;
        _freeSlots.Push(entry.slot);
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
        foreach (var key in _stale) Free(_entries[key]);
    }

    public void Unload()
    {
        foreach (var entry in _entries.Values) RL.UnloadMesh(entry.mesh);
        _entries.Clear();
        _slots.Clear();
        _freeSlots.Clear();
    }
}
