using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Boosters;
using Tarvel.Core.Pool;

namespace Game.Content.Prefabs;

/// <summary>
/// Plays a pooled burst where a booster is picked up. The burst lives outside the booster's preset, so it plays out
/// even when the last pick-up switches the preset off at once.
/// </summary>
public sealed class ClaimBurst : Behaviour
{
    [Authored] internal BoosterItem? _item;
    [Authored] internal ParticlePool? _burst;

    readonly Action<BoosterItem> _onClaim;

    public ClaimBurst() => _onClaim = OnClaim;

    public ParticlePool? burst => _burst;

    protected override void OnEnable() => _item?.onClaim.On(_onClaim);

    protected override void OnDisable() => _item?.onClaim.Off(_onClaim);

    void OnClaim(BoosterItem item)
    {
        if (_burst.IsAlive()) _burst!.Play(item.transform.position, world: true);
    }
}
