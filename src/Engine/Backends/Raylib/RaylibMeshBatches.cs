using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>
/// The frame's mesh draws as instances: each carries its model matrix (already mirrored), colour, extra values
/// (emission and smoothness, or an outline's width) and bend. Runs of one mesh and texture draw in one call.
/// All instances of a frame go to the GPU in one upload, into one of a few buffers used in turn, so the
/// software renderer never waits for the previous frame to let go of its buffer.
/// </summary>
internal sealed unsafe class RaylibMeshBatches
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Instance
    {
        public Matrix4x4 model;
        public Float4 color;
        public Float4 extra;
        public Float4 bend;
    }

    public const int ModelLocation = 9, ColorLocation = 13, ExtraLocation = 14, BendLocation = 15;
    const int GlFloat = 0x1406;
    const int Ring = 3;

    Instance[] _staged = new Instance[256];
    long[] _keys = new long[256];
    int[] _order = new int[256];
    Instance* _upload;
    int _uploadCapacity;
    readonly uint[] _buffers = new uint[Ring];
    int _bufferCapacity;
    int _ring;
    int _count;

    public int count => _count;
    /// <summary>Time the last upload spent in the driver.</summary>
    public double uploadMilliseconds { get; private set; }

    public void Clear() => _count = 0;

    /// <summary>Stages one instance; the key groups instances that can draw together (lower keys draw first).</summary>
    public void Add(long key, in Instance instance)
    {
        if (_count == _staged.Length)
        {
            Array.Resize(ref _staged, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _staged[_count] = instance;
        _keys[_count] = key;
        _order[_count] = _count;
        _count++;
    }

    /// <summary>Sorts the staged instances by key, range by range (each range is one phase of the frame), and uploads them.</summary>
    public void Upload(ReadOnlySpan<(int start, int end, bool sort)> ranges)
    {
        uploadMilliseconds = 0;
        foreach (var (from, to, sort) in ranges)
            if (sort && to - from > 1) Array.Sort(_keys, _order, from, to - from);
        if (_count == 0) return;
        if (_uploadCapacity < _count)
        {
            if (_upload != null) NativeMemory.Free(_upload);
            _uploadCapacity = Math.Max(_count, _uploadCapacity * 2);
            _upload = (Instance*)NativeMemory.Alloc((nuint)_uploadCapacity, (nuint)sizeof(Instance));
        }
        for (int i = 0; i < _count; i++) _upload[i] = _staged[_order[i]];
        if (_bufferCapacity < _count)
        {
            for (int i = 0; i < Ring; i++)
            {
                if (_buffers[i] != 0) Rlgl.UnloadVertexBuffer(_buffers[i]);
                _buffers[i] = Rlgl.LoadVertexBuffer(null, _uploadCapacity * sizeof(Instance), true);
            }
            _bufferCapacity = _uploadCapacity;
        }
        _ring = (_ring + 1) % Ring;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.UpdateVertexBuffer(_buffers[_ring], _upload, _count * sizeof(Instance), 0);
        uploadMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public long KeyAt(int sortedIndex) => _keys[sortedIndex];

    /// <summary>Draws sorted instances [start, start + n) of one mesh with the bound shader.</summary>
    public void Draw(Raylib_cs.Mesh mesh, int start, int n)
    {
        if (n <= 0 || mesh.VaoId == 0) return;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffers[_ring]);
        int stride = sizeof(Instance), at = start * stride;
        for (int k = 0; k < 4; k++) Attribute(ModelLocation + k, stride, at + k * 16);
        Attribute(ColorLocation, stride, at + 64);
        Attribute(ExtraLocation, stride, at + 80);
        Attribute(BendLocation, stride, at + 96);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, n);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    static void Attribute(int location, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, 4, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Unload()
    {
        for (int i = 0; i < Ring; i++)
        {
            if (_buffers[i] != 0) Rlgl.UnloadVertexBuffer(_buffers[i]);
            _buffers[i] = 0;
        }
        _bufferCapacity = 0;
        if (_upload != null) NativeMemory.Free(_upload);
        _upload = null;
        _uploadCapacity = 0;
    }
}
