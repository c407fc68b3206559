using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Utilities;

/// <summary>
/// Switches its own object off a delay after each enable, and back on a delay after each disable; with both
/// flags set the object blinks. The pending switches carry the flag's boolean value as their id, which every
/// instance shares: one instance's kill also cancels another's pending switch.
/// </summary>
public class DelayedActiveChanger : Behaviour
{
    [Authored] internal bool _enable;
    [Authored] internal bool _disable;
    [Authored] internal float _delay;

    readonly Action _switchOff;
    readonly Action _switchOn;

    public DelayedActiveChanger()
    {
        _switchOff = () => sceneObject.SetActive(false);
        _switchOn = () => sceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(_enable);
        if (_disable) tweens.DelayedCall(_delay, _switchOff).Link(sceneObject).Id(_disable);
    }

    protected override void OnDisable()
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(_disable);
        if (_enable) tweens.DelayedCall(_delay, _switchOn).Link(sceneObject).Id(_enable);
    }
}
