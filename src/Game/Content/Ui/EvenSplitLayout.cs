/*
 * Rebuilds the list of active children on every late update and sets their anchors from it, so a
 * child shown, hidden or added is taken in without any call.
 */
using Engine.Core;
using Engine.Ui;

namespace Game.Content.Ui;

/// <summary>Shares its width evenly between its active children, so their edges split it into equal parts.</summary>
public sealed class EvenSplitLayout : Behaviour
{
    readonly List<RectTransform> _active = new();

    protected override void OnLateUpdate()
    {
        _active.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).sceneObject;
            if (child.activeSelf && child.GetComponent<RectTransform>() is { } rt) _active.Add(rt);
        }
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var rt = _active[i];
            // The cast keeps the division fractional: of three children, the second spans 1/3 to
            // 2/3 of the width.
            var min = new Float2(i / (float)n, 0f);
            var max = new Float2((i + 1) / (float)n, 1f);
            // Only values that differ are written, so a settled row sets nothing.
            if (rt.anchorMin != min) rt.anchorMin = min;
            if (rt.anchorMax != max) rt.anchorMax = max;
            if (rt.offsetMin != Float2.Zero) rt.offsetMin = Float2.Zero;
            if (rt.offsetMax != Float2.Zero) rt.offsetMax = Float2.Zero;
        }
    }
}
