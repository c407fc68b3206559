using Engine.Core;

namespace Tarvel.Idle;

/// <summary>The camera's right and forward laid flat on the plane across a body's up axis, for camera-relative sticks.</summary>
public static class GroundAxes
{
    /// <summary>
    /// Without a camera the world's axes serve. A camera looking straight along the up axis has no flat forward; its
    /// up (the top of the screen) stands in, so pushing up still swims toward the top of the screen.
    /// </summary>
    public static void Of(SceneTransform? camera, Float3 up, out Float3 right, out Float3 forward)
    {
        if (camera == null)
        {
            right = VectorX.Normalize(VectorX.ProjectOnPlane(VectorX.Right, up));
            forward = VectorX.Normalize(VectorX.ProjectOnPlane(VectorX.Forward, up));
            return;
        }
        right = VectorX.Normalize(VectorX.ProjectOnPlane(camera.right, up));
        forward = VectorX.Normalize(VectorX.ProjectOnPlane(camera.forward, up));
        if (forward == Float3.Zero) forward = VectorX.Normalize(VectorX.ProjectOnPlane(camera.up, up));
    }

    /// <summary>x along the flat right, y along the flat forward, normalised when longer than 1.</summary>
    public static Float3 Direction(SceneTransform? camera, Float3 up, float x, float y)
    {
        Of(camera, up, out var right, out var forward);
        var d = x * right + y * forward;
        return d.LengthSquared() > 1f ? VectorX.Normalize(d) : d;
    }
}
