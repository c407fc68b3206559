using Engine.Core;

namespace Game.Tests.CoreSdk.Core.Animations;

/// <summary>An application with an empty scene, stepped in frames of <see cref="Dt"/>.</summary>
static class EffectScene
{
    public const double Dt = 0.02;

    public static Application Create()
    {
        var app = TestApp.Create();
        app.time.maxDeltaTime = 1f;
        app.SwitchScene("Effects", _ => { });
        return app;
    }

    /// <summary>An inactive object with the component, so that its fields are set before it wakes.</summary>
    public static T Add<T>(Application app, string name, Action<T> setup, SceneObject? parent = null) where T : Component
    {
        var obj = parent == null ? new SceneObject(app, name) : new SceneObject(app, name, parent);
        obj.SetActive(false);
        var c = obj.AddComponent<T>();
        setup(c);
        obj.SetActive(true);
        return c;
    }

    public static void Near(Float3 expected, Float3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
    }

    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");
    }
}
