using Tarvel.Core.Signals;

namespace Tarvel.Core.Analytics;

/// <summary>Progress reports: design events every time, checkpoints once per installation.</summary>
public interface IAnalytics
{
    bool isLoaded { get; }

    /// <summary>Raised once, when the back end is ready; the loading scene waits for it.</summary>
    TheSignal loaded { get; }

    void SendDesignEvent(string name);

    /// <summary>A design event named group + "_" + name.</summary>
    void SendEvent(string name, string group);

    void SendCheckpoint(string name);
}
