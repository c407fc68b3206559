using Engine.Core;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Orders;

public partial class OrderView
{
    /// <summary>
    /// A wobble of the card about its face: swings of alternating sign that change by the config's delta after each,
    /// then back upright over half a swing.
    /// </summary>
    public Tween StartHideRotate()
    {
        var tweens = TweenSystem.Of(app);
        var sequence = tweens.Sequence().Id(this).Link(sceneObject);
        if (!_rotateModel.IsAlive()) return sequence;
        var config = _config ?? new OrderCompleteConfig();
        int count = Math.Max(0, config.rotationsCount);
        float swing = config.rotationDuration / (count + 0.5f);
        float angle = config.rotationPower;
        float sign = 1f;
        for (int i = 0; i < count; i++)
        {
            sequence.Append(_rotateModel!.LocalRotateTween(new Float3(0f, 0f, angle * sign), swing).Ease(Ease.InOutQuad));
            sign = -sign;
            angle += config.rotationCycleDelta;
        }
        sequence.Append(_rotateModel!.LocalRotateTween(Float3.Zero, swing * 0.5f));
        return sequence;
    }
}
