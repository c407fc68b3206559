using Engine.Core;

namespace Tarvel.Core.Views;

/// <summary>Shows and hides every fragment on its object and below, inactive ones included, in hierarchy order.</summary>
public class View : Behaviour
{
    public bool isShowed;

    public void Show()
    {
        isShowed = true;
        foreach (var fragment in GetComponentsInChildren<ViewFragment>(includeInactive: true)) fragment.Show();
    }

    public void Hide()
    {
        isShowed = false;
        foreach (var fragment in GetComponentsInChildren<ViewFragment>(includeInactive: true)) fragment.Hide();
    }
}
