using Engine.Assets;
using Tarvel.Core.Animations.Configs;

namespace GameCore.Scripts.Game.Orders;

/// <summary>How an order card celebrates its order and how it and its count shrink away.</summary>
public class OrderCompleteConfig : ConfigAsset
{
    /// <summary>The scale the card grows to when its order completes.</summary>
    public float startScale = 1.5f;
    public ScaleConfig? startScaleConfig;
    /// <summary>Swings of the wobble.</summary>
    public int rotationsCount = 5;
    /// <summary>Seconds of the whole wobble.</summary>
    public float rotationDuration = 1.75f;
    /// <summary>Degrees of the first swing.</summary>
    public float rotationPower = 25f;
    /// <summary>Degrees the swing changes by after each one.</summary>
    public float rotationCycleDelta = -5f;
    public ScaleConfig? hideScaleConfig;
}
