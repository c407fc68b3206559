using Engine.Core;
using Engine.Saves;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Analytics;

/// <summary>Sends that happen once per installation, guarded by a saved flag in the analytics file.</summary>
public static class IAnalyticsExtesions
{
    public static void SendEventOnlyOnce(this IAnalytics analytics, string id)
    {
        if (Once(id + "_event_fired")) analytics.SendDesignEvent(id);
    }

    public static void SendEventOnlyOnce(this IAnalytics analytics, string id, string group)
    {
        if (Once(group + "_" + id + "_event_fired")) analytics.SendEvent(id, group);
    }

    public static void SendCheckpointOnlyOnce(this IAnalytics analytics, string id)
    {
        if (Once(id + "_checkpoint_fired")) analytics.SendCheckpoint(id);
    }

    /// <summary>True the first time for this installation; the flag is saved at once.</summary>
    static bool Once(string key)
    {
        var saves = SaveSerializer.For(Application.current);
        var settings = SaveSettings.File(SavePaths.appAnalyticsFile);
        if (saves.Load(key, false, settings)) return false;
        saves.Save(key, true, settings);
        return true;
    }
}
