/*
 * Replays the interface's draw commands in list order through Raylib's immediate-mode batch. Draw
 * sets the clip state for a command, then DrawQuads or DrawText picks a shader, sets its uniforms
 * and queues corners through Vertex. The batch is flushed after each command, because shader
 * values and clipping take effect at once while queued corners are drawn only at the flush.
 * Shaders load on the first Draw that has commands, and Unload releases them along with the
 * textures and atlases.
 */
using Engine.Core;
using Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// Draws the interface's draw list over the 3D view: textured quads, distance-field text, clip rectangles and the
/// blur and light effects. Textures and font atlases are made on first sight and kept.
/// </summary>
internal sealed unsafe class RaylibUiPass : IRaylibPass
{
    /// <summary>
    /// The stored version tells TextureId when the pixels have changed since the last upload.
    /// </summary>
    readonly Dictionary<Rendering.Texture, (Texture2D texture, int version)> _textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<FontFace, RaylibFontAtlas> _atlases = new(ReferenceEqualityComparer.Instance);
    Shader _text, _blur, _shine;
    int _textThreshold, _blurRegion, _blurReach, _shineBounds, _shineRegion, _shineTexel, _shineIntensity, _shineRate, _shineGlow;
    bool _loaded;
    /// <summary>
    /// Refreshed at the start of Draw, before Vertex uses it to flip Y.
    /// </summary>
    int _screenHeight;

    public int order => 100;

    void Load()
    {
        _loaded = true;
        _text = RL.LoadShaderFromMemory(RaylibUiShaders.Vertex, RaylibUiShaders.Text);
        _textThreshold = RL.GetShaderLocation(_text, "threshold");
        _blur = RL.LoadShaderFromMemory(RaylibUiShaders.Vertex, RaylibUiShaders.Blur);
        _blurRegion = RL.GetShaderLocation(_blur, "region");
        _blurReach = RL.GetShaderLocation(_blur, "reach");
        _shine = RL.LoadShaderFromMemory(RaylibUiShaders.Vertex, RaylibUiShaders.Shine);
        _shineBounds = RL.GetShaderLocation(_shine, "bounds");
        _shineRegion = RL.GetShaderLocation(_shine, "region");
        _shineTexel = RL.GetShaderLocation(_shine, "texel");
        _shineIntensity = RL.GetShaderLocation(_shine, "intensity");
        _shineRate = RL.GetShaderLocation(_shine, "rate");
        _shineGlow = RL.GetShaderLocation(_shine, "glow");
    }

