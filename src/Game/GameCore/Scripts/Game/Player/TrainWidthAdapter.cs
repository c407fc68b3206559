using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Tarvel.Idle.SizeModules;

namespace GameCore.Scripts.Game.Player;

/// <summary>Sizes a trail's width with the size module's modifiers, from a multiplier of 1.</summary>
public class TrainWidthAdapter : SizeModule
{
    [Authored] internal TrailRenderer? _trailRenderer;
    [Authored] internal float _startMultiplier = 1f;

    protected override void InitStartSize() { }

    protected override void UpdateSize()
    {
        if (_trailRenderer.IsAlive()) _trailRenderer!.widthMultiplier = size.Calculate(_startMultiplier);
    }
}
