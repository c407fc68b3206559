using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Player;

/// <summary>The three transforms of the player's model that effects animate.</summary>
public class ViewModelsContainer : Behaviour, ILocalModule
{
    [Authored] internal SceneTransform? _permanentChangesRoot;
    [Authored] internal SceneTransform? _fxRoot;
    [Authored] internal SceneTransform? _rotateRoot;

    /// <summary>Carries the lasting growth scale.</summary>
    public SceneTransform? permanentChangesRoot => _permanentChangesRoot;

    /// <summary>Punched by hit, eat and level-up effects.</summary>
    public SceneTransform? fxRoot => _fxRoot;

    /// <summary>Turned by jumps.</summary>
    public SceneTransform? rotateRoot => _rotateRoot;
}
