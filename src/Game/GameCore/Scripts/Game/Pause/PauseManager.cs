using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Pause;

/// <summary>
/// Freezes the scene's gameplay objects while at least one sender holds the pause: the first sender pauses every
/// listener, the last release lets them go on. The time scale is left alone.
/// </summary>
public class PauseManager : Behaviour, ISceneModule, ISceneInitializer, ISceneModulesUser
{
    readonly List<IPaused> _pauseListeners = new();
    readonly Action _pauseAll;
    readonly Action _continueAll;

    public PauseManager()
    {
        pauseBlocker = new Blocker();
        _pauseAll = Pause;
        _continueAll = Continue;
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>After the popups, before the fish.</summary>
    public virtual int order { get; protected set; }

    /// <summary>The senders that hold the pause; senders may add to it and remove from it directly.</summary>
    public Blocker pauseBlocker { get; }

    /// <summary>Gathers every pausable component of the container's scope (depth first, component order).</summary>
    public virtual void Initialize()
    {
        var scope = modules?.scope;
        if (scope != null)
        {
            foreach (var obj in scope)
            {
                if (!obj.IsAlive()) continue;
                int count = obj.componentCount;
                for (int i = 0; i < count; i++)
                    if (obj.GetComponentAt(i) is IPaused listener && !IsDead(listener)) _pauseListeners.Add(listener);
            }
        }
        pauseBlocker.onBlock.On(_pauseAll);
        pauseBlocker.onUnblock.On(_continueAll);
    }

    public void Pause(object sender) => pauseBlocker.Add(sender);

    public void Continue(object sender) => pauseBlocker.Remove(sender);

    /// <summary>Registers an object made after the scene's start; it is not paused by a pause already in force.</summary>
    public void Add(IPaused listener) => _pauseListeners.Add(listener);

    void Pause()
    {
        // a listener that registers another while pausing is not paused by this pause
        int count = _pauseListeners.Count;
        for (int i = 0; i < count; i++)
        {
            var listener = _pauseListeners[i];
            if (!IsDead(listener)) listener.Pause();
        }
    }

    void Continue()
    {
        int count = _pauseListeners.Count;
        for (int i = 0; i < count; i++)
        {
            var listener = _pauseListeners[i];
            if (!IsDead(listener)) listener.Continue();
        }
    }

    static bool IsDead(IPaused listener) => listener is Component c && !c.IsAlive();

    protected override void OnDestroy() => pauseBlocker.Dispose();
}
