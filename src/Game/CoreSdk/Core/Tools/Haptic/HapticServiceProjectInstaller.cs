using Engine.Injection;

namespace Tarvel.Core.Tools.Haptic;

/// <summary>Project installer: one haptic service for the whole run, made when the project container is built.</summary>
public sealed class HapticServiceProjectInstaller : Installer
{
    public override void Install(Container container) => container.BindSingle<IHapticService, HapticService>();

    // never called: a plain vibration must not stand in for the haptic types
    static void DummyVibrate() => throw new InvalidOperationException("Never call this method!");
}
