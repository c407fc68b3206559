using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// Dynamic GPU meshes of quads for particles and trails: quads are written into a mesh's buffers and drawn in
/// one call per flush, so effects cost no managed memory and few draw calls. Flushes take the meshes in turn,
/// so a buffer is never rewritten while the software renderer may still read it.
/// </summary>
internal sealed unsafe class RaylibQuadBatch
{
    public const int Capacity = 8192;
    const int Ring = 3;
    readonly Raylib_cs.Mesh[] _ring = new Raylib_cs.Mesh[Ring];
    int _current;
    Raylib_cs.Mesh _mesh;
    Float3* _positions;
    Float2* _uv;
    Raylib_cs.Color* _colors;
    int _quads;
    bool _loaded;

    public int draws { get; private set; }
    public int quadsDrawn { get; private set; }

    public void Load()
    {
        for (int r = 0; r < Ring; r++)
        {
            var mesh = new Raylib_cs.Mesh(Capacity * 4, Capacity * 2);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            var idx = mesh.IndicesAs<ushort>();
            for (int q = 0; q < Capacity; q++)
            {
                int v = q * 4, i = q * 6;
                idx[i] = (ushort)v; idx[i + 1] = (ushort)(v + 1); idx[i + 2] = (ushort)(v + 2);
                idx[i + 3] = (ushort)v; idx[i + 4] = (ushort)(v + 2); idx[i + 5] = (ushort)(v + 3);
            }
            RL.UploadMesh(ref mesh, true);
            _ring[r] = mesh;
        }
        _loaded = true;
        Use(0);
    }

    void Use(int index)
    {
        _current = index;
        _mesh = _ring[index];
        _positions = (Float3*)_mesh.Vertices;
        _uv = (Float2*)_mesh.TexCoords;
        _colors = (Raylib_cs.Color*)_mesh.Colors;
    }

    /// <summary>Time spent in the uploads and draws of the flushes since the counts were reset.</summary>
    public double flushMilliseconds { get; private set; }

    public void ResetCounts()
    {
        draws = 0;
        quadsDrawn = 0;
        flushMilliseconds = 0;
    }

    /// <summary>A quad of four corners already in Raylib's space, going round; uv across (u0..u1) and along (v).</summary>
    public void Add(Material material, Float3 a, Float3 b, Float3 c, Float3 d,
        Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc, Raylib_cs.Color cd,
        Float2 uva, Float2 uvb, Float2 uvc, Float2 uvd)
    {
        if (_quads == Capacity) Flush(material);
        int v = _quads * 4;
        _positions[v] = a; _positions[v + 1] = b; _positions[v + 2] = c; _positions[v + 3] = d;
        _colors[v] = ca; _colors[v + 1] = cb; _colors[v + 2] = cc; _colors[v + 3] = cd;
        _uv[v] = uva; _uv[v + 1] = uvb; _uv[v + 2] = uvc; _uv[v + 3] = uvd;
        _quads++;
    }

    public void Flush(Material material)
    {
        if (_quads == 0 || !_loaded) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int vertices = _quads * 4;
        RL.UpdateMeshBuffer(_mesh, 0, _positions, vertices * sizeof(Float3), 0);
        RL.UpdateMeshBuffer(_mesh, 1, _uv, vertices * sizeof(Float2), 0);
        RL.UpdateMeshBuffer(_mesh, 3, _colors, vertices * 4, 0);
        var part = _mesh;
        part.VertexCount = vertices;
        part.TriangleCount = _quads * 2;
        RL.DrawMesh(part, material, Matrix4x4.Identity);
        flushMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        draws++;
        quadsDrawn += _quads;
        _quads = 0;
        Use((_current + 1) % Ring);
    }

    public void Unload()
    {
        if (!_loaded) return;
        foreach (var mesh in _ring) RL.UnloadMesh(mesh);
        _loaded = false;
    }
}
