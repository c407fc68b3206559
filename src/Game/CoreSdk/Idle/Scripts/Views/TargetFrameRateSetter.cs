using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle.Views;

/// <summary>Sets the application's target frame rate when created.</summary>
public class TargetFrameRateSetter : Behaviour
{
    [Authored] internal int _frameRate = 60;

    protected override void OnCreate() => app.info.targetFrameRate = _frameRate;
}
