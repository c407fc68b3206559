using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes "phase:other" for every trigger event its object hears; "|" marks the end of a step when asked.</summary>
public sealed class TriggerLog : Behaviour, ITriggerListener
{
    public readonly List<string> events = new();
    public Action<Collider>? onEnter;

    public void OnTriggerEnter(Collider other)
    {
        events.Add("enter:" + other.name);
        onEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => events.Add("stay:" + other.name);
    public void OnTriggerExit(Collider other) => events.Add("exit:" + other.name);

    public string text => string.Join(" ", events);
}
