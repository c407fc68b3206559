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
}
