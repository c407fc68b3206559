using Engine.Assets;

namespace Tarvel.Core.Animations;

/// <summary>One animator parameter's name, kept as an asset so that several effects share it.</summary>
public class AnimationParameterConfig : ConfigAsset
{
    public string parameter = "";
}
