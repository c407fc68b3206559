namespace Engine.Ui;

/// <summary>
/// A component that takes presses: the nearest one on the pressed graphic's object or above it gets the press and
/// keeps the pointer until the release (drags go to it wherever the pointer moves).
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    /// <summary>Each frame the held pointer moved.</summary>
    void OnPointerDrag(PointerEvent e);
    /// <summary>The release, or a cancel when the handler's object went inactive while pressed.</summary>
    void OnPointerUp(PointerEvent e);
}
