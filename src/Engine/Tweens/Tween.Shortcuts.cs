/*
 * Forwards static calls to the tween system of the current application and keeps no state of its
 * own. Each member reaches that system through the private current property, and the tweens it
 * creates come back as ordinary handles that work on their own body from then on.
 */
using Engine.Core;
using EaseKind = Engine.Tweens.Ease;

namespace Engine.Tweens;

/// <summary>
/// Shortcuts on the tween system of <see cref="Application.current"/>, for code that has no application at
/// hand; see <see cref="TweenSystem"/> for each.
/// </summary>
public readonly partial struct Tween
{
    /// <summary>
    /// Looked up on each use and not cached, so a change of Application.current takes effect at the
    /// next call.
    /// </summary>
    static TweenSystem current => TweenSystem.Of(Application.current);

    public static Tween DelayedCall(float seconds, Action? callback) => current.DelayedCall(seconds, callback);

    public static Tween Float(float from, float to, float duration, Action<float> onValue)
        => current.Float(from, to, duration, onValue);

    public static Tween Int(int from, int to, float duration, Action<int> onValue)
        => current.Int(from, to, duration, onValue);

    /// <summary>
    /// The start comes from the getter, where Float and Int take it as an argument, so only the end
    /// is passed.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => current.To(getter, setter, end, duration);

    public static Tween To(Func<Float2> getter, Action<Float2> setter, Float2 end, float duration)
        => current.To(getter, setter, end, duration);

    public static Tween To(Func<Float3> getter, Action<Float3> setter, Float3 end, float duration)
        => current.To(getter, setter, end, duration);

    public static Tween To(Func<Float4> getter, Action<Float4> setter, Float4 end, float duration)
        => current.To(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => current.To(getter, setter, end, duration);

    /// <summary>
    /// The defaults for vibrato and elasticity equal those of the punches in TransformTweens;
    /// change them together to keep both alike.
    /// </summary>
    public static Tween Punch(Func<Float3> getter, Action<Float3> setter, Float3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => current.Punch(getter, setter, punch, duration, vibrato, elasticity);

    public static Engine.Tweens.Sequence Sequence() => current.Sequence();

    /// <summary>Ends the tweens matching an id or a target; pass a boolean id as <c>(object)true</c>.</summary>
    public static int Kill(object? idOrTarget, bool complete = false) => current.Kill(idOrTarget, complete);

    /// <summary>
    /// Reaches the current application's system only; tweens of another application are left
    /// running.
    /// </summary>
    public static int KillAll(bool complete = false) => current.KillAll(complete);

    public static bool IsTweening(object? idOrTarget) => current.IsTweening(idOrTarget);

    public static void SetCapacity(int tweens, int sequences) => current.SetCapacity(tweens, sequences);

    /// <summary>The project's default ease (OutQuad unless set).</summary>
    public static EaseKind defaultEase
    {
        get => current.defaultEase;
        // The value is held by the current application's system, so setting it leaves another
        // application's default as it was.
        set => current.defaultEase = value;
    }
}
