namespace Engine.Tweens;

/// <summary>One piece of a sequence: a member tween or a callback, placed at a time on the sequence's timeline.</summary>
internal struct SequenceEntry
{
    public double at;
    public TweenCore? member;
    public Action? callback;
    public bool fired;
}
