using Engine.Injection;

namespace Tarvel.Core.Analytics;

/// <summary>Project installer: the shipping analytics back end, made when the project container is built.</summary>
public sealed class OrunAnalyticsInstaller : Installer
{
    public override void Install(Container container) => container.BindSingle<IAnalytics, OrunAnalytics>();
}
