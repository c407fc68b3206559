using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Throws the player's fish in one arc onto a destination and turns its model to the destination's facing on the
/// way. Input and pushes wait until it lands.
/// </summary>
public class JumpModule : Behaviour, ILocalModule, ILocalContainerUser
{
    [Authored] internal JumpConfig? _jumpConfig;
    [Authored] internal AnimationApplier? _jumpAnimation;
    JumpConfig? _defaultConfig;
    PlayerView? _player;
    ForceModule? _forceModule;
    Sequence _jumpTween;
    int _jumpNumber;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    /// <summary>True from the start of a jump to its landing.</summary>
    public bool isJumping { get; private set; }

    /// <summary>The editor's config, or the defaults (a jump that lands at once) when none is set.</summary>
    public JumpConfig jumpConfig => _jumpConfig ?? (_defaultConfig ??= new JumpConfig());

    PlayerView? player
    {
        get
        {
            if (!_player.IsAlive()) _player = modules?.GetModule<PlayerView>();
            return _player;
        }
    }

    ForceModule? forceModule
    {
        get
        {
            if (!_forceModule.IsAlive()) _forceModule = modules?.GetModule<ForceModule>();
            return _forceModule;
        }
    }

    protected override void OnCreate()
    {
        if (_jumpConfig == null) Log.Error($"JumpModule on {name} has no jump config; its jumps land at once.", this);
    }

    /// <summary>
    /// Jumps onto the destination's world position as it is now, on game time. Ignored while a jump runs.
    /// <paramref name="onComplete"/> runs on landing, after input and pushes are let go; a jump cut short (its
    /// tween killed) lets them go too but never lands.
    /// </summary>
    public void Jump(SceneTransform destination, Action? onComplete)
    {
        if (isJumping) return;
        if (destination == null)
        {
            Log.Error($"A jump on {name} came without a destination; it is ignored.", this);
            return;
        }
        var view = player;
        if (view == null) return;
        isJumping = true;
        _jumpAnimation?.Apply();
        forceModule?.forceBlocker.Add(this);
        view.movement?.blocker.Add(this);
        // a push still sliding would drag the fish back off the destination after it lands
        if (view.positionId != null) TweenSystem.Of(app).Kill(view.positionId);

        var config = jumpConfig;
        int jump = ++_jumpNumber;
        var sequence = TweenSystem.Of(app).Sequence()
            .Append(view.transform.JumpTween(destination.position, config.jumpHeight, 1, config.duration));
        var rotateRoot = modules?.GetModule<ViewModelsContainer>()?.rotateRoot;
        if (rotateRoot != null) sequence.Join(rotateRoot.RotateTween(destination.eulerAngles, config.duration, RotateMode.Shortest));
        _jumpTween = sequence
            .Unscaled(false)
            .Id(this)
            .Link(sceneObject)
            .Completed(() => Land(onComplete))
            .Killed(() => End(jump));
    }

    void Land(Action? onComplete)
    {
        // the fish keeps the facing it landed with instead of turning back to the one before the jump
        var view = _player;
        var rotateModel = view.IsAlive() ? view!.movement?.rotateModel : null;
        if (rotateModel != null) rotateModel.HoldFacing(rotateModel.model.rotation);
        Release();
        onComplete?.Invoke();
    }

    // every ending, after the landing too: a jump cut short must not leave the fish frozen, and the landing of one
    // jump may already have started the next
    void End(int jump)
    {
        if (jump == _jumpNumber && isJumping) Release();
    }

    void Release()
    {
        isJumping = false;
        if (_player.IsAlive()) _player!.movement?.blocker.Remove(this);
        if (_forceModule.IsAlive()) _forceModule!.forceBlocker.Remove(this);
    }

    protected override void OnDestroy() => _jumpTween.Kill();
}
