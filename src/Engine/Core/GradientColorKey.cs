/*
 * Holds one colour stop, which Gradient.Evaluate blends with its neighbour by time.
 */
namespace Engine.Core;

public struct GradientColorKey
{
    public Color color;
    public float time;
    public GradientColorKey(Color color, float time) { this.color = color; this.time = time; }
}
