namespace Tarvel.Core.Signals.Api;

public interface ISignal
{
    SignalHub? hub { get; set; }
    bool dispatchToParent { get; set; }
    /// <summary>The signal's key inside a hub; the full name of its type unless set.</summary>
    string hash { get; }
}
