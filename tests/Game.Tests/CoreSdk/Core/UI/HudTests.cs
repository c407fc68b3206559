/*
 * Checks a HUD that fades its items out while at least one sender hides it and back in once the
 * last sender lets go. Start loads a HUD with two child items and returns their canvas groups,
 * whose alpha is what the tests watch. Fades need frames, so each Hide or Show is followed by
 * steps of the application before alpha is read.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.UI;

namespace Game.Tests.CoreSdk.Core.UI;

public class HudTests
{
    static (Application app, Hud hud, CanvasGroup[] groups) Start()
    {
        var app = TestApp.Create();
        Hud? hud = null;
        var groups = new List<CanvasGroup>();
        SceneFixture.Load(app, a =>
        {
            hud = new SceneObject(a, "Hud").AddComponent<Hud>();
            // Groups are collected in creation order, and the first test compares them with
            // hud.items in that same order.
            foreach (var name in new[] { "Timer", "Orders" })
            {
                var item = new SceneObject(a, name, hud.sceneObject);
                groups.Add(item.AddComponent<CanvasGroup>());
                item.AddComponent<HudItem>();
            }
        }, new SceneComponentsInstaller(typeof(Hud)));
        return (app, hud!, groups.ToArray());
    }

    /// <summary>
    /// Runs 0.55 s, enough for a fade to finish; after 0.25 s a hide is still under way.
    /// </summary>
    static void Fade(Application app) => app.Step(11, 0.05);

    [Fact]
    public void Injected_items_join_the_hud_once()
    {
        var (_, hud, groups) = Start();
        Assert.Equal(groups, hud.items.Select(i => i.canvasGroup));
        hud.Add(hud.items[0]);
        Assert.Equal(2, hud.items.Count);
    }

    [Fact]
    public void The_hud_shows_again_only_when_every_sender_that_hid_it_lets_go()
    {
        var (app, hud, groups) = Start();
        object popup = new(), tutorial = new();

        hud.Hide(popup);
        hud.Hide(tutorial);
        app.Step(5, 0.05);
        Assert.All(groups, g => Assert.InRange(g.alpha, 0.01f, 0.99f));
        Fade(app);
        Assert.True(hud.isHide);
        Assert.All(groups, g => Assert.Equal(0f, g.alpha));

        // The tutorial still holds the HUD hidden, so one release out of two must not start a fade
        // in.
        hud.Show(popup);
        Fade(app);
        Assert.True(hud.isHide);
        Assert.All(groups, g => Assert.Equal(0f, g.alpha));

        hud.Show(tutorial);
        Fade(app);
        Assert.False(hud.isHide);
        Assert.All(groups, g => Assert.Equal(1f, g.alpha));
    }

    [Fact]
    public void A_show_interrupting_the_hide_fade_wins_and_a_show_while_free_fades_in_again()
    {
        var (app, hud, groups) = Start();
        var sender = new object();
        hud.Hide(sender);
        // After 0.2 s the hide is still fading; if it kept running beside the show, it could pull
        // alpha back to 0.
        app.Step(4, 0.05);
        hud.Show(sender);
        Fade(app);
        Assert.All(groups, g => Assert.Equal(1f, g.alpha));

        // Alpha is spoiled by hand and the next sender never hid anything, so only a fade that
        // starts on a free HUD can bring it back to 1.
        groups[0].alpha = 0.3f;
        hud.Show(new object());
        Fade(app);
        Assert.Equal(1f, groups[0].alpha);
    }
}
