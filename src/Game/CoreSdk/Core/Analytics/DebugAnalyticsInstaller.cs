using Engine.Injection;

namespace Tarvel.Core.Analytics;

/// <summary>Project installer: the local analytics back end that only logs.</summary>
public sealed class DebugAnalyticsInstaller : Installer
{
    public override void Install(Container container) => container.BindSingle<IAnalytics, DebugAnalytics>();
}
