/*
 * Builds a hint hand with its click circle on a canvas and gives the pointer tests their timing,
 * stepping and pose checks. A test calls Add to create the pointer type it wants, starts it, moves
 * time on with Advance and then asserts the resting or the pressed pose. Hand, circle and circle
 * group are filled in by Add, so the pose checks need it to have run, and a second call would make
 * them refer to the newer pointer.
 */
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using CoreSdk.Plugins.HandPointer;

namespace Game.Tests.CoreSdk.Plugins.HandPointer;

/// <summary>A hint hand on a screen canvas: delay 0.2 s, press 0.4 s, release 0.3 s; frames of 0.05 s.</summary>
sealed class HandPointerScene
{
    public const double Dt = 0.05;
    /// <summary>
    /// The times are 4, 8 and 6 frames of Dt, so the end of each phase falls on a frame and poses
    /// can be checked there without a remainder.
    /// </summary>
    public const float Delay = 0.2f, Click = 0.4f, Release = 0.3f;

    public readonly Application app = TestApp.Create();
    public RectTransform hand = null!;
    public RectTransform circle = null!;
    public CanvasGroup circleGroup = null!;

    public HandPointerScene() => app.SwitchScene("Hints", _ => { });

    /// <summary>Builds the pointer inactive, lets <paramref name="setup"/> set its fields, then activates it.</summary>
    public T Add<T>(Action<T>? setup = null) where T : HandPointerBase
    {
        var canvas = UiKit.Screen(app, "Canvas");
        var root = UiKit.At(canvas.sceneObject, "Hint", new Float2(0.5f), Float2.Zero, new Float2(100f));
        // Stays inactive until the fields below are set, since a pointer may start its animation
        // on activation and would do so with missing references.
        root.sceneObject.SetActive(false);
        circle = UiKit.At(root.sceneObject, "Circle", new Float2(0.5f), Float2.Zero, new Float2(60f));
        circleGroup = circle.sceneObject.AddComponent<CanvasGroup>();
        hand = UiKit.At(root.sceneObject, "Hand", new Float2(0.5f), Float2.Zero, new Float2(80f));
        var pointer = root.sceneObject.AddComponent<T>();
        pointer._hand = hand;
        pointer._circle = circle;
        pointer._circleCanvasGroup = circleGroup;
        pointer._clickDelay = Delay;
        pointer._clickDuration = Click;
        pointer._repelDuration = Release;
        // Runs after the defaults above, so a test can override them as well as set the fields of
        // its own pointer type.
        setup?.Invoke(pointer);
        root.sceneObject.SetActive(true);
        return pointer;
    }

    /// <summary>
    /// Rounds to whole frames, because sums of float durations turned into double do not divide
    /// evenly by Dt and a cast could drop the last frame.
    /// </summary>
    public void Advance(double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);

    /// <summary>
    /// Covers position and scale but not the circle's alpha, which tests check for themselves where
    /// it matters.
    /// </summary>
    public void AssertAtRest()
    {
        Near(Float2.Zero, hand.anchoredPosition);
        Near(Float3.One, hand.localScale);
        Near(Float3.Zero, circle.localScale);
    }

    public void AssertPressed()
    {
        // The offset and the two scales are the pointer's own defaults, which Add leaves alone.
        // Changing those defaults, or overriding them in a setup, makes this check fail.
        Near(new Float2(-1.5f, 4.5f), hand.anchoredPosition);
        Near(new Float3(1f, 0.8f, 1f), hand.localScale);
        Near(new Float3(2f), circle.localScale);
    }

    public static void Near(Float2 expected, Float2 actual, float tolerance = 1e-3f)
        => Assert.True(Float2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public static void Near(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");
}
