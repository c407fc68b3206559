using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.DI;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The player's level and experience, from level 1 and nothing at the start of every level scene. Each swallow gives
/// experience by the level delta; reaching a milestone of the level opens the upgrade roll at once, and reaching the
/// level's cost levels up: the experience starts again from 0 (what lay beyond the cost is dropped), the fish swims
/// faster by the new level's scale, and the upgrade roll opens 2 s of real time later.
/// </summary>
public class PlayerLevelModule : InjectableMono, ILocalModule, ILocalContainerUser
{
    /// <summary>Real seconds from a level-up to the upgrade roll.</summary>
    public const float UpgradePopupDelay = 2f;

    [Authored] internal PlayerAttackConfig? _levelXpReward;
    [Inject(optional: true)] internal PopupStorage? _popupStorage;
    float _currentXp;
    int _currentLevel = 1;
    readonly List<LevelMilestone> _levelMilesStones = new();
    readonly Action<CharacterView> _onEat;
    readonly Action _showPopup;

    public PlayerLevelModule()
    {
        xpModifier = new ModifiedValue<float>(0f);
        onXpClaim = new TheSignal<int>();
        onLevelUp = new TheSignal();
        _onEat = OnEat;
        _showPopup = ShowUpgradePopup;
    }

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public PlayerAttackConfig? levelXpReward => _levelXpReward;

    public int level => _currentLevel;

    /// <summary>The experience gathered towards the next level.</summary>
    public float currentXp => _currentXp;

    /// <summary>The experience truncated towards zero.</summary>
    public int currentAmount => (int)_currentXp;

    /// <summary>The cost of the next level; 0 without a level table.</summary>
    public int currentTarget => levelsConfig?.GetXpForLevel(_currentLevel + 1) ?? 0;

    /// <summary>Its modifiers are applied to each swallow's experience.</summary>
    public ModifiedValue<float> xpModifier { get; }

    /// <summary>Raised with the experience of each swallow, truncated to a whole number.</summary>
    public TheSignal<int> onXpClaim { get; }

    /// <summary>Raised after each level-up.</summary>
    public TheSignal onLevelUp { get; }

    /// <summary>The milestones of the current level, in order.</summary>
    public IReadOnlyList<LevelMilestone> milestones => _levelMilesStones;

    PlayerLevelsConfig? levelsConfig => modules?.GetModule<PlayerView>()?.levelsConfig;

    /// <summary>The table entry of the current level; null without a player or a table.</summary>
    public PlayerLevel? GetCurrentLevel() => levelsConfig?.GetLevel(_currentLevel);

    public PlayerLevel? GetFirstLevel() => levelsConfig?.GetLevel(1);

    public int GetCurrentLevelNum() => _currentLevel;

    public override void InjectAwake() => BuildMilestones();

    protected override List<ISignalCallback> GetListeners()
    {
        var list = base.GetListeners();
        var eat = modules?.GetModule<PlayerEatModule>();
        if (eat != null) list.Add(eat.onEat.On(_onEat));
        return list;
    }

    void OnEat(CharacterView fish)
    {
        int reward = _levelXpReward?.GetReward(PlayerAttackConfig.LevelDelta(_currentLevel, fish)) ?? 1;
        float xp = xpModifier.Calculate(reward);
        _currentXp += xp;
        onXpClaim.Dispatch((int)xp);

        int target = currentTarget;
        // a level that costs nothing counts as complete
        float progress = target > 0 ? _currentXp / target : 1f;
        foreach (var milestone in _levelMilesStones)
        {
            if (milestone.claimed || milestone.targetProgress > progress) continue;
            milestone.Claim();
            ShowUpgradePopup();
            break;
        }
        if (_currentXp >= target) LevelUp();
    }

    /// <summary>
    /// One level up. The upgrade roll follows 2 s later only when the experience had reached the cost, so a level
    /// given by an upgrade opens none; the experience is reset either way.
    /// </summary>
    public void LevelUp()
    {
        if (_currentXp >= currentTarget)
            TweenSystem.Of(app).DelayedCall(UpgradePopupDelay, _showPopup).Unscaled().Link(sceneObject);
        _currentXp = 0f;
        _currentLevel += 1;
        var speed = modules?.GetModule<PlayerView>()?.movement?.speed;
        var entry = GetCurrentLevel();
        if (speed != null && entry != null) speed.AddModifier(this, new FloatModifier(entry.modelScale, NumericAction.Multiply), "null");
        BuildMilestones();
        onLevelUp.Dispatch();
    }

    /// <summary>m milestones split the level into m equal parts: m - 1 marks at a, 2a, ... with a = 1 / m.</summary>
    void BuildMilestones()
    {
        _levelMilesStones.Clear();
        int parts = GetCurrentLevel()?.mileStones ?? 0;
        if (parts <= 1) return;
        float step = 1f / parts;
        float target = 0f;
        for (int i = 0; i < parts - 1; i++)
        {
            target += step;
            _levelMilesStones.Add(new LevelMilestone(target));
        }
    }

    void ShowUpgradePopup() => _popupStorage?.Get<SelectUpgradePopUp>()?.Show();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        xpModifier.Dispose();
    }
}
