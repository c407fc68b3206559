using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.DI;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>
/// At the start of a level, once the scene's start-up is complete and the player's fish exists, runs every owned
/// talent's executor once per star, with this applier as the sender, so a talent's effect stacks with its stars.
/// It applies once per level.
/// </summary>
public class GameTalentsApplier : InjectableMono
{
    [Authored] internal TalentsManager? _talentsManager;

    readonly List<SceneObject> _roots = new();

    public bool applied { get; private set; }

    protected override void OnInjectComplete() => TryApply();

    protected override void OnUpdate()
    {
        if (!applied && injected) TryApply();
    }

    void TryApply()
    {
        if (applied) return;
        var manager = _talentsManager;
        if (!manager.IsAlive() || !manager!.initialized || !PlayerExists()) return;
        applied = true;
        foreach (var model in manager.models)
        {
            int count = model.count;
            var executor = model.config.executor;
            if (count <= 0 || executor == null) continue;
            for (int i = 0; i < count; i++) executor.Execute(this);
        }
        enabled = false;
    }

    // asked every frame until the player's fish is there, so the root list is kept
    bool PlayerExists()
    {
        _roots.Clear();
        app.activeScene.GetRootObjects(_roots);
        bool found = false;
        foreach (var root in _roots)
            if (root.GetComponentInChildren<PlayerView>(includeInactive: false) != null) { found = true; break; }
        _roots.Clear();
        return found;
    }
}
