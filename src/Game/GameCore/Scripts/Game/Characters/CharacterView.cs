using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Pool;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// One AI fish: a fighter with its config and movement, handed out and taken back by the fish fabric's pools, frozen
/// by the pause while it swims in the scene, and eaten by the player.
/// </summary>
public class CharacterView : CombatCharacter, IPoolItem<CharacterView>, IDieSignalSender, IPaused, ISceneModulesUser,
    ISceneInitializer, ILocalModule
{
    [Authored] internal CharacterOutline? _outline;
    [Authored] internal SceneObject? _targetCircle;
    [Authored] internal SceneObject? _denyCircle;
    [Authored] internal CharacterConfig? _config;
    [Authored] internal AgentMovementModule? _movementModule;
    [Authored] internal CharacterAutoMovement? _autoMovement;

    public CharacterOutline? outline => _outline;
    /// <summary>The marker under the fish that the orders switch on for the fish to eat next.</summary>
    public SceneObject? targetCircle => _targetCircle;
    public SceneObject? denyCircle => _denyCircle;
    public CharacterConfig? config => _config;
    public AgentMovementModule? movement => _movementModule;
    public CharacterAutoMovement? autoMovement => _autoMovement;

    /// <summary>The scene's services, set by the scene container.</summary>
    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public int order { get; protected set; } = 10;

    /// <summary>The centre of the fish's wander area, set by whoever placed it.</summary>
    public Float3 spawnPoint { get; set; }

    public IPool<CharacterView>? pool { get; set; }
    public bool isTook { get; set; }

    /// <summary>False from being eaten until the pool hands the fish out again.</summary>
    public bool isAlive { get; private set; } = true;

    /// <summary>The fish was eaten (its health's own death is <c>healthModule.onDie</c>).</summary>
    public TheSignal onDie { get; } = new();

    /// <summary>The fish was eaten, with itself.</summary>
    public TheSignal<CharacterView> onEat { get; } = new();

    /// <summary>The eaten fish's exit: no longer alive, then <see cref="onDie"/>, then <see cref="onEat"/>.</summary>
    public void Eat()
    {
        isAlive = false;
        onDie.Dispatch();
        onEat.Dispatch(this);
    }

    /// <summary>Registers with the scene's pause manager, so that pausing the game stops every fish.</summary>
    public virtual void Initialize() => modules?.GetModule<PauseManager>()?.Add(this);

    /// <summary>A fish in its pool ignores the pause.</summary>
    public void Pause()
    {
        if (sceneObject.activeInHierarchy) movement?.moveBlocker.Add(this);
    }

    public void Continue()
    {
        if (sceneObject.activeInHierarchy) movement?.moveBlocker.Remove(this);
    }

    public void TakeItem() => isAlive = true;

    /// <summary>Drops every hold on its movement; its health revives itself when the fish is switched off.</summary>
    public void ReturnItem() => movement?.moveBlocker.ClearAll();
}
