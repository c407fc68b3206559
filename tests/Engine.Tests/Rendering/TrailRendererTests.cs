/*
 * Checks the trail renderer through a headless application that is stepped frame by frame. Each
 * test moves the trail's object, calls Step so that the renderer can sample the new place, and
 * then reads either the stored points (positionCount, GetPosition) or the drawn ribbon
 * (drawnCount, DrawnPoint, DrawnAge). The two are indexed in opposite directions: stored point 0
 * is the oldest, while drawn point 0 is at the object.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TrailRendererTests
{
    static TrailRenderer Make(Application app, float time = 0.5f, float minDistance = 0.1f)
    {
        var trail = new SceneObject(app, "Swimmer").AddComponent<TrailRenderer>();
        trail.time = time;
        trail.minVertexDistance = minDistance;
        return trail;
    }

    [Fact]
    public void Points_are_kept_every_minimum_distance_and_dropped_after_their_time()
    {
        var app = TestApp.Create();
        var trail = Make(app, time: 0.5f, minDistance: 0.5f);
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position = new Float3(i * 0.2f, 0f, 0f);
            app.Step(TestApp.Dt);
        }
        // moved 1.8 units in steps of 0.2: a point at 0, then one each time 0.5 was passed
        Assert.Equal(4, trail.positionCount);
        Assert.Equal(0f, trail.GetPosition(0).X, 3);
        Assert.True(trail.GetPosition(1).X >= 0.5f);

        // standing still, the trail runs out down to the one point where the object is, and nothing is drawn
        app.Step(40, TestApp.Dt);
        // Forty steps outlast the 0.5 second lifetime, so the moving points have expired and the
        // remaining one sits at the object's present place.
        Assert.Equal(1, trail.positionCount);
        Assert.Equal(trail.transform.position, trail.GetPosition(0));
        Assert.True(trail.drawnCount < 2);
    }

    [Fact]
    public void A_trail_that_stops_emitting_runs_out_and_Clear_empties_it_at_once()
    {
        var app = TestApp.Create();
        var trail = Make(app, time: 1f);
        for (int i = 0; i < 30; i++)
        {
            trail.transform.position = new Float3(0f, 0f, i * 0.3f);
            app.Step(TestApp.Dt);
        }
        int kept = trail.positionCount;
        // Each move of 0.3 exceeds the minimum distance of 0.1, so every step adds a point, and
        // thirty steps are too short for any to reach the age of one second.
        Assert.Equal(30, kept);
        trail.emitting = false;
        trail.transform.position = new Float3(0f, 0f, 100f);
        app.Step(TestApp.Dt);
        Assert.Equal(kept, trail.positionCount);
        // The last kept point is at 29 * 0.3 = 8.7; a value near 100 would mean the jump was
        // sampled although emitting was off.
        Assert.True(trail.GetPosition(kept - 1).Z < 10f);

        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPosition(0));
    }

    [Fact]
    public void The_drawn_ribbon_starts_at_the_object_and_runs_to_the_oldest_point()
    {
        var app = TestApp.Create();
        var trail = Make(app, time: 2f, minDistance: 1f);
        for (int i = 0; i < 4; i++)
        {
            trail.transform.position = new Float3(i, 0f, 0f);
            app.Step(TestApp.Dt);
        }
        trail.transform.position = new Float3(3.4f, 0f, 0f);
        // Four points are stored at 0, 1, 2 and 3. The move to 3.4 is not followed by a step, so
        // the fifth drawn point comes from the object's current position.
        Assert.Equal(5, trail.drawnCount);
        Assert.Equal(3.4f, trail.DrawnPoint(0).X, 3);
        Assert.Equal(0f, trail.DrawnPoint(4).X, 3);
        Assert.True(trail.DrawnAge(4) > trail.DrawnAge(1));
    }
}
