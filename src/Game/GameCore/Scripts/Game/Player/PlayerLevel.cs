namespace GameCore.Scripts.Game.Player;

/// <summary>One level of the player's fish: the experience to reach it, the fish's scale and the camera's distance.</summary>
public class PlayerLevel
{
    public int xpCost;
    public float modelScale = 1f;
    public float cameraDistance = 20f;
    /// <summary>The level is split into this many equal parts.</summary>
    public int mileStones = 2;
}
