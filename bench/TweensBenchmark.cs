using Engine.Core;
using Engine.Tweens;

namespace Bench;

/// <summary>
/// 5,000 tweens running at once: 2,000 floats that end and are made again from the pool, 2,000 endless local
/// moves and 1,000 endless sequences of a scale, a joined float and an interval.
/// </summary>
public sealed class TweensBenchmark : IBenchmark
{
    public string name => "tweens";
    public string description => "5,000 concurrent tweens (floats remade on completion, moves, sequences) advanced per frame";

    const int Floats = 2000, Moves = 2000, Sequences = 1000;

    public void Run(Report report)
    {
        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        var tweens = TweenSystem.Of(app);
        // a float remade in its completion takes a new body before the ended one returns to the pool, so the
        // peak (every float ending in one frame) is twice the floats
        tweens.SetCapacity(Floats * 2 + Moves + Sequences * 2, Sequences);

        var values = new float[Floats + Sequences];
        var restarts = new Action[Floats];
        for (int i = 0; i < Floats; i++)
        {
            int slot = i;
            float duration = 0.5f + (i % 16) * 0.1f;
            Action<float> write = v => values[slot] = v;
            restarts[i] = () => tweens.Float(0f, 1f, duration, write).Ease(Ease.InOutSine).Completed(restarts[slot]);
            restarts[i]();
        }
        for (int i = 0; i < Moves; i++)
        {
            var o = new SceneObject(app, "mover");
            o.transform.LocalMoveTween(new Float3(i % 7, 1f, 2f), 0.75f + (i % 5) * 0.1f).Loops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < Sequences; i++)
        {
            var o = new SceneObject(app, "pulser");
            int slot = Floats + i;
            tweens.Sequence()
                .Append(o.transform.ScaleTween(1.5f, 0.4f).Ease(Ease.OutBack))
                .Join(tweens.Float(0f, 1f, 0.3f, v => values[slot] = v))
                .AppendInterval(0.2f + (i % 3) * 0.1f)
                .Loops(-1);
        }

        var result = FrameMeter.Measure(app, 600, 3000);
        report.Figure("frame", result.msPerFrame, "ms");
        report.Figure("alloc_per_frame", result.bytesPerFrame, "bytes");
        report.Figure("active", tweens.activeCount, "tweens");
    }
}
