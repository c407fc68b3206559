using Engine.Animation;
using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>
/// Moves the bone linkers of one application after the animators posed their models and before the cameras
/// follow, so that a pinned object shows on its bone in the same frame.
/// </summary>
internal sealed class BoneLinkerSystem : IFrameSystem
{
    readonly List<BoneLinker> _linkers = new();

    public static BoneLinkerSystem Of(Application app)
        => app.GetOrAddSystem(FramePhase.Simulate, static _ => new BoneLinkerSystem(), AnimatorSystem.Order + 50);

    public void Add(BoneLinker linker) => _linkers.Add(linker);
    public void Remove(BoneLinker linker) => _linkers.Remove(linker);

    public void Run(Application app)
    {
        for (int i = 0; i < _linkers.Count; i++)
        {
            try { _linkers[i].Follow(); }
            catch (Exception e) { app.log.Exception(e, _linkers[i]); }
        }
    }
}
