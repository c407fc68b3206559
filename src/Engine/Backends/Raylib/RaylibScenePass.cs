using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// The 3D view of the main camera, in this order: opaque meshes, outlines, transparent meshes far to near, then
/// particles and trails; below a render scale of 1 it is drawn into an off-screen target and stretched over the
/// window before the interface passes draw at full resolution.
/// </summary>
internal sealed unsafe partial class RaylibScenePass : IRaylibPass
{
    readonly RaylibMeshCache _meshes = new();
    readonly RaylibTextureCache _textures = new();
    readonly RaylibQuadBatch _quads = new();
    readonly RaylibEffects _effects = new();
    readonly RaylibRenderTarget _target = new();
    readonly List<(float distance, MeshRenderer renderer, int slot)> _transparent = new();
    bool _loaded;
    Texture2D _white, _softDot;
    Shader _lit, _outline, _effect;
    Raylib_cs.Material _litMaterial, _outlineMaterial, _effectMaterial;
    LitLocations _litLoc;
    FogLocations _outlineFog, _effectFog;
    int _outlineWidthLoc, _outlineWindowLoc, _outlineViewLoc, _outlineBendLoc, _outlineRangeLoc, _effectViewLoc, _effectAdditiveLoc;

    // the camera of the frame, in engine space
    Float3 _eye, _right, _up, _forward;
    Quaternion _toCamera;
    float _tanY, _tanX, _near, _far;
    RenderStats _stats;

    public int order => 0;

    public void Draw(Application app)
    {
        long start = Stopwatch.GetTimestamp();
        var world = app.FindService<RenderWorld>();
        var camera = world?.mainCamera;
        if (world == null || camera == null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        if (!_loaded) Load();
        _stats = default;
        _quads.ResetCounts();

        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        float scale = world.EffectiveRenderScale(app);
        bool offscreen = scale < 0.999f;
        if (offscreen) _target.Begin(width, height, scale);
        RL.ClearBackground(RaylibConvert.ToRaylib(camera.backgroundColor));

        SetUpCamera(camera, width, height);
        SetSceneUniforms(app, world, width, height);
        var view = new Camera3D(
            RaylibConvert.MirrorPoint(_eye),
            RaylibConvert.MirrorPoint(_eye + _forward),
            RaylibConvert.MirrorPoint(_up),
            camera.fieldOfView,
            CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.nearClip, camera.farClip);
        RL.BeginMode3D(view);
        // mirroring turns the on-screen winding around, so the visible faces are the ones GL calls back faces
        Rlgl.SetCullFace(0);
        DrawOpaque(app, world);
        DrawOutlines(app, world);
        DrawTransparent(app);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _effects.Draw(world, _eye, _right, _up, _quads, _effectMaterial, SetAdditive);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        if (offscreen) _target.EndAndBlit();

        _meshes.EndFrame();
        _textures.EndFrame();
        _stats.particles = _effects.particles;
        _stats.trailSegments = _effects.trailSegments;
        _stats.renderScale = scale;
        _stats.submitMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        world.stats = _stats;
    }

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
        Float3 p = Float3.Transform(centre - _eye, _toCamera);
        if (p.Z < _near - radius || p.Z > _far + radius) return false;
        // distance to each side plane through the eye
        float sx = 1f / MathF.Sqrt(1f + _tanX * _tanX), sy = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        if ((MathF.Abs(p.X) - p.Z * _tanX) * sx > radius) return false;
        if ((MathF.Abs(p.Y) - p.Z * _tanY) * sy > radius) return false;
        return true;
    }

    bool Cull(MeshRenderer r, Rendering.Mesh mesh, in Matrix4x4 world)
    {
        var (centre, radius) = mesh.bounds;
        float sx = new Float3(world.M11, world.M12, world.M13).Length();
        float sy = new Float3(world.M21, world.M22, world.M23).Length();
        float sz = new Float3(world.M31, world.M32, world.M33).Length();
        float scale = MathF.Max(sx, MathF.Max(sy, sz));
        float sway = MathF.Abs(r.bend.amplitude) + MathF.Abs(r.bend.curve);
        return !Visible(Float3.Transform(centre, world), (radius + sway) * scale);
    }

