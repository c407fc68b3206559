using Engine.Core;
using GameCore.Scripts.Game.Pause;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

/// <summary>A pausable stand-in that counts what the pause tells it.</summary>
sealed class PauseProbe : Behaviour, IPaused
{
    public bool paused;
    public void Pause() => paused = true;
    public void Continue() => paused = false;
}
