using System.Numerics;

namespace CoreSdk.Core.Utilities.Modifiers;

/// <summary>An upper cap on a modified value. Without a limit the cap is the float maximum, which changes nothing.</summary>
public class LimitModule<T> where T : struct, INumber<T>
{
    public LimitModule() { }

    public LimitModule(float limit) => SetLimit(limit);

    /// <summary>Set by <see cref="SetLimit"/>; the cap applies whatever it says.</summary>
    public bool isLimit { get; private set; }
    public float limit { get; private set; } = float.MaxValue;

    /// <summary>There is no way to clear a limit other than setting a large one.</summary>
    public void SetLimit(float limit)
    {
        isLimit = true;
        this.limit = limit;
    }

    public float LimitFloat(float v) => limit < v ? limit : v;

    /// <summary>
    /// Compares in float. A capped value becomes the limit converted back (integers truncate toward zero);
    /// a value under the cap is returned as it is, so large integers keep their precision.
    /// </summary>
    public T Limit(T v) => limit < float.CreateTruncating(v) ? T.CreateTruncating(limit) : v;
}
