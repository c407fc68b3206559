using Engine.Assets;
using Engine.Core;

namespace Engine.Tests.Assets;

/// <summary>
/// Settings read off a configured template, its copy and an unconfigured twin of the template. A row fails when the
/// copy reads differently from the template, and also when the template reads as the twin does (a row that changes
/// nothing could not catch a lost setting). References read as their path below the root, so a copy that still
/// points into its template reads differently.
/// </summary>
public sealed class SettingTable
{
    readonly List<(string name, Func<SceneObject, object?> read)> _rows = new();

    public SettingTable Row(string name, Func<SceneObject, object?> read)
    {
        _rows.Add((name, read));
        return this;
    }

    public void AssertKept(Copies copies)
    {
        var problems = new List<string>();
        foreach (var (name, read) in _rows)
        {
            object? t = read(copies.template), c = read(copies.copy), d = read(copies.twin);
            if (!Equals(t, c)) problems.Add($"{name}: the copy has {Show(c)}, the template {Show(t)}");
            if (Equals(t, d)) problems.Add($"{name}: the template keeps the default {Show(t)}");
        }
        Assert.True(problems.Count == 0, $"{problems.Count} of {_rows.Count} settings:\n" + string.Join("\n", problems));
    }

    public readonly record struct Copies(SceneObject template, SceneObject copy, SceneObject twin);

    /// <summary>
    /// Builds the template (configured) and its twin (as built) in the prefab store, where pools keep their
    /// templates, and copies the template under the parent: asleep and inactive, or awake.
    /// </summary>
    public static Copies Make(Application app, Func<Application, SceneObject> build, Action<SceneObject> configure, bool active,
        SceneObject? parent = null)
    {
        var store = PrefabStore.Of(app);
        store.Register("Template", a =>
        {
            var root = build(a);
            configure(root);
            return root;
        });
        store.Register("Twin", build);
        var template = store.Get("Template")!;
        var twin = store.Get("Twin")!;
        Assert.Empty(app.memoryLog.entries);
        if (!active) template.SetActive(false);
        var copy = app.Instantiate(template, parent);
        Assert.Equal(active, copy.activeInHierarchy);
        return new Copies(template, copy, twin);
    }

    /// <summary>The object at a path of names below the root ("" is the root).</summary>
    public static SceneObject At(SceneObject root, string path)
    {
        var t = root.transform;
        if (path.Length > 0)
            foreach (var name in path.Split('/'))
                t = t.Find(name) ?? throw new InvalidOperationException($"{root.name} has no {path}");
        return t.sceneObject;
    }

    public static T On<T>(SceneObject root, string path) where T : class
        => At(root, path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>Its path below the root when the target lies there; the target itself otherwise (null stays null).</summary>
    public static object? Where(SceneObject root, object? target)
    {
        SceneTransform? t = target switch
        {
            SceneObject o => o.transform,
            SceneTransform st => st,
            Component c => c.transform,
            _ => null,
        };
        if (t == null) return target;
        var names = new List<string>();
        for (var at = t; at != null; at = at.parent)
        {
            if (ReferenceEquals(at, root.transform))
            {
                names.Reverse();
                return (target is Component ? target.GetType().Name + "@" : "") + string.Join("/", names);
            }
            names.Add(at.sceneObject.name);
        }
        return target;
    }

    static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        SceneObject o => $"{o.name} outside the root",
        SceneTransform t => $"{t.sceneObject.name} outside the root",
        Component c => $"{c.GetType().Name} on {c.sceneObject.name} outside the root",
        _ => value.ToString() ?? value.GetType().Name,
    };
}
