namespace Engine.Tweens;

public enum LoopType
{
    /// <summary>Each loop plays again from the start.</summary>
    Restart,
    /// <summary>Odd loops retrace the way out backwards, ease included.</summary>
    Yoyo,
    /// <summary>Each loop starts where the last one ended, adding the change (end - start) again.</summary>
    Incremental,
}
