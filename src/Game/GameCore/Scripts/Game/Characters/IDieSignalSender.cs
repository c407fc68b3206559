using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Characters;

/// <summary>Something that says when it was eaten.</summary>
public interface IDieSignalSender
{
    TheSignal onDie { get; }
}
