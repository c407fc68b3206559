/*
 * Records the hooks and injection of behaviours as text lines, so that a test can compare their
 * order. A probe joins its label and the hook's name in Note and adds the line to the Journal it
 * shares with other probes. Create probes through On, which adds the component and then gives it
 * both values.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>A shared list of "label:hook" lines; one sealed plain object, so template copies keep pointing at it.</summary>
public sealed class Journal
{
    public readonly List<string> lines = new();

    public void Add(string line) => lines.Add(line);

    public int Count(string line) => lines.Count(l => l == line);

    public int IndexOf(string line) => lines.IndexOf(line);

    /// <summary>
    /// The colon is part of the prefix, so "a" finds "a:create" but not "ab:create".
    /// </summary>
    public IEnumerable<string> Of(string label) => lines.Where(l => l.StartsWith(label + ":", StringComparison.Ordinal));
}

/// <summary>Journals its hooks and its injection; its journal and label are authored, so copies journal too.</summary>
public class JournalProbe : Behaviour
{
    [Authored] internal Journal? journal;
    [Authored] internal string label = "";
    public Action<JournalProbe>? onCreate, onEnable, onUpdate;

    /// <summary>
    /// Writes nothing while journal is null, as it is for any hook that runs inside AddComponent,
    /// before On has set it.
    /// </summary>
    protected void Note(string hook) => journal?.Add(label + ":" + hook);

    [Inject] void Inject() => Note("inject");

    protected internal override void OnCreate() { Note("create"); onCreate?.Invoke(this); }
    protected internal override void OnEnable() { Note("enable"); onEnable?.Invoke(this); }
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() { Note("update"); onUpdate?.Invoke(this); }
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");

    public static T On<T>(SceneObject obj, Journal journal, string label) where T : JournalProbe
    {
        var p = obj.AddComponent<T>();
        p.journal = journal;
        p.label = label;
        return p;
    }

    public static JournalProbe On(SceneObject obj, Journal journal, string label) => On<JournalProbe>(obj, journal, label);
}
