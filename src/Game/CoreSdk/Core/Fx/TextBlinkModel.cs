/*
 * Paints a label's text colour with the inherited blink, whose tweens run on the application the
 * label belongs to, not the one current at construction.
 */
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.Fx;

/// <summary>Blinks a label's colour.</summary>
public class TextBlinkModel : ColorBlinkModel
{
    public Label text;

    public TextBlinkModel(Label text, Color startColor, Color targetColor) : base(startColor, targetColor)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
    }

    protected override Application app => text.app;

    public override Color GetColor() => text.color;
    public override void SetColor(Color color) => text.color = color;
}
