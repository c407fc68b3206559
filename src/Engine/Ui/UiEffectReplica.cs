using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>Shows another element's <see cref="UiEffect"/> on the graphic of its own object while enabled.</summary>
public sealed class UiEffectReplica : Behaviour
{
    [field: Authored] public UiEffect? target { get; set; }

    /// <summary>Targets an effect and enables the replica.</summary>
    public void Mirror(UiEffect? effect)
    {
        target = effect;
        enabled = true;
    }
}
