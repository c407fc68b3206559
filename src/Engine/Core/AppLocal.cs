namespace Engine.Core;

/// <summary>
/// A static slot with one value per application: a game's "instance" fields behave as statics in the one running
/// game, while tests that run several applications side by side never see each other's values.
/// </summary>
public sealed class AppLocal<T> where T : class
{
    /// <summary>The value of <see cref="Application.current"/>; null when no application runs on this thread.</summary>
    public T? value
    {
        get => Application.currentOrNull is { } app ? Get(app) : null;
        set
        {
            if (Application.currentOrNull is { } app) Set(app, value);
        }
    }

    public T? Get(Application app) => app.GetLocal(this) as T;
    public void Set(Application app, T? v) => app.SetLocal(this, v);
}
