using Engine.Injection;
using Engine.Publisher;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Analytics;

/// <summary>
/// The shipping back end: forwards to the publisher SDK and records what it sent in the analytics file. Everything
/// sent before the SDK is initialised is held and goes out, in order, once it is.
/// </summary>
public class OrunAnalytics : BaseAnalytics
{
    public const string DesignSaveKey = "Design";
    public const string CheckpointSaveKey = "Checkpoint";

    /// <summary>The saved "Design" list keeps only this many of the latest names; nothing reads it.</summary>
    public const int DesignRecordLimit = 1000;

    readonly List<string> _holdedEvents = new();
    readonly List<string> _holdCheckpoints = new();
    Pintail? _sdk;

    Pintail sdk => _sdk ??= Pintail.For(app);

    [Inject]
    void Construct()
    {
        if (sdk.isInitialized) Load();
        else sdk.initialized += Load;
    }

    protected override string GetEventsSavePath() => SavePaths.appAnalyticsFile;

    public override void SendDesignEvent(string name)
    {
        if (!IsNamed(name))
        {
            app.log.Warning("A design event without a name is not sent.");
            return;
        }
        if (!isLoaded)
        {
            _holdedEvents.Add(name);
            return;
        }
        sdk.DesignEvent(name);
        app.log.Info("[Design] " + name);
        var sent = LoadNames(GetEventsSavePath(), DesignSaveKey);
        sent.Add(name);
        if (sent.Count > DesignRecordLimit) sent.RemoveRange(0, sent.Count - DesignRecordLimit);
        SaveNames(GetEventsSavePath(), DesignSaveKey, sent);
    }

    public override void SendCheckpoint(string name)
    {
        if (!IsNamed(name))
        {
            app.log.Warning("A checkpoint without a name is not sent.");
            return;
        }
        if (!isLoaded)
        {
            _holdCheckpoints.Add(name);
            return;
        }
        SendCheckpointOnce(name);
    }

    void SendCheckpointOnce(string name)
    {
        var sent = LoadNames(GetEventsSavePath(), CheckpointSaveKey);
        if (sent.Contains(name)) return;
        sdk.Checkpoint(name);
        app.log.Info("[Checkpoint] " + name);
        sent.Add(name);
        SaveNames(GetEventsSavePath(), CheckpointSaveKey, sent);
    }

    /// <summary>
    /// Ready: the loaded handlers run first (what they send goes out at once), then the held design events, then the
    /// held checkpoints, each in the order sent.
    /// </summary>
    public override void Load()
    {
        if (_isLoaded) return;
        sdk.initialized -= Load;
        app.log.Info("Analytics Loaded");
        base.Load();
        var events = _holdedEvents.ToArray();
        _holdedEvents.Clear();
        foreach (var e in events) SendDesignEvent(e);
        var checkpoints = _holdCheckpoints.ToArray();
        _holdCheckpoints.Clear();
        foreach (var c in checkpoints) SendCheckpointOnce(c);
    }
}
