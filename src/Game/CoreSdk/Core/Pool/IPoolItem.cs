using Engine.Core;

namespace Tarvel.Core.Pool;

/// <summary>A pooled component: its pool, whether it is out, and the hooks of handing out and giving back.</summary>
public interface IPoolItem<T> where T : Component, IPoolItem<T>
{
    IPool<T>? pool { get; set; }
    bool isTook { get; set; }
    /// <summary>Runs when the item is handed out, before its object is activated.</summary>
    void TakeItem();
    /// <summary>Runs when the item comes back, before it is reset and deactivated.</summary>
    void ReturnItem();
}
