using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Idle.Views;

/// <summary>
/// Fits the interface into the screen's safe area when it starts: the safe panel spans the safe rectangle, and the
/// optional filler covers the strip above it (a notch or a camera cut-out).
/// </summary>
public class ScreenSafeAreaCanvasAdapter : Behaviour
{
    [Authored] public RectTransform? unsafeAreaFillingOutImage;
    [Authored] public RectTransform? safePanel;
    /// <summary>Off: the safe panel reaches down to the screen's bottom edge, ignoring a bottom inset.</summary>
    [Authored] internal bool _applyBottomY = true;

    protected override void OnStart()
    {
        var info = app.info;
        Fit(info.safeArea, info.screenWidth, info.screenHeight);
    }

    /// <summary>Anchors both rectangles to the safe area <paramref name="safe"/> of a screen of the given pixels (y up).</summary>
    public void Fit(Rect safe, float screenWidth, float screenHeight)
    {
        // a minimised window has no size to share out
        if (screenWidth <= 0f || screenHeight <= 0f) return;
        float left = safe.x / screenWidth;
        float bottom = _applyBottomY ? safe.y / screenHeight : 0f;
        float right = (safe.x + safe.width) / screenWidth;
        float top = (safe.y + safe.height) / screenHeight;
        if (safePanel.IsAlive())
        {
            safePanel!.anchorMin = new Float2(left, bottom);
            safePanel.anchorMax = new Float2(right, top);
        }
        if (unsafeAreaFillingOutImage.IsAlive())
        {
            unsafeAreaFillingOutImage!.anchorMin = new Float2(left, top);
            unsafeAreaFillingOutImage.anchorMax = Float2.One;
        }
    }
}
