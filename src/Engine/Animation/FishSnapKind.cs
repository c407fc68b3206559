namespace Engine.Animation;

/// <summary>The short moves a fish plays for a trigger.</summary>
public enum FishSnapKind
{
    /// <summary>A lunge forward with a snap of the tail.</summary>
    Bite,
    /// <summary>A jolt to the side that dies away.</summary>
    Flinch,
    /// <summary>A quick no-no of the head.</summary>
    Shake,
    /// <summary>A burst of fast tail beats.</summary>
    Flick,
    /// <summary>A full barrel roll.</summary>
    Flourish,
}
