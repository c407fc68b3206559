namespace GameCore.Scripts.Game.Player;

/// <summary>A share of a level's experience cost at which the upgrade roll opens once.</summary>
public class LevelMilestone
{
    public LevelMilestone(float targetProgress) => this.targetProgress = targetProgress;

    /// <summary>Share of the level's cost, 0..1.</summary>
    public float targetProgress { get; }

    public bool claimed { get; private set; }

    public void Claim() => claimed = true;
}
