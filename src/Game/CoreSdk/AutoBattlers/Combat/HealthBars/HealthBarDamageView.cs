using System.Globalization;
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Extentions;
using Tarvel.Core.Pool;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// Floating "-N" numbers over a bar, one for every loss of health: each fades in, drifts to the move offset with a
/// growing speed and fades out as it arrives, then goes back to its pool. Numbers of quick hits run side by side.
/// </summary>
public class HealthBarDamageView : Behaviour
{
    public const float FadeDuration = 0.35f;
    const string DamageFormat = "-{0:0}";

    [Authored] internal HealthBarBase? _healthBar;
    [Authored] internal Float2 _xSpawnRange;
    [Authored] internal Float3 _moveOffset;
    [Authored] internal MonoPool<HealthBarDamageItem> _itemsPool = new();
    [Authored] internal float _lifeTime = 0.65f;
    HealthModule? _listened;
    readonly Action<float> _onDamage;

    public HealthBarDamageView() => _onDamage = OnDamage;

    /// <summary>The set bar, else the one on this object, looked up once.</summary>
    public HealthBarBase? healthBar => _healthBar.IsAlive() ? _healthBar : _healthBar = GetComponent<HealthBarBase>();

    public MonoPool<HealthBarDamageItem> itemsPool => _itemsPool;

    protected override void OnCreate() => _itemsPool.Initialize();

    protected override void OnEnable()
    {
        _listened = healthBar?.health;
        _listened?.onDamage.On(_onDamage);
    }

    protected override void OnDisable()
    {
        _listened?.onDamage.Off(_onDamage);
        _listened = null;
    }

    void OnDamage(float damage)
    {
        // a pool without a template has nothing to show
        if (!_itemsPool.prefab.IsAlive() && _itemsPool.pool.Count == 0) return;
        var item = _itemsPool.Get();
        var group = item.canvasGroup;
        if (group != null) group.alpha = 0f;
        var t = item.transform;
        t.localPosition = new Float3(_xSpawnRange.Random(Random), 0f, 0f);
        var label = item.text;
        if (label.IsAlive()) label!.text = string.Format(CultureInfo.InvariantCulture, DamageFormat, damage);

        var tweens = TweenSystem.Of(app);
        if (group != null)
        {
            tweens.Sequence()
                .Append(group.FadeTween(1f, FadeDuration))
                .AppendInterval(MathF.Max(0f, _lifeTime - FadeDuration))
                .Append(group.FadeTween(0f, FadeDuration))
                .Unscaled(false)
                .Link(sceneObject);
        }
        t.LocalMoveTween(_moveOffset, _lifeTime)
            .Delay(FadeDuration)
            .Ease(Ease.InCubic)
            .Unscaled(false)
            .Link(item.sceneObject)
            .Completed(() => item.pool?.Return(item));
    }
}
