using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// Punches a transform through the scene's puncher on every change of its bar. It listens from its first enable
/// until it is destroyed; disabling it changes nothing.
/// </summary>
public class HealthBaPunch : Behaviour, ISceneSingleModuleUser<TransformPuncher>
{
    [Authored] internal PunchConfig? _punchConfig;
    [Authored] internal SceneTransform? _punchTarget;
    [Authored] internal HealthBarBase? _healthBar;
    HealthBarBase? _listened;
    readonly Action _onChange;

    public HealthBaPunch() => _onChange = OnChange;

    /// <summary>The scene's puncher, set by the scene container; without one nothing is punched.</summary>
    public TransformPuncher? upgradeManager { get; set; }

    /// <summary>The set bar, else the one on this object, looked up once.</summary>
    public HealthBarBase? healthBar => _healthBar.IsAlive() ? _healthBar : _healthBar = GetComponent<HealthBarBase>();

    protected override void OnEnable()
    {
        if (_listened != null) return;
        _listened = healthBar;
        _listened?.onChange.On(_onChange);
    }

    protected override void OnDestroy()
    {
        _listened?.onChange.Off(_onChange);
        _listened = null;
    }

    void OnChange()
    {
        if (!upgradeManager.IsAlive() || !_punchTarget.IsAlive() || _punchConfig == null) return;
        upgradeManager!.Punch(_punchTarget!, _punchConfig);
    }
}
