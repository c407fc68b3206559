namespace Engine.Core;

/// <summary>In-place stable insertion sort: equal items keep their earlier order.</summary>
public static class StableSort
{
    public static void Sort<T>(IList<T> list, Comparison<T> comparison)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int j = i - 1;
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>Sorts by a key ascending; ties keep their order.</summary>
    public static void SortBy<T, TKey>(IList<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
        => Sort(list, (a, b) => key(a).CompareTo(key(b)));
}
