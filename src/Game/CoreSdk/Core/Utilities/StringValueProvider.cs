using Engine.Core;

namespace Tarvel.Core.Utilities;

public abstract class StringValueProvider : ValueProvider<string?>
{
    /// <summary>The provider's text; null for a missing or destroyed provider.</summary>
    public static implicit operator string?(StringValueProvider? provider) => provider.IsAlive() ? provider!.value : null;
}
