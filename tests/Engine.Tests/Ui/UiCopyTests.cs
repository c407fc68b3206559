/*
 * Checks that instantiating an interface prefab carries over its settings, its inner references
 * and its placement. Build makes the bare hierarchy, Configure gives its components recognisable
 * values, and Settings lists how to read each value back. The first test hands Build and Configure
 * to Make, then lets the table check the template and copy it returns. The second skips the table
 * and instantiates a small badge under another parent to compare its position. A new setting needs
 * both a line in Configure and a row in Settings, or it goes unchecked.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Assets;
using Engine.Ui;
using static Engine.Tests.Assets.SettingTable;

namespace Engine.Tests.Ui;

/// <summary>Pooled copies of an interface prefab keep every editor setting and point into themselves.</summary>
public class UiCopyTests
{
    /// <summary>A shop panel: text, a button with an icon, a slider, two layouts, effects and a stick.</summary>
    static SceneObject Build(Application app)
    {
        // The root carries several components itself, so the path "" in On refers to this object,
        // while the others are reached by names such as "Buy/Icon".
        var root = new SceneObject(app, "Panel");
        RectTransform.Of(root);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Image>();
        root.AddComponent<RectMask>();
        Element(root, "Title").AddComponent<Label>();
        // The second call finds the Title made just above, so the label and the replica share one
        // element.
        Element(root, "Title").AddComponent<UiEffectReplica>();
        var buy = Element(root, "Buy");
        buy.AddComponent<Image>();
        buy.AddComponent<Button>();
        buy.AddComponent<UiEffect>();
        Element(buy, "Icon").AddComponent<Image>();
        var volume = Element(root, "Volume");
        // Fill sits one level below FillArea, and Handle below HandleArea, which gives the slider
        // references to grandchildren that the copy has to resolve to its own.
        Element(Element(volume, "FillArea"), "Fill").AddComponent<Image>();
        Element(Element(volume, "HandleArea"), "Handle").AddComponent<Image>();
        volume.AddComponent<Slider>();
        Element(root, "Row").AddComponent<HorizontalLayout>();
        Element(root, "Grid").AddComponent<GridLayout>();
        Element(root, "Shine").AddComponent<UiEffectTweener>();
        var stick = Element(root, "Stick");
        stick.AddComponent<Image>();
        Element(Element(stick, "Base"), "Knob");
        stick.AddComponent<DynamicJoystick>();
        return root;
    }

    /// <summary>
    /// Returns the child of that name, or creates it with a RectTransform if there is none. Being
    /// repeatable lets Build add several components to one element by name, but it also means that
    /// two siblings can't share a name here.
    /// </summary>
    static SceneObject Element(SceneObject parent, string name)
    {
        var found = parent.transform.Find(name);
        if (found != null) return found.sceneObject;
        var o = new SceneObject(name, parent);
        RectTransform.Of(o);
        return o;
    }

    /// <summary>
    /// Held in static fields so that Configure and the assertions refer to the same instances: the
    /// material check at the end of the first test compares by reference.
    /// </summary>
    static readonly Font TitleFont = Font.Fixed();
    static readonly UiMaterial Blur = UiMaterial.VerticalBlur();

    /// <summary>
    /// Sets values through the same paths that Settings reads. Build must have run first, since On
    /// looks up components that already exist. Numbers within a group mostly differ from each
    /// other, so that a copy mixing up two fields would show.
    /// </summary>
    static void Configure(SceneObject root)
    {
        // The sprites come from the atlas of the application that owns this root, so they match
        // the texture that application draws with.
        var sprites = UiSystem.Of(root.app).sprites;
        var rt = On<RectTransform>(root, "");
        // Both anchors sit in the parent's upper-right corner, so sizeDelta is the actual size,
        // 300 x 60, and anchoredPosition is measured from that corner to the pivot.
        rt.anchorMin = rt.anchorMax = new Float2(1f, 1f);
        rt.pivot = new Float2(1f, 0.8f);
        rt.sizeDelta = new Float2(300f, 60f);
        rt.anchoredPosition = new Float2(-20f, -30f);
        var canvas = On<Canvas>(root, "");
        canvas.overrideSorting = true;
        canvas.sortingOrder = 7;
        canvas.renderMode = CanvasRenderMode.World;
        canvas.referenceResolution = new Float2(1920f, 1080f);
        canvas.matchWidthOrHeight = 0.25f;
        var group = On<CanvasGroup>(root, "");
        group.alpha = 0.5f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var panel = On<Image>(root, "");
        panel.sprite = sprites.panel;
        panel.type = ImageType.Filled;
        panel.fillMethod = FillMethod.Radial360;
        panel.fillOrigin = 2;
        panel.fillClockwise = false;
        panel.fillAmount = 0.3f;
        panel.preserveAspect = true;
        panel.pixelsPerUnitMultiplier = 2.5f;
        panel.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        panel.raycastTarget = false;
        panel.material = Blur;
        // Only the component is switched off; the object stays active, so the copy must carry the
        // enabled flag by itself.
        On<RectMask>(root, "").enabled = false;

        var titleRect = On<RectTransform>(root, "Title");
        // Four different insets make a swapped side visible in offsetMin or offsetMax.
        titleRect.Stretch(10f, 20f, 30f, 40f);
        var title = On<Label>(root, "Title");
        title.text = "Big <b>sale</b>";
        title.font = TitleFont;
        title.fontSize = 32f;
        title.bold = true;
        title.alignment = TextAlignment.MidlineRight;
        title.wordWrap = false;
        title.richText = false;
        title.raycastTarget = true;
        title.color = Color.red;

        var button = On<Button>(root, "Buy");
        button.interactable = false;
        // Points at the icon and not at the button's own Image, so the reference leads to another
        // object inside the prefab.
        button.targetGraphic = On<Image>(root, "Buy/Icon");
        button.normalTint = new Color(0.9f, 0.9f, 1f);
        button.pressedTint = new Color(0.5f, 0.5f, 0.6f);
        button.disabledTint = new Color(0.3f, 0.3f, 0.3f, 0.5f);
        On<Image>(root, "Buy/Icon").sprite = sprites.coin;
        var effect = On<UiEffect>(root, "Buy");
        effect.colorIntensity = 0.7f;
        effect.transitionRate = 0.4f;
        effect.shadowColor = new Color(1f, 0.8f, 0f, 0.6f);
        // This link runs from Title to Buy, two separate branches, so it can only be redirected
        // into the copy once both branches have their counterparts there.
        On<UiEffectReplica>(root, "Title").target = effect;
        var tweener = On<UiEffectTweener>(root, "Shine");
        tweener.duration = 0.4f;
        tweener.interval = 2.5f;
        tweener.loop = false;
        tweener.playOnEnable = false;

        var slider = On<Slider>(root, "Volume");
        // The range comes before the value, so 7 is already within 2 to 12 when it is set. It lies
        // halfway: (7 - 2) / (12 - 2) = 0.5.
        slider.maxValue = 12f;
        slider.minValue = 2f;
        slider.wholeNumbers = true;
        slider.value = 7f;
        slider.direction = SliderDirection.BottomToTop;
        slider.fillRect = On<RectTransform>(root, "Volume/FillArea/Fill");
        slider.handleRect = On<RectTransform>(root, "Volume/HandleArea/Handle");
        slider.targetGraphic = On<Image>(root, "Volume/HandleArea/Handle");

        var row = On<HorizontalLayout>(root, "Row");
        row.spacing = 6f;
        row.padding = new UiPadding(1f, 2f, 3f, 4f);
        row.childAlignment = UiAlignment.LowerRight;
        var grid = On<GridLayout>(root, "Grid");
        grid.cellSize = new Float2(40f, 50f);
        grid.spacing = new Float2(3f, 5f);
        grid.columns = 4;
        grid.padding = new UiPadding(8f);
        grid.childAlignment = UiAlignment.MiddleCenter;

        var stick = On<DynamicJoystick>(root, "Stick");
        stick.hideWhenReleased = false;
        // Both parts are inside the stick's own subtree: Knob is a child of Base, and each must
        // resolve to the copy's object.
        stick.background = On<RectTransform>(root, "Stick/Base");
        stick.handle = On<RectTransform>(root, "Stick/Base/Knob");
        stick.radius = 90f;
        stick.deadZone = 0.15f;
    }

    /// <summary>
    /// One named row per setting or group of settings, each with a function that reads it from a
    /// given root, so the same row works on template and copy. Plain values and shared assets such
    /// as sprites and fonts are returned as they are. References to parts of the prefab go through
    /// Where together with their root, because the copy's parts are different objects from the
    /// template's. The slider's fill anchors are never set in Configure, so that row covers a value
    /// nobody assigned by hand.
    /// </summary>
    static readonly SettingTable Settings = new SettingTable()
        .Row("panel anchors", r => (On<RectTransform>(r, "").anchorMin, On<RectTransform>(r, "").anchorMax))
        .Row("panel pivot", r => On<RectTransform>(r, "").pivot)
        .Row("panel size", r => On<RectTransform>(r, "").rect.size)
        .Row("panel position", r => On<RectTransform>(r, "").anchoredPosition)
        .Row("title insets", r => (On<RectTransform>(r, "Title").offsetMin, On<RectTransform>(r, "Title").offsetMax))
        .Row("canvas sorting", r => (On<Canvas>(r, "").overrideSorting, On<Canvas>(r, "").sortingOrder))
        .Row("canvas mode", r => On<Canvas>(r, "").renderMode)
        .Row("canvas scaling", r => (On<Canvas>(r, "").referenceResolution, On<Canvas>(r, "").matchWidthOrHeight))
        .Row("group", r => (On<CanvasGroup>(r, "").alpha, On<CanvasGroup>(r, "").blocksRaycasts, On<CanvasGroup>(r, "").interactable))
        .Row("image sprite", r => On<Image>(r, "").sprite)
        .Row("image type", r => On<Image>(r, "").type)
        .Row("image fill", r =>
        {
            // A tuple puts the four fill settings into one row, so a difference in any of them
            // fails "image fill".
            var i = On<Image>(r, "");
            return (i.fillMethod, i.fillOrigin, i.fillClockwise, i.fillAmount);
        })
        .Row("image aspect and slices", r => (On<Image>(r, "").preserveAspect, On<Image>(r, "").pixelsPerUnitMultiplier))
        .Row("image colour", r => On<Image>(r, "").color)
        .Row("image takes presses", r => On<Image>(r, "").raycastTarget)
        .Row("image material", r => On<Image>(r, "").material)
        .Row("mask enabled", r => On<RectMask>(r, "").enabled)
        .Row("label text", r => On<Label>(r, "Title").text)
        .Row("label font", r => (On<Label>(r, "Title").font, On<Label>(r, "Title").fontSize, On<Label>(r, "Title").bold))
        .Row("label layout", r => (On<Label>(r, "Title").alignment, On<Label>(r, "Title").wordWrap, On<Label>(r, "Title").richText))
        .Row("label colour and presses", r => (On<Label>(r, "Title").color, On<Label>(r, "Title").raycastTarget))
        .Row("button interactable", r => On<Button>(r, "Buy").interactable)
        .Row("button target", r => Where(r, On<Button>(r, "Buy").targetGraphic))
        .Row("button tints", r =>
        {
            // The three tints are compared together; Configure gives each a different colour, so
            // exchanged tints would be noticed.
            var b = On<Button>(r, "Buy");
            return (b.normalTint, b.pressedTint, b.disabledTint);
        })
        .Row("icon sprite", r => On<Image>(r, "Buy/Icon").sprite)
        .Row("effect", r =>
        {
            var e = On<UiEffect>(r, "Buy");
            return (e.colorIntensity, e.transitionRate, e.shadowColor);
        })
        .Row("replica target", r => Where(r, On<UiEffectReplica>(r, "Title").target))
        .Row("tweener", r =>
        {
            // Both flags were set to false in Configure and have to arrive that way along with the
            // two times.
            var t = On<UiEffectTweener>(r, "Shine");
            return (t.duration, t.interval, t.loop, t.playOnEnable);
        })
        .Row("slider range", r => (On<Slider>(r, "Volume").minValue, On<Slider>(r, "Volume").maxValue, On<Slider>(r, "Volume").wholeNumbers))
        .Row("slider value", r => On<Slider>(r, "Volume").value)
        .Row("slider direction", r => On<Slider>(r, "Volume").direction)
        .Row("slider fill", r => Where(r, On<Slider>(r, "Volume").fillRect))
        .Row("slider handle", r => Where(r, On<Slider>(r, "Volume").handleRect))
        .Row("slider target", r => Where(r, On<Slider>(r, "Volume").targetGraphic))
        .Row("slider fill anchors", r => On<RectTransform>(r, "Volume/FillArea/Fill").anchorMax)
        .Row("row", r => (On<HorizontalLayout>(r, "Row").spacing, On<HorizontalLayout>(r, "Row").padding, On<HorizontalLayout>(r, "Row").childAlignment))
        .Row("grid", r =>
        {
            // Cell size and spacing have unequal X and Y, which also catches swapped axes.
            var g = On<GridLayout>(r, "Grid");
            return (g.cellSize, g.spacing, g.columns, g.padding, g.childAlignment);
        })
        .Row("stick parts", r => (Where(r, On<DynamicJoystick>(r, "Stick").background), Where(r, On<DynamicJoystick>(r, "Stick").handle)))
        .Row("stick feel", r =>
        {
            var s = On<DynamicJoystick>(r, "Stick");
            return (s.radius, s.deadZone, s.hideWhenReleased);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_panel_keeps_every_setting_and_its_parts_point_into_the_copy(bool active)
    {
        var f = new UiFixture();
        // The copy goes under the fixture's canvas, whose size the position check below depends
        // on.
        var copies = Make(f.app, Build, Configure, active, f.root);

        Settings.AssertKept(copies);
        // placed by its anchors in the canvas it went to: the upper-right corner, 20 in and 30 down
        Float3 pivot = On<RectTransform>(copies.copy, "").position;
        // 1280 - 20 = 1260 and 720 - 30 = 690, with y counted from the bottom of the screen.
        Assert.Equal(new Float3(1260f, 690f, 0f), pivot);
        // the copy draws with the template's material until it takes its own
        var image = On<Image>(copies.copy, "");
        // The order matters: ownMaterial is read on the copy first, and the next line then proves
        // that this left the template's material alone.
        Assert.NotSame(Blur, image.ownMaterial);
        Assert.Same(Blur, On<Image>(copies.template, "").material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_under_another_element_keeps_its_anchored_placement_or_with_keepWorld_its_place_on_screen(bool keepWorld)
    {
        var f = new UiFixture();
        // Positions are offsets from the canvas centre at (640, 360): Left is centred at (340,
        // 360) and Right at (940, 460). Their different sizes and places make the two placement
        // modes give clearly different results.
        var left = f.Rect(f.root, "Left", new Float2(-300f, 0f), new Float2(400f, 300f));
        var right = f.Rect(f.root, "Right", new Float2(300f, 100f), new Float2(200f, 200f));
        var badge = f.Rect(left.sceneObject, "Badge", Float2.Zero, new Float2(50f, 40f));
        // Anchored to the parent's upper-left corner, so the badge's offset of 30 right and 25
        // down follows that corner and not the centre.
        badge.anchorMin = badge.anchorMax = new Float2(0f, 1f);
        badge.anchoredPosition = new Float2(30f, -25f);

        var copy = f.app.Instantiate(badge.sceneObject, right.sceneObject, keepWorld).GetComponent<RectTransform>()!;

        // the left element's upper-left corner is at (140, 510) on screen, the right one's at (840, 560)
        var expected = keepWorld ? new Float3(170f, 485f, 0f) : new Float3(870f, 535f, 0f);
        Assert.True(Float3.Distance(expected, copy.position) < 1e-3f, $"at {copy.position}");
        // Keeping (170, 485) on screen under a parent whose corner is at (840, 560) takes an
        // offset of 170 - 840 = -670 and 485 - 560 = -75. Otherwise the offset is carried over
        // unchanged.
        Assert.Equal(keepWorld ? new Float2(-670f, -75f) : new Float2(30f, -25f), Round(copy.anchoredPosition));
        Assert.Equal(new Float2(50f, 40f), copy.rect.size);
    }

    /// <summary>
    /// Rounds to three decimals because the offset comes out of float arithmetic, while
    /// Assert.Equal compares exactly.
    /// </summary>
    static Float2 Round(Float2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
