using Engine.Assets;
using Engine.Core;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>Switches the listed objects off, in list order, when the fighter dies.</summary>
public class CharacterDieDisabler : CharacterDieFx
{
    [Authored] internal List<SceneObject?> _toDisable = new();

    protected override void OnDie()
    {
        for (int i = 0; i < _toDisable.Count; i++)
        {
            var obj = _toDisable[i];
            if (obj.IsAlive()) obj!.SetActive(false);
        }
    }
}
