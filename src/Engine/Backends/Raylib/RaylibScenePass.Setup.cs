/*
 * Prepares, feeds and frees the GPU resources with which the scene pass draws lit surfaces,
 * outlines and particles. Load builds the three shaders and the soft dot texture and keeps the
 * uniform locations in fields. SetSceneUniforms then writes the light, eye position and fog
 * through those locations, so Load has to run before it. Unload releases what Load created along
 * with the pass's caches and buffers, and needs the window still open, as RaylibPlatform.Shutdown
 * arranges.
 */
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

internal sealed unsafe partial class RaylibScenePass
{
    /// <summary>
    /// Locations are looked up by name once in Load, so setting a uniform needs no string search
    /// while drawing.
    /// </summary>
    struct LitLocations
    {
        public int lightDir, lightColor, ambient, viewPos, caustics, viewProjection, bendRange;
        public FogLocations fog;
    }

    struct FogLocations
    {
        public int color, fog;
    }

    bool _loaded;
    Texture2D _white, _softDot;
    Shader _lit, _outline, _effect;
    Raylib_cs.Material _effectMaterial;
    LitLocations _litLoc;
    FogLocations _outlineFog, _effectFog;
    int _outlineWindowLoc, _outlineViewLoc, _outlineViewProjectionLoc, _outlineRangeLoc, _effectViewLoc, _effectAdditiveLoc;

    void Load(Application app)
    {
        _loaded = true;
        // Wraps the 1 x 1 white texture that Raylib itself owns, which is why Unload does not free
        // it.
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _softDot = RaylibTextureCache.Upload(SoftDot(64), 64, 64);
        RL.SetTextureFilter(_softDot, TextureFilter.Bilinear);
        // Clamping holds uv outside 0..1 at the transparent edge instead of repeating the dot.
        RL.SetTextureWrap(_softDot, TextureWrap.Clamp);

        _lit = RL.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        // A name the built shader does not use gives location -1, and Raylib ignores values set
        // there.
        _litLoc = new LitLocations
        {
            lightDir = RL.GetShaderLocation(_lit, "lightDir"),
            lightColor = RL.GetShaderLocation(_lit, "lightColor"),
            ambient = RL.GetShaderLocation(_lit, "ambient"),
            viewPos = RL.GetShaderLocation(_lit, "viewPos"),
            caustics = RL.GetShaderLocation(_lit, "caustics"),
            viewProjection = RL.GetShaderLocation(_lit, "viewProjection"),
            bendRange = RL.GetShaderLocation(_lit, "bendRange"),
            fog = FogOf(_lit),
        };

        _outline = RL.LoadShaderFromMemory(OutlineShader.Vertex, OutlineShader.Fragment);
        _outlineWindowLoc = RL.GetShaderLocation(_outline, "windowSize");
        _outlineViewLoc = RL.GetShaderLocation(_outline, "viewPos");
        _outlineViewProjectionLoc = RL.GetShaderLocation(_outline, "viewProjection");
        _outlineRangeLoc = RL.GetShaderLocation(_outline, "bendRange");
        _outlineFog = FogOf(_outline);

        _effect = RL.LoadShaderFromMemory(EffectShader.Vertex, EffectShader.Fragment);
        _effectViewLoc = RL.GetShaderLocation(_effect, "viewPos");
        _effectAdditiveLoc = RL.GetShaderLocation(_effect, "additive");
        _effectFog = FogOf(_effect);
        _effectMaterial = RL.LoadMaterialDefault();
        _effectMaterial.Shader = _effect;
        // The material only borrows the shader and the dot; Unload frees both through their own
        // fields.
        _effectMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _softDot;
        _effectMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;

        _quads.Load();

        // Raylib falls back to its plain shader when one does not build; the scene would then draw wrong or not at all
        uint plain = Rlgl.GetShaderIdDefault();
        // A failed build is logged and loading goes on, so one broken shader does not stop the
        // game.
        foreach (var (shader, what) in new[] { (_lit, "lit surface"), (_outline, "outline"), (_effect, "particle") })
            if (shader.Id == plain || shader.Id == 0) app.log.Error($"The {what} shader could not be built by the graphics driver", null);
    }

