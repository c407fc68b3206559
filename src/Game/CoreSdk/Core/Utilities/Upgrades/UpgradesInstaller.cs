/*
 * Puts the running UpgradesController into a scene's container and creates none itself, so the
 * controller's OnCreate must run before Install.
 */
using Engine.Injection;

namespace Tarvel.Idle.Upgrades;

/// <summary>Scene installer: binds the process's existing <see cref="UpgradesController"/>.</summary>
public sealed class UpgradesInstaller : Installer
{
    public override void Install(Container container)
    {
        var controller = UpgradesController.instance;
        if (controller == null)
        {
            container.app.log.Error("UpgradesInstaller: there is no UpgradesController to bind; it lives with the process objects.");
            // Returns without throwing, so the container simply lacks this binding.
            return;
        }
        container.BindInstance(controller);
    }
}
