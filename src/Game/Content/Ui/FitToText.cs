using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Game.Content.Ui;

/// <summary>
/// Keeps a one-line panel as wide as its text plus its margins, the text starting after the icon while one shows,
/// so short and long messages both sit well in their backing.
/// </summary>
public sealed class FitToText : Behaviour
{
    [Authored] public RectTransform? panel;
    [Authored] public Label? label;
    [Authored] public Image? icon;
    [Authored] public float margin = 22f;
    [Authored] public float iconRoom = 60f;
    [Authored] public float minWidth = 140f;

    RectTransform? _text;
    float _left = float.NaN;

    protected override void OnLateUpdate()
    {
        if (!panel.IsAlive() || !label.IsAlive()) return;
        bool withIcon = icon.IsAlive() && icon!.sceneObject.activeSelf;
        float left = withIcon ? iconRoom : margin;
        if (left != _left)
        {
            _text ??= label!.sceneObject.GetComponent<RectTransform>();
            _text?.Stretch(left, 0f, margin, 0f);
            _left = left;
        }
        float width = MathF.Max(minWidth, label!.preferredSize.X + left + margin);
        var size = panel!.sizeDelta;
        if (MathF.Abs(size.X - width) > 0.5f) panel.sizeDelta = new Float2(width, size.Y);
    }
}
