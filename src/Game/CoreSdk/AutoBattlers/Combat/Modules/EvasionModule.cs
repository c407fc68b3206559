using CoreSdk.Core.Local;
using Tarvel.Core.UI.Messages;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>The miss of a damage module: a won roll turns a hit into a floating "MISS".</summary>
public class EvasionModule : RandomModule
{
    public const string MissMessage = "MISS";
    public const float MissMessageDuration = 1.5f;

    public EvasionModule() { }

    public EvasionModule(float startChance) : base(startChance) { }

    /// <summary>
    /// Raises <see cref="RandomModule.onTrigger"/> and shows the miss at the world point through the scene's
    /// interface message presenter; nothing is shown before the scene's modules are up.
    /// </summary>
    public void Trigger(Float3 position)
    {
        Trigger();
        var presenter = SceneModulesContainer.GetModuleStatic<UiMessagePresenter>();
        presenter?.GetMessageView(position).SetMessage(MissMessage).SetIcon(null).SetDuration(MissMessageDuration);
    }
}
