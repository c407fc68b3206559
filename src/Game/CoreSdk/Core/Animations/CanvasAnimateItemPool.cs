using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace Tarvel.Core.Animations;

/// <summary>
/// Hands out canvas items for fly-ins and can take each back by itself after a delay of real time, so that a
/// paused game still frees them.
/// </summary>
public class CanvasAnimateItemPool : Behaviour
{
    [Authored] internal MonoPool<CanvasAnimateItem> _pool = new();
    /// <summary>Seconds of unscaled time.</summary>
    [Authored] internal float _returnDelay;

    public MonoPool<CanvasAnimateItem> pool => _pool.GetInitializedInstance();

    protected override void OnCreate() => _pool.Initialize();

    /// <summary>
    /// An item; with <paramref name="returnToPool"/> it goes back to its pool after the return delay unless its user
    /// gave it back before (a later hand-out of the same item is left alone).
    /// </summary>
    public CanvasAnimateItem Get(bool returnToPool)
    {
        var item = pool.Get();
        if (returnToPool)
        {
            int takes = item.takes;
            TweenSystem.Of(app).DelayedCall(_returnDelay, () =>
            {
                if (item.isTook && item.takes == takes) item.pool?.Return(item);
            }).Unscaled().Link(item.sceneObject);
        }
        return item;
    }

    public void Return(CanvasAnimateItem item) => item.pool?.Return(item);
}
