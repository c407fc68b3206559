using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace GameCore.Scripts.Menu.ShaderEffects;

/// <summary>Holds an effect's own tweener still when enabled and starts it afresh after a delay of game time.</summary>
public class DelayedShaderEffectRunner : Behaviour
{
    [Authored] internal UiEffectTweener? _tweener;
    [Authored] internal float _delay;
    Tween _pending;
    readonly Action _run;

    public DelayedShaderEffectRunner() => _run = Run;

    protected override void OnEnable()
    {
        if (_tweener.IsAlive()) _tweener!.Stop();
        _pending.Kill();
        _pending = TweenSystem.Of(app).DelayedCall(_delay, _run).Link(sceneObject);
    }

    protected override void OnDisable()
    {
        if (_tweener.IsAlive()) _tweener!.Stop();
        _pending.Kill();
    }

    void Run()
    {
        if (!_tweener.IsAlive()) return;
        _tweener!.Stop();
        _tweener.ResetTime();
        _tweener.Play();
    }
}
