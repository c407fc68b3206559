using CoreSdk.AutoBattlers.Combat.HealthBars;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// A fish of 10 health with a bar on a screen canvas: a faded group, a slider with a fill, and the bar itself.
/// Extra parts are added to the bar's object before it is switched on.
/// </summary>
sealed class BarRig
{
    public const double Dt = 0.01;

    public readonly Application app = TestApp.Create();
    public readonly Fighter fish;
    public readonly SceneObject barObject;
    public readonly CanvasGroup group;
    public readonly Slider slider;
    public readonly Image fill;
    public readonly HealthBar bar;

    public BarRig(float maxHealth = 10f, Action<BarRig>? setup = null, bool activate = true)
    {
        app.time.maxDeltaTime = 1f;
        app.SwitchScene("Level", _ => { });
        fish = new Fighter(app, maxHealth: maxHealth);
        var canvas = UiKit.Screen(app, "Hud");
        var rect = UiKit.At(canvas.sceneObject, "HealthBar", new Float2(0.5f), Float2.Zero, new Float2(200f, 24f));
        barObject = rect.sceneObject;
        barObject.SetActive(false);
        group = barObject.AddComponent<CanvasGroup>();
        slider = UiKit.Bar(rect, Color.green, Color.black);
        fill = slider.fillRect!.GetComponent<Image>()!;
        bar = barObject.AddComponent<HealthBar>();
        bar._healthModule = fish.health;
        bar._canvasGroup = group;
        bar._slider = slider;
        bar._fillImage = fill;
        setup?.Invoke(this);
        if (activate) barObject.SetActive(true);
    }

    public T Add<T>(Action<T> setup) where T : Component
    {
        var c = barObject.AddComponent<T>();
        setup(c);
        return c;
    }

    public void Advance(double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");
}
