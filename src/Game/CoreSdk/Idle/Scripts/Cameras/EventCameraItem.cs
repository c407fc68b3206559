using Engine.Cameras;
using Engine.Core;
using Tarvel.Core.Pool;

namespace Tarvel.Idle.Cameras;

/// <summary>A pooled virtual camera that an <see cref="EventCamera"/> points at a target for a while.</summary>
public class EventCameraItem : Behaviour, IPoolItem<EventCameraItem>
{
    VirtualCamera? _virtualCamera;

    /// <summary>The rig camera on this object or below it, looked up once.</summary>
    public VirtualCamera? virtualCamera
    {
        get
        {
            if (!_virtualCamera.IsAlive()) _virtualCamera = sceneObject.GetComponentInChildren<VirtualCamera>(includeInactive: true);
            return _virtualCamera;
        }
    }

    public IPool<EventCameraItem>? pool { get; set; }
    public bool isTook { get; set; }

    /// <summary>A camera taken from the pool follows nothing until it is told what to follow.</summary>
    public void TakeItem()
    {
        if (virtualCamera is { } camera) camera.follow = null;
    }

    public void ReturnItem() { }
}
