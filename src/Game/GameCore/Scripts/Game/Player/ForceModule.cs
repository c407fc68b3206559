using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Pushes the player's fish across the sea floor, away from a source or along a direction, each push with its own
/// config. Input waits while the fish slides, and further pushes are ignored for the push's duration and while
/// anyone else holds <see cref="forceBlocker"/> (a jump does).
/// </summary>
public class ForceModule : Behaviour, ILocalModule, ILocalContainerUser
{
    // closer than this (about 0.22 units) the source gives no usable direction
    const float NearSquared = 0.05f;

    /// <summary>Editor data; every push brings its own config.</summary>
    [Authored] internal ForceConfig? _force;
    Tween _currentForce;
    PlayerView? _player;
    readonly Action _releaseMovement;

    public ForceModule() => _releaseMovement = ReleaseMovement;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    /// <summary>While it holds anyone, pushes are ignored. A push holds it with the module for its duration.</summary>
    public Blocker forceBlocker { get; } = new();

    public ForceConfig? force => _force;

    /// <summary>The running push; a handle on nothing between pushes.</summary>
    public Tween currentForce => _currentForce;

    PlayerView? player
    {
        get
        {
            if (!_player.IsAlive()) _player = modules?.GetModule<PlayerView>();
            return _player;
        }
    }

    /// <summary>Pushes the player away from the source's position.</summary>
    public void ApplyForce(SceneTransform forceSender, ForceConfig forceConfig)
    {
        if (forceSender == null)
        {
            Log.Error($"A push on {name} came from no source; it is ignored.", this);
            return;
        }
        ApplyForce(forceConfig, GetForceDirectionBackward(forceSender));
    }

    /// <summary>
    /// Pushes the player along the horizontal part of a world direction, as far as the config's force times the
    /// player's model scale, over the config's duration on game time.
    /// </summary>
    public void ApplyForce(ForceConfig forceConfig, Float3 direction)
    {
        if (forceConfig == null)
        {
            Log.Error($"A push on {name} came without a force config; it is ignored.", this);
            return;
        }
        if (forceBlocker.isBlocked) return;
        var view = player;
        if (view == null) return;
        forceBlocker.buffModule.ApplyBuff(this, forceConfig.duration, this);
        _currentForce.Kill();
        view.movement?.blocker.Add(this);
        var flat = VectorX.Normalize(new Float3(direction.X, 0f, direction.Z));
        _currentForce = forceConfig.GetForce(view.transform, flat, view.scale)
            .Id(view.positionId)
            .Link(sceneObject)
            .Killed(_releaseMovement);
    }

    /// <summary>
    /// The horizontal unit direction from the source to the player; from a source nearly on top of the player, the
    /// way back from the facing of its turned model.
    /// </summary>
    public Float3 GetForceDirectionBackward(SceneTransform sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        var view = player;
        var body = view != null ? view.transform : transform;
        var d = body.position - sender.position;
        d.Y = 0f;
        if (d.LengthSquared() <= NearSquared) return Backward(view, body);
        return VectorX.Normalize(d);
    }

    static Float3 Backward(PlayerView? view, SceneTransform body)
    {
        var model = view?.movement?.rotateModel?.model ?? body;
        var back = -model.forward;
        return VectorX.Normalize(new Float3(back.X, 0f, back.Z));
    }

    void ReleaseMovement()
    {
        var view = _player;
        if (view.IsAlive()) view!.movement?.blocker.Remove(this);
    }

    protected override void OnDestroy()
    {
        _currentForce.Kill();
        forceBlocker.Dispose();
    }
}
