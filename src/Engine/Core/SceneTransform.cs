/*
 * Stores a local pose and derives the world pose from it on demand. Local setters write a field
 * and call MarkDirty, which raises version and flags the subtree; world setters first convert the
 * value through the parent and then use the local ones. World getters call Refresh, which brings
 * the parents up to date before combining, so a read can write caches all the way up. The rule
 * that holds this together is that everything below a dirty transform is dirty as well.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are cached and
/// recomputed lazily after a change anywhere above.
/// </summary>
public sealed partial class SceneTransform
{
    Float3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Float3 _localScale = Float3.One;
    SceneTransform? _parent;
    /// <summary>
    /// List order is sibling order. AttachTo and Detach change it together with the child's
    /// _parent, and the two must agree.
    /// </summary>
    internal readonly List<SceneTransform> children = new();
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    Float3 _lossyScale = Float3.One;
    /// <summary>
    /// Starts true so that the first world read computes from the local fields.
    /// </summary>
    bool _dirty = true;

    internal SceneTransform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }
    public SceneTransform? parent => _parent;
    public int childCount => children.Count;
    public SceneTransform GetChild(int index) => children[index];
    public SceneTransform root => _parent == null ? this : _parent.root;

    /// <summary>Bumped on every change of this transform or any above it; lets caches notice moves.</summary>
    public int version { get; private set; }

    public Float3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalised because Refresh builds a rotation matrix from it, and a non-unit quaternion
        // would distort that matrix.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Float3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Float3 localEulerAngles
    {
        get => Rotation.ToEuler(_localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    public Float3 position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (_parent == null) localPosition = value;
            else
            {
                // Maps the world point into the parent's space. With an unrotated parent at (10,
                // 0, 0) and scale 2, world (14, 0, 0) becomes local (2, 0, 0).
                Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv);
                localPosition = Float3.Transform(value, inv);
            }
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        // Solves parent * local = value for local, matching the multiplication order in Refresh.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Float3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The world scale as the product of the scales above (rotation skew ignored).</summary>
    public Float3 lossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Inverted again on each read, not cached, so keep the result when converting many
            // points.
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Float3 forward
    {
        get => Float3.Transform(VectorX.Forward, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Float3 right => Float3.Transform(VectorX.Right, rotation);
    public Float3 up => Float3.Transform(VectorX.Up, rotation);

    /// <summary>
    /// The order of the two does not matter, as each setter depends on the parent alone. Each one
    /// marks the transform dirty, so version rises by two.
    /// </summary>
    public void SetPositionAndRotation(Float3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Float3 pos, Quaternion rot)
    {
        _localPosition = pos;
        _localRotation = Quaternion.Normalize(rot);
        // Both fields are written before this single call, so version rises by one.
        MarkDirty();
    }

    public Float3 TransformPoint(Float3 local) => Float3.Transform(local, localToWorldMatrix);
    public Float3 InverseTransformPoint(Float3 world) => Float3.Transform(world, worldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale is not applied.</summary>
    public Float3 TransformDirection(Float3 local) => Float3.Transform(local, rotation);
    public Float3 InverseTransformDirection(Float3 world) => Float3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>A direction with scale applied.</summary>
    public Float3 TransformVector(Float3 local) => Float3.TransformNormal(local, localToWorldMatrix);

    /// <summary>Rotates by Euler degrees in the object's own axes (self) or the world's.</summary>
    public void Rotate(Float3 euler, bool self = true)
    {
        var q = Rotation.Euler(euler);
        // Multiplying on the right turns about the object's own axes; on the left, as below, about
        // the world's.
        if (self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Float3 axis, float degrees, bool self = true)
    {
        var q = Rotation.AngleAxis(degrees, axis);
        if (self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Translate(Float3 delta, bool self = true)
    {
        // The self delta is rotated but not scaled: one unit forward is one world unit even at
        // scale 3.
        position += self ? TransformDirection(delta) : delta;
    }

    /// <summary>Turns +z toward the point; nothing happens when the point is this position.</summary>
    public void LookAt(Float3 worldPoint, Float3 worldUp)
    {
        Float3 dir = worldPoint - position;
        // Compares the squared length, so points nearer than about 1e-6 units are ignored; they
        // give no usable direction.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Float3 worldPoint) => LookAt(worldPoint, VectorX.Up);

    void MarkDirty()
    {
        version++;
        // The flags below are already set when this one is, so only the versions need to go down
        // the tree.
        if (_dirty) { BumpChildren(); return; }
        _dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void BumpChildren()
    {
        // already dirty below, but caches keyed on version still need to see the move
        for (int i = 0; i < children.Count; i++)
        {
            children[i].version++;
            children[i].BumpChildren();
        }
    }

    void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics matrices apply left to right: scale, then rotation, then translation.
        // The parent's matrix therefore goes on the right below.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // Must come first, because the parent's cached fields are read directly after it.
            _parent.Refresh();
            _world = local * _parent._world;
            // Normalising at each level keeps rounding errors from growing down a deep chain.
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        // Clears this transform only; children stay dirty until they are read, which keeps the
        // rule MarkDirty relies on.
        _dirty = false;
    }
}
