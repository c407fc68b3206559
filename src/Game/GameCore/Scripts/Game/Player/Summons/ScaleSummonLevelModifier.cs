using Engine.Core;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>Bigger companions: every slot, also those still empty, so that later companions come in at the new size.</summary>
public class ScaleSummonLevelModifier : FloatSummonLevelModifier
{
    protected override void ApplyModifier(FloatModifier modifier)
    {
        var module = summonsModule;
        if (module == null) return;
        foreach (var summon in module.summons)
            if (summon.IsAlive()) summon.scale.AddModifier(this, modifier, "null");
    }
}
