using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// The level's player as a fish finds it: through the fish's scene container, once the scene is known to hold one.
/// A sea without a player (a test sea, a scene being torn down) answers nothing and logs nothing, instead of a
/// missing module for every fish that is handed out.
/// </summary>
internal static class ScenePlayer
{
    public static PlayerView? Find(CharacterView? fish)
    {
        var modules = fish?.modules;
        if (modules == null || !InScene(fish!.app)) return null;
        return modules.GetModule<PlayerView>();
    }

    /// <summary>The player is a root of the level; anything deeper is searched only when no root is the player.</summary>
    static bool InScene(Application app)
    {
        var roots = app.activeScene.GetRootObjects();
        foreach (var root in roots)
            if (root.GetComponent<PlayerView>() != null) return true;
        foreach (var root in roots)
            if (root.GetComponentInChildren<PlayerView>(includeInactive: true) != null) return true;
        return false;
    }
}
