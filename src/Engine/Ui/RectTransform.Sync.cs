using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

public sealed partial class RectTransform
{
    // what was last written into the transform, so that outside writes of the local position can be told apart;
    // a copy carries it with the local position, so it keeps its anchored placement under a new parent and adopts
    // the place a world-keeping copy was put at
    [Authored] Float2 _appliedLocal;
    [Authored] bool _hasApplied;
    Rect _parentRect;
    Float2 _lastSize = new(float.NaN);
    RectTransform? _parentRectCache;

    /// <summary>The rect transform of the parent object, or null for a root or a non-interface parent.</summary>
    public RectTransform? parentRect
    {
        get
        {
            var p = transform.parent;
            if (p == null) return null;
            var cached = _parentRectCache;
            if (cached != null && !cached.destroyed && ReferenceEquals(cached.transform, p)) return cached;
            _parentRectCache = p.sceneObject.GetComponent<RectTransform>();
            return _parentRectCache;
        }
    }

    Rect ParentRect()
    {
        var parent = parentRect;
        return parent != null ? parent.rect : default;
    }

    Rect LocalRect()
    {
        Float2 size = _parentRect.size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    Float2 AnchorReference(in Rect parent)
        => parent.position + parent.size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>Brings the fields up to date with the parent and with outside writes of the transform.</summary>
    void Sync() => SyncWith(ParentRect());

    /// <summary>A copy takes its place under its new parent at once, so its transform is right before the next layout pass.</summary>
    void ICopyFinisher.FinishCopy() => Sync();

    /// <summary>The same with the parent's rectangle already known (the top-down layout pass).</summary>
    internal void SyncWith(in Rect parent)
    {
        Float3 lp = transform.localPosition;
        var local = new Float2(lp.X, lp.Y);
        if (!_hasApplied)
        {
            // a transform placed before it became an interface element keeps its place
            if (local != Float2.Zero) _anchoredPosition = local - AnchorReference(parent);
        }
        else if (local != _appliedLocal)
        {
            _anchoredPosition = local - AnchorReference(parent);
        }
        _parentRect = parent;
        Write(lp);
    }

    /// <summary>Writes the fields into the transform after a setter and passes a size change on to the children.</summary>
    void Apply() => Write(transform.localPosition);

    void Write(Float3 lp)
    {
        Float2 local = AnchorReference(_parentRect) + _anchoredPosition;
        if (local.X != lp.X || local.Y != lp.Y) transform.localPosition = new Float3(local, lp.Z);
        _appliedLocal = local;
        _hasApplied = true;
        Rect own = LocalRect();
        if (own.size != _lastSize)
        {
            _lastSize = own.size;
            version++;
            var children = transform.children;
            for (int i = 0; i < children.Count; i++)
                children[i].sceneObject.GetComponent<RectTransform>()?.SyncWith(own);
        }
    }

    /// <summary>Takes the transform's current local position as the placement (after a move that kept the world pose).</summary>
    void AdoptLocalPosition()
    {
        _parentRect = ParentRect();
        Float3 lp = transform.localPosition;
        _anchoredPosition = new Float2(lp.X, lp.Y) - AnchorReference(_parentRect);
        Write(lp);
    }

    /// <summary>Keeps anchors, anchored position and size under a new parent.</summary>
    void KeepPlacementUnder()
    {
        _parentRect = ParentRect();
        Write(transform.localPosition);
    }

    /// <summary>Bumped whenever the size changes; lets labels and layouts notice a new rectangle.</summary>
    internal int version { get; private set; }

    /// <summary>The rectangle as of the last sync, without syncing (for the frame passes that synced already).</summary>
    internal Rect syncedRect => LocalRect();
}
