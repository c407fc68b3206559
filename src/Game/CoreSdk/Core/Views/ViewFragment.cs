using Engine.Core;

namespace Tarvel.Core.Views;

/// <summary>One part of a <see cref="View"/> that shows and hides with it.</summary>
public abstract class ViewFragment : Behaviour
{
    public abstract void Show();
    public abstract void Hide();
}
