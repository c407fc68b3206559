using Engine.Core;
using Engine.Injection;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.UI;

/// <summary>Where a scene object appears on the scene's canvas, in canvas units from the canvas centre.</summary>
public class CanvasPositionConverter : Behaviour
{
    [Inject] public CameraRef? cameraRef;
    [Inject] public CanvasRef? canvasRef;

    /// <summary>The point's place seen by the reference camera; zero when the camera or the canvas is missing.</summary>
    public Float2 GetCanvasPosition(SceneTransform point)
    {
        var cam = cameraRef.IsAlive() ? cameraRef!.cam : null;
        if (cam == null || !canvasRef.IsAlive() || !point.IsAlive()) return Float2.Zero;
        Float3 viewport = cam.WorldToViewportPoint(point.position);
        Float2 size = canvasRef!.rectTransform.rect.size;
        return new Float2(viewport.X * size.X - size.X / 2f, viewport.Y * size.Y - size.Y / 2f);
    }
}
