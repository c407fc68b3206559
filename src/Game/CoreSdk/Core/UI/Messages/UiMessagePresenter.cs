using CoreSdk.Core.Local;

namespace Tarvel.Core.UI.Messages;

/// <summary>The scene's message presenter for interface messages, found through the scene's modules.</summary>
public class UiMessagePresenter : MessagePresenter, ISceneModule { }
