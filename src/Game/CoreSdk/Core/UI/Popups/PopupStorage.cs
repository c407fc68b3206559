using System.Diagnostics.CodeAnalysis;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Signals;

namespace Tarvel.Core.UI.Popups;

/// <summary>
/// The scene's popups in registration order, found by class or id. It keeps no stack and no current popup: any
/// number of popups may be shown at once.
/// </summary>
public class PopupStorage : Behaviour, ISceneModule
{
    readonly List<BasePopup> _popups = new();

    public PopupStorage()
    {
        onShow = new TheSignal<BasePopup>();
        onHide = new TheSignal<BasePopup>();
    }

    public IReadOnlyList<BasePopup> popups => _popups;

    /// <summary>Raised when a popup's show completes.</summary>
    public TheSignal<BasePopup> onShow { get; }

    /// <summary>Raised only when a popup is hidden at once (<see cref="BasePopup.ForceHide"/>).</summary>
    public TheSignal<BasePopup> onHide { get; }

    /// <summary>Appends; a popup added twice is listed twice.</summary>
    public void Add(BasePopup popup) => _popups.Add(popup);

    /// <summary>The first registered popup that is a T, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var popup in _popups)
            if (popup is T found) return found;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? popup) where T : class
    {
        popup = Get<T>();
        return popup != null;
    }

    /// <summary>The first registered popup whose id equals <paramref name="id"/> exactly, or null.</summary>
    public BasePopup? Get(string id)
    {
        foreach (var popup in _popups)
            if (string.Equals(popup.id, id, StringComparison.Ordinal)) return popup;
        return null;
    }

    public bool TryGet(string id, [NotNullWhen(true)] out BasePopup? popup)
    {
        popup = Get(id);
        return popup != null;
    }
}
