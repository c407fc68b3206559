/*
 * Checks the health bar that HealthBarPrefabs.FishBar hangs over a fish, both by what reaches the
 * screen and by the state of its parts. Sea sets up a scene with a camera, a Fighter and its bar.
 * The tests hit the fish through its damage module, advance the clock in steps of Dt and measure
 * the quads of the UI draw list through Drawn. That list shows the last frame stepped, so a hit
 * has to be followed by Advance before Drawn can tell anything about it.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Prefabs;
using Game.Tests.CoreSdk.AutoBattlers.Combat;

namespace Game.Tests.Content.Prefabs;

public class HealthBarPrefabsTests
{
    const double Dt = 0.02;

    /// <summary>A fish of 40 health at the origin, seen from 13 units away as the level camera sees it.</summary>
    sealed class Sea
    {
        public readonly Application app = TestApp.Create();
        public readonly Camera camera;
        public readonly Fighter fish;
        public readonly HealthBar bar;
        public readonly UiSystem ui;

        public Sea(float fishScale = 1f)
        {
            // Far above Dt, so that a step of 0.02 cannot run into this limit and lose time.
            app.time.maxDeltaTime = 1f;
            app.SwitchScene("Level", _ => { });
            var cam = new SceneObject(app, "Camera");
            cam.transform.position = new Float3(0f, 0f, -13f);
            camera = cam.AddComponent<Camera>();
            fish = new Fighter(app, maxHealth: 40f);
            // Scaled before FishBar is called, so that the bar is built on a fish that already has
            // the size under test.
            fish.root.transform.localScale = new Float3(fishScale);
            bar = HealthBarPrefabs.FishBar(fish.root, fish.health);
            ui = UiSystem.Of(app);
        }

        /// <summary>
        /// Half a second is 25 steps. Rounding comes before the cast, because a quotient such as
        /// 19.999 would otherwise be cut to 19.
        /// </summary>
        public void Advance(double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);

        /// <summary>The screen box of every quad drawn this frame; empty when nothing was drawn.</summary>
        public Rect? Drawn()
        {
            var quads = ui.drawList.quads;
            if (quads.Length == 0) return null;
            // Starting the two corners at the opposite extremes lets the first visible point
            // replace both.
            Float2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var q in quads)
            {
                // Quads faded to almost nothing do not count, so a hidden bar that still submits
                // quads is reported as not drawn.
                if (q.color.a <= 0.001f) continue;
                foreach (var p in new[] { q.a, q.b, q.c, q.d })
                {
                    min = Float2.Min(min, p);
                    max = Float2.Max(max, p);
                }
            }
            // The extremes are still the wrong way round only when no visible corner was met, and
            // that too is reported as null.
            return min.X > max.X ? null : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    [InlineData(2.5f)]
    public void The_bar_over_a_fish_of_any_size_is_readable_from_the_level_camera_and_sits_above_it(float fishScale)
    {
        var sea = new Sea(fishScale);
        // The hit brings up the bar and also a number; "-10" has three characters, hence the three
        // glyphs asked for at the end.
        sea.fish.damage.TryDamage(null, 10f);
        sea.Advance(0.4);

        var box = sea.Drawn();
        Assert.NotNull(box);
        var fishOnScreen = sea.camera.WorldToScreenPoint(sea.fish.root.transform.position);
        // 1.7 world units plus the outline whatever the fish's scale, and big enough to read
        float pixels = sea.camera.PixelsPerUnitAt(sea.bar.transform.position) / HealthBarPrefabs.UnitsPerWorldUnit;
        // The 4 is the outline's share in bar units. The fish's scale has no place in the sum, so
        // the same width must come out at 0.4 and at 2.5.
        Assert.Equal((HealthBarPrefabs.BarSize.X + 4f) * pixels, box!.Value.width, 0);
        Assert.True(box.Value.width >= 80f && box.Value.height >= 14f, $"bar of {box}");
        Assert.Equal(fishOnScreen.X, box.Value.center.X, 1);
        Assert.True(box.Value.yMin > fishOnScreen.Y + 30f, $"bar at {box}, fish at {fishOnScreen}");
        // the number of the hit is drawn over the bar
        Assert.True(sea.ui.drawList.glyphCount >= 3);
    }

    [Fact]
    public void The_bar_shows_around_a_fight_and_a_dead_fish_has_none()
    {
        var sea = new Sea();
        sea.Advance(0.5);
        Assert.Null(sea.Drawn());

        // Takes 20 of the 40 health, so the fish lives and the bar shows, then hides once
        // HideDelay has passed. The second hit of 20 brings health to 0, after which no bar may
        // remain.
        sea.fish.damage.TryDamage(null, 20f);
        sea.Advance(0.5);
        Assert.NotNull(sea.Drawn());
        sea.Advance(HealthBarPrefabs.HideDelay + 0.5);
        Assert.Null(sea.Drawn());

        sea.fish.damage.TryDamage(null, 20f);
        sea.Advance(1.0);
        Assert.Null(sea.Drawn());
    }

    [Theory]
    [InlineData(0f, 0.35f, 0.9f)]
    [InlineData(20f, 1f, 0.74f)]
    [InlineData(40f, 0.92f, 0.22f)]
    public void The_fill_turns_from_green_through_amber_to_red(float damage, float red, float green)
    {
        var sea = new Sea();
        // The first case does no damage at all, so it reads the colour the bar was built with. The
        // others stand for half health and none.
        if (damage > 0f) sea.fish.damage.TryDamage(null, damage);
        var fill = sea.bar._fillImage!;
        Assert.True(MathF.Abs(fill.color.g - green) < 0.1f && MathF.Abs(fill.color.r - red) < 0.1f, $"fill {fill.color}");
    }

    [Fact]
    public void A_copied_fish_has_its_own_bar_over_its_own_health()
    {
        var sea = new Sea();
        var copy = sea.app.Instantiate(sea.fish.root);
        var copyBar = copy.GetComponentInChildren<HealthBar>()!;
        var copyHealth = copy.GetComponent<HealthModule>()!;
        // The copied bar must point at the copy's health module; had it kept the original's, hits
        // on the copy would never show.
        Assert.Same(copyHealth, copyBar.health);

        copy.GetComponentInChildren<DamageModule>()!.TryDamage(null, 30f);
        sea.Advance(0.5);

        // 30 of 40 gone leaves 10, a quarter of the slider, while the original's bar has to stay
        // full.
        Assert.Equal(0.25f, copyBar._slider!.value, 3);
        Assert.Equal(1f, sea.bar._slider!.value, 3);
        var numbers = copy.GetComponentsInChildren<HealthBarDamageItem>(includeInactive: true);
        // The hit's number has to be in use under the copy, and none may be in use under the
        // original.
        Assert.Contains(numbers, n => n.isTook && n.text!.text == "-30");
        Assert.DoesNotContain(sea.fish.root.GetComponentsInChildren<HealthBarDamageItem>(includeInactive: true), n => n.isTook);
    }
}
