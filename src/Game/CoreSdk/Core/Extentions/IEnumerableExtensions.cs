using Engine.Core;

namespace Tarvel.Core.Extentions;

public static class IEnumerableExtensions
{
    /// <summary>True at the first element that matches; the rest is not visited.</summary>
    public static bool Has<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source)
            if (predicate(item)) return true;
        return false;
    }

    /// <summary>As <see cref="Has{T}(IEnumerable{T}, Func{T, bool})"/>, giving the match, or the default when none.</summary>
    public static bool Has<T>(this IEnumerable<T> source, Func<T, bool> predicate, out T? item)
    {
        foreach (var candidate in source)
        {
            if (!predicate(candidate)) continue;
            item = candidate;
            return true;
        }
        item = default;
        return false;
    }

    /// <summary>
    /// A uniformly chosen element from the running application's generator; an empty list gives the default,
    /// and a list of one gives its element without drawing.
    /// </summary>
    public static T? Random<T>(this IList<T> list) => list.Random(Application.current.random);

    public static T? Random<T>(this IList<T> list, EngineRandom random) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => list[random.Range(0, list.Count)],
    };

    /// <summary>A new list, nearest to point first; equal distances keep list order.</summary>
    public static List<T> OrderByDistance<T>(this IEnumerable<T> list, Float3 point) where T : Component
        => list.OrderBy(c => Float3.DistanceSquared(c.transform.position, point)).ToList();

    public static List<SceneTransform> OrderByDistance(this IEnumerable<SceneTransform> list, Float3 point)
        => list.OrderBy(t => Float3.DistanceSquared(t.position, point)).ToList();

    /// <summary>A new list, farthest from point first; equal distances keep list order.</summary>
    public static List<T> OrderByDistanceDescending<T>(this IEnumerable<T> list, Float3 point) where T : Component
        => list.OrderByDescending(c => Float3.DistanceSquared(c.transform.position, point)).ToList();

    public static List<SceneTransform> OrderByDistanceDescending(this IEnumerable<SceneTransform> list, Float3 point)
        => list.OrderByDescending(t => Float3.DistanceSquared(t.position, point)).ToList();

    public static void ChangeActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var obj in objects) obj.SetActive(active);
    }

    public static IEnumerable<T> ToEnumerable<T>(this T item)
    {
        yield return item;
    }

    /// <summary>A new map with the same key comparison, keys and values.</summary>
    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(this Dictionary<TKey, TValue> map) where TKey : notnull
        => new(map, map.Comparer);

    /// <summary>A new map with the same keys, each value replaced by its own clone.</summary>
    public static Dictionary<TKey, TValue> CloneDictionary<TKey, TValue>(this Dictionary<TKey, TValue> map)
        where TKey : notnull where TValue : ICloneable
    {
        var copy = new Dictionary<TKey, TValue>(map.Count, map.Comparer);
        foreach (var (key, value) in map) copy.Add(key, (TValue)value.Clone());
        return copy;
    }
}
