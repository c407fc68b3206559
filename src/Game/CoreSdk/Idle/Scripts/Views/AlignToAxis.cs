using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle.Views;

/// <summary>Keeps the object's up direction on an axis every frame, turning it the shortest way.</summary>
public class AlignToAxis : Behaviour
{
    [Authored] public Float3 alignmentAxis = VectorX.Up;

    protected override void OnUpdate()
        => transform.rotation = Rotation.FromToRotation(transform.up, alignmentAxis) * transform.rotation;
}
