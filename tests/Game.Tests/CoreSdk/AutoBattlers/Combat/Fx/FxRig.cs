/*
 * Gives effect tests a fighter in a level scene, with an Effects child under its root. Add hangs
 * each effect on an object of its own below that child, so the effect can find the fighter above
 * it, and Advance then plays game time in steps of Dt.
 */
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>A fish in a level with an effects child; effects are added inactive, set up, then switched on.</summary>
class FxRig
{
    public const double Dt = 0.01;

    public readonly Application app = TestApp.Create();
    public readonly Fighter fish;
    public readonly SceneObject effects;

    public FxRig(float maxHealth, float? shield = null)
    {
        app.SwitchScene("Level", _ => { });
        fish = new Fighter(app, maxHealth: maxHealth, shieldCapacity: shield);
        effects = new SceneObject(app, "Effects", fish.root);
    }

    /// <summary>
    /// Setup runs while the object is off, so code that runs on enabling finds its fields already
    /// filled.
    /// </summary>
    public T Add<T>(Action<T>? setup = null) where T : Component
    {
        var obj = new SceneObject(app, typeof(T).Name, effects);
        obj.SetActive(false);
        var c = obj.AddComponent<T>();
        setup?.Invoke(c);
        obj.SetActive(true);
        return c;
    }

    /// <summary>
    /// Rounds to whole steps, so 0.19 s is 19 of them.
    /// </summary>
    public void Advance(double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);
}