    void DrawOpaque(Application app, RenderWorld world)
    {
        _transparent.Clear();
        var renderers = world.renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh;
            if (mesh == null || mesh.vertexCount == 0) continue;
            var matrix = r.transform.localToWorldMatrix;
            if (Cull(r, mesh, matrix)) { _stats.culled++; continue; }
            if (!_meshes.TryGet(mesh, app.log, out var gpu)) continue;
            int slots = r.materialCount;
            for (int s = 0; s < slots; s++)
            {
                var m = r.GetSharedMaterial(s);
                if (m.renderMode != RenderMode.Opaque)
                {
                    _transparent.Add(((Float3.Transform(mesh.bounds.centre, matrix) - _eye).LengthSquared(), r, s));
                    continue;
                }
                DrawLit(r, mesh, gpu, m, matrix);
            }
        }
    }

    void DrawLit(MeshRenderer r, Rendering.Mesh mesh, Raylib_cs.Mesh gpu, Rendering.Material m, in Matrix4x4 matrix)
    {
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(m.color);
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = m.mainTexture != null ? _textures.Get(m.mainTexture) : _white;
        RL.SetShaderValue(_lit, _litLoc.emission, RaylibConvert.Rgb(m.emission), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_lit, _litLoc.smoothness, m.smoothness, ShaderUniformDataType.Float);
        SetBend(_lit, _litLoc.bend, _litLoc.bendRange, r.bend, mesh);
        RL.DrawMesh(gpu, _litMaterial, RaylibConvert.ModelMatrix(matrix));
        _stats.meshDraws++;
    }

    static void SetBend(Shader shader, int bendLoc, int rangeLoc, BendPose bend, Rendering.Mesh mesh)
    {
        RL.SetShaderValue(shader, bendLoc, new Float4(bend.phase, bend.amplitude, bend.curve, bend.waves), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(shader, rangeLoc, new Float2(mesh.bendStart, mesh.bendLength), ShaderUniformDataType.Vec2);
    }

    void DrawOutlines(Application app, RenderWorld world)
    {
        var outlines = world.outlines;
        if (outlines.Count == 0) return;
        // the hull's far side shows around the object: keep the faces the mirror makes GL call front faces
        Rlgl.SetCullFace(1);
        for (int i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            if (o.width <= 0f || o.color.a <= 0f) continue;
            RL.SetShaderValue(_outline, _outlineWidthLoc, o.width, ShaderUniformDataType.Float);
            _outlineMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(o.color);
            var list = o.CollectRenderers();
            for (int k = 0; k < list.Count; k++)
            {
                var r = list[k];
                var mesh = r.mesh!;
                var matrix = r.transform.localToWorldMatrix;
                if (Cull(r, mesh, matrix) || !_meshes.TryGet(mesh, app.log, out var gpu)) continue;
                SetBend(_outline, _outlineBendLoc, _outlineRangeLoc, r.bend, mesh);
                RL.DrawMesh(gpu, _outlineMaterial, RaylibConvert.ModelMatrix(matrix));
                _stats.outlineDraws++;
            }
        }
        Rlgl.SetCullFace(0);
    }

    void DrawTransparent(Application app)
    {
        if (_transparent.Count == 0) return;
        // far to near
        for (int i = 1; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            int j = i - 1;
            while (j >= 0 && _transparent[j].distance < item.distance)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
        Rlgl.DisableDepthMask();
        foreach (var (_, r, slot) in _transparent)
        {
            var m = r.GetSharedMaterial(slot);
            var mesh = r.mesh!;
            if (!_meshes.TryGet(mesh, app.log, out var gpu)) continue;
            Rlgl.SetBlendMode(m.renderMode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawLit(r, mesh, gpu, m, r.transform.localToWorldMatrix);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    void SetAdditive(bool additive) => RL.SetShaderValue(_effect, _effectAdditiveLoc, additive ? 1f : 0f, ShaderUniformDataType.Float);
}
