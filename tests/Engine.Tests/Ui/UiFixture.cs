/*
 * Sets up a headless application for the interface tests and offers short calls to build elements,
 * move the pointer and inspect the result. The constructor creates platform, application,
 * interface system and canvas in that order and steps once, so a test starts with a canvas that
 * has been through a frame. Pointer and resize calls write to the platform and then step the
 * application, which is when the change takes effect; the element builders don't step, so a test
 * must do so before it reads drawOrder.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless application with one screen canvas at 1280 x 720, even-width text and a mouse to move.</summary>
public sealed class UiFixture
{
    public readonly HeadlessPlatform platform = new();
    public readonly Application app;
    public readonly UiSystem ui;
    public readonly Canvas canvas;

    public UiFixture(int width = 1280, int height = 720)
    {
        // The size is set before the application is created, so the application never sees another
        // one.
        platform.screenWidth = width;
        platform.screenHeight = height;
        app = TestApp.Create(platform: platform);
        ui = UiSystem.Of(app);
        ui.defaultFont = Font.Fixed();
        canvas = new SceneObject(app, "Canvas").AddComponent<Canvas>();
        app.Step(TestApp.Dt);
    }

    public SceneObject root => canvas.sceneObject;

    /// <summary>A point-anchored element centred on its parent's centre plus an offset.</summary>
    public RectTransform Rect(SceneObject parent, string name, Float2 position, Float2 size)
    {
        var rt = new SceneObject(app, name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public Image Image(SceneObject parent, string name, Float2 position, Float2 size)
        => Rect(parent, name, position, size).sceneObject.AddComponent<Image>();

    /// <summary>
    /// With a list given, each click appends the button's name, so a test can check both order and
    /// count; with null no listener is added.
    /// </summary>
    public Button Button(SceneObject parent, string name, Float2 position, Float2 size, List<string>? clicks = null)
    {
        var image = Image(parent, name, position, size);
        var button = image.sceneObject.AddComponent<Button>();
        if (clicks != null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Window pixels of a canvas point given from the canvas centre (1280 x 720 reference).</summary>
    public Float2 Screen(Float2 fromCentre)
    {
        // Offsets are in canvas units and grow by scaleFactor. In a 2560 x 1440 window at scale 2,
        // (100, 50) becomes (1280 + 200, 720 + 100) = (1480, 820).
        float s = canvas.scaleFactor;
        return new Float2(platform.screenWidth * 0.5f + fromCentre.X * s, platform.screenHeight * 0.5f + fromCentre.Y * s);
    }

    public void Move(Float2 screen, int frames = 1)
    {
        platform.input.pointerPosition = screen;
        app.Step(frames, TestApp.Dt);
    }

    /// <summary>
    /// The button stays down after this returns, so later calls to Move act as a drag until
    /// Release.
    /// </summary>
    public void Press(Float2 screen)
    {
        platform.input.pointerPosition = screen;
        platform.input.pointerDown[0] = true;
        app.Step(TestApp.Dt);
    }

    public void Release(Float2 screen)
    {
        platform.input.pointerPosition = screen;
        platform.input.pointerDown[0] = false;
        app.Step(TestApp.Dt);
    }

    public void Click(Float2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Resize(int width, int height)
    {
        platform.screenWidth = width;
        platform.screenHeight = height;
        app.Step(TestApp.Dt);
    }

    /// <summary>
    /// Position in the draw order, where a higher index is drawn later; -1 means the graphic isn't
    /// drawn.
    /// </summary>
    public int DrawIndex(Graphic g)
    {
        for (int i = 0; i < ui.drawOrder.Count; i++)
            if (ReferenceEquals(ui.drawOrder[i], g)) return i;
        return -1;
    }
}
