namespace Tarvel.Core.Signals.Api;

/// <summary>One subscription of a signal; the chaining operations return this same handle.</summary>
public interface ISignalCallback
{
    int priority { get; }
    /// <summary>Calls left; any negative value is unlimited, 0 is spent.</summary>
    int countdown { get; }
    bool IsAddedToSignal();
    ISignalCallback On();
    ISignalCallback Once();
    /// <summary>Removes this subscription when its signal holds it; otherwise does nothing.</summary>
    ISignalCallback Off();
    ISignalCallback When(Func<bool> predicate);
    ISignalCallback OffWhen(Func<bool> predicate, bool late = true);
    ISignalCallback Priority(int value);
    ISignalCallback Countdown(int value);
}
