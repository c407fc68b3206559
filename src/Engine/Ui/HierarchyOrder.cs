using Engine.Core;

namespace Engine.Ui;

/// <summary>Orders objects as a depth-first walk of the scenes would meet them: the active scene, then the kept one.</summary>
public static class HierarchyOrder
{
    const int MaxDepth = 64;

    public static int Compare(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        Span<int> pathA = stackalloc int[MaxDepth];
        Span<int> pathB = stackalloc int[MaxDepth];
        int na = Path(a, pathA), nb = Path(b, pathB);
        int n = Math.Min(na, nb);
        for (int i = 0; i < n; i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        return na.CompareTo(nb); // an ancestor comes before its descendants
    }

    /// <summary>Sibling indices from the root down; the root's index carries its scene.</summary>
    static int Path(SceneObject obj, Span<int> into)
    {
        int depth = 0;
        for (var t = obj.transform; t != null; t = t.parent) depth++;
        int n = Math.Min(depth, into.Length);
        int i = depth - 1;
        for (var t = obj.transform; t != null; t = t.parent, i--)
        {
            int index = t.GetSiblingIndex();
            if (t.parent == null && t.sceneObject.owningScene is { isPersistent: true }) index += 1 << 24;
            if (i < n) into[i] = index;
        }
        return n;
    }
}
