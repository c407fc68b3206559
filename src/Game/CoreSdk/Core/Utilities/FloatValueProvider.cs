using Engine.Core;

namespace Tarvel.Core.Utilities;

public abstract class FloatValueProvider : ValueProvider<float>
{
    /// <summary>The provider's value; 0 for a missing or destroyed provider.</summary>
    public static implicit operator float(FloatValueProvider? provider) => provider.IsAlive() ? provider!.value : 0f;
}
