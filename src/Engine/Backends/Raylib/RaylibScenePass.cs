using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>Draws the main camera's view of every enabled mesh renderer, lit by the first directional light, with fog.</summary>
internal sealed unsafe class RaylibScenePass : IRaylibPass
{
    readonly Dictionary<Rendering.Mesh, (Raylib_cs.Mesh mesh, int version)> _meshes = new(ReferenceEqualityComparer.Instance);
    Shader _shader;
    Raylib_cs.Material _material;
    bool _loaded;
    int _locLightDir, _locLightColor, _locAmbient, _locEmission, _locViewPos, _locFogColor, _locFogDensity;

    public int order => 0;

    void Load()
    {
        _loaded = true;
        _shader = RL.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locLightDir = RL.GetShaderLocation(_shader, "lightDir");
        _locLightColor = RL.GetShaderLocation(_shader, "lightColor");
        _locAmbient = RL.GetShaderLocation(_shader, "ambient");
        _locEmission = RL.GetShaderLocation(_shader, "emission");
        _locViewPos = RL.GetShaderLocation(_shader, "viewPos");
        _locFogColor = RL.GetShaderLocation(_shader, "fogColor");
        _locFogDensity = RL.GetShaderLocation(_shader, "fogDensity");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public void Draw(Application app)
    {
        var world = app.FindService<RenderWorld>();
        var camera = world?.mainCamera;
        if (world == null || camera == null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        if (!_loaded) Load();
        RL.ClearBackground(RaylibConvert.ToRaylib(camera.backgroundColor));

        var ct = camera.transform;
        Float3 eye = ct.position;
        var view = new Camera3D(
            RaylibConvert.MirrorPoint(eye),
            RaylibConvert.MirrorPoint(eye + ct.forward),
            RaylibConvert.MirrorPoint(ct.up),
            camera.fieldOfView,
            CameraProjection.Perspective);

        var light = world.activeLights.Count > 0 ? world.activeLights[0] : null;
        Float3 lightDir = light != null ? RaylibConvert.MirrorPoint(light.transform.forward) : new Float3(0.3f, -1f, 0.2f);
        lightDir = Float3.Normalize(lightDir);
        Float3 lightColor = light != null ? RaylibConvert.Rgb(light.color) * light.intensity : new Float3(1f);
        RL.SetShaderValue(_shader, _locLightDir, lightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locLightColor, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locAmbient, RaylibConvert.Rgb(world.ambient), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locViewPos, RaylibConvert.MirrorPoint(eye), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locFogColor, RaylibConvert.Rgb(world.fogColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locFogDensity, world.fogDensity, ShaderUniformDataType.Float);

        Rlgl.SetClipPlanes(camera.nearClip, camera.farClip);
        RL.BeginMode3D(view);
        // mirroring turns the on-screen winding around, so the visible faces are the ones GL calls back faces
        Rlgl.SetCullFace(0);
        var renderers = world.activeRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.mesh == null || r.mesh.vertexCount == 0) continue;
            var mesh = Upload(r.mesh);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(r.material.color);
            RL.SetShaderValue(_shader, _locEmission, RaylibConvert.Rgb(r.material.emission), ShaderUniformDataType.Vec3);
            RL.DrawMesh(mesh, _material, RaylibConvert.ModelMatrix(r.transform.localToWorldMatrix));
        }
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
    }

    Raylib_cs.Mesh Upload(Rendering.Mesh source)
    {
        if (_meshes.TryGetValue(source, out var cached))
        {
            if (cached.version == source.version) return cached.mesh;
            RL.UnloadMesh(cached.mesh);
        }
        int n = source.vertices.Length;
        var mesh = new Raylib_cs.Mesh(n, source.triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Float3>();
        var nn = mesh.NormalsAs<Float3>();
        var uv = mesh.TexCoordsAs<Float2>();
        for (int i = 0; i < n; i++)
        {
            v[i] = source.vertices[i];
            nn[i] = i < source.normals.Length ? source.normals[i] : VectorX.Up;
            uv[i] = i < source.uv.Length ? source.uv[i] : Float2.Zero;
        }
        if (source.colors != null && source.colors.Length == n)
        {
            mesh.AllocColors();
            var c = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < n; i++) c[i] = RaylibConvert.ToRaylib(source.colors[i]);
        }
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < source.triangles.Length; i++) idx[i] = (ushort)source.triangles[i];
        RL.UploadMesh(ref mesh, false);
        _meshes[source] = (mesh, source.version);
        return mesh;
    }

    public void Unload()
    {
        foreach (var (mesh, _) in _meshes.Values) RL.UnloadMesh(mesh);
        _meshes.Clear();
        if (_loaded) RL.UnloadShader(_shader);
        _loaded = false;
    }
}
