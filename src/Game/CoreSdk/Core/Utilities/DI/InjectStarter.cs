/*
 * Keeps a routine and Add in step through the shared _stage field. Injection starts the routine,
 * which raises _stage and then calls the matching method on the objects listed so far. Add reads
 * _stage to choose which calls an object gets at once and which list carries it to the later ones.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;

namespace Tarvel.Core.DI;

/// <summary>
/// Starts the scene's injected objects in stages: Awake, Start and Complete, each after its own number of
/// end-of-frame waits. An object registered late runs every stage already passed at once.
/// </summary>
public class InjectStarter : Behaviour
{
    public enum Stage
    {
        None = 0,
        Awake = 2,
        Start = 3,
        Complete = 4,
    }

    internal int _awakeWaitFrames;
    internal int _startWaitFrames;
    internal int _completeWaitFrames;
    Stage _stage = Stage.None;
    readonly List<IInjectable> _injectables = new();
    readonly List<IInjectable> _awakenInjectables = new();
    readonly List<IInjectable> _startedInjectables = new();

    public Stage stage => _stage;

    [Inject]
    void Inject() => StartRoutine(StageRoutine());

    IEnumerator StageRoutine()
    {
        // The waits add up: with counts of 2, 1 and 1, Awake comes after 2 waits, Start after 3
        // and Complete after 4; a count of 0 adds none.
        for (int i = 0; i < _awakeWaitFrames; i++) yield return WaitForEndOfFrame.instance;
        // Set before the loop, so an Add made from inside InjectAwake goes to _awakenInjectables
        // and does not change the list being enumerated, which would throw.
        _stage = Stage.Awake;
        foreach (var o in _injectables) o.InjectAwake();

        for (int i = 0; i < _startWaitFrames; i++) yield return WaitForEndOfFrame.instance;
        _stage = Stage.Start;
        foreach (var o in _injectables) o.InjectStart();
        // These got InjectAwake inside Add, so only the later calls are left.
        foreach (var o in _awakenInjectables) o.InjectStart();

        for (int i = 0; i < _completeWaitFrames; i++) yield return WaitForEndOfFrame.instance;
        _stage = Stage.Complete;
        foreach (var o in _injectables) o.InjectComplete();
        foreach (var o in _awakenInjectables) o.InjectComplete();
        foreach (var o in _startedInjectables) o.InjectComplete();
    }

    /// <summary>Registers an object; it catches up at once with the stages already reached.</summary>
    public void Add(IInjectable injectable)
    {
        switch (_stage)
        {
            case Stage.None:
                _injectables.Add(injectable);
                break;
            case Stage.Awake:
                injectable.InjectAwake();
                _awakenInjectables.Add(injectable);
                break;
            case Stage.Start:
                injectable.InjectAwake();
                injectable.InjectStart();
                _startedInjectables.Add(injectable);
                break;
            // Complete is the last stage, so the object is not stored.
            default:
                injectable.InjectAwake();
                injectable.InjectStart();
                injectable.InjectComplete();
                break;
        }
    }
}
