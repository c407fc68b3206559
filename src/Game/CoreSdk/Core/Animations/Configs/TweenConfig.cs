using Engine.Assets;

namespace Tarvel.Core.Animations.Configs;

/// <summary>The base of the tween settings assets that effects read.</summary>
public abstract class TweenConfig : ConfigAsset
{
    /// <summary>Seconds.</summary>
    public float duration;
}
