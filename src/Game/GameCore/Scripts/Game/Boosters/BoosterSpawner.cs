using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// Drops pick-ups: an item from the pool with graphics of its config jumps out of a point onto nearby open water,
/// becomes ready where it lands, and goes back to the pool 5 s after it was picked up, its graphics kept idle for
/// the next drop of the same config.
/// </summary>
public class BoosterSpawner : Behaviour, ISceneModule
{
    /// <summary>Seconds of game time from a claim to the item's return.</summary>
    public const float ReturnDelay = 5f;

    [Authored] internal MonoPool<BoosterItem> _itemPool = new();
    /// <summary>How far from the drop point an item may land.</summary>
    [Authored] internal float _spawnRange;
    /// <summary>Seconds of the jump.</summary>
    [Authored] internal float _spawnMoveDuration;
    [Authored] internal float _jumpPower;

    readonly Dictionary<string, List<BoosterGraphics>> _graphicsPool = new(StringComparer.Ordinal);

    public MonoPool<BoosterItem> itemPool => _itemPool;

    protected override void OnCreate() => _itemPool.Initialize();

    /// <summary>
    /// Drops a pick-up of the config at the position. <paramref name="onSpawn"/> gets the item and its landing point
    /// at once, before the jump, to give it its effect.
    /// </summary>
    public void Spawn(Float3 position, BoosterConfig config, Action<BoosterItem, Float3>? onSpawn)
    {
        if (config == null)
        {
            Log.Error("A booster drop came without a config; nothing was dropped.", this);
            return;
        }
        var item = _itemPool.Get();
        item.Initialize(GetGraphics(config, item));

        var circle = Random.insideUnitCircle * _spawnRange;
        var destination = new BFSNodeFinder(position + new Float3(circle.X, 0f, circle.Y), NavSystem.Of(app).graph).GetNearestWalkableNode();
        destination.Y = position.Y;

        item.transform.position = position;
        onSpawn?.Invoke(item, destination);

        item.transform.JumpTween(destination, _jumpPower, 1, _spawnMoveDuration)
            .Completed(item.SetReady)
            .Link(item.sceneObject);
        item.onClaim.Once(claimed => TweenSystem.Of(app)
            .DelayedCall(ReturnDelay, () => Recycle(claimed, config))
            .Link(claimed.sceneObject));
    }

    /// <summary>The config's idle graphics, moved under the item, or a new copy of its template there.</summary>
    BoosterGraphics? GetGraphics(BoosterConfig config, BoosterItem item)
    {
        var idle = IdleGraphics(config);
        while (idle.Count > 0)
        {
            var graphics = idle[0];
            idle.RemoveAt(0);
            if (!graphics.IsAlive()) continue;
            var t = graphics.transform;
            t.SetParent(item.transform, keepWorld: false);
            t.localPosition = Float3.Zero;
            t.localRotation = Quaternion.Identity;
            graphics.sceneObject.SetActive(true);
            return graphics;
        }
        if (config.graphics == null) return null;
        var copy = app.Instantiate(config.graphics, item.sceneObject);
        copy.sceneObject.SetActive(true);
        return copy;
    }

    List<BoosterGraphics> IdleGraphics(BoosterConfig config)
    {
        if (!_graphicsPool.TryGetValue(config.id, out var list)) _graphicsPool[config.id] = list = new List<BoosterGraphics>();
        return list;
    }

    /// <summary>The number of idle graphics kept for a config id.</summary>
    public int IdleCount(string id) => _graphicsPool.TryGetValue(id, out var list) ? list.Count : 0;

    void Recycle(BoosterItem item, BoosterConfig config)
    {
        var graphics = item.graphics;
        if (graphics.IsAlive())
        {
            IdleGraphics(config).Add(graphics!);
            graphics!.sceneObject.SetActive(false);
            // idle graphics wait under the spawner, not under an item that another config may take next
            graphics.transform.SetParent(transform, keepWorld: false);
        }
        if (item.pool != null) item.pool.Return(item);
        else item.sceneObject.SetActive(false);
    }
}
