using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics of one application. Each fixed step, after the physics-step hooks: the mover's ground adjustment,
/// then integration of the rigid bodies with collide-and-slide against static colliders, then trigger events.
/// Only enabled colliders on active objects are known to it, so pooled objects cost nothing.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    public const int AllLayers = ~0;

    readonly Application _app;
    readonly List<Collider> _colliders = new(256);
    readonly List<RigidBody> _bodies = new(2);
    readonly List<IGroundAdjuster> _adjusters = new(2);
    readonly uint[] _layerMasks = new uint[32];
    readonly SpatialHash _hash = new();
    int _nextId = 1;
    int _bodyStamp;
    bool _hashDirty = true;
    bool _inStep;

    PhysicsWorld(Application app)
    {
        _app = app;
        Array.Fill(_layerMasks, uint.MaxValue);
    }

    /// <summary>The application's physics world, made and added to the fixed step on first use.</summary>
    public static PhysicsWorld Of(Application app)
    {
        var world = app.GetSystem<PhysicsWorld>();
        if (world != null) return world;
        world = new PhysicsWorld(app);
        app.AddSystem(FramePhase.FixedStep, world);
        return world;
    }

    /// <summary>Edge of the broad-phase cells in world units; about the size of a fish and its triggers.</summary>
    public float cellSize
    {
        get => _hash.cellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), value, "cell size must be positive");
            _hash.cellSize = value;
            _hashDirty = true;
        }
    }

    internal int activeColliderCount => _colliders.Count;

    /// <summary>Lets two layers meet or keeps them apart, both ways. Layers that may not meet produce no contact.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            _layerMasks[layerA] |= 1u << layerB;
            _layerMasks[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMasks[layerA] &= ~(1u << layerB);
            _layerMasks[layerB] &= ~(1u << layerA);
        }
    }

    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return LayersMeet(layerA, layerB);
    }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0..31");
    }

    internal bool LayersMeet(int a, int b) => (_layerMasks[a] & (1u << b)) != 0;

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        if (c.id == 0) c.id = _nextId++;
        c.slot = _colliders.Count;
        c.bodyStamp = -1;
        c.contactCount = 0;
        _colliders.Add(c);
        _hashDirty = true;
    }

    /// <summary>Takes the collider out at once; its contacts end and their exits are raised at the next step.</summary>
    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.slot] = moved;
        moved.slot = c.slot;
        _colliders.RemoveAt(last);
        c.slot = -1;
        c.body = null;
        if (c.contactCount > 0) DropContacts(c);
        _hashDirty = true;
    }

    internal void Register(RigidBody body)
    {
        if (body.slot >= 0) return;
        body.slot = _bodies.Count;
        _bodies.Add(body);
        _bodyStamp++;
    }

    internal void Unregister(RigidBody body)
    {
        if (body.slot < 0) return;
        _bodies.RemoveAt(body.slot);
        for (int i = body.slot; i < _bodies.Count; i++) _bodies[i].slot = i;
        body.slot = -1;
        body.attached.Clear();
        _bodyStamp++;
    }

    internal void AddAdjuster(IGroundAdjuster adjuster)
    {
        if (!_adjusters.Contains(adjuster)) _adjusters.Add(adjuster);
    }

    internal void RemoveAdjuster(IGroundAdjuster adjuster) => _adjusters.Remove(adjuster);

    /// <summary>The nearest active rigid body on the object or above it.</summary>
    internal RigidBody? FindBody(SceneTransform t)
    {
        if (_bodies.Count == 0) return null;
        for (var at = t; at != null; at = at.parent)
            for (int i = 0; i < _bodies.Count; i++)
                if (ReferenceEquals(_bodies[i].sceneObject, at.sceneObject)) return _bodies[i];
        return null;
    }

    void IFrameSystem.Run(Application app) => Step(app.time.fixedDeltaTime);

    void Step(float dt)
    {
        _inStep = true;
        try
        {
            Prepare();
            for (int i = 0; i < _adjusters.Count; i++)
            {
                try { _adjusters[i].AdjustToGround(dt); }
                catch (Exception e) { _app.log.Exception(e, _adjusters[i]); }
            }
            IntegrateBodies(dt);
            FindContacts();
        }
        finally { _inStep = false; }
        DispatchEvents();
    }

    /// <summary>
    /// Brings every active collider's world shape and body up to date and rebuilds the broad phase when anything moved.
    /// Colliders waiting to be destroyed leave here, so they get no further trigger events.
    /// </summary>
    void Prepare()
    {
        for (int i = _colliders.Count - 1; i >= 0; i--)
            if (_colliders[i].pendingDestroy) Unregister(_colliders[i]);

        for (int i = 0; i < _bodies.Count; i++) _bodies[i].attached.Clear();
        bool changed = _hashDirty;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            bool moved = c.RefreshShape();
            if (moved || c.bodyStamp != _bodyStamp)
            {
                c.body = FindBody(c.transform);
                c.bodyStamp = _bodyStamp;
                changed = true;
            }
            c.layer = c.sceneObject.layer;
            c.body?.attached.Add(c);
        }
        if (!changed) return;

        _hash.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.body == null) c.oversized = !_hash.Add(c);
        }
        _hash.Build();
        _hashDirty = false;
    }
}
