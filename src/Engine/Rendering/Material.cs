using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The lit surface: base colour (times the texture and the mesh's vertex colours), emission added on top of the
/// lighting, and a highlight strength. Properties are also reachable by name: "_Color" or "_BaseColor",
/// "_EmissionColor", "_MainTex" or "_BaseMap", "_Smoothness" or "_Glossiness".
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string BaseColorProperty = "_BaseColor";
    public const string EmissionProperty = "_EmissionColor";
    public const string TextureProperty = "_MainTex";
    public const string BaseMapProperty = "_BaseMap";
    public const string SmoothnessProperty = "_Smoothness";
    public const string GlossinessProperty = "_Glossiness";

    public string name = "Material";
    public Color color = Color.white;
    /// <summary>Added to the lit colour; black adds nothing.</summary>
    public Color emission = Color.black;
    public Texture? mainTexture;
    /// <summary>0 matte .. 1 a tight, bright highlight.</summary>
    public float smoothness = 0.5f;
    public RenderMode renderMode = RenderMode.Opaque;

    public Material() { }
    public Material(Color color) => this.color = color;
    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    /// <summary>True for a copy a renderer made of a shared material.</summary>
    public bool isInstance { get; private set; }

    /// <summary>A copy that shares the texture.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    internal Material MakeInstance()
    {
        var copy = Clone();
        copy.isInstance = true;
        copy.name = name.EndsWith(" (Instance)", StringComparison.Ordinal) ? name : name + " (Instance)";
        return copy;
    }

    public bool HasProperty(string property) => property switch
    {
        ColorProperty or BaseColorProperty or EmissionProperty or TextureProperty or BaseMapProperty
            or SmoothnessProperty or GlossinessProperty => true,
        _ => false,
    };

    /// <summary>The colour property by name; black for a name this material does not have.</summary>
    public Color GetColor(string property) => property switch
    {
        ColorProperty or BaseColorProperty => color,
        EmissionProperty => emission,
        _ => Color.black,
    };

    /// <summary>Sets a colour property by name; a name this material does not have changes nothing.</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty or BaseColorProperty: color = value; break;
            case EmissionProperty: emission = value; break;
        }
    }

    public float GetFloat(string property) => property switch
    {
        SmoothnessProperty or GlossinessProperty => smoothness,
        _ => 0f,
    };

    public void SetFloat(string property, float value)
    {
        if (property is SmoothnessProperty or GlossinessProperty) smoothness = MathX.Clamp01(value);
    }

    public Texture? GetTexture(string property) => property is TextureProperty or BaseMapProperty ? mainTexture : null;

    public void SetTexture(string property, Texture? value)
    {
        if (property is TextureProperty or BaseMapProperty) mainTexture = value;
    }

    public override string ToString() => name;
}
