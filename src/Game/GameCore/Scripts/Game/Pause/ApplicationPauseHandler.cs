using CoreSdk.Core.Local;
using Engine.Core;

namespace GameCore.Scripts.Game.Pause;

/// <summary>
/// Pauses the game while the application is in the background or out of focus. Both use one sender, so the first of
/// the two resume events releases the application's share of the pause.
/// </summary>
public class ApplicationPauseHandler : Behaviour, ISceneModulesUser
{
    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>Looked up on every use.</summary>
    public PauseManager? pauseManager => modules?.GetModule<PauseManager>();

    public string pauseId => "Pause";
    public string focusId => "Pause";

    protected override void OnAppPause(bool paused)
    {
        if (modules == null) return;
        if (paused) pauseManager?.Pause(pauseId);
        else pauseManager?.Continue(pauseId);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (modules == null) return;
        if (focused) pauseManager?.Continue(focusId);
        else pauseManager?.Pause(focusId);
    }
}
