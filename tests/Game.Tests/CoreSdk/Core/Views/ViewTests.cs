/*
 * Shows and hides a View and checks what its fragments do to the objects below it. One kind of
 * fragment switches objects on and off, the other scales its transform with a tween. The scene is
 * built inside SwitchScene, after which frames are stepped by hand so that the tween times can be
 * checked exactly.
 */
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Views;

namespace Game.Tests.CoreSdk.Core.Views;

public class ViewTests
{
    [Fact]
    public void A_view_switches_its_fragments_objects_below_it_inactive_ones_included()
    {
        var app = TestApp.Create();
        View? view = null;
        SceneObject? panel = null, badge = null, star = null;
        app.SwitchScene("Map", _ =>
        {
            view = new SceneObject(app, "Card").AddComponent<View>();
            panel = new SceneObject(app, "Panel", view.sceneObject);
            var children = panel.AddComponent<ChangeActiveViewFragment>();
            // With self off and child on, the fragment leaves the panel alone and switches what
            // lies below it, at any depth: both the row and the star inside it.
            children._self = false;
            children._child = true;
            var row = new SceneObject(app, "Row", panel);
            row.SetActive(false);
            star = new SceneObject(app, "Star", row);
            star.SetActive(false);
            badge = new SceneObject(app, "Badge", view.sceneObject);
            badge.SetActive(false);
            // This fragment keeps its default settings and switches its own object. It sits on an
            // inactive object, so the view must look for fragments on inactive objects too.
            badge.AddComponent<ChangeActiveViewFragment>();
        });

        view!.Show();
        Assert.True(view.isShowed);
        Assert.True(badge!.activeSelf);
        // Being active in the hierarchy needs the row to be switched on as well as the star.
        Assert.True(star!.activeInHierarchy);
        Assert.True(panel!.activeSelf);

        view.Hide();
        Assert.False(view.isShowed);
        Assert.False(badge.activeSelf);
        Assert.False(star.activeSelf);
        Assert.False(star.transform.parent!.sceneObject.activeSelf);
        Assert.True(panel.activeSelf);
    }

    /// <summary>
    /// With sameValues the single duration of 0.3 counts both ways; without it the in time of 0.2
    /// and the out time of 0.4 do.
    /// </summary>
    static (Application app, View view, ZoomViewFragment zoom) Zoom(bool sameValues)
    {
        var app = TestApp.Create();
        View? view = null;
        ZoomViewFragment? zoom = null;
        app.SwitchScene("Map", _ =>
        {
            view = new SceneObject(app, "Card").AddComponent<View>();
            zoom = new SceneObject(app, "Frame", view.sceneObject).AddComponent<ZoomViewFragment>();
            zoom.transform.localScale = Float3.Zero;
            zoom._sameValues = sameValues;
            zoom._duration = 0.3f;
            zoom._ease = Ease.Linear;
            zoom._inDuration = 0.2f;
            zoom._outDuration = 0.4f;
        });
        return (app, view!, zoom!);
    }

    [Theory]
    [InlineData(false, 0.2, 0.4)]
    [InlineData(true, 0.3, 0.3)]
    public void A_zoom_grows_over_the_in_time_and_shrinks_over_the_out_time(bool sameValues, double inTime, double outTime)
    {
        var (app, view, zoom) = Zoom(sameValues);
        view.Show();
        // At 0.05 a frame, 0.2 seconds is 4 frames: after 3 the zoom is unfinished, and the fourth
        // must land exactly on full size.
        app.Step((int)Math.Round(inTime / 0.05) - 1, 0.05);
        // The check is for "not 1" rather than "less than 1", because an OutBack ease overshoots
        // its end before settling.
        Assert.NotEqual(1f, zoom.transform.localScale.X);
        app.Step(0.05);
        Assert.Equal(Float3.One, zoom.transform.localScale);

        view.Hide();
        app.Step((int)Math.Round(outTime / 0.05) - 1, 0.05);
        Assert.NotEqual(0f, zoom.transform.localScale.X);
        app.Step(0.05);
        Assert.Equal(Float3.Zero, zoom.transform.localScale);
    }

    [Fact]
    public void Hiding_in_the_middle_of_a_zoom_replaces_it_and_the_fragment_ends_hidden()
    {
        var (app, view, zoom) = Zoom(false);
        view.Show();
        app.Step(0.1);
        view.Hide();
        Assert.True(TweenSystem.Of(app).IsTweening(zoom.transform));
        // One second outlasts both durations, so a show tween left running would have brought the
        // scale back to one.
        app.Step(20, 0.05);
        Assert.Equal(Float3.Zero, zoom.transform.localScale);
        Assert.Equal((Ease.OutBack, Ease.InBack), (zoom.inEase, zoom.outEase));
    }
}
