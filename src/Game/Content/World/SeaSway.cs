using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

/// <summary>Sways the kelp and seagrass of the world in the current: each plant's bend wave moves on at its own pace.</summary>
public sealed class SeaSway : Behaviour
{
    readonly List<(MeshRenderer renderer, float phase, float speed)> _plants = new();

    /// <summary>Sideways sway at the tip and the steady lean of the current, in the plant mesh's own units.</summary>
    public void Add(MeshRenderer renderer, float amplitude, float lean, float phase, float speed)
    {
        renderer.bend = new BendPose(phase, amplitude, lean, 0.55f);
        _plants.Add((renderer, phase, speed));
    }

    public int count => _plants.Count;

    protected override void OnUpdate()
    {
        float t = Time.time;
        foreach (var (renderer, phase, speed) in _plants)
        {
            var bend = renderer.bend;
            bend.phase = phase + t * speed;
            renderer.bend = bend;
        }
    }
}