    static FogLocations FogOf(Shader shader) => new()
    {
        color = RL.GetShaderLocation(shader, "fogColor"),
        fog = RL.GetShaderLocation(shader, "fog"),
    };

    /// <summary>A white dot whose alpha falls off smoothly to the rim: the look of a particle and the cross-section of a trail.</summary>
    static byte[] SoftDot(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Samples at pixel centres, mapped to -1..1: with size 64, x = 0 gives -0.984 and
                // x = 63 gives 0.984, so the dot is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathX.Clamp01(1f - r);
                // Smoothstep flattens the falloff at the centre and the rim. At r = 0.75, a goes
                // from 0.25 to 0.156 and is stored as 40; corners have r above 1 and clamp to 0.
                a = a * a * (3f - 2f * a);
                int i = (y * size + x) * 4;
                // Transparent pixels are white too, so bilinear filtering does not blend a dark
                // fringe into the rim.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        return pixels;
    }

    void SetSceneUniforms(Application app, RenderWorld world, int width, int height)
    {
        // Only the first light counts. Without one, a white light shines steeply down; its
        // direction is given directly in Raylib's mirrored space, so it skips MirrorPoint.
        var light = world.lights.Count > 0 ? world.lights[0] : null;
        Float3 lightDir = light != null ? RaylibConvert.MirrorPoint(light.transform.forward) : new Float3(0.3f, -1f, 0.2f);
        lightDir = Float3.Normalize(lightDir);
        Float3 lightColor = light != null ? RaylibConvert.Rgb(light.color) * light.intensity : new Float3(1f);
        // The eye is mirrored like the geometry, so distances and view directions in the shaders
        // agree. _eye must hold this frame's camera position before the call.
        Float3 eye = RaylibConvert.MirrorPoint(_eye);
        // Packed as x = density, y = start distance, the order all three shaders receive; negative
        // settings count as 0.
        var fog = new Float2(MathF.Max(0f, world.fogDensity), MathF.Max(0f, world.fogStart));
        var fogColor = RaylibConvert.Rgb(world.fogColor);

        RL.SetShaderValue(_lit, _litLoc.lightDir, lightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_lit, _litLoc.lightColor, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_lit, _litLoc.ambient, RaylibConvert.Rgb(world.ambient), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_lit, _litLoc.viewPos, eye, ShaderUniformDataType.Vec3);
        // Strength and running time share one uniform, x and y; a negative strength becomes 0.
        RL.SetShaderValue(_lit, _litLoc.caustics, new Float2(MathF.Max(0f, world.caustics), app.time.time), ShaderUniformDataType.Vec2);
        SetFog(_lit, _litLoc.fog, fogColor, fog);

        RL.SetShaderValue(_outline, _outlineViewLoc, eye, ShaderUniformDataType.Vec3);
        // A window reported as 0 x 0 is passed as 1 x 1, so the shader never receives a zero size.
        RL.SetShaderValue(_outline, _outlineWindowLoc, new Float2(Math.Max(1, width), Math.Max(1, height)), ShaderUniformDataType.Vec2);
        SetFog(_outline, _outlineFog, fogColor, fog);

        RL.SetShaderValue(_effect, _effectViewLoc, eye, ShaderUniformDataType.Vec3);
        SetFog(_effect, _effectFog, fogColor, fog);
    }

    static void SetFog(Shader shader, FogLocations loc, Float3 color, Float2 fog)
    {
        RL.SetShaderValue(shader, loc.color, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, loc.fog, fog, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// The helpers are unloaded even if Load never ran, since the batches, quads and target check
    /// for themselves what they hold; only the shaders and the dot depend on _loaded.
    /// </summary>
    public void Unload()
    {
        _meshes.Unload();
        _textures.Unload();
        _batches.Unload();
        _quads.Unload();
        _target.Unload();
        if (_loaded)
        {
            RL.UnloadShader(_lit);
            RL.UnloadShader(_outline);
            RL.UnloadShader(_effect);
            RL.UnloadTexture(_softDot);
        }
        _loaded = false;
    }
}
