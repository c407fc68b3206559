using Engine.Core;
using Engine.Ui;

namespace Game.Content.Ui;

/// <summary>Small builders for interface objects, the way an editor would lay them out.</summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.04f, 0.1f, 0.18f, 0.9f);
    public static readonly Color Accent = new(1f, 0.58f, 0.18f);
    public static readonly Color Sea = new(0.3f, 0.82f, 0.95f);
    public static readonly Color DeepSea = new(0.03f, 0.16f, 0.27f);

    /// <summary>A screen canvas at the given sort order, as a root object.</summary>
    public static Canvas Screen(Application app, string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var obj = parent == null ? new SceneObject(app, name) : new SceneObject(app, name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element anchored at a point of its parent (0..1 each axis), centred there, offset in canvas units.</summary>
    public static RectTransform At(SceneObject parent, string name, Float2 anchor, Float2 offset, Float2 size)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Float2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt;
    }

    /// <summary>A child element covering its parent, inset by the margins.</summary>
    public static RectTransform Fill(SceneObject parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    public static Image Picture(RectTransform rt, Sprite sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = rt.sceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.type = type;
        return image;
    }

    public static Label Text(RectTransform rt, string text, float size, TextAlignment alignment = TextAlignment.Midline, bool bold = false)
    {
        var label = rt.sceneObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A horizontal bar slider with a track and a fill, no handle; the bar follows its value.</summary>
    public static Slider Bar(RectTransform rt, Color fill, Color track)
    {
        var sprites = UiSystem.Of(rt.app).sprites;
        var back = Fill(rt.sceneObject, "Track");
        Picture(back, sprites.pill, track, ImageType.Sliced);
        var area = Fill(rt.sceneObject, "FillArea", 4, 4, 4, 4);
        var bar = Fill(area.sceneObject, "Fill");
        Picture(bar, sprites.pill, fill, ImageType.Sliced);
        var slider = rt.sceneObject.AddComponent<Slider>();
        slider.fillRect = bar;
        slider.interactable = false;
        slider.value = 0f;
        return slider;
    }

    /// <summary>
    /// A raised panel anchored like <see cref="At"/>: a soft shadow, the rounded body in the colour and a faint
    /// border, as the first children of the returned element, so whatever is added to it lies on top.
    /// </summary>
    public static RectTransform Panel(SceneObject parent, string name, Float2 anchor, Float2 offset, Float2 size, Color color)
    {
        var sprites = UiSystem.Of(parent.app).sprites;
        var root = At(parent, name, anchor, offset, size);
        var shadow = Fill(root.sceneObject, "Shadow", -18, -26, -18, -10);
        Picture(shadow, sprites.panelShadow, new Color(0f, 0f, 0f, 0.5f), ImageType.Sliced).raycastTarget = false;
        Picture(Fill(root.sceneObject, "Body"), sprites.panel, color, ImageType.Sliced);
        Picture(Fill(root.sceneObject, "Border"), sprites.panelOutline, new Color(1f, 1f, 1f, 0.16f), ImageType.Sliced).raycastTarget = false;
        return root;
    }

    /// <summary>A picture that keeps its sprite's proportions inside its box and lets presses through.</summary>
    public static Image Icon(RectTransform rt, Sprite sprite, Color? color = null)
    {
        var image = Picture(rt, sprite, color ?? Color.white);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A band across the whole bottom of the parent, <paramref name="height"/> tall, with a line of the edge colour
    /// along its top; its ends lie past the parent's edges.
    /// </summary>
    public static RectTransform Strip(SceneObject parent, string name, float height, Color color, Color edge)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        rt.anchorMin = new Float2(0f, 0f);
        rt.anchorMax = new Float2(1f, 0f);
        rt.pivot = new Float2(0.5f, 0f);
        rt.sizeDelta = new Float2(0f, height);
        var sprites = UiSystem.Of(parent.app).sprites;
        Picture(Fill(rt.sceneObject, "Body", -60, -60, -60, 0), sprites.panel, color, ImageType.Sliced);
        Picture(Fill(rt.sceneObject, "Edge", -60, -60, -60, 0), sprites.panelOutline, edge, ImageType.Sliced).raycastTarget = false;
        return rt;
    }

    /// <summary>
    /// An even tint over the whole element that takes its presses. A stretched white sprite fades at its far edges, so
    /// the tint is a panel reaching past them.
    /// </summary>
    public static Image Shade(RectTransform rt, Color color)
    {
        var body = Fill(rt.sceneObject, "Tint", -60, -60, -60, -60);
        var image = Picture(body, UiSystem.Of(rt.app).sprites.panel, color, ImageType.Sliced);
        return image;
    }
}