    public void Draw(Application app)
    {
        var ui = app.FindService<UiSystem>();
        if (ui == null || ui.drawList.commandCount == 0) return;
        if (!_loaded) Load();
        _screenHeight = RL.GetScreenHeight();
        var list = ui.drawList;

        // Anything still queued must be drawn before the state below changes, or it would be drawn
        // with the wrong settings.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        bool scissor = false;
        Rect scissorRect = default;
        foreach (ref readonly var cmd in list.commands)
        {
            if (cmd.count == 0) continue;
            // The rectangle matters only when the command is clipped, so unclipped neighbours with
            // different clip values cause no change.
            if (cmd.clipped != scissor || (cmd.clipped && cmd.clip != scissorRect))
            {
                Rlgl.DrawRenderBatchActive();
                if (cmd.clipped)
                {
                    Rlgl.EnableScissorTest();
                    var c = cmd.clip;
                    // The scissor box counts from the bottom of the window, as the interface does,
                    // so Y is not flipped here although Vertex flips it.
                    Rlgl.Scissor((int)MathF.Floor(c.x), (int)MathF.Floor(c.y), (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }
                scissor = cmd.clipped;
                scissorRect = cmd.clip;
            }
            try
            {
                if (cmd.kind == UiDrawKind.Quads) DrawQuads(cmd, list.quads.Slice(cmd.first, cmd.count));
                else DrawText(app, cmd, list.glyphs.Slice(cmd.first, cmd.count));
            }
            finally
            {
                // Runs even when drawing throws, so half a command's corners cannot leak into the
                // next state; the exception still goes on to the caller.
                Rlgl.DrawRenderBatchActive();
            }
        }
        if (scissor) Rlgl.DisableScissorTest();
        RL.EndShaderMode();
        Rlgl.SetTexture(0);
        // The depth test is left off, since BeginMode3D turns it on again for the 3D view.
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Returns the GPU id and the size in pixels. No texture means Raylib's one-pixel white
    /// default, so a plain quad shows its own colour and the size is 1 by 1.
    /// </summary>
    uint TextureId(Rendering.Texture? texture, out int width, out int height)
    {
        if (texture == null)
        {
            width = height = 1;
            return Rlgl.GetTextureIdDefault();
        }
        width = texture.width;
        height = texture.height;
        if (_textures.TryGetValue(texture, out var known) && known.version == texture.version) return known.texture.Id;
        Texture2D tex;
        fixed (byte* pixels = texture.pixels)
        {
            if (_textures.TryGetValue(texture, out known))
            {
                tex = known.texture;
                // Overwrites the existing texture, so its id stays the same.
                RL.UpdateTexture(tex, pixels);
            }
            else
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = RL.LoadTextureFromImage(image);
            }
        }
        // Runs after an update too, because that replaces only the base level and the smaller ones
        // would keep the old picture. It writes the level count into tex, so it comes before tex
        // is stored.
        RL.GenTextureMipmaps(&tex);
        RL.SetTextureFilter(tex, texture.smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        RL.SetTextureWrap(tex, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[texture] = (tex, texture.version);
        return tex.Id;
    }

    void DrawQuads(in UiDrawCommand cmd, ReadOnlySpan<UiQuad> quads)
    {
        uint id = TextureId(cmd.texture, out int w, out int h);
        // Blur wins over shine when a command asks for both. A blur without a texture has nothing
        // to sample and falls through to the shine test.
        if (cmd.blur > 0f && cmd.texture != null)
        {
            RL.BeginShaderMode(_blur);
            var region = cmd.region;
            RL.SetShaderValue(_blur, _blurRegion, region, ShaderUniformDataType.Vec4);
            // Converts the blur to texture coordinates as a share of half the sprite's height. A
            // blur of 0.2 on a region from V 0.25 to 0.75 gives 0.2 * 0.5 * 0.5 = 0.05, the
            // furthest the shader samples up or down.
            RL.SetShaderValue(_blur, _blurReach, cmd.blur * (region.W - region.Y) * 0.5f, ShaderUniformDataType.Float);
        }
        else if (cmd.shine)
        {
            RL.BeginShaderMode(_shine);
            var b = cmd.bounds;
            var region = cmd.texture != null ? cmd.region : new Float4(0f, 0f, 1f, 1f);
            RL.SetShaderValue(_shine, _shineBounds, new Float4(b.x, b.y, b.width, b.height), ShaderUniformDataType.Vec4);
            RL.SetShaderValue(_shine, _shineRegion, region, ShaderUniformDataType.Vec4);
            // The size of one texel, which the shader uses to look a few texels around for the
            // outline glow.
            RL.SetShaderValue(_shine, _shineTexel, new Float2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
            RL.SetShaderValue(_shine, _shineIntensity, cmd.shineIntensity, ShaderUniformDataType.Float);
            RL.SetShaderValue(_shine, _shineRate, cmd.shineRate, ShaderUniformDataType.Float);
            var g = cmd.shineGlow;
            RL.SetShaderValue(_shine, _shineGlow, new Float4(g.r, g.g, g.b, g.a), ShaderUniformDataType.Vec4);
        }
        else
        {
            RL.EndShaderMode();
        }

        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var q in quads)
        {
            // Flushes first if four more corners would not fit, so a quad is never split between
            // two batches.
            Rlgl.CheckRenderBatchLimit(4);
            var c = RaylibConvert.ToRaylib(q.color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(q.a, q.uvA);
            Vertex(q.b, q.uvB);
            Vertex(q.c, q.uvC);
            Vertex(q.d, q.uvD);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(Float2 p, Float2 uv)
    {
        // The coordinate has to come first, because Vertex2f stores the corner with whatever
        // coordinate and colour are current.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        // The interface has Y going up and Raylib's 2D view has it going down: at height 1080, a Y
        // of 100 becomes 980.
        Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }

    void DrawText(Application app, in UiDrawCommand cmd, ReadOnlySpan<UiGlyph> glyphs)
    {
        var face = cmd.face;
        if (face == null) return;
        // An atlas is built the first time its face is drawn and then reused for all weights,
        // since weight only moves the threshold.
        if (!_atlases.TryGetValue(face, out var atlas))
        {
            atlas = RaylibFontAtlas.Load(face, app.log);
            _atlases[face] = atlas;
        }
        if (atlas.isField)
        {
            RL.BeginShaderMode(_text);
            RL.SetShaderValue(_text, _textThreshold, atlas.Threshold(cmd.weight), ShaderUniformDataType.Float);
        }
        else
        {
            RL.EndShaderMode();
        }
        Rlgl.SetTexture(atlas.texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var placements = atlas.placements;
        foreach (ref readonly var g in glyphs)
        {
            int index = Charset.IndexOf(g.codepoint);
            // A character outside the charset or without a valid placement draws nothing, and the
            // other glyphs keep their own origins.
            if (index < 0 || !placements[index].valid) continue;
            ref readonly var p = ref placements[index];
            Rlgl.CheckRenderBatchLimit(4);
            var c = RaylibConvert.ToRaylib(g.color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // The corners go around the glyph box from (x0, y0). The right and up vectors carry
            // rotation and scale, so turned text needs no extra step. The lower edge y0 takes v1
            // because V runs against Y in the atlas.
            Vertex(g.origin + g.right * p.x0 + g.up * p.y0, new Float2(p.u0, p.v1));
            Vertex(g.origin + g.right * p.x1 + g.up * p.y0, new Float2(p.u1, p.v1));
            Vertex(g.origin + g.right * p.x1 + g.up * p.y1, new Float2(p.u1, p.v0));
            Vertex(g.origin + g.right * p.x0 + g.up * p.y1, new Float2(p.u0, p.v0));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Unload()
    {
        foreach (var (texture, _) in _textures.Values) RL.UnloadTexture(texture);
        _textures.Clear();
        foreach (var atlas in _atlases.Values) atlas.Unload();
        _atlases.Clear();
        if (_loaded)
        {
            RL.UnloadShader(_text);
            RL.UnloadShader(_blur);
            RL.UnloadShader(_shine);
        }
        // Lets a later Draw load the shaders again.
        _loaded = false;
    }
}
