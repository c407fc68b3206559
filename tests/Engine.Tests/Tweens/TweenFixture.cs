/*
 * Bundles an application, its tween system and a journal for callbacks to write in, so a test can
 * step frames and then check order and errors.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A headless application whose frames are never capped, with its tween system.</summary>
public sealed class TweenFixture
{
    public readonly Application app = TestApp.Create();
    public readonly TweenSystem tweens;
    public readonly List<string> journal = new();

    public TweenFixture()
    {
        // The scene unload test steps 5 s at once.
        app.time.maxDeltaTime = 10f;
        tweens = TweenSystem.Of(app);
    }

    public void Step(double dt, int frames = 1) => app.Step(frames, dt);

    public void Note(string entry) => journal.Add(entry);

    public int errorCount => app.memoryLog.Count(LogLevel.Error);
}
