using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Tarvel.Core.Utilities;

/// <summary>Gives its object a random uniform scale and a random rotation once, before its first frame.</summary>
public class TransformRandomizer : Behaviour
{
    [Authored] internal Float2 _scaleRange = Float2.One;
    [Authored] internal Float3 _rotationMin;
    [Authored] internal Float3 _rotationMax;

    protected override void OnStart()
    {
        float scale = _scaleRange.Random(Random);
        transform.localScale = new Float3(scale);
        var euler = new Float3(
            Random.Range(_rotationMin.X, _rotationMax.X),
            Random.Range(_rotationMin.Y, _rotationMax.Y),
            Random.Range(_rotationMin.Z, _rotationMax.Z));
        transform.localRotation = Rotation.Euler(euler);
    }
}
