using Engine.Core;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Utilities;

/// <summary>A change signal other components raise and listen to.</summary>
public class Changeable : Behaviour
{
    public TheSignal onChange { get; } = new();
}
