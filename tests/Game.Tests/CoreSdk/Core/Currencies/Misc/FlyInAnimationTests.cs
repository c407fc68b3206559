/*
 * Drives the soft fly-in animation, and briefly the hard and energy ones, in a small scene built
 * by CurrencyWorld. Load builds the scene and fills a Scene, Use starts one flight with a Calls
 * recorder on its three callbacks, and the shared world's Play then moves time on. Assertions
 * compare recorded units, times and order, or follow an icon frame by frame. Callbacks that must
 * come at once are checked before Play runs. Disposing the test class disposes the world.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Displays;

namespace Game.Tests.CoreSdk.Core.Currencies.Misc;

public class FlyInAnimationTests : IDisposable
{
    /// <summary>
    /// Gives a test the model that the scene's own installers provide, so amounts are read and
    /// signals are heard on the instance the animation pays into.
    /// </summary>
    sealed class Needs : Behaviour
    {
        [Inject] internal SoftCurrencyModel soft = null!;
    }

    /// <summary>A soft display up right, its icon pool and the soft fly-in with counting sounds.</summary>
    sealed class Scene
    {
        public Needs needs = null!;
        public SoftCurrencyDisplay display = null!;
        public SoftCurrencyViewPool pool = null!;
        public SoftCurrencyFlyInAnimation fly = null!;
        public CurrencyWorld.CountingSound spawn = null!, flight = null!, collect = null!;

        /// <summary>
        /// Reads the icon position at each access, so it needs the display to be loaded and follows
        /// the icon if it moves.
        /// </summary>
        public Float3 target => display.icon!.position;

        /// <summary>
        /// Copies the result to a list, so a later move of icons between the animation and the pool
        /// does not change what a test has already gathered.
        /// </summary>
        public List<CanvasAnimateItem> IconsUnder(Component owner) => owner.GetComponentsInChildren<CanvasAnimateItem>().ToList();
    }

    readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Fills the Scene from inside the load callback and returns it once the world is loaded.
    /// maxViews caps the icons of one use, and withPool: false leaves pool null while the pool type
    /// is still listed with the installers.
    /// </summary>
    Scene Load(int maxViews, Action<SoftCurrencyFlyInAnimation>? setup = null, bool withPool = true)
    {
        var s = new Scene();
        _world.Load(a =>
            {
                s.needs = new SceneObject(a, "Needs").AddComponent<Needs>();
                var canvas = CurrencyWorld.Canvas(a);
                s.display = CurrencyWorld.Display<SoftCurrencyDisplay>(canvas.sceneObject, "Coins", new Float2(400f, 250f), main: true);
                if (withPool) s.pool = CurrencyWorld.IconPool<SoftCurrencyViewPool>(canvas);
                s.fly = CurrencyWorld.FlyIn<SoftCurrencyFlyInAnimation>(canvas, CurrencyWorld.Spawn(maxViews));
                s.fly._moveDuration = 0.5f;
                s.spawn = CurrencyWorld.Sound(s.fly.sceneObject, "Pop");
                s.flight = CurrencyWorld.Sound(s.fly.sceneObject, "Whoosh");
                s.collect = CurrencyWorld.Sound(s.fly.sceneObject, "Collect");
                s.fly._spawnSound = s.spawn;
                s.fly._flySound = s.flight;
                s.fly._collectSound = s.collect;
                // Runs after the default duration and sounds are set, so a test can override any
                // of them before the scene is used.
                setup?.Invoke(s.fly);
            },
            new SoftCurrencyInstaller(), new SceneComponentsInstaller(typeof(SoftCurrencyViewPool)));
        return s;
    }

    /// <summary>What one use reports, with the time of each call.</summary>
    sealed class Calls
    {
        /// <summary>
        /// The recorder stamps calls with this application's clock, which is the one the animation
        /// runs on, so times can be compared with a start taken from the same clock.
        /// </summary>
        readonly Application _app;
        public readonly List<int> units = new();
        public readonly List<float> landings = new();
        public readonly List<float> spawns = new();
        public readonly List<CanvasAnimateItem> icons = new();
        /// <summary>
        /// Holds uses and completion in one list, because separate lists could not show that
        /// completion comes after the last landing.
        /// </summary>
        public readonly List<string> order = new();

        public Calls(Application app) => _app = app;

        public void Use(int u)
        {
            units.Add(u);
            landings.Add(_app.time.time);
            order.Add("use");
        }

        public void Complete() => order.Add("complete");

        public void Spawn(CanvasAnimateItem icon)
        {
            icons.Add(icon);
            spawns.Add(_app.time.time);
        }
    }

    /// <summary>
    /// Starts a flight from the animation's own transform to the display icon and returns before
    /// any time is played. The caller must call Play to see landings.
    /// </summary>
    Calls Use(Scene s, int amount)
    {
        var calls = new Calls(_world.app);
        s.fly.Use(amount, s.target, s.fly.transform, calls.Use, calls.Complete, calls.Spawn);
        return calls;
    }

    /// <summary>
    /// Compares within an absolute tolerance and puts both values in the failure message, as
    /// sampled frames rarely hit the exact end value.
    /// </summary>
    static void EffectNear(float expected, float actual, float tolerance)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The share is the whole quotient and the last icon also takes the remainder: 10 over 4 icons
    /// gives 2, 2, 2 and 2 + 2 = 4. With fewer units than icons, each unit gets one icon, so 3 with
    /// a cap of 8 gives three icons of 1.
    /// </summary>
    [Theory]
    [InlineData(10, 4, new[] { 2, 2, 2, 4 })]
    [InlineData(3, 8, new[] { 1, 1, 1 })]
    [InlineData(7, 3, new[] { 2, 2, 3 })]
    [InlineData(1, 5, new[] { 1 })]
    public void An_amount_flies_as_at_most_the_set_number_of_icons_that_together_carry_it_exactly(int amount, int maxViews, int[] units)
    {
        var s = Load(maxViews);
        var calls = Use(s, amount);

        _world.Play(2);

        Assert.Equal(units, calls.units);
        Assert.Equal(units.Select(_ => "use").Append("complete"), calls.order);
        Assert.Equal(units.Length, calls.icons.Count);
        // Spawn and flight sounds play once per icon, but the collect sound plays one time fewer
        // than there are landings: 4 icons give 4, 4 and 3, and a single icon gives 1, 1 and 0.
        Assert.Equal((units.Length, units.Length, units.Length - 1), (s.spawn.plays, s.flight.plays, s.collect.plays));
        // Each icon must have been given back by the end, otherwise the pool would lose one with
        // every use.
        Assert.All(calls.icons, i => Assert.False(i.isTook));
    }

    /// <summary>
    /// Covers a zero amount, a negative amount and a cap of zero icons. In the last case the 5
    /// units are not reported either, only completion.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 4)]
    [InlineData(5, 0)]
    public void Nothing_to_show_completes_at_once_and_pays_nothing(int amount, int maxViews)
    {
        var s = Load(maxViews);
        var calls = Use(s, amount);

        // Checked before any time is played, so completion has to come from inside the Use call
        // itself.
        Assert.Equal(new[] { "complete" }, calls.order);
        // Playing on shows that no second completion and no late landing follow.
        _world.Play(1);
        Assert.Equal(new[] { "complete" }, calls.order);
        Assert.Empty(calls.icons);
        Assert.Equal(0, s.spawn.plays);
    }

    [Fact]
    public void Icons_pop_up_one_gap_apart_and_start_flying_one_gap_apart()
    {
        var s = Load(5);
        // The clock need not be at zero after loading, so recorded times are measured from here.
        float start = _world.app.time.time;
        var calls = Use(s, 5);

        _world.Play(2);

        var popped = calls.spawns.Select(t => t - start).ToArray();
        var landed = calls.landings.Select(t => t - start).ToArray();
        for (int i = 0; i < 5; i++)
        {
            // Icon 0 pops up at 0 s and icon 4 at 0.2 s. The tolerance leaves room for a pop-up
            // that falls on the next frame.
            Assert.Equal(0.05 * i, popped[i], 0.011);
            // all pop-ups (0.2 s) and the last zoom (0.1 s), then gaps of 0.05 s, then 0.5 s of flight
            Assert.Equal(0.3 + 0.05 * i + 0.5, landed[i], 0.021);
        }
    }

    [Fact]
    public void An_icon_pops_up_to_the_spawn_scale_and_flies_straight_to_the_target_where_it_lands_at_the_normal_scale()
    {
        var s = Load(1);
        var calls = Use(s, 1);
        _world.Play(CurrencyWorld.Dt);
        var icon = Assert.Single(calls.icons);
        Float3 start = icon.transform.position;
        Float3 popped = icon.transform.localScale;
        // The icon stands still while it zooms, so the last scale stored before its position
        // changes is the one it reached at the spawn point.
        while (icon.transform.position == start)
        {
            popped = icon.transform.localScale;
            _world.Play(CurrencyWorld.Dt);
        }
        EffectNear(1.2f, popped.X, 0.03f);

        var path = new List<Float3>();
        Float3 landingScale = Float3.Zero;
        // Each pass records the icon before playing a frame, so the last entries describe the
        // frame just before landing, not the state after the icon is given back.
        while (icon.isTook)
        {
            path.Add(icon.transform.position);
            landingScale = icon.transform.localScale;
            _world.Play(CurrencyWorld.Dt);
            // Stops the loop with a clear message if the icon is never given back, instead of
            // hanging the test run.
            Assert.True(path.Count < 200, "the icon never landed");
        }
        EffectNear(1f, landingScale.X, 0.01f);

        Float3 line = Float3.Normalize(s.target - start);
        foreach (var p in path)
        {
            Float3 along = p - start;
            // Subtracting the projection on the line leaves the sideways part of the icon's way,
            // whose length is its distance from the straight path.
            Assert.True((along - line * Float3.Dot(along, line)).Length() < 0.01f, $"{p} is off the straight path");
        }
        // The last recorded position is up to one frame short of the target, hence the wide limit
        // of 5 units.
        Assert.True(Float3.Distance(path[^1], s.target) < 5f, $"last seen at {path[^1]}, the target is {s.target}");
        Assert.Equal(new[] { 1 }, calls.units);
    }

    [Fact]
    public void The_move_offset_bends_the_flight_sideways_by_its_power_and_the_spin_turns_whole_times()
    {
        var s = Load(1, fly =>
        {
            // The curve is 0 at both ends and 1 halfway, so the icon leaves and arrives on the
            // straight path and is 30 units off it in the middle.
            fly._moveOffsetConfig = new SmoothOffsetConfig
            {
                axis = new Float3(0f, 1f, 0f),
                power = 30f,
                curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)),
            };
            fly._rotate = true;
            fly._rotationCycles = 2;
        });
        var calls = Use(s, 1);
        // A single icon waits for no gap, only for its 0.1 s zoom, so at this moment its position
        // is still practically the spawn point.
        _world.Play(0.11);
        var icon = Assert.Single(calls.icons);
        Float3 start = icon.transform.position;

        float widest = 0f, turned = 0f, lastAngle = 0f;
        while (icon.isTook)
        {
            _world.Play(CurrencyWorld.Dt);
            Float3 p = icon.transform.position;
            // the straight path at this x, against the y the icon is at
            float share = (p.X - start.X) / (s.target.X - start.X);
            // The offset axis is y, so x still tells how far the flight has come. At half the x
            // distance, share is 0.5 and the straight path is at the middle of the two y values.
            float straightY = start.Y + (s.target.Y - start.Y) * share;
            if (MathF.Abs(p.Y - straightY) > MathF.Abs(widest)) widest = p.Y - straightY;
            float angle = icon.transform.localEulerAngles.Z;
            // Euler angles wrap at 360, so the turn is summed from the shortest step between
            // frames: from 350 to 10 adds 20. This holds only while one frame turns less than half
            // a circle.
            turned += MathX.DeltaAngle(lastAngle, angle);
            lastAngle = angle;
        }

        Assert.Equal(30f, MathF.Abs(widest), 0.6f);
        // Two cycles make 720 degrees. Only the size is compared, so the direction of the spin is
        // left open, as is the side of the bend above.
        Assert.Equal(720f, MathF.Abs(turned), 15f);
    }

    [Fact]
    public void Coins_added_in_the_world_pop_up_where_the_point_shows_and_each_landing_earns_its_share()
    {
        var s = Load(3);
        var labels = new List<string>();
        var earned = new List<float>();
        // Reads the label inside the change signal, so the expected texts appear only if the
        // display has already been updated when this handler runs.
        s.needs.soft.onChange.On(_ => labels.Add(s.display.amountText!.text));
        s.needs.soft.earned.On(earned.Add);

        // without a camera a world point is a window point
        s.fly.Add(7, new Float3(300f, 200f, 0f));
        // The three icons pop up at 0, 0.05 and 0.1 s and the flight starts about 0.2 s, so now
        // all are out and none has moved.
        _world.Play(0.15);
        var popped = s.IconsUnder(s.fly);
        Assert.Equal(3, popped.Count);
        Assert.All(popped, i => Assert.True(Float3.Distance(new Float3(300f, 200f, 0f), i.transform.position) < 0.01f));
        Assert.All(popped, i => Assert.Same(s.fly.transform, i.transform.parent));
        _world.Play(2);

        // 7 over 3 icons is 2, 2 and 3, which makes the running totals 2, 4 and 7. The amount
        // grows with each landing, not at the call to Add.
        Assert.Equal(new[] { "2", "4", "7" }, labels);
        Assert.Equal(new[] { 2f, 2f, 3f }, earned);
        Assert.Equal(7f, s.needs.soft.amount);
        // Landed icons leave the animation's transform; those found under the pool must no longer
        // be marked as taken.
        Assert.Empty(s.IconsUnder(s.fly));
        Assert.All(s.IconsUnder(s.pool), i => Assert.False(i.isTook));
    }

    [Fact]
    public void An_icon_that_dies_on_its_way_pays_nothing_and_the_others_still_land()
    {
        var s = Load(3);
        var calls = Use(s, 6);
        _world.Play(0.2);
        Assert.Equal(3, calls.icons.Count);

        // Destroys the icon itself rather than giving it back. Its 2 units are lost, so 4 of the 6
        // are paid, and completion must still come or a waiting caller would hang.
        _world.app.Destroy(calls.icons[0].sceneObject);
        _world.Play(2);

        Assert.Equal(new[] { 2, 2 }, calls.units);
        Assert.Equal("complete", calls.order[^1]);
    }

    [Fact]
    public void A_single_icon_flies_on_anchored_positions_and_stays_with_the_caller()
    {
        var s = Load(1);
        CanvasAnimateItem? spawned = null, arrived = null;

        s.fly.UseSingle(new Float2(200f, -100f), s.fly.transform, i => spawned = i, i => arrived = i);

        // The spawn callback has already run when UseSingle returns, and the icon starts at scale
        // zero.
        Assert.NotNull(spawned);
        Assert.Equal(Float3.Zero, spawned!.transform.localScale);
        _world.Play(1);
        Assert.Same(spawned, arrived);
        // Unlike Use, UseSingle leaves the icon taken after arrival, so the caller has to give it
        // back.
        Assert.True(arrived!.isTook);
        Assert.Equal(new Float2(200f, -100f), arrived.rectTransform.anchoredPosition);
        Assert.Equal(Float3.One, arrived.transform.localScale);
        Assert.Equal(1, s.flight.plays);
    }

    [Fact]
    public void Without_an_icon_pool_the_coins_are_earned_at_once_and_the_setup_is_reported_once()
    {
        var s = Load(3, withPool: false);

        // Without icons the amount is paid inside Add, so no time is played. Both calls pay, 5 + 2
        // = 7, but the error about the missing pool is logged only once.
        s.fly.Add(5, Float3.Zero);
        s.fly.Add(2, Float3.Zero);

        Assert.Equal(7f, s.needs.soft.amount);
        Assert.Equal(1, _world.app.Errors("needs an icon pool"));
    }

    [Fact]
    public void The_other_kinds_aim_at_the_icon_of_their_main_display()
    {
        HardCurrencyFlyInAnimation? hard = null;
        EnergyCurrencyFlyInAnimation? energy = null;
        HardCurrencyDisplay? hardMain = null;
        EnergyCurrencyDisplay? energyMain = null;
        _world.Load(a =>
            {
                var canvas = CurrencyWorld.Canvas(a);
                // This unmarked display comes first, so the test fails if the animation aims at
                // the first display rather than at the main one.
                CurrencyWorld.Display<HardCurrencyDisplay>(canvas.sceneObject, "Hard", Float2.Zero);
                hardMain = CurrencyWorld.Display<HardCurrencyDisplay>(canvas.sceneObject, "HardMain", Float2.Zero, main: true);
                energyMain = CurrencyWorld.Display<EnergyCurrencyDisplay>(canvas.sceneObject, "Energy", Float2.Zero);
                hard = CurrencyWorld.FlyIn<HardCurrencyFlyInAnimation>(canvas, CurrencyWorld.Spawn(2));
                energy = CurrencyWorld.FlyIn<EnergyCurrencyFlyInAnimation>(canvas, CurrencyWorld.Spawn(2));
                CurrencyWorld.IconPool<EnergyCurrencyViewPool>(canvas);
            },
            new HardCurrencyInstaller(), new EnergyCurrencyInstaller(), new SceneComponentsInstaller(typeof(EnergyCurrencyViewPool)));

        Assert.Same(hardMain!.icon, hard!.animationTarget);
        Assert.Same(energyMain!.icon, energy!.animationTarget);
        // Only an energy pool was placed, so the hard animation has none and must not pick up the
        // pool of another kind.
        Assert.Null(hard.pool);
        Assert.IsType<EnergyCurrencyViewPool>(energy.pool);
    }
}
