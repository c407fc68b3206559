namespace CoreSdk.Core.Utilities.Modifiers;

/// <summary>
/// Timed buffs of one target, keyed by sender.
/// Not built yet: the timers need the tweening library. Until then this only holds the owner's apply and
/// remove steps, so modified values and blockers are already wired to it; ApplyBuff and the models come later.
/// </summary>
public class BuffModule<T> : IDisposable
{
    internal readonly Action<object, T>? _onApply;
    internal readonly Action<object, T>? _onRemove;

    public BuffModule(Action<object, T>? apply = null, Action<object, T>? remove = null)
    {
        _onApply = apply;
        _onRemove = remove;
    }

    public virtual void Dispose() { }
}
