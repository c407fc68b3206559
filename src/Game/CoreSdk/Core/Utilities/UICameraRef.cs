using Engine.Core;
using Engine.Rendering;

namespace Tarvel.Core.Utilities;

/// <summary>The interface camera of this object, looked up on first use and again whenever the kept one is gone.</summary>
public class UICameraRef : Behaviour
{
    Camera? _cameraCashed;

    public Camera? cam
    {
        get
        {
            if (!_cameraCashed.IsAlive()) _cameraCashed = GetComponent<Camera>();
            return _cameraCashed;
        }
    }
}
