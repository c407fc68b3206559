using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>Moves a transform from a start local position by a delta after a delay.</summary>
public class LocalMoveAnimation : TweenAnimation<SceneTransform>
{
    [Authored] internal Float3 _startPosition;
    [Authored] internal Float3 _positionDelta;
    [Authored] internal float _moveTime;
    [Authored] internal float _delay;
    /// <summary>The tweens' own default ease unless the designer picks one.</summary>
    [Authored] internal Ease _ease = Ease.OutQuad;

    public override Tween Animate() => Animate(transform);

    protected override void OnRestore() => transform.localPosition = _startPosition;

    public override void Prepare(SceneTransform source) => source.localPosition = _startPosition;

    public override Tween Animate(SceneTransform source)
        => source.LocalMoveTween(_startPosition + _positionDelta, _moveTime).Ease(_ease).Delay(_delay).Unscaled(false)
            .Link(source.sceneObject);
}
