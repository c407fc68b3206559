using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Utilities;

/// <summary>Stands for the scene object set in the editor.</summary>
public class TransformProvider : ValueProvider<SceneTransform?>
{
    [Authored] internal SceneTransform? _transform;

    public override SceneTransform? value => _transform;
}
