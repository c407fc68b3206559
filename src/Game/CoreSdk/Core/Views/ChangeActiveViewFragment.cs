using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Views;

/// <summary>Switches its own object and, when asked, every object below it, on with the view and off with it.</summary>
public class ChangeActiveViewFragment : ViewFragment
{
    [Authored] internal bool _self = true;
    [Authored] internal bool _child;

    public override void Show() => SetActive(true);

    public override void Hide() => SetActive(false);

    void SetActive(bool active)
    {
        if (_self) sceneObject.SetActive(active);
        if (_child) SetBelow(transform, active);
    }

    static void SetBelow(SceneTransform parent, bool active)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            child.sceneObject.SetActive(active);
            SetBelow(child, active);
        }
    }
}
