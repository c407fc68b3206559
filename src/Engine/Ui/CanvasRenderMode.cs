namespace Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, scaled from the reference resolution to the window.</summary>
    ScreenOverlay,
    /// <summary>Placed in the 3D world; drawn facing the screen at its projected place and size, under the overlays.</summary>
    World,
}
