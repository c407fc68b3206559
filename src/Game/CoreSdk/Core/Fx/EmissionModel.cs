using Engine.Core;
using Engine.Rendering;

namespace Tarvel.Core.Fx;

/// <summary>Blinks a material's emission from the colour it had when the model was made.</summary>
public class EmissionModel : ColorBlinkModel
{
    const string EmissionColor = Material.EmissionProperty;

    readonly Material _material;

    /// <summary>
    /// Without an emission colour on the material the model keeps white to red (on a property the material does not
    /// show); with one it blinks from the current emission to <paramref name="targetColor"/>.
    /// </summary>
    public EmissionModel(Material material, Color targetColor)
    {
        ArgumentNullException.ThrowIfNull(material);
        _material = material;
        if (!material.HasProperty(EmissionColor)) return;
        startColor = material.GetColor(EmissionColor);
        this.targetColor = targetColor;
    }

    public Material material => _material;

    public override Color GetColor() => _material.GetColor(EmissionColor);
    public override void SetColor(Color color) => _material.SetColor(EmissionColor, color);
}
