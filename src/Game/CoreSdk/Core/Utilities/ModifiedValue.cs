using System.Globalization;
using System.Numerics;
using CoreSdk.Core.Utilities.Modifiers;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;
using Tarvel.Core.Signals;

/// <summary>
/// A stat: a start value passed through its modifiers in list order, then capped by its limit.
/// Nothing is cached; every read folds the list again and allocates nothing. A template copy of a component
/// makes its stats afresh with the same start values.
/// </summary>
[Serializable]
public class ModifiedValue<T> : IDisposable where T : struct, INumber<T>
{
    /// <summary>Who added an entry (compared by identity) and the entry's text id.</summary>
    public readonly struct SenderData
    {
        public readonly object sender;
        public readonly string? id;

        public SenderData(object sender) : this(sender, "default") { }

        public SenderData(object sender, string? id)
        {
            this.sender = sender;
            this.id = id;
        }
    }

    [Authored] public T StartValue;
    readonly List<STuple<SenderData, ValueModifier<T>>> _modifiers = new();
    BuffModule<ValueModifier<T>>? _buffModule;

    public ModifiedValue() : this(default) { }

    public ModifiedValue(T startValue)
    {
        StartValue = startValue;
        limitModule = new LimitModule<T>();
        onChange = new TheSignal();
    }

    public LimitModule<T> limitModule { get; }

    /// <summary>Raised after every add, remove and clear, also when nothing was removed; never by the start value.</summary>
    public TheSignal onChange { get; }

    public IReadOnlyList<STuple<SenderData, ValueModifier<T>>> modifiers => _modifiers;
    public bool Modified => _modifiers.Count > 0;
    public T startValue => StartValue;
    public T Value => GetValue();

    /// <summary>Made on first use; a buff replaces every entry of its sender while it lasts.</summary>
    public BuffModule<ValueModifier<T>> buffModule => _buffModule ??= new BuffModule<ValueModifier<T>>(ApplyBuff, RemoveBuff);

    T GetValue() => Calculate(StartValue);

    /// <summary>Passes any number (a damage roll, a reward) through this value's modifiers and cap.</summary>
    public T Calculate(T x)
    {
        for (int i = 0; i < _modifiers.Count; i++) x = _modifiers[i].Value2.ApplyModifier(x);
        return limitModule.Limit(x);
    }

    /// <summary>Ids compare exactly and ordinally.</summary>
    public List<ValueModifier<T>> GetModifiers(string? id)
    {
        var result = new List<ValueModifier<T>>();
        foreach (var entry in _modifiers)
            if (string.Equals(entry.Value1.id, id, StringComparison.Ordinal)) result.Add(entry.Value2);
        return result;
    }

    public List<ValueModifier<T>> GetAllModifiers()
    {
        var result = new List<ValueModifier<T>>(_modifiers.Count);
        foreach (var entry in _modifiers) result.Add(entry.Value2);
        return result;
    }

    /// <summary>
    /// Appends an entry. With removeExistedModifier every earlier entry of the sender goes first, whatever
    /// its id, so the sender moves to the end of the list.
    /// </summary>
    public void AddModifier(object sender, ValueModifier<T> modifier, string? id = "null", bool removeExistedModifier = true)
    {
        if (removeExistedModifier) RemoveWhere(sender, null, bySender: true);
        _modifiers.Add(new STuple<SenderData, ValueModifier<T>>(new SenderData(sender, id), modifier));
        onChange.Dispatch();
    }

    public void RemoveModifier(object sender)
    {
        RemoveWhere(sender, null, bySender: true);
        onChange.Dispatch();
    }

    public void RemoveModifier(string? id)
    {
        RemoveWhere(null, id, bySender: false);
        onChange.Dispatch();
    }

    public void ClearModifiers()
    {
        _modifiers.Clear();
        onChange.Dispatch();
    }

    public void SetStartValue(T x) => StartValue = x;

    void RemoveWhere(object? sender, string? id, bool bySender)
    {
        int kept = 0;
        for (int i = 0; i < _modifiers.Count; i++)
        {
            var data = _modifiers[i].Value1;
            bool match = bySender ? ReferenceEquals(data.sender, sender) : string.Equals(data.id, id, StringComparison.Ordinal);
            if (!match) _modifiers[kept++] = _modifiers[i];
        }
        _modifiers.RemoveRange(kept, _modifiers.Count - kept);
    }

    void ApplyBuff(object sender, ValueModifier<T> buff) => AddModifier(sender, buff, "null", true);
    void RemoveBuff(object sender, ValueModifier<T> buff) => RemoveModifier(sender);

    internal void DebugValue() => Application.currentOrNull?.log.Info(string.Format(CultureInfo.InvariantCulture,
        "Is Modified: {0} | Current Value: {1} | Start Value: {2}", Modified, Value, StartValue));

    /// <summary>Stops running buffs without taking them back; the entries and the listeners stay.</summary>
    public virtual void Dispose() => buffModule.Dispose();
}
