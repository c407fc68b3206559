using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A light effect on the graphic of its object: <see cref="colorIntensity"/> brightens it, <see cref="transitionRate"/>
/// (0..1) sweeps a diagonal band of light across it, and <see cref="shadowColor"/> tints a glow around its outline.
/// </summary>
public sealed class UiEffect : Behaviour
{
    [field: Authored] public float colorIntensity { get; set; }
    [field: Authored] public float transitionRate { get; set; }
    [field: Authored] public Color shadowColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Prepares the effect's shader variants ahead of use; the shaders here need no preparing.</summary>
    public static void WarmUpShaderVariants() { }
}
