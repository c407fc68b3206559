/*
 * Wraps a pooled panel in a view model for each request; the model then runs its own hide timer
 * and returns the panel itself.
 */
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Pool;

namespace Tarvel.Core.UI.Messages;

/// <summary>Shows floating messages on pooled panels; each lasts <see cref="_defaultHideDuraion"/> unless told otherwise.</summary>
public class MessagePresenter : Behaviour
{
    [Authored] internal MonoPool<IconLabelDataPanel> _panelsPool = new();
    [Authored] internal float _defaultHideDuraion = 1f;

    public MonoPool<IconLabelDataPanel> panelsPool => _panelsPool;

    public MessageViewModel GetMessageView()
    {
        var model = new MessageViewModel(_panelsPool.Get(), MessageViewModel.ConstructorDuration);
        // Restarts the hide timer, so the constructor's 2 s gives way to 1 s by default.
        model.SetDuration(_defaultHideDuraion);
        return model;
    }

    /// <summary>
    /// The position is ignored when the panel has no linker.
    /// </summary>
    public MessageViewModel GetMessageView(Float3 position) => GetMessageView().SetPosition(position);
}
