namespace Engine.Ui;

/// <summary>
/// Named float parameters that change how an image draws. "_BlurStrength" above 0 draws the image blurred along
/// its vertical axis, by that share of its height (0..1). Images share a material until one asks for its own copy.
/// </summary>
public sealed class UiMaterial
{
    public const string BlurStrength = "_BlurStrength";

    readonly List<(string name, float value)> _floats = new();

    public UiMaterial(string name = "Material") => this.name = name;

    /// <summary>A copy with the same parameters.</summary>
    public UiMaterial(UiMaterial source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        _floats.AddRange(source._floats);
    }

    public string name { get; }

    /// <summary>A material whose "_BlurStrength" starts at 0: the reel slots' motion blur.</summary>
    public static UiMaterial VerticalBlur() => new UiMaterial("VerticalBlur").With(BlurStrength, 0f);

    public UiMaterial With(string parameter, float value)
    {
        SetFloat(parameter, value);
        return this;
    }

    public bool HasFloat(string parameter) => IndexOf(parameter) >= 0;

    /// <summary>0 when the material has no such parameter.</summary>
    public float GetFloat(string parameter)
    {
        int i = IndexOf(parameter);
        return i < 0 ? 0f : _floats[i].value;
    }

    public void SetFloat(string parameter, float value)
    {
        int i = IndexOf(parameter);
        if (i < 0) _floats.Add((parameter, value));
        else _floats[i] = (parameter, value);
    }

    int IndexOf(string parameter)
    {
        for (int i = 0; i < _floats.Count; i++)
            if (string.Equals(_floats[i].name, parameter, StringComparison.Ordinal)) return i;
        return -1;
    }

    public override string ToString() => name;
}
