using Engine.Core;

namespace Tarvel.Core.Utilities;

public abstract class IntValueProvider : ValueProvider<int>
{
    /// <summary>The provider's value; 0 for a missing or destroyed provider.</summary>
    public static implicit operator int(IntValueProvider? provider) => provider.IsAlive() ? provider!.value : 0;
}
