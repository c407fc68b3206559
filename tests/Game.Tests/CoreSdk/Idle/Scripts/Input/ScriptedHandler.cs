/*
 * Returns its public vector from GetInput and notes what InputHandler raises in response, so tests
 * can compare the order of events and the vectors sent.
 */
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.Input;

/// <summary>An input handler whose raw vector the test sets, logging its events.</summary>
public sealed class ScriptedHandler : InputHandler
{
    public Float3 input;
    public readonly List<string> events = new();
    public readonly List<Float3> moves = new();
    public int enableHooks, disableHooks;

    /// <summary>
    /// The low threshold lets small test vectors through; tests may replace it afterwards.
    /// </summary>
    public ScriptedHandler() => _sensitivity = 0.01f;

    protected override void OnCreate()
    {
        OnStartMove += () => events.Add("start");
        OnStopMove += () => events.Add("stop");
        // Both lists grow together, so moves[i] belongs to the i-th "move" event.
        OnMove += v =>
        {
            events.Add("move");
            moves.Add(v);
        };
    }

    public override Float3 GetInput() => input;
    protected override void OnEnableHandle() => enableHooks++;
    protected override void OnDisableHandle() => disableHooks++;
}
