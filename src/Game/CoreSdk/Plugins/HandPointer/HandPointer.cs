using Engine.Assets;
using Engine.Tweens;

namespace CoreSdk.Plugins.HandPointer;

/// <summary>A hint hand that taps on the spot, over and over.</summary>
public class HandPointer : HandPointerBase
{
    [Authored] internal bool _startClickingOnStart;

    /// <summary>Press then let go, <paramref name="loops"/> times (-1: for ever).</summary>
    public Tween StartClicking(int loops)
    {
        var clicking = tweens.Sequence();
        clicking.Append(Press());
        clicking.Append(Repel());
        return Own(clicking.Loops(loops));
    }

    protected override void OnEnable()
    {
        if (_startClickingOnStart) StartClicking(-1);
    }
}
