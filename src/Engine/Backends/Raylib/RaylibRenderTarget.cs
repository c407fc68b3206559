using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// The off-screen picture of the 3D view at a render scale below 1: allocated once at window size (again only
/// when the window changes size), drawn into a scaled corner, then stretched over the window with bilinear
/// filtering.
/// </summary>
internal sealed class RaylibRenderTarget
{
    RenderTexture2D _target;
    int _width, _height;
    int _usedWidth, _usedHeight;
    bool _loaded;

    /// <summary>Starts drawing into the target at the given share of the window.</summary>
    public void Begin(int windowWidth, int windowHeight, float scale)
    {
        if (!_loaded || _width != windowWidth || _height != windowHeight)
        {
            if (_loaded) RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(windowWidth, windowHeight);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _width = windowWidth;
            _height = windowHeight;
            _loaded = true;
        }
        _usedWidth = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        _usedHeight = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        RL.BeginTextureMode(_target);
        Rlgl.Viewport(0, 0, _usedWidth, _usedHeight);
    }

    /// <summary>Ends drawing into the target and stretches the used part over the whole window.</summary>
    public void EndAndBlit()
    {
        RL.EndTextureMode();
        // render textures are upside down; a negative source height flips the used rows back
        var source = new Rectangle(0, 0, _usedWidth, -_usedHeight);
        var dest = new Rectangle(0, 0, _width, _height);
        RL.DrawTexturePro(_target.Texture, source, dest, Float2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Unload()
    {
        if (_loaded) RL.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
