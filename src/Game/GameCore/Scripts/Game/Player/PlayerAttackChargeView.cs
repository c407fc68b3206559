/*
 * Shows the attack cool-down as a fill image and jolts it when an attack is tried too early.
 * Enabling listens to the buffs applied to the eat module's blocker and to its attack attempts. A
 * new buff becomes the one being followed, its updates move the fill through SetProgress, and its
 * completion or disabling this component drops its listeners. The jolt runs apart from this:
 * OnTryAttack starts a punch and holds its model until that punch completes.
 */
using CoreSdk.Core.Local;
using CoreSdk.Core.Utilities.Modifiers;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The player's attack gauge: it fills while the attack cool-down runs, coloured along its gradient, and jolts when
/// the player presses into a fish before it is ready, at most once per jolt.
/// </summary>
public class PlayerAttackChargeView : Behaviour, ILocalContainerUser
{
    /// <summary>A timer this short or shorter is not shown.</summary>
    public const float MinShownDuration = 0.05f;

    [Authored] internal PunchConfig? _cooldownPunch;
    [Authored] internal Image? _fill;
    [Authored] internal Gradient _gradient = new();
    PunchModel? _model;
    ISignalCallback? _buffListener;
    ISignalCallback? _tryListener;
    ISignalCallback? _updateListener;
    ISignalCallback? _completeListener;
    readonly Action<BuffModel<object>> _onNewBuff;
    readonly Action<BuffModel<object>> _onBuffUpdate;
    readonly Action<BuffModel<object>> _onBuffComplete;
    readonly Action _onTryAttack;
    readonly Action<PunchModel> _onPunchComplete;

    public PlayerAttackChargeView()
    {
        _onNewBuff = OnNewBuff;
        _onBuffUpdate = OnBuffUpdate;
        _onBuffComplete = OnBuffComplete;
        _onTryAttack = OnTryAttack;
        _onPunchComplete = m =>
        {
            // Clears the field only if the finished punch is still the held one, so a late signal
            // from an older punch cannot wipe a newer one.
            if (ReferenceEquals(_model, m)) _model = null;
        };
    }

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    /// <summary>The gauge's last shown progress, 0..1.</summary>
    public float progress { get; private set; } = 1f;

    /// <summary>True while the jolt of a too-early press plays.</summary>
    public bool isPunching => _model != null && !_model.completed;

    PlayerEatModule? eatModule => modules?.GetModule<PlayerEatModule>();

    protected override void OnEnable()
    {
        var eat = eatModule;
        if (eat != null)
        {
            _buffListener = eat.blocker.buffModule.onApplyBuff.On(_onNewBuff);
            _tryListener = eat.onTryAttack.On(_onTryAttack);
        }
        // The gauge starts out full; a buff applied after this point is what moves it.
        SetProgress(1f);
    }

    protected override void OnDisable()
    {
        _buffListener?.Off();
        _tryListener?.Off();
        _buffListener = _tryListener = null;
        DropBuff();
    }

    public void SetProgress(float value)
    {
        progress = value;
        // The value is stored before this check, so progress stays right even without an image.
        if (!_fill.IsAlive()) return;
        _fill!.fillAmount = value;
        _fill.color = _gradient.Evaluate(value);
    }

    void OnNewBuff(BuffModel<object> buff)
    {
        // Lets go of the previous buff first. Otherwise two timers would write the same gauge, and
        // the old buff's completion would drop the new buff's listeners.
        DropBuff();
        // Draws the new buff at once instead of leaving the old fill until its first update.
        OnBuffUpdate(buff);
        _updateListener = buff.onUpdate.On(_onBuffUpdate);
        _completeListener = buff.onComplete.On(_onBuffComplete);
    }

    void OnBuffUpdate(BuffModel<object> buff)
    {
        if (buff.completed) return;
        var timer = buff.buffTween;
        if (!timer.IsActive()) return;
        float total = timer.Duration(includeLoops: true);
        // Leaves the gauge as it was for very short timers, where it would only flicker, and keeps
        // a total of zero out of the division below.
        if (total <= MinShownDuration) return;
        // For example, 0.3 s elapsed of 1.2 s gives 0.25, a quarter of the fill and the gradient's
        // colour at 0.25.
        SetProgress(timer.Elapsed(includeLoops: true) / total);
    }

    void OnBuffComplete(BuffModel<object> buff) => DropBuff();

    void DropBuff()
    {
        _updateListener?.Off();
        _completeListener?.Off();
        _updateListener = _completeListener = null;
    }

    void OnTryAttack()
    {
        // Attempts can come in quick succession while the player keeps pressing; those made during
        // a jolt are ignored rather than restarting it.
        if (isPunching) return;
        var eat = eatModule;
        // An attempt with the blocker open is a normal attack, so it gets no jolt.
        if (eat == null || !eat.blocker.isBlocked || _cooldownPunch == null) return;
        var puncher = SceneModulesContainer.GetModuleStatic<TransformPuncher>();
        if (puncher == null) return;
        _model = puncher.Punch(transform, _cooldownPunch);
        _model.onComplete.Once(_onPunchComplete);
    }
}
