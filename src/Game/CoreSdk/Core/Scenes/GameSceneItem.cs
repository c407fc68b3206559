using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI;

namespace Tarvel.Core.Scenes;

/// <summary>The level scenes' scene item, which also knows the scene's main canvas.</summary>
public class GameSceneItem : SceneItem
{
    Canvas? _canvas;

    /// <summary>The canvas of the scene's canvas reference, looked up on first use; null when the scene has none.</summary>
    public Canvas? mainCanvas
    {
        get
        {
            if (_canvas.IsAlive()) return _canvas;
            foreach (var root in app.activeScene.GetRootObjects())
            {
                var canvasRef = root.GetComponentInChildren<CanvasRef>(includeInactive: true);
                if (canvasRef == null) continue;
                _canvas = canvasRef.canvas;
                break;
            }
            return _canvas;
        }
    }
}
