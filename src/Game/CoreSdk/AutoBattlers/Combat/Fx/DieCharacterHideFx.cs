using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>
/// On death: a burst of particles, then the model shrinks away and the whole fighter is switched off, on game time.
/// Disabling it stops that and gives the model back its full size, so a pooled fish comes back whole.
/// </summary>
public class DieCharacterHideFx : CharacterDieFx
{
    [Authored] internal ParticleSystem? _particle;
    [Authored] internal float _zoomOutDelay;
    [Authored] internal float _zoomOutDuration;
    [Authored] internal float _hideDelay;
    Tween _zoomTween;
    readonly Action _hideFighter;

    public DieCharacterHideFx() => _hideFighter = HideFighter;

    protected override void OnDie()
    {
        var fighter = character;
        if (fighter == null) return;
        if (_particle.IsAlive()) _particle!.Play();
        _zoomTween.Kill();
        var tweens = TweenSystem.Of(app);
        var sequence = tweens.Sequence().AppendInterval(_zoomOutDelay);
        var model = fighter.model;
        if (model.IsAlive()) sequence.Append(model!.transform.ScaleTween(0f, _zoomOutDuration).Ease(Ease.InBack));
        else sequence.AppendInterval(_zoomOutDuration);
        _zoomTween = sequence
            .AppendInterval(_hideDelay)
            .AppendCallback(_hideFighter)
            .Unscaled(false)
            .Id(this)
            .Link(fighter.sceneObject);
    }

    void HideFighter()
    {
        var fighter = character;
        if (fighter.IsAlive()) fighter!.sceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _zoomTween.Kill();
        var model = character?.model;
        if (model.IsAlive()) model!.transform.localScale = Float3.One;
    }
}
