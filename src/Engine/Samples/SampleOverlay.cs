/*
 * Builds the sample's overlay from code as a tree of scene objects under one canvas. Build creates
 * the shadow, panel, title, coin, counter, button and slider, then connects the button and slider
 * to their labels through listeners. Element places a piece by its upper-left corner, Child makes
 * one for the caller to stretch or size, and Picture and Text add the visible component. The click
 * count lives only in the listener's closure, so each call to Build starts its own count from
 * zero.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Samples;

/// <summary>A small panel over the sample scene: a title, a click counter with its button, and a slider with its value.</summary>
public static class SampleOverlay
{
    static readonly Color PanelColor = new(0.04f, 0.1f, 0.18f, 0.82f);
    static readonly Color Accent = new(1f, 0.58f, 0.18f);
    static readonly Color Sea = new(0.3f, 0.82f, 0.95f);

    public static Canvas Build(Application app)
    {
        var ui = UiSystem.Of(app);
        var sprites = ui.sprites;
        var canvas = new SceneObject(app, "Overlay").AddComponent<Canvas>();

        // The shadow is larger than the panel and sits lower: it spans x 14 to 450 against 24 to
        // 440, and reaches 346 down against 320, so it shows 10 at each side and 26 below.
        var shadow = Element(canvas.sceneObject, "Shadow", new(14f, -30f), new(436f, 316f));
        Picture(shadow, sprites.panelShadow, new Color(0f, 0f, 0f, 0.55f), ImageType.Sliced);
        var panel = Element(canvas.sceneObject, "Panel", new(24f, -24f), new(416f, 296f));
        Picture(panel, sprites.panel, PanelColor, ImageType.Sliced);
        var border = Child(panel, "Border");
        border.Stretch();
        Picture(border, sprites.panelOutline, new Color(1f, 1f, 1f, 0.16f), ImageType.Sliced);

        var title = Text(panel, "Title", "Engine sample", 30f, new(28f, -22f), new(360f, 40f));
        title.bold = true;

        var coin = Element(panel.sceneObject, "Coin", new(28f, -82f), new(44f, 44f));
        Picture(coin, sprites.coin, Color.white, ImageType.Simple).preserveAspect = true;
        var counter = Text(panel, "Clicks", "0 clicks", 26f, new(84f, -84f), new(300f, 40f));
        counter.alignment = TextAlignment.MidlineLeft;

        var buttonRect = Element(panel.sceneObject, "Button", new(28f, -140f), new(220f, 60f));
        Picture(buttonRect, sprites.pill, Accent, ImageType.Sliced);
        // The button shares its object with the pill image, and the caption is a stretched child,
        // so resizing buttonRect resizes both.
        var button = buttonRect.sceneObject.AddComponent<Button>();
        var buttonText = Child(buttonRect, "Text");
        buttonText.Stretch();
        var caption = buttonText.sceneObject.AddComponent<Label>();
        caption.text = "Click me";
        caption.fontSize = 26f;
        caption.bold = true;
        caption.alignment = TextAlignment.Midline;
        // Captured by the listener below, so it outlives this method and keeps its value between
        // clicks.
        int clicks = 0;
        button.onClick.AddListener(() =>
        {
            clicks++;
            counter.text = clicks == 1 ? "1 click" : $"{clicks} clicks";
        });

        // The starting 50% is written by hand, because Slider sets its value to 0.5 before the
        // listener below is attached. Change both together.
        var value = Text(panel, "SliderValue", "Speed <color=#FFB347>50%</color>", 22f, new(28f, -214f), new(360f, 30f));
        var slider = Slider(panel, new(28f, -252f), new(360f, 28f));
        // Rounds to a whole percentage: a value of 0.337 shows as 34%.
        slider.onValueChanged.AddListener(v => value.text = $"Speed <color=#FFB347>{MathF.Round(v * 100f)}%</color>");
        return canvas;
    }

    static Slider Slider(RectTransform panel, Float2 topLeft, Float2 size)
    {
        var sprites = UiSystem.Of(panel.app).sprites;
        var root = Element(panel.sceneObject, "Slider", topLeft, size);
        var track = Child(root, "Track");
        // Insets of 8 on two opposite sides thin the bar to 12 of the slider's 28 height; the fill
        // area uses the same numbers so that the fill lies exactly over the track.
        track.Stretch(0f, 8f, 0f, 8f);
        Picture(track, sprites.pill, new Color(1f, 1f, 1f, 0.18f), ImageType.Sliced).pixelsPerUnitMultiplier = 2.5f;
        var fillArea = Child(root, "FillArea");
        fillArea.Stretch(0f, 8f, 0f, 8f);
        var fill = Child(fillArea, "Fill");
        fill.Stretch();
        Picture(fill, sprites.pill, Sea, ImageType.Sliced).pixelsPerUnitMultiplier = 2.5f;
        var handleArea = Child(root, "HandleArea");
        // Inset by 14 at each end, which shortens the handle's travel so that it does not run far
        // past the track.
        handleArea.Stretch(14f, 0f, 14f, 0f);
        var handle = Child(handleArea, "Handle");
        handle.sizeDelta = new Float2(34f, 6f);
        Picture(handle, sprites.circle, Color.white, ImageType.Simple).preserveAspect = true;
        var slider = root.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = handle.GetComponent<Image>();
        // Set once the fill and handle are assigned, and before the caller can add a listener.
        slider.value = 0.5f;
        return slider;
    }

    /// <summary>An element hung from its parent's upper-left corner.</summary>
    static RectTransform Element(SceneObject parent, string name, Float2 topLeft, Float2 size)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        // Anchors and pivot all sit at the upper-left corner, so anchoredPosition is the distance
        // between the two corners, with y negative going down: (28, -82) is 28 right and 82 below
        // the parent's corner.
        rt.anchorMin = rt.anchorMax = new Float2(0f, 1f);
        rt.pivot = new Float2(0f, 1f);
        rt.sizeDelta = size;
        rt.anchoredPosition = topLeft;
        return rt;
    }

    /// <summary>
    /// Leaves anchors and size as created; the caller must stretch it or set its size.
    /// </summary>
    static RectTransform Child(RectTransform parent, string name)
        => new SceneObject(parent.app, name, parent.sceneObject).AddComponent<RectTransform>();

    /// <summary>
    /// Returns the image so that callers can chain settings such as preserveAspect.
    /// </summary>
    static Image Picture(RectTransform rt, Sprite sprite, Color color, ImageType type)
    {
        var image = rt.sceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.type = type;
        return image;
    }

    /// <summary>
    /// Sets only text and size; bold and alignment are left to the caller through the returned
    /// label.
    /// </summary>
    static Label Text(RectTransform parent, string name, string text, float size, Float2 topLeft, Float2 box)
    {
        var label = Element(parent.sceneObject, name, topLeft, box).sceneObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        return label;
    }
}
