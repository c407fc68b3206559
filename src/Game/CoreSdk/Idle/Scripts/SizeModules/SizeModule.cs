using Engine.Core;

namespace Tarvel.Idle.SizeModules;

/// <summary>
/// A size as a modified value that drives a shape: the shape is measured when the module is created and follows
/// every change of <see cref="size"/> while the module is enabled.
/// </summary>
public abstract class SizeModule : Behaviour
{
    readonly Action _updateSize;

    protected SizeModule() => _updateSize = UpdateSize;

    /// <summary>The modifiers apply to the measured shape (see <see cref="ModifiedValue{T}.Calculate"/>).</summary>
    public ModifiedValue<float> size { get; } = new();

    protected override void OnCreate() => InitStartSize();

    protected override void OnEnable()
    {
        UpdateSize();
        size.onChange.On(_updateSize);
    }

    protected override void OnDisable() => size.onChange.Off(_updateSize);

    protected override void OnDestroy() => size.Dispose();

    /// <summary>Measures the shape as it was made.</summary>
    protected abstract void InitStartSize();

    /// <summary>Writes the size into the shape.</summary>
    protected abstract void UpdateSize();
}
