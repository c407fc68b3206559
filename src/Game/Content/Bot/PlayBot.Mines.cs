using Engine.Core;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Boosters;

namespace Game.Content.Bot;

public sealed partial class PlayBot
{
    /// <summary>How close a live mine may come before the bot swims clear of it.</summary>
    public const float MineRadius = 3.5f;

    Scene? _minesScene;
    BombBooster[] _mines = Array.Empty<BombBooster>();

    /// <summary>A push away from the live mines near the fish, stronger the closer they are.</summary>
    Float3 AvoidMines(Application app, Float3 here)
    {
        var scene = app.activeScene;
        if (!ReferenceEquals(scene, _minesScene))
        {
            _minesScene = scene;
            _mines = Array.Empty<BombBooster>();
            foreach (var root in scene.GetRootObjects())
                if (root.name == LootContent.PresetsName) _mines = root.GetComponentsInChildren<BombBooster>(includeInactive: true).ToArray();
        }
        Float3 push = Float3.Zero;
        foreach (var mine in _mines)
        {
            if (!mine.IsAlive() || !mine.sceneObject.activeInHierarchy || mine.claimed) continue;
            Float3 away = here - mine.transform.position;
            away.Y = 0f;
            float d = away.Length();
            if (d < MineRadius && d > 1e-3f) push += away / d * (3f * (1f - d / MineRadius));
        }
        return push;
    }
}
