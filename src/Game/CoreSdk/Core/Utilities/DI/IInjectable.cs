/*
 * Lets InjectStarter drive an object through Awake, Start and Complete, in that order.
 */
using Tarvel.Core.Signals;

namespace Tarvel.Core.DI;

public interface IInjectable
{
    bool injected { get; }
    bool destroyed { get; }
    TheSignal onInjected { get; }
    void InjectAwake();
    void InjectStart();
    void InjectComplete();
}
