using Engine.Assets;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// Keeps a virtual camera at a distance behind its follow target: the camera stands at the target minus its
/// forward axis times <see cref="cameraDistance"/>. Read and written at any time; the next rig step uses it.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    [Authored] public float cameraDistance = 10f;
}
