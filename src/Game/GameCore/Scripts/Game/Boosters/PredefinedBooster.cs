using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// A booster placed by hand in a preset. Each time its preset is switched on it becomes ready, at once or after its
/// own activation delay, with a fresh effect from <see cref="GetExecutor"/>.
/// </summary>
public abstract class PredefinedBooster : BoosterItem, ISceneModulesUser
{
    /// <summary>Delays of 0.05 s and less count as none.</summary>
    public const float MinActivateDelay = 0.05f;

    /// <summary>Seconds of game time between the preset's switching on and this booster's readiness.</summary>
    [Authored] internal float _acivateDelay;
    [Authored] internal BoosterGraphics? _boosterGraphics;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public float acivateDelay => _acivateDelay;
    public BoosterGraphics? boosterGraphics => _boosterGraphics;

    protected override void OnEnable()
    {
        KillActivation();
        if (_acivateDelay > MinActivateDelay)
        {
            // one left untaken in an earlier showing is not armed again before its delay
            SetColliderEnabled(false);
            TweenSystem.Of(app).DelayedCall(_acivateDelay, Activate).Id(this).Link(sceneObject);
        }
        else Activate();
    }

    protected override void OnDisable() => KillActivation();

    void KillActivation() => TweenSystem.Of(app).Kill(this);

    /// <summary>Graphics ready, trigger off and on again with a new effect, then <see cref="OnInitialize"/>.</summary>
    public void Activate()
    {
        Initialize(_boosterGraphics);
        SetExecutor(GetExecutor());
        SetReady();
        OnInitialize();
    }

    protected virtual void OnInitialize() { }

    protected abstract IUpgradeExecutor GetExecutor();
}
