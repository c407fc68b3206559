using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations;

namespace Tarvel.Core.Currencies.Misc;

public partial class FlyInAnimation
{
    /// <summary>The flight's spin: whole turns about the icon's own z axis over one flight.</summary>
    public Tween Rotate(CanvasAnimateItem icon)
        => icon.transform.SpinTween(Float3.UnitZ, 360f * _rotationCycles, _moveDuration);

    /// <summary>A random offset on each axis of plus or minus a size drawn within the spawn delta range.</summary>
    public Float2 GetMoveSpawnDelta() => new(DeltaPart(), DeltaPart());

    /// <summary>An icon's local position moved by <see cref="GetMoveSpawnDelta"/>.</summary>
    public Float3 GetItemMoveSpawnDelta(CanvasAnimateItem icon)
    {
        Float2 delta = GetMoveSpawnDelta();
        return icon.transform.localPosition + new Float3(delta, 0f);
    }

    float DeltaPart()
    {
        Float2 range = _spawnConfig?.spawnDeltaRange ?? Float2.Zero;
        float size = Random.Range(MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));
        return Random.Range(0, 2) == 0 ? -size : size;
    }
}
