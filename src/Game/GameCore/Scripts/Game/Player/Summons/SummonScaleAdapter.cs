using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>Grows its object with the player: at each level-up it springs to the new level's model scale.</summary>
public class SummonScaleAdapter : Behaviour, ISceneModulesUser
{
    /// <summary>Game seconds of the spring to a new scale.</summary>
    public const float AdaptDuration = 0.5f;

    PlayerLevelModule? _levelModule;
    PlayerLevelModule? _subscribed;
    readonly Action _onLevelUp;

    public SummonScaleAdapter() => _onLevelUp = OnLevelUp;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>The level module of the scene's player, kept once found.</summary>
    PlayerLevelModule? levelModule
    {
        get
        {
            if (_levelModule.IsAlive()) return _levelModule;
            _levelModule = modules?.GetModule<PlayerView>()?.modules?.GetModule<PlayerLevelModule>();
            return _levelModule;
        }
    }

    protected override void OnEnable()
    {
        _subscribed = levelModule;
        _subscribed?.onLevelUp.On(_onLevelUp);
    }

    protected override void OnDisable()
    {
        if (_subscribed.IsAlive()) _subscribed!.onLevelUp.Off(_onLevelUp);
        _subscribed = null;
    }

    void OnLevelUp()
    {
        var entry = levelModule?.GetCurrentLevel();
        TweenSystem.Of(app).Kill(this);
        if (entry == null) return;
        transform.ScaleTween(entry.modelScale, AdaptDuration).Ease(Ease.OutBack).Id(this).Link(sceneObject);
    }
}
