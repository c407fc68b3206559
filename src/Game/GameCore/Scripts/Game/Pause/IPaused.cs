namespace GameCore.Scripts.Game.Pause;

/// <summary>A gameplay object that freezes while the game is paused; each decides what freezing means for it.</summary>
public interface IPaused
{
    void Pause();
    void Continue();
}
