namespace Tarvel.Core.Signals;

/// <summary>Calls one handler with a dispatch's arguments; a struct so that a dispatch allocates nothing.</summary>
public interface ISignalInvoker<in T> where T : Delegate
{
    void Invoke(T handler);
}
