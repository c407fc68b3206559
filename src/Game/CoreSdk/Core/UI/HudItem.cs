using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;

namespace Tarvel.Core.UI;

/// <summary>A part of the HUD: joins the scene's <see cref="Hud"/> when it is injected, and fades by its canvas group.</summary>
public class HudItem : Behaviour
{
    [Inject] public Hud? hud;
    [Authored] internal CanvasGroup? _canvasGroup;

    /// <summary>The canvas group on this object, looked up on first use when not set.</summary>
    public CanvasGroup? canvasGroup => _canvasGroup.IsAlive() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>();

    [Inject]
    void Inject() => hud?.Add(this);
}
