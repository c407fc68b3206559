namespace Engine.Animation;

/// <summary>Which move a trigger plays, and for how long.</summary>
public struct FishSnap
{
    public string trigger;
    public FishSnapKind kind;
    public float duration;

    public FishSnap(string trigger, FishSnapKind kind, float duration)
    {
        this.trigger = trigger;
        this.kind = kind;
        this.duration = duration;
    }
}
