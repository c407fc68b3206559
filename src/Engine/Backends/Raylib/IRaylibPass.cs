using Engine.Core;

namespace Engine.Backends.Raylib;

/// <summary>One layer of the frame's drawing, called between begin and end of drawing.</summary>
public interface IRaylibPass
{
    /// <summary>The 3D world is 0; interface overlays come after it.</summary>
    int order { get; }
    void Draw(Application app);
    void Unload();
}
