using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>A companion's eat animations: its own timings, punching the companion's effect root.</summary>
public class SummonEatAnimation : EatAnimation
{
    [Authored] internal EatConfig? _config;
    Summon? _summon;

    public override EatConfig? config => _config;

    public override SceneTransform? punchTarget => summon?.fxModel;

    /// <summary>The slot this animation belongs to, found once among its parents.</summary>
    public Summon? summon => _summon ??= GetComponentInParent<Summon>(includeInactive: true);
}
