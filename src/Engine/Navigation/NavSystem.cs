using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// The navigation of one application: the graph and the enabled agents, stepped once a frame after the updates on
/// scaled time. Each frame every agent advances along its route, then agents are pushed apart from each other and
/// from the avoidance shapes, never onto an unwalkable node. Disabled and pooled agents are not known to it.
/// </summary>
public sealed class NavSystem : IFrameSystem
{
    /// <summary>Per second, the share of an overlap that separation removes.</summary>
    const float SeparationRate = 4f;

    readonly List<NavAgent> _agents = new(128);
    readonly List<AgentShape> _shapes = new(2);
    Float3[] _push = new Float3[128];

    NavSystem() { }

    public static NavSystem Of(Application app)
    {
        var system = app.GetSystem<NavSystem>();
        if (system != null) return system;
        system = new NavSystem();
        app.AddSystem(FramePhase.AfterUpdate, system);
        return system;
    }

    /// <summary>The graph agents plan on; null leaves every agent without a route.</summary>
    public GridGraph? graph { get; set; }

    internal int activeAgentCount => _agents.Count;

    internal void Add(NavAgent agent)
    {
        if (agent.slot >= 0) return;
        agent.slot = _agents.Count;
        _agents.Add(agent);
    }

    internal void Remove(NavAgent agent)
    {
        if (agent.slot < 0) return;
        int last = _agents.Count - 1;
        var moved = _agents[last];
        _agents[agent.slot] = moved;
        moved.slot = agent.slot;
        _agents.RemoveAt(last);
        agent.slot = -1;
    }

    internal void Add(AgentShape shape)
    {
        if (!_shapes.Contains(shape)) _shapes.Add(shape);
    }

    internal void Remove(AgentShape shape) => _shapes.Remove(shape);

    void IFrameSystem.Run(Application app)
    {
        float dt = app.time.deltaTime;
        if (dt <= 0f || _agents.Count == 0) return;
        int n = _agents.Count;
        if (_push.Length < n) _push = new Float3[Math.Max(n, _push.Length * 2)];

        for (int i = 0; i < n; i++)
        {
            _agents[i].Advance(dt);
            _push[i] = Float3.Zero;
        }
        Separate(n);
        for (int i = 0; i < n; i++) _agents[i].Finish(dt, _push[i], graph);
    }

    void Separate(int n)
    {
        for (int i = 0; i < n; i++)
        {
            var a = _agents[i];
            if (a.isHeld) continue;
            for (int j = 0; j < n; j++)
            {
                if (j == i) continue;
                var b = _agents[j];
                // two moving agents share the push; one that is held still leaves all of it to the other
                float share = b.isHeld ? 1f : 0.5f;
                _push[i] += Away(a.framePosition, b.framePosition, a.radius + b.radius, i < j) * share;
            }
            for (int s = 0; s < _shapes.Count; s++)
                _push[i] += Away(a.framePosition, _shapes[s].transform.position, a.radius + _shapes[s].radius, true);
        }
    }

    /// <summary>The velocity that removes the overlap of two circles at <see cref="SeparationRate"/>; zero when apart.</summary>
    static Float3 Away(Float3 self, Float3 other, float reach, bool firstOfPair)
    {
        float dx = self.X - other.X, dz = self.Z - other.Z;
        float d2 = dx * dx + dz * dz;
        if (d2 >= reach * reach) return Float3.Zero;
        float d = MathF.Sqrt(d2);
        var dir = d > 1e-5f ? new Float3(dx / d, 0f, dz / d) : new Float3(firstOfPair ? 1f : -1f, 0f, 0f);
        return dir * ((reach - d) * SeparationRate);
    }
}
