using CoreSdk.Core.Utilities.Modifiers;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Utilities;

/// <summary>
/// A set of holders for anything several parties may switch off at once: the first holder in blocks, the last one
/// out unblocks. Duplicate adds, removes of holders not held and removes while free are ignored.
/// </summary>
public class Blocker : IDisposable
{
    readonly List<object> _blockObjects = new();
    BuffModule<object>? _buffModule;
    Action? _onBlockCallback;
    Action? _onUnblockCallback;

    public Blocker()
    {
        onBlock = new TheSignal();
        onUnblock = new TheSignal();
    }

    public Blocker(Action onBlock, Action onUnblock) : this()
    {
        _onBlockCallback = onBlock;
        _onUnblockCallback = onUnblock;
    }

    /// <summary>Raised when the first holder comes, after the block callback.</summary>
    public TheSignal onBlock { get; }

    /// <summary>Raised when the last holder leaves, after the unblock callback.</summary>
    public TheSignal onUnblock { get; }

    public bool isBlocked => _blockObjects.Count > 0;
    public int blockersCount => _blockObjects.Count;
    public IReadOnlyList<object> blockObjects => _blockObjects;

    /// <summary>
    /// Timed blocks, made on first use: <c>buffModule.ApplyBuff(holder, seconds, holder)</c> holds the value (not the
    /// sender) for the time. The timed removal takes the holder out even if it was also added by <see cref="Add"/>.
    /// </summary>
    public BuffModule<object> buffModule => _buffModule ??= new BuffModule<object>(ApplyHolder, RemoveHolder);

    public void Add(object sender)
    {
        if (_blockObjects.Contains(sender)) return;
        _blockObjects.Add(sender);
        if (_blockObjects.Count != 1) return;
        _onBlockCallback?.Invoke();
        onBlock.Dispatch();
    }

    public void Remove(object sender)
    {
        if (!isBlocked) return;
        if (!_blockObjects.Remove(sender) || _blockObjects.Count != 0) return;
        _onUnblockCallback?.Invoke();
        onUnblock.Dispatch();
    }

    /// <summary>Unblocks while the holders are still listed (listeners still read blocked), then drops them all.</summary>
    public void ClearAll()
    {
        if (isBlocked)
        {
            _onUnblockCallback?.Invoke();
            onUnblock.Dispatch();
        }
        _blockObjects.Clear();
    }

    void ApplyHolder(object sender, object value) => Add(value);
    void RemoveHolder(object sender, object value) => Remove(value);

    /// <summary>Empties the blocker silently, stops its timed blocks and detaches every listener.</summary>
    public virtual void Dispose()
    {
        _onBlockCallback = null;
        _onUnblockCallback = null;
        _blockObjects.Clear();
        buffModule.Dispose();
        onBlock.OffAll();
        onUnblock.OffAll();
    }
}
