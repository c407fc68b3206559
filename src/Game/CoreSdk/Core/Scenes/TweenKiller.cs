using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Scenes;

/// <summary>When its object is destroyed, every running tween is killed without completing.</summary>
public class TweenKiller : Behaviour
{
    protected override void OnDestroy() => TweenSystem.Of(app).KillAll();
}
