using System.Collections;
using Engine.Assets;

namespace BraskCore.Game.Configs.DataConfigs.Groups;

/// <summary>A data asset that is a list of other assets; every list operation goes to <see cref="items"/>.</summary>
public class GroupDataConfig<T> : DataConfig, IList<T>
{
    [Authored] public List<T> items = new();

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public int IndexOf(T item) => items.IndexOf(item);
    public void Insert(int index, T item) => items.Insert(index, item);
    public void RemoveAt(int index) => items.RemoveAt(index);
    public int Count => items.Count;
    public bool IsReadOnly => false;
    public void Add(T item) => items.Add(item);
    public void Clear() => items.Clear();
    public bool Contains(T item) => items.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);
    public bool Remove(T item) => items.Remove(item);
    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void ForEach(Action<T> action) => items.ForEach(action);

    public void Validate() => ValidateInternal();

    /// <summary>Runs when the asset is loaded and on <see cref="Validate"/>; a check for subclasses.</summary>
    protected virtual void ValidateInternal() { }

    protected override void OnLoaded() => ValidateInternal();
}
