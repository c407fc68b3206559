using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Clicks when a press and its release both land on this button while it is interactable. A button that is not
/// interactable still takes the press, so nothing beneath it is pressed.
/// </summary>
public sealed class Button : Selectable, IPointerHandler
{
    public UiEvent onClick { get; } = new();

    public void OnPointerDown(PointerEvent e) => isPressed = IsInteractable();

    public void OnPointerDrag(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e)
    {
        bool wasPressed = isPressed;
        isPressed = false;
        if (wasPressed && e.IsReleasedOver(this) && IsInteractable()) onClick.Invoke();
    }
}
