using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Content.Prefabs;

/// <summary>
/// The bar that floats over a fish: a rounded track with a fill from red through amber to green on a world canvas
/// that always faces the screen, shown around a fight, with red damage numbers rising above it.
/// </summary>
public static class HealthBarPrefabs
{
    /// <summary>Canvas units per world unit on the fish's bar.</summary>
    public const float UnitsPerWorldUnit = 100f;
    public static readonly Float2 BarSize = new(170f, 28f);
    public const float Border = 4f;
    public const float HideDelay = 2.5f;

    public static readonly Color Track = new(0.03f, 0.08f, 0.14f, 0.85f);
    public static readonly Color Outline = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Hurt = new(0.92f, 0.22f, 0.2f);
    public static readonly Color Wounded = new(1f, 0.74f, 0.2f);
    public static readonly Color Healthy = new(0.36f, 0.92f, 0.36f);
    public static readonly Color DamageText = new(0.93f, 0.2f, 0.16f);

    /// <summary>
    /// Builds the bar under <paramref name="fish"/>, <paramref name="height"/> world units above its origin and
    /// 1.7 world units wide at the fish's scale of the moment, over <paramref name="health"/>. With <paramref name="autoHide"/> the bar shows only for a while after each change.
    /// </summary>
    public static HealthBar FishBar(SceneObject fish, HealthModule health, float height = 1.2f, bool autoHide = true,
        bool damageNumbers = true)
    {
        var app = fish.app;
        var sprites = UiSystem.Of(app).sprites;
        var root = new SceneObject(app, "HealthBar", fish);
        root.SetActive(false);
        // the bar keeps its world size whatever the fish's scale when it is built
        Float3 fishScale = fish.transform.lossyScale;
        float s = MathF.Abs(fishScale.Y) > 1e-4f ? fishScale.Y : 1f;
        root.transform.localPosition = new Float3(0f, height / s, 0f);
        root.transform.localScale = new Float3(1f / (UnitsPerWorldUnit * s));
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.World;
        canvas.rectTransform.sizeDelta = BarSize;
        var group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;

        var frame = UiKit.Fill(root, "Frame");
        var frameGroup = frame.sceneObject.AddComponent<CanvasGroup>();
        frameGroup.blocksRaycasts = false;
        Picture(UiKit.Fill(frame.sceneObject, "Outline", -2f, -2f, -2f, -2f), sprites.pill, Outline);
        Picture(UiKit.Fill(frame.sceneObject, "Track"), sprites.pill, Track);
        var area = UiKit.Fill(frame.sceneObject, "FillArea", Border, Border, Border, Border);
        var fill = Picture(UiKit.Fill(area.sceneObject, "Fill"), sprites.pill, Healthy);
        var slider = frame.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.interactable = false;
        slider.value = 1f;

        var bar = root.AddComponent<HealthBar>();
        bar._healthModule = health;
        bar._canvasGroup = group;
        bar._slider = slider;
        bar._fillImage = fill;
        bar._useGradient = true;
        bar._gradient = new Gradient
        {
            colorKeys = { new(Hurt, 0f), new(Wounded, 0.5f), new(Healthy, 1f) },
            alphaKeys = { new(1f, 0f), new(1f, 1f) },
        };

        if (autoHide)
        {
            var hider = root.AddComponent<HealthBarAutoHider>();
            hider._healthBar = bar;
            hider._hideGroup = frameGroup;
            hider._hideDelay = HideDelay;
        }
        if (damageNumbers) AddDamageNumbers(root, bar);

        root.SetActive(true);
        return bar;
    }

    static void AddDamageNumbers(SceneObject root, HealthBar bar)
    {
        var numbers = UiKit.At(root, "Numbers", new Float2(0.5f, 1f), new Float2(0f, 24f), new Float2(BarSize.X, 40f));
        var template = UiKit.At(numbers.sceneObject, "Number", new Float2(0.5f), Float2.Zero, new Float2(120f, 44f));
        template.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var label = UiKit.Text(template, "", 40f, TextAlignment.Midline, bold: true);
        label.color = DamageText;
        var item = template.sceneObject.AddComponent<HealthBarDamageItem>();
        item._text = label;

        var view = root.AddComponent<HealthBarDamageView>();
        view._healthBar = bar;
        view._xSpawnRange = new Float2(-45f, 45f);
        view._moveOffset = new Float3(0f, 70f, 0f);
        view._itemsPool._prefab = item;
        view._itemsPool._size = 3;
        view._itemsPool._parent = numbers.transform;
    }

    static Image Picture(RectTransform rt, Sprite sprite, Color color)
    {
        var image = UiKit.Picture(rt, sprite, color, ImageType.Sliced);
        image.raycastTarget = false;
        return image;
    }
}
