using Engine.Core;

namespace Engine.Rendering;

/// <summary>Surface colour and emission of a lit mesh.</summary>
public sealed class Material
{
    public string name = "Material";
    public Color color = Color.white;
    public Color emission = Color.black;

    public Material() { }
    public Material(Color color) => this.color = color;

    public Material Clone() => (Material)MemberwiseClone();
}
