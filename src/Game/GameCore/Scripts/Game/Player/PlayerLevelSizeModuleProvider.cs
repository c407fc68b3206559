using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Idle.SizeModules;

namespace GameCore.Scripts.Game.Player;

/// <summary>Makes the size module on its object follow the player's level: at each level-up the size is multiplied by the new level's model scale.</summary>
public class PlayerLevelSizeModuleProvider : Behaviour, ILocalModuleUser<PlayerLevelModule>
{
    readonly Action _onLevelUp;
    PlayerLevelModule? _subscribed;

    public PlayerLevelSizeModuleProvider() => _onLevelUp = OnLevelUp;

    /// <summary>The player's level module, set by the player's container.</summary>
    public PlayerLevelModule? upgradeManager { get; set; }

    protected override void OnEnable()
    {
        _subscribed = upgradeManager;
        _subscribed?.onLevelUp.On(_onLevelUp);
    }

    protected override void OnDisable()
    {
        _subscribed?.onLevelUp.Off(_onLevelUp);
        _subscribed = null;
    }

    void OnLevelUp()
    {
        var entry = upgradeManager?.GetCurrentLevel();
        var module = GetComponent<SizeModule>();
        if (entry == null || module == null) return;
        module.size.AddModifier(this, new FloatModifier(entry.modelScale, NumericAction.Multiply), "null");
    }
}
