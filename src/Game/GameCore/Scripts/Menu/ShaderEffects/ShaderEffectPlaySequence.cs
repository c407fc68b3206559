using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace GameCore.Scripts.Menu.ShaderEffects;

/// <summary>
/// Plays effects one after another through a <see cref="ShaderEffectPlayer"/>: each item waits its delay after the
/// one before, then its effect is put in use and its tweener played. Game time; ends when disabled.
/// </summary>
public class ShaderEffectPlaySequence : Behaviour
{
    [Serializable]
    public sealed class SequenceItem
    {
        /// <summary>Seconds after the item before.</summary>
        [Authored] public float delay;
        [Authored] public UiEffect? effect;
        [Authored] public ShaderEffectTweener? tweener;
    }

    [Authored] internal ShaderEffectPlayer? _player;
    [Authored] internal bool _playOnEnable = true;
    [Authored] internal List<SequenceItem> _sequence = new();
    Tween _tween;

    public bool isPlaying => _tween.IsActive();

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    protected override void OnDisable() => _tween.Kill();

    public void Play()
    {
        _tween.Kill();
        var sequence = TweenSystem.Of(app).Sequence().Link(sceneObject);
        foreach (var item in _sequence)
        {
            if (item == null) continue;
            sequence.AppendInterval(item.delay);
            sequence.AppendCallback(() =>
            {
                if (_player.IsAlive()) _player!.PlayerEffect(item.effect, item.tweener);
            });
        }
        _tween = sequence;
    }
}
