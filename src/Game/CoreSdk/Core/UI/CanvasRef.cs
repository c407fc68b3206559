using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.UI;

/// <summary>Points at the scene's canvas: the canvas and rectangle of this object, looked up on first use.</summary>
public class CanvasRef : Behaviour
{
    Canvas? _canvas;
    RectTransform? _rectTransform;

    public Canvas? canvas => _canvas.IsAlive() ? _canvas : _canvas = GetComponent<Canvas>();

    public RectTransform rectTransform => _rectTransform.IsAlive() ? _rectTransform! : _rectTransform = RectTransform.Of(sceneObject);
}
