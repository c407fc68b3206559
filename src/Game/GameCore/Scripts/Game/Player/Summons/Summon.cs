using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>
/// One companion slot on the ring. Its model eases to the companion's scale when it comes in and whenever the scale
/// changes; effects punch its effect root.
/// </summary>
public class Summon : Behaviour
{
    /// <summary>Game seconds the model takes to reach a new scale.</summary>
    public const float ScaleTweenDuration = 0.35f;

    [Authored] internal ModifiedValue<float> _scale = new(1f);
    [Authored] internal SceneTransform? _model;
    [Authored] internal SceneTransform? _fxModel;
    Tween _scaleTween;
    readonly Action _onScaleChange;

    public Summon() => _onScaleChange = TweenScale;

    /// <summary>The uniform scale of the model.</summary>
    public ModifiedValue<float> scale => _scale;

    public SceneTransform? model => _model;

    /// <summary>Punched by the level-up and by the companion's bites and swallows.</summary>
    public SceneTransform? fxModel => _fxModel;

    protected override void OnEnable()
    {
        _scale.onChange.On(_onScaleChange);
        TweenScale();
    }

    protected override void OnDisable() => _scale.onChange.Off(_onScaleChange);

    void TweenScale()
    {
        _scaleTween.Kill();
        if (!_model.IsAlive()) return;
        var model = _model!;
        _scaleTween = model.ScaleTween(_scale.Value, ScaleTweenDuration).Link(model.sceneObject);
    }

    protected override void OnDestroy() => _scale.Dispose();
}
