/*
 * Gives the tests a component that records its hooks and can run a callback from some of them.
 * Adding a component can run its creation hook before AddComponent returns, too early to set
 * fields from outside. On therefore leaves the journal and label in static fields, the field
 * initializers pick them up during construction, and On clears them again.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes "name:hook" into a shared journal for every hook it receives.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Kept per thread, so tests running in parallel cannot take each other's journal.
    /// </summary>
    [ThreadStatic] static List<string>? s_nextJournal;
    [ThreadStatic] static string? s_nextLabel;

    /// <summary>
    /// A probe added without On finds null here and gets a list of its own.
    /// </summary>
    public List<string> journal = s_nextJournal ?? new();
    public string label = s_nextLabel ?? "";
    /// <summary>
    /// Called after the hook is noted, so whatever a callback journals follows the probe's own
    /// entry.
    /// </summary>
    public Action<Probe>? onCreate, onEnable, onStart, onUpdate, onLateUpdate;

    void Note(string hook) => journal.Add(label + ":" + hook);

    protected internal override void OnCreate() { Note("create"); onCreate?.Invoke(this); }
    protected internal override void OnEnable() { Note("enable"); onEnable?.Invoke(this); }
    protected internal override void OnStart() { Note("start"); onStart?.Invoke(this); }
    protected internal override void OnUpdate() { Note("update"); onUpdate?.Invoke(this); }
    protected internal override void OnLateUpdate() { Note("late"); onLateUpdate?.Invoke(this); }
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnAppPause(bool paused) => Note($"pause({paused})");
    protected internal override void OnAppFocus(bool focused) => Note($"focus({focused})");
    protected internal override void OnAppQuit() => Note("quit");

    public static Probe On(SceneObject obj, List<string> journal, string label)
    {
        return On<Probe>(obj, journal, label);
    }

    /// <summary>Adds a probe that journals from its very first hook.</summary>
    public static T On<T>(SceneObject obj, List<string> journal, string label) where T : Probe
    {
        s_nextJournal = journal;
        s_nextLabel = label;
        // The finally block clears both fields even if adding throws, so they cannot leak into a
        // later probe.
        try { return obj.AddComponent<T>(); }
        finally { s_nextJournal = null; s_nextLabel = null; }
    }
}
