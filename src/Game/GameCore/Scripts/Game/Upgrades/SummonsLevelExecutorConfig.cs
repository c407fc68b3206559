/*
 * Calls LevelUp on the scene's SummonsModule once per authored level, looking the module up at
 * each execution; without a module the pick does nothing.
 */
using System.Globalization;
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using GameCore.Scripts.Game.Player.Summons;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the companions' level: more and stronger companion fish.</summary>
public class SummonsLevelExecutorConfig : SelectableUpgradeExecutor
{
    [Authored] internal int _levelsToUp = 1;

    public override void Execute(object sender)
    {
        var summons = SceneModulesContainer.instance?.GetModule<SummonsModule>();
        if (summons == null) return;
        for (int i = 0; i < _levelsToUp; i++) summons.LevelUp();
    }

    /// <summary>
    /// Two levels per application and a multiplier of 3 read " +6".
    /// </summary>
    public override string GetBuffString(int multiplier) => " +" + (multiplier * _levelsToUp).ToString(CultureInfo.InvariantCulture);
}
