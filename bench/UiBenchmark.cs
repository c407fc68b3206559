/*
 * Times frames of a synthetic interface and reports their cost along with the size of the draw
 * list. Run creates a headless application, has Build fill it with cards, and adds a Prober that
 * moves the pointer during each update. Prober and application share one platform object, so what
 * the Prober writes to its input is what the application is given. All objects exist before the
 * measuring starts, so building them is not part of the frame figures.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;

namespace Bench;

/// <summary>
/// The interface pass over 500 elements with 50 labels: layout, a hit test each frame and the draw list, with the
/// pointer held and moving (drags flow to a slider).
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    public string name => "ui";
    public string description => "500 interface elements with 50 labels: layout, hit testing and draw submission per frame";

    sealed class Prober : Behaviour
    {
        /// <summary>
        /// Run assigns this and ui right after AddComponent and before any frame is measured;
        /// OnUpdate uses both without a null check.
        /// </summary>
        public HeadlessPlatform platform = null!;
        public UiSystem ui = null!;
        public int hits;
        int _frame;

        protected override void OnUpdate()
        {
            _frame++;
            // Sweeps x over 100..1179 and y over 80..639. Frame 1 gives (107, 83); at frame 155,
            // 155 * 7 = 1085 wraps to 5, so x is back at 105.
            var p = new Float2(100 + _frame * 7 % 1080, 80 + _frame * 3 % 560);
            if (ui.Raycast(p) != null) hits++;
            platform.input.pointerPosition = p;
            // Set again each frame and never cleared here, so the pointer stays held instead of
            // clicking.
            platform.input.pointerDown[0] = true;
        }
    }

    public void Run(Report report)
    {
        var platform = new HeadlessPlatform();
        var app = new Application(new ApplicationOptions { platform = platform, seed = 1, dataPath = Path.GetTempPath() });
        var ui = UiSystem.Of(app);
        // Needed before Build, whose labels are given no font of their own.
        ui.defaultFont = Font.LoadDefault(app.log);
        int elements = Build(app, ui);
        var prober = new SceneObject(app, "Prober").AddComponent<Prober>();
        prober.platform = platform;
        prober.ui = ui;

        var r = FrameMeter.Measure(app, 120, 2000);
        report.Figure("frame", r.msPerFrame, "ms");
        report.Figure("alloc_per_frame", r.bytesPerFrame, "bytes");
        report.Figure("elements", elements, "elements");
        // These three are read once after the measuring, so they describe the draw list as it
        // stands then, not an average.
        report.Figure("quads", ui.drawList.quadCount, "quads");
        report.Figure("glyphs", ui.drawList.glyphCount, "glyphs");
        report.Figure("commands", ui.drawList.commandCount, "commands");
    }

    static int Build(Application app, UiSystem ui)
    {
        var sprites = ui.sprites;
        var canvas = new SceneObject(app, "Canvas").AddComponent<Canvas>();
        int count = 0;
        // Ten columns by five rows: g = 23 is column 3, row 2, at (-188, 0). The steps of 124 and
        // 140 exceed the card size of 118 by 130, so neighbours keep gaps of 6 and 10.
        for (int g = 0; g < 50; g++)
        {
            // a card: panel, a row of seven icons, a label and a button, every fifth one clipped and faded
            var card = Element(canvas.sceneObject, "Card" + g, new Float2(-560 + g % 10 * 124, 280 - g / 10 * 140), new(118, 130));
            var panel = card.sceneObject.AddComponent<Image>();
            panel.sprite = sprites.panel;
            panel.type = ImageType.Sliced;
            if (g % 5 == 0)
            {
                card.sceneObject.AddComponent<RectMask>();
                card.sceneObject.AddComponent<CanvasGroup>().alpha = 0.8f;
            }
            var row = Element(card.sceneObject, "Row", new(0, 30), new(110, 20));
            var layout = row.sceneObject.AddComponent<HorizontalLayout>();
            layout.spacing = 2;
            layout.childAlignment = UiAlignment.MiddleCenter;
            for (int i = 0; i < 7; i++)
            {
                // Position is left at zero because the row's layout places the icons. Seven widths
                // of 14 plus six spacings of 2 make 110, exactly the row's width.
                var icon = Element(row.sceneObject, "Icon", Float2.Zero, new(14, 14)).sceneObject.AddComponent<Image>();
                icon.sprite = i % 2 == 0 ? sprites.coin : sprites.gem;
                icon.raycastTarget = false;
            }
            var label = Element(card.sceneObject, "Label", new(0, 0), new(110, 30)).sceneObject.AddComponent<Label>();
            label.text = $"Card <color=#FFB347>{g}</color> x{g * 3}";
            label.fontSize = 16;
            label.alignment = TextAlignment.Center;
            var button = Element(card.sceneObject, "Button", new(0, -40), new(90, 30));
            var image = button.sceneObject.AddComponent<Image>();
            image.sprite = sprites.pill;
            image.type = ImageType.Sliced;
            button.sceneObject.AddComponent<Button>();
            // Ten stands for the panel, seven icons, label and button; the row and the canvas are
            // left out. 50 cards give 500.
            count += 10;
        }
        return count;
    }

    /// <summary>
    /// Creates the child in its parent's application and returns the RectTransform, through which
    /// Build reaches the object to add more components.
    /// </summary>
    static RectTransform Element(SceneObject parent, string name, Float2 position, Float2 size)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }
}
