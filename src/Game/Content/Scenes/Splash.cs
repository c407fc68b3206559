/*
 * Paints the title picture onto the canvas object it is given and hands back the progress bar and
 * percent label, which the caller keeps and drives. Children are added back to front, so the
 * background has to come first. The loading screen gets its slider and its text from here.
 */
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Content.Scenes;

/// <summary>The look of the first scene and of the loading screen: deep water, the title, a progress bar.</summary>
public static class Splash
{
    public static void Paint(SceneObject canvas, out Slider bar, out Label percent)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var back = UiKit.Fill(canvas, "Background");
        UiKit.Picture(back, sprites.white, UiKit.DeepSea);
        var glow = UiKit.At(canvas, "Glow", new(0.5f, 0.62f), Float2.Zero, new(900, 520));
        UiKit.Picture(glow, sprites.glow, UiKit.Sea.WithAlpha(0.18f));
        var title = UiKit.At(canvas, "Title", new(0.5f, 0.62f), Float2.Zero, new(900, 140));
        UiKit.Text(title, "Reef Feast", 96, bold: true);
        var tagline = UiKit.At(canvas, "Tagline", new(0.5f, 0.5f), Float2.Zero, new(900, 50));
        UiKit.Text(tagline, "Eat, grow, rule the reef", 30).color = UiKit.Sea;
        var barRect = UiKit.At(canvas, "Progress", new(0.5f, 0.22f), Float2.Zero, new(560, 34));
        bar = UiKit.Bar(barRect, UiKit.Accent, new Color(1, 1, 1, 0.15f));
        // Shares the bar's anchor and sits 44 units lower: with half heights of 17 and 20, that
        // leaves 7 units between them.
        var percentRect = UiKit.At(canvas, "Percent", new(0.5f, 0.22f), new(0, -44), new(300, 40));
        percent = UiKit.Text(percentRect, "0%", 26);
    }
}
