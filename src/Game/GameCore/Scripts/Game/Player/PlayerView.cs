using CoreSdk.AutoBattlers.Combat;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Animations;
using Tarvel.Idle;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The player's fish as the rest of the game sees it: a fighter whose parts are found through its own module
/// container. It answers the level and scale of the moment, sets up its growth root and camera distance when it is
/// created, and holds its mover still while the game is paused.
/// </summary>
public class PlayerView : CombatCharacter, ILocalModule, ISceneModule, IPaused, ILocalContainerUser
{
    [Authored] internal PlayerStatsConfig? _statsConfig;
    [Authored] internal VirtualCamera? _playerCamera;
    [Authored] internal CMFMovement? _movement;
    [Authored] internal PlayerLevelsConfig? _levelsConfig;
    [Authored] internal AnimatorLinker? _animatorLinker;

    /// <summary>The player's own parts, set by its container.</summary>
    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public PlayerStatsConfig? statsConfig => _statsConfig;
    public VirtualCamera? playerCamera => _playerCamera;
    public CMFMovement? movement => _movement;
    public PlayerLevelsConfig? levelsConfig => _levelsConfig;
    public AnimatorLinker? animatorLinker => _animatorLinker;

    PlayerLevelModule? levelModule => modules?.GetModule<PlayerLevelModule>();

    /// <summary>The level module's level, asked afresh on every call; 1 without one.</summary>
    public int level => levelModule?.level ?? 1;

    /// <summary>The model scale of the current level's entry, asked afresh on every call; 1 without one.</summary>
    public float scale => levelModule?.GetCurrentLevel()?.modelScale ?? 1f;

    /// <summary>The id of the player's scale tweens: the growth root.</summary>
    public object? scaleId => modules?.GetModule<ViewModelsContainer>()?.permanentChangesRoot;

    /// <summary>The id of the player's position tweens: the mover.</summary>
    public object? positionId => _movement;

    protected override void OnCreate()
    {
        var growth = modules?.GetModule<ViewModelsContainer>()?.permanentChangesRoot;
        if (growth != null) growth.localScale = Float3.One;
        var framing = _playerCamera.IsAlive() ? _playerCamera!.framing : null;
        var entry = levelModule?.GetCurrentLevel();
        if (framing != null && entry != null) framing.cameraDistance = entry.cameraDistance;
    }

    /// <summary>Holds the mover still, with the view as holder.</summary>
    public void Pause() => _movement?.blocker.Add(this);

    public void Continue() => _movement?.blocker.Remove(this);
}
