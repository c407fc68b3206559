/*
 * Draws one frame of the 3D world in two stages, first deciding on the CPU what to draw and then
 * issuing the GPU calls. Draw copies the camera into fields through SetUpCamera; Collect culls
 * against them and stages the remaining instances in _batches. Collect also records _opaqueEnd and
 * _outlineEnd, which split that list into three ranges that DrawMeshes walks and DrawRuns turns
 * into draw calls. SetUpCamera must therefore run before Collect, and Collect before DrawMeshes.
 * Culling, depth writes and blending are global Rlgl state, so a step that changes them sets them
 * back for what draws next.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// The 3D view of the main camera, in this order: opaque meshes, outlines, transparent meshes far to near, then
/// particles and trails. Meshes draw as instances, one call for each mesh and texture. Below a render scale of 1
/// the view is drawn into an off-screen target and stretched over the window before the interface passes draw
/// at full resolution.
/// </summary>
internal sealed unsafe partial class RaylibScenePass : IRaylibPass
{
    readonly RaylibMeshCache _meshes = new();
    readonly RaylibTextureCache _textures = new();
    readonly RaylibMeshBatches _batches = new();
    readonly RaylibQuadBatch _quads = new();
    readonly RaylibEffects _effects = new();
    readonly RaylibRenderTarget _target = new();
    /// <summary>
    /// Holds the squared distance from the eye, the renderer, its material index and the mesh cache
    /// slot, so the sort needs no second lookup.
    /// </summary>
    readonly List<(float distance, MeshRenderer renderer, int slot, int mesh)> _transparent = new();
    /// <summary>
    /// End indices into _batches: opaque is 0 to _opaqueEnd, outlines run from there to
    /// _outlineEnd, and transparent draws take the rest.
    /// </summary>
    int _opaqueEnd, _outlineEnd;

    // the camera of the frame, in engine space
    Float3 _eye, _right, _up, _forward;
    Quaternion _toCamera;
    float _tanX, _tanY, _near, _far;
    RenderStats _stats;

    public int order => 0;

    public void Draw(Application app)
    {
        long start = Stopwatch.GetTimestamp();
        var world = app.FindService<RenderWorld>();
        var camera = world?.mainCamera;
        // Without a camera the screen is only cleared: the caches do not age and world.stats keeps
        // its earlier value.
        if (world == null || camera == null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        if (!_loaded) Load(app);
        _stats = default;
        _quads.ResetCounts();

        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        float scale = world.EffectiveRenderScale(app);
        bool offscreen = scale < 0.999f;
        SetUpCamera(camera, width, height);
        Collect(app, world);

        // Times the stretches spent in Raylib calls. It stops before the effects, whose own flush
        // time is added afterwards, and the batch upload time is added at the end because Collect
        // uploads before this clock starts.
        long driver = Stopwatch.GetTimestamp();
        if (offscreen) _target.Begin(width, height, scale);
        RL.ClearBackground(RaylibConvert.ToRaylib(camera.backgroundColor));
        SetSceneUniforms(app, world, width, height);
        // The camera is mirrored just as InstanceOf mirrors the models, so the two must change
        // together or the view and the meshes would no longer agree.
        var view = new Camera3D(
            RaylibConvert.MirrorPoint(_eye),
            RaylibConvert.MirrorPoint(_eye + _forward),
            RaylibConvert.MirrorPoint(_up),
            camera.fieldOfView,
            CameraProjection.Perspective);
        // BeginMode3D builds its projection from these planes, so they have to be set first.
        Rlgl.SetClipPlanes(camera.nearClip, camera.farClip);
        // Loads the projection and view matrices that are read back just below.
        RL.BeginMode3D(view);
        // Raylib matrices read like the engine's with column vectors, so the view goes on the right
        var viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        // mirroring turns the on-screen winding around, so the visible faces are the ones GL calls back faces
        Rlgl.SetCullFace(0);
        DrawMeshes(viewProjection);
        // Effects show from both sides and write no depth, so they are still hidden by opaque
        // meshes but do not cut holes in one another.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        double driverMs = Stopwatch.GetElapsedTime(driver).TotalMilliseconds;
        _effects.Draw(world, _eye, _right, _up, _quads, _effectMaterial, SetAdditive);
        driverMs += _quads.flushMilliseconds;
        driver = Stopwatch.GetTimestamp();
        // Depth writes and back-face culling return to Raylib's defaults before later passes draw.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        if (offscreen) _target.EndAndBlit();
        driverMs += Stopwatch.GetElapsedTime(driver).TotalMilliseconds + _batches.uploadMilliseconds;

        // The caches age only after the draws, so nothing used this frame is freed while it is
        // still needed.
        _meshes.EndFrame();
        _textures.EndFrame();
        _stats.particles = _effects.particles;
        _stats.trailSegments = _effects.trailSegments;
        _stats.renderScale = scale;
        _stats.submitMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _stats.driverMilliseconds = driverMs;
        world.stats = _stats;
    }

    /// <summary>
    /// Copies the camera's pose and lens into the fields that Visible reads. The field of view is
    /// vertical and in degrees: 60 gives _tanY = 0.577, and a 1920 by 1080 window then gives _tanX
    /// = 1.026. A height of zero counts as a square view.
    /// </summary>
    void SetUpCamera(Camera camera, int width, int height)
    {
        var ct = camera.transform;
        _eye = ct.position;
        var rotation = ct.rotation;
        _forward = Float3.Transform(VectorX.Forward, rotation);
        _right = Float3.Transform(VectorX.Right, rotation);
        _up = Float3.Transform(VectorX.Up, rotation);
        _toCamera = Quaternion.Inverse(rotation);
        _tanY = MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        _tanX = _tanY * (height <= 0 ? 1f : width / (float)height);
        _near = camera.nearClip;
        _far = camera.farClip;
    }

    /// <summary>False when a sphere lies wholly outside the view.</summary>
    bool Visible(Float3 centre, float radius)
    {
        // In camera space the view looks along positive Z, so Z is the depth compared with the
        // near and far planes.
        Float3 p = Float3.Transform(centre - _eye, _toCamera);
        if (p.Z < _near - radius || p.Z > _far + radius) return false;
        // distance to each side plane through the eye
        float sx = 1f / MathF.Sqrt(1f + _tanX * _tanX), sy = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        // The bracket is the overshoot measured along X, and sx, the cosine of the half angle,
        // turns it into a distance from the plane. With _tanX = 1 and a centre at X 5, Z 3, it is
        // (5 - 3) * 0.707 = 1.41, so radius 1 is culled and radius 2 is kept. Taking the absolute
        // value of X covers the left and right planes at once.
        if ((MathF.Abs(p.X) - p.Z * _tanX) * sx > radius) return false;
        if ((MathF.Abs(p.Y) - p.Z * _tanY) * sy > radius) return false;
        return true;
    }

    /// <summary>
    /// Builds a world-space sphere that also covers the bend. The matrix rows are the scaled axes,
    /// so their lengths are the scales, and the largest one keeps the sphere big enough under
    /// uneven scaling. Radius 1 with sway 0.2 and a largest scale of 2 gives 2.4.
    /// </summary>
    bool Culled(MeshRenderer r, Rendering.Mesh mesh, in Matrix4x4 world)
    {
        var (centre, radius) = mesh.bounds;
        float sx = new Float3(world.M11, world.M12, world.M13).Length();
        float sy = new Float3(world.M21, world.M22, world.M23).Length();
        float sz = new Float3(world.M31, world.M32, world.M33).Length();
        float scale = MathF.Max(sx, MathF.Max(sy, sz));
        float sway = MathF.Abs(r.bend.amplitude) + MathF.Abs(r.bend.curve);
        return !Visible(Float3.Transform(centre, world), (radius + sway) * scale);
    }

    /// <summary>
    /// Packs the mesh slot into bits 0 to 23, the texture id into bits 24 to 55 and the mode above
    /// them. Slot 5 with texture 3 gives 3 * 16777216 + 5 in the low bits, which MeshOf and
    /// TextureOf take apart again. A slot has to stay below 16777216 or it would spill into the
    /// texture bits.
    /// </summary>
    static long Key(int meshSlot, uint texture, RenderMode mode) => ((long)mode << 56) | ((long)texture << 24) | (uint)meshSlot;
    static int MeshOf(long key) => (int)(key & 0xFFFFFF);
    static uint TextureOf(long key) => (uint)((key >> 24) & 0xFFFFFFFF);
    static RenderMode ModeOf(long key) => (RenderMode)(key >> 56);

    static Float4 Rgba(Core.Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// Vectors multiply from the left here, so the mirror on the right applies after the world
    /// transform. The layout is shared with outlines, which put their width in extra.x instead of
    /// emission.
    /// </summary>
    RaylibMeshBatches.Instance InstanceOf(MeshRenderer r, Rendering.Material m, in Matrix4x4 world) => new()
    {
        model = world * RaylibConvert.Mirror,
        color = Rgba(m.color),
        extra = new Float4(m.emission.r, m.emission.g, m.emission.b, m.smoothness),
        bend = new Float4(r.bend.phase, r.bend.amplitude, r.bend.curve, r.bend.waves),
    };

    /// <summary>Culls and stages every mesh draw of the frame: opaque, then outlines, then transparent far to near.</summary>
    void Collect(Application app, RenderWorld world)
    {
        _batches.Clear();
        _transparent.Clear();
        var renderers = world.renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh;
            if (mesh == null || mesh.vertexCount == 0) continue;
            var matrix = r.transform.localToWorldMatrix;
            if (Culled(r, mesh, matrix)) { _stats.culled++; continue; }
            // The slot is asked for only after culling, so a mesh out of view is not requested
            // from the cache. A negative slot means there is nothing to draw.
            int slot = _meshes.Slot(mesh, app.log);
            if (slot < 0) continue;
            for (int s = 0; s < r.materialCount; s++)
            {
                var m = r.GetSharedMaterial(s);
                if (m.renderMode != RenderMode.Opaque)
                {
                    // Squared distances sort in the same order as true ones, so no root is taken.
                    // The centre of the bounds stands for the whole mesh, so large or crossing
                    // transparent meshes are ordered only roughly.
                    _transparent.Add(((Float3.Transform(mesh.bounds.centre, matrix) - _eye).LengthSquared(), r, s, slot));
                    continue;
                }
                _batches.Add(Key(slot, TextureId(m), RenderMode.Opaque), InstanceOf(r, m, matrix));
            }
        }
        _opaqueEnd = _batches.count;

        var outlines = world.outlines;
        for (int i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            if (o.width <= 0f || o.color.a <= 0f) continue;
            var list = o.CollectRenderers();
            for (int k = 0; k < list.Count; k++)
            {
                var r = list[k];
                // Relies on CollectRenderers returning only renderers that have a mesh.
                var mesh = r.mesh!;
                var matrix = r.transform.localToWorldMatrix;
                if (Culled(r, mesh, matrix)) continue;
                int slot = _meshes.Slot(mesh, app.log);
                if (slot < 0) continue;
                // Texture 0 means no texture, so outlines of one mesh share a key and can draw
                // together whatever their colour or width.
                _batches.Add(Key(slot, 0, RenderMode.Opaque), new RaylibMeshBatches.Instance
                {
                    model = matrix * RaylibConvert.Mirror,
                    color = Rgba(o.color),
                    extra = new Float4(o.width, 0f, 0f, 0f),
                    bend = new Float4(r.bend.phase, r.bend.amplitude, r.bend.curve, r.bend.waves),
                });
            }
        }
        _outlineEnd = _batches.count;

        // far to near
        for (int i = 1; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            int j = i - 1;
            // An insertion sort: 4, 25, 9 becomes 25, 4, 9 and then 25, 9, 4. The strict
            // comparison leaves equal distances in place, so the materials of one renderer keep
            // their order.
            while (j >= 0 && _transparent[j].distance < item.distance)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
        foreach (var (_, r, s, slot) in _transparent)
        {
            var m = r.GetSharedMaterial(s);
            _batches.Add(Key(slot, TextureId(m), m.renderMode), InstanceOf(r, m, r.transform.localToWorldMatrix));
        }
        // The flag is false for the transparent range alone, because its far-to-near order must
        // survive, while the other two ranges need equal keys side by side for DrawRuns.
        _batches.Upload(stackalloc (int, int, bool)[] { (0, _opaqueEnd, true), (_opaqueEnd, _outlineEnd, true), (_outlineEnd, _batches.count, false) });
    }

    /// <summary>
    /// A material without a texture gets the white one, so its colour comes through unchanged. Get
    /// also marks the texture as used this frame.
    /// </summary>
    uint TextureId(Rendering.Material m) => m.mainTexture != null ? _textures.Get(m.mainTexture).Id : _white.Id;

    void DrawMeshes(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(_lit.Id);
        Rlgl.SetUniformMatrix(_litLoc.viewProjection, viewProjection);
        DrawRuns(0, _opaqueEnd, _litLoc.bendRange, oneByOne: false);
        // Counts instances, while drawCalls counts runs: ten crates with one mesh and texture add
        // 10 here and 1 there.
        _stats.meshDraws = _opaqueEnd;

        if (_outlineEnd > _opaqueEnd)
        {
            // the hull's far side shows around the object: keep the faces the mirror makes GL call front faces
            Rlgl.SetCullFace(1);
            Rlgl.EnableShader(_outline.Id);
            Rlgl.SetUniformMatrix(_outlineViewProjectionLoc, viewProjection);
            DrawRuns(_opaqueEnd, _outlineEnd, _outlineRangeLoc, oneByOne: false);
            _stats.outlineDraws = _outlineEnd - _opaqueEnd;
            Rlgl.SetCullFace(0);
        }

        if (_batches.count > _outlineEnd)
        {
            // Transparent meshes are tested against the opaque depth but write none, so a near one
            // does not block what is blended later.
            Rlgl.DisableDepthMask();
            Rlgl.EnableShader(_lit.Id);
            DrawRuns(_outlineEnd, _batches.count, _litLoc.bendRange, oneByOne: true, shader: _lit.Id);
            // The last run may have been additive, and the effects that follow should not inherit
            // that.
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            _stats.meshDraws += _batches.count - _outlineEnd;
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Draws sorted instances in runs of one key; transparent ones one at a time, in their far-to-near order.</summary>
    void DrawRuns(int from, int to, int bendRangeLoc, bool oneByOne, uint shader = 0)
    {
        // A value used as "nothing bound", so the first run binds its texture.
        uint boundTexture = uint.MaxValue;
        var blend = BlendMode.Alpha;
        if (oneByOne)
        {
            Rlgl.SetBlendMode(blend);
            Rlgl.EnableShader(shader);
        }
        int i = from;
        while (i < to)
        {
            long key = _batches.KeyAt(i);
            int end = i + 1;
            // Keys A, A, B give one call with two instances and one with a single instance.
            // Transparent draws skip this and keep end at i + 1.
            if (!oneByOne) while (end < to && _batches.KeyAt(end) == key) end++;
            int slot = MeshOf(key);
            uint texture = TextureOf(key);
            if (oneByOne)
            {
                var wanted = ModeOf(key) == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha;
                if (wanted != blend)
                {
                    // a blend change flushes the library's own batch, which leaves no program or texture bound
                    Rlgl.SetBlendMode(wanted);
                    Rlgl.EnableShader(shader);
                    boundTexture = uint.MaxValue;
                    blend = wanted;
                }
            }
            if (texture != boundTexture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture == 0 ? _white.Id : texture);
                boundTexture = texture;
            }
            // The bend range belongs to the mesh, not the instance, so it is a uniform set again
            // for each run.
            var source = _meshes.Source(slot);
            var range = new Float2(source.bendStart, source.bendLength);
            Rlgl.SetUniform(bendRangeLoc, &range, (int)ShaderUniformDataType.Vec2, 1);
            _batches.Draw(_meshes.GpuMesh(slot), i, end - i);
            _stats.drawCalls++;
            i = end;
        }
    }

    void SetAdditive(bool additive) => RL.SetShaderValue(_effect, _effectAdditiveLoc, additive ? 1f : 0f, ShaderUniformDataType.Float);
}
