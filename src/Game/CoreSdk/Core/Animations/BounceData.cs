/*
 * Stacks bounces as an extra scale, capped at maxScale and shown over startScale at once; the
 * owner must keep calling Update to ease the target back. Both calls do nothing while disabled or
 * without a live target.
 */
using System.Globalization;
using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>A bouncer for one target as a plain object, stepped by its owner; it logs the scale at every step.</summary>
public class BounceData
{
    public SceneTransform? target;
    public float iterationScale;
    public float maxScale;
    public float zoomOutSpeed;
    public Float3 startScale = Float3.One;
    public bool Enabled = true;

    float _additionalScale;

    public float additionalScale => _additionalScale;

    public void Bounce()
    {
        if (!Enabled || !target.IsAlive()) return;
        _additionalScale = MathX.Clamp(_additionalScale + iterationScale, 0f, maxScale);
        target!.localScale = startScale + Float3.One * _additionalScale;
    }

    public void Update(float deltaTime)
    {
        if (!Enabled || !target.IsAlive()) return;
        var scale = target!.localScale;
        target.sceneObject.app.log.Info(string.Format(CultureInfo.InvariantCulture, "{0} localScale {1}", target.sceneObject.name, VectorX.ToText(scale)), target.sceneObject);
        if (!(scale.X > startScale.X && scale.Y > startScale.Y)) return;
        // With deltaTime 0.02 and zoomOutSpeed 5, step is 0.1: the shown scale closes a tenth of
        // its remaining gap, while the stacked extra drops by a fixed tenth of iterationScale.
        float step = deltaTime * zoomOutSpeed;
        target.localScale = VectorX.Lerp(scale, startScale, MathX.Clamp01(step));
        _additionalScale = MathX.Clamp(_additionalScale - step * iterationScale, 0f, maxScale);
    }
}
