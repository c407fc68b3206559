using Engine.Tweens;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Analytics;

/// <summary>
/// A local back end that only logs. It reports itself loaded 3.5 s of game time after it is made; events are taken
/// before and after alike. Checkpoints still go out once per installation.
/// </summary>
public class DebugAnalytics : BaseAnalytics
{
    public const string SavePath = "Analytics/History.save";
    public const string DesignSaveKey = "Design";
    public const string CheckpointSaveKey = "Checkpoint";
    public const string DebugLogDesignDescription = "[Analytics] [Design]";
    public const string DebugLogCheckpointDescription = "[Analytics] [Checkpoint]";
    public const float LoadDelay = 3.5f;

    public DebugAnalytics() => TweenSystem.Of(app).DelayedCall(LoadDelay, Load);

    protected override string GetEventsSavePath() => SavePath;

    public override void SendDesignEvent(string name) => SendAnalyticsEvent(DebugLogDesignDescription, DesignSaveKey, name);

    public override void SendCheckpoint(string name)
    {
        var sent = LoadNames(SavePaths.appAnalyticsFile, CheckpointSaveKey);
        if (sent.Contains(name)) return;
        sent.Add(name);
        SaveNames(SavePaths.appAnalyticsFile, CheckpointSaveKey, sent);
        SendAnalyticsEvent(DebugLogCheckpointDescription, CheckpointSaveKey, name);
    }
}
