namespace Tarvel.Core.Extentions;

/// <summary>
/// A map filled in the editor as a list of pairs. The map is built from the list on first use and kept:
/// the first pair of a key wins, later duplicates are dropped, and later edits of the list are not seen.
/// </summary>
public class SerializableDictionary<T1, T2> where T1 : notnull
{
    public class TempTuple
    {
        public T1 Key = default!;
        public T2 Value = default!;
    }

    internal List<TempTuple> _tempTuples = new();
    Dictionary<T1, T2>? _dictionary;

    public Dictionary<T1, T2> dictionary
    {
        get
        {
            if (_dictionary != null) return _dictionary;
            _dictionary = new Dictionary<T1, T2>();
            foreach (var pair in _tempTuples) _dictionary.TryAdd(pair.Key, pair.Value);
            return _dictionary;
        }
    }

    /// <summary>A missing key throws KeyNotFoundException.</summary>
    public T2 this[T1 key] => dictionary[key];
}
