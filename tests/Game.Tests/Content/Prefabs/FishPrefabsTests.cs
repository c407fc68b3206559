/*
 * Checks the fish templates and the reef collection built from them, first as plain assets and
 * then swimming in a running scene. The asset tests register the prefabs on a new application and
 * read them back by path from PrefabStore and AssetRegistry. The swimming tests mostly build a
 * Sea, whose scene start-up lets Stocker hand the collection to FishFabric; they then take fish
 * from the fabric by level and step the application frame by frame. Registration has to come
 * before the collection is loaded, and the scene switch before a fish is taken.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using GameCore.Scripts.Game.Level;
using CoreSdk.Core.Local;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Characters;
using CoreSdk.AutoBattlers.Combat;
using Game.Tests.GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.Content.Prefabs;

public class FishPrefabsTests
{
    /// <summary>
    /// A level's sea cut down to the fish: a 40 x 40 graph round the origin with two rocks, the pause manager, the
    /// scene container and a fabric stocked with the reef collection during the start-up, as the spawner does it.
    /// </summary>
    sealed class Sea
    {
        public readonly Application app = TestApp.Create();
        /// <summary>
        /// The first argument is the low corner: -20 plus 40 ends at 20 on both axes, which centres
        /// the graph on the origin.
        /// </summary>
        public readonly GridGraph graph = new(new Float3(-20f, 0f, -20f), 40, 40);
        /// <summary>
        /// The three members from here on are filled by the constructor, pause and fabric inside
        /// the scene callback, so null! holds only until the constructor is done.
        /// </summary>
        public PauseManager pause = null!;
        public FishFabric fabric = null!;
        public CharacterCollection collection = null!;

        public Sea()
        {
            // Both rocks end inside the circle of radius 12 that School places fish on: their
            // centres lie about 7.2 and 8.6 from the origin, so with their radii they reach out to
            // about 9.7 and 11.6.
            graph.AddObstacle(new Float3(6f, 0f, 4f), 2.5f);
            graph.AddObstacle(new Float3(-7f, 0f, -5f), 3f);
            // The navigation system gets the same object that the field holds, so a test that asks
            // the field whether a point is walkable asks the graph the fish swim on.
            NavSystem.Of(app).graph = graph;
            FishPrefabs.Register(app);
            collection = AssetRegistry.Of(app).Load<CharacterCollection>(FishPrefabs.CollectionPath)!;
            // The callback and the start-up it leads to are over when SwitchScene returns. School
            // relies on this: it reads fabric.maxLevel and takes fish without a step in between.
            app.SwitchScene("Sea", _ =>
            {
                pause = new SceneObject(app, "Pause").AddComponent<PauseManager>();
                var fabricObject = new SceneObject(app, "Fabric");
                fabric = fabricObject.AddComponent<FishFabric>();
                // Setting the collection after AddComponent is early enough, because Stocker reads
                // it in Initialize, which belongs to the scene's start-up.
                fabricObject.AddComponent<Stocker>().collection = collection;
                new SceneObject(app, "Modules").AddComponent<SceneModulesContainer>();
            });
        }

        public void Step(double seconds) => app.Seconds(seconds);

        /// <summary>One fish of each level, spread round a circle of radius 12, each at home where it starts.</summary>
        public List<CharacterView> School()
        {
            var school = new List<CharacterView>();
            for (int level = 1; level <= fabric.maxLevel; level++)
            {
                var fish = fabric.Get(level);
                // Each level moves 36 degrees on, so ten levels fill the circle before a place
                // repeats. Level 1 aims at about (7.05, 9.71) on the X and Z axes, level 10 at (0,
                // 12).
                float a = level * 36f * MathX.Deg2Rad;
                // The point on the circle is swapped for the nearest graph node, so that a fish
                // starts on the graph itself and not between nodes.
                var at = graph.GetNearest(new Float3(MathF.Sin(a) * 12f, 0f, MathF.Cos(a) * 12f))!.worldPosition;
                fish.transform.position = at;
                fish.spawnPoint = at;
                school.Add(fish);
            }
            return school;
        }
    }

    /// <summary>
    /// Plays the spawner's part in stocking the fabric. It reaches the fabric through modules, so
    /// that property must be set and the fabric must be among the modules before Initialize runs;
    /// otherwise the call throws on null.
    /// </summary>
    class Stocker : Behaviour, ISceneInitializer, ISceneModulesUser
    {
        public CharacterCollection? collection;
        public IModuleContainer<ISceneModule>? modules { get; set; }
        public int order => -10;
        public void Initialize() => modules!.GetModule<FishFabric>()!.Initialize(collection!);
    }

    [Fact]
    public void The_reef_collection_holds_one_kind_a_level_from_1_up_without_gaps_each_config_naming_its_own_template()
    {
        var app = TestApp.Create();
        FishPrefabs.Register(app);
        // The second call checks that registering again is harmless to the list: a kind entered
        // twice would break the level sequence compared below.
        FishPrefabs.Register(app);

        var collection = AssetRegistry.Of(app).Load<CharacterCollection>(FishPrefabs.CollectionPath);

        Assert.NotNull(collection);
        // The sequences are compared element by element, which pins the count, the start at 1, the
        // gaps and the order at once. With three kinds, 1, 2, 3 passes while 1, 3, 2 or 1, 2, 4
        // fails.
        Assert.Equal(Enumerable.Range(1, FishKinds.all.Count), collection!.characters.Select(c => c.level));
        foreach (var config in collection.characters)
        {
            var kind = FishKinds.OfLevel(config.level)!;
            Assert.Equal(kind.name, config.id);
            // This and the next assert check the link both ways by reference: the config leads to
            // the stored template, and that template leads back to this very config.
            Assert.Same(PrefabStore.Of(app).Get<CharacterView>(kind.prefabPath), config.view);
            Assert.Same(config, config.view!.config);
            Assert.NotNull(config.icon);
            Assert.Equal(new Float2(FishIconPainter.Width, FishIconPainter.Height), config.icon!.size);
        }
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void The_kinds_reach_past_every_order_level_of_a_player_who_grew_through_six_levels()
    {
        var app = TestApp.Create();
        var registry = AssetRegistry.Of(app);
        // Gathers the level deltas of both sources of orders, the fixed presets and the loop
        // generators; configs under other paths are passed over.
        var deltas = new List<int>();
        foreach (var path in registry.ConfigPaths())
        {
            if (path.StartsWith("Configs/Levels/Presets/", StringComparison.Ordinal))
                deltas.AddRange(registry.Load<LevelOrderPresetConfig>(path)!.sets.SelectMany(s => s.orders).Select(o => o.levelDelta));
            else if (path.StartsWith("Configs/Levels/Generators/", StringComparison.Ordinal))
                deltas.AddRange(registry.Load<LoopLevelOrdersGenerator>(path)!._orderLevelDeltas);
        }

        // Without this, an empty list would make Max throw below, and a changed folder name would
        // show up as an odd exception instead of a clear failure.
        Assert.NotEmpty(deltas);
        // Six levels of growth plus the largest delta give the highest level an order can ask for:
        // deltas up to 4 would need at least 10 kinds.
        Assert.True(FishKinds.all.Count >= 6 + deltas.Max(), $"{FishKinds.all.Count} kinds for deltas up to {deltas.Max()}");
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void A_template_is_laid_out_for_the_level_scene()
    {
        var app = TestApp.Create();
        FishPrefabs.Register(app);
        foreach (var kind in FishKinds.all)
        {
            var view = PrefabStore.Of(app).Get<CharacterView>(kind.prefabPath)!;
            var root = view.sceneObject;

            // A template stays inactive, which is why the child lookups below pass
            // includeInactive; without it they could miss parts that are there.
            Assert.False(root.activeSelf);
            Assert.Equal(FishLayers.Fish, root.layer);
            var body = root.GetComponent<CapsuleCollider>()!;
            Assert.True(body.isTrigger);
            // The collider and the model (asserted below) are raised by the same SwimHeight over
            // the root, so a fish is touched where it is seen. Change one and the other has to
            // follow.
            Assert.Equal(FishPrefabs.SwimHeight, body.center.Y);
            Assert.Equal(kind.speed, root.GetComponent<NavAgent>()!.defaultLocomotion.speed);
            Assert.NotNull(root.GetComponent<LocalModulesContainer>());
            Assert.Equal(kind.maxHealth, view.healthModule.maxHealthAmount);
            Assert.Equal(kind.length, view.model!.transform.localScale.X);
            Assert.Equal(FishPrefabs.SwimHeight, view.model.transform.localPosition.Y);
            Assert.NotNull(root.GetComponentInChildren<FishSwimDriver>(includeInactive: true));
            Assert.NotNull(root.GetComponentInChildren<HealthBar>(includeInactive: true));
            Assert.False(view.targetCircle!.activeSelf);
            Assert.False(view.denyCircle!.activeSelf);
            Assert.False(root.GetComponent<AngryView>()!._model!.activeSelf);
            Assert.NotNull(root.GetComponent<CharacterOutline>()!._config);
        }
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void A_template_flees_and_chases_and_bites_and_rushes_the_player_through_triggers_on_the_senses_layer()
    {
        var app = TestApp.Create();
        var table = new PlayerAttackConfig();
        // Registered before the prefabs are built, so that the bite can pick it up by path; the
        // reference check on bite.attackConfig below then proves where the table came from.
        AssetRegistry.Of(app).Register(FishPrefabs.PlayerAttackConfigPath, table);
        FishPrefabs.Register(app);
        foreach (var kind in FishKinds.all)
        {
            var view = PrefabStore.Of(app).Get<CharacterView>(kind.prefabPath)!;
            var root = view.sceneObject;
            var body = root.GetComponent<CapsuleCollider>()!;

            Assert.Equal(FishPrefabs.ScareDistance, root.GetComponent<CharacterScareMovement>()!.scareDistance);
            Assert.Equal(FishPrefabs.AggressiveRange, root.GetComponent<CharacterAggressiveMovement>()!.aggressiveRange);
            var bite = root.GetComponentInChildren<DamagePlayerModule>(includeInactive: true)!;
            var rush = root.GetComponentInChildren<SpeedBoostToDamagePlayer>(includeInactive: true)!;
            foreach (var sense in new Behaviour[] { bite, rush })
            {
                // A layer belongs to a whole scene object, so the senses need child objects of
                // their own: the root is on the Fish layer and they have to be on FishSense.
                Assert.NotSame(root, sense.sceneObject);
                Assert.Equal(FishLayers.FishSense, sense.sceneObject.layer);
            }
            Assert.Same(view, bite.character);
            Assert.Same(table, bite.attackConfig);
            Assert.Same(bite.col, bite.sceneObject.GetComponent<CapsuleCollider>());
            Assert.True(bite.col!.isTrigger);
            Assert.Equal(body.center, bite.col.center);
            // The bite shares the body's centre but reaches farther, and the rush is wider again
            // by RushWidening, so a player coming closer meets the rush first, then the bite, then
            // the body.
            Assert.True(bite.col.radius > body.radius);
            Assert.Equal("Attack", bite._attackAnimation!.animationName);
            Assert.Same(bite, rush.damagePlayerModule);
            Assert.Same(rush.col, rush.sceneObject.GetComponent<CapsuleCollider>());
            Assert.True(rush.col!.isTrigger);
            Assert.Equal(FishPrefabs.RushWidening * bite.col.radius, rush.col.radius, 4);
        }
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void A_bitten_sprat_sends_its_neighbour_off_and_a_clownfish_beside_it_after_the_player_to_bite_it_and_swim_away()
    {
        var sea = new ReactionSea();
        // Lifts the player to the height of the fish bodies, since their colliders sit SwimHeight
        // above their roots.
        var lift = new Float3(0f, FishPrefabs.SwimHeight, 0f);
        sea.MovePlayer(lift);
        // Seen from above, the bitten sprat is 1.2 from the player, its neighbour about 4.3 and
        // the clownfish about 4.95.
        var bitten = sea.PutKind(FishKinds.OfLevel(1)!, new Float3(1.2f, 0f, 0f));
        var neighbour = sea.PutKind(FishKinds.OfLevel(1)!, new Float3(3.5f, 0f, 2.5f));
        var clownfish = sea.PutKind(FishKinds.OfLevel(2)!, new Float3(3.5f, 0f, -3.5f));
        // this one always takes up the chase
        clownfish.GetComponent<CharacterAggressiveMovement>()!._chance = 99f;
        bool chased = false;
        // Both listeners are attached before the first step, so that neither the chase nor the
        // bite can happen unheard.
        clownfish.movement!.onFollowTarget.On(_ => chased = true);
        DamageInfo? bite = null;
        // The ??= keeps the first hit, so a later one cannot replace the bite that the asserts
        // look at.
        sea.damage.onApplyDamage.On(info => bite ??= info);
        float neighbourFrom = (neighbour.transform.position - sea.player.transform.position).Length();

        Assert.True(sea.StepUntil(() => bite != null, 6.0), "the clownfish bites the player");

        Assert.True(chased);
        Assert.Same(sea.player, bite!.Value.damageReceiver);
        Assert.Same(clownfish, bite.Value.damageDealer);
        // The stepping stops at the first bite, so just one has been paid for: 100 less 12 leaves
        // 88.
        Assert.Equal(100f - 12f, sea.health.amount, 3);
        Assert.True((neighbour.transform.position - sea.player.transform.position).Length() > neighbourFrom + 1f, "the neighbour fled");
        // Measured at the moment of the bite as the baseline; a second later the clownfish must be
        // more than one unit farther off.
        var after = (clownfish.transform.position - sea.player.transform.position).Length();
        sea.Step(1.0);
        Assert.True((clownfish.transform.position - sea.player.transform.position).Length() > after + 1f, "the clownfish swims off after its bite");
        Assert.Equal(0, sea.app.Errors(""));
    }

    [Fact]
    public void A_stocked_sea_starts_with_every_level_pooled_and_registered_with_the_pause()
    {
        var sea = new Sea();
        sea.Step(0.1);

        // The fabric must have been given the live scene container, not merely some container.
        Assert.Same(SceneModulesContainer.instance, sea.fabric.modules);
        Assert.Equal(FishKinds.all.Count, sea.fabric.maxLevel);
        // Counted before Get takes a fish out, so the pool is still untouched. Pooled fish may be
        // inactive, hence includeInactive.
        Assert.Equal(FishKinds.all.Count * FishFabric.PoolSize, sea.fabric.GetComponentsInChildren<CharacterView>(includeInactive: true).Count);
        var fish = sea.fabric.Get(4);
        Assert.Equal("Tang", fish.config!.id);
        Assert.Equal("4", fish.GetComponentInChildren<Label>()!.text);
        Assert.Equal(0, sea.app.Errors(""));
    }

    [Fact]
    public void Fish_wander_on_open_water_with_their_tails_beating_to_their_speed_and_turning_into_their_bends()
    {
        var sea = new Sea();
        var school = sea.School();
        var turned = new HashSet<CharacterView>();
        var travelled = school.ToDictionary(f => f, _ => 0f);
        var last = school.ToDictionary(f => f, f => f.transform.position);
        var lastYaw = school.ToDictionary(f => f, f => f.transform.eulerAngles.Y);
        // The largest turn in degrees that one frame allows: 120 degrees a second at 60 frames a
        // second would give 2. The value of the first fish serves the whole school, so a kind with
        // a faster turn would need its own limit.
        float maxTurn = school[0].movement!.agent!.locomotion.angularSpeed * (float)TestApp.Dt;

        // 720 frames of a sixtieth of a second make the 12 seconds used in the distance check
        // below.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            sea.app.Step(TestApp.Dt);
            foreach (var fish in school)
            {
                var p = fish.transform.position;
                Assert.True(sea.graph.IsWalkableAt(p), $"{fish.name} on a rock at {p}");
                // Adds up the path frame by frame instead of measuring from start to end, so a
                // fish that circles back home still counts as having swum.
                travelled[fish] += (p - last[fish]).Length();
                last[fish] = p;
                float yaw = fish.transform.eulerAngles.Y;
                // DeltaAngle takes the short way round: going from 359 to 1 degree counts as 2,
                // where a plain difference would give 358 and fail.
                Assert.True(MathF.Abs(MathX.DeltaAngle(lastYaw[fish], yaw)) <= maxTurn + 0.01f, $"{fish.name} snapped round by {MathX.DeltaAngle(lastYaw[fish], yaw)} degrees");
                lastYaw[fish] = yaw;
                var animator = fish.GetComponentInChildren<Animator>()!;
                // The sign is dropped, so left and right bends both count, and the set holds a
                // fish once however often it turns.
                if (MathF.Abs(animator.GetFloat("Turn")) > 0.2f) turned.Add(fish);
                // The first two seconds are left out of the range check on the tail.
                if (frame > 120)
                    Assert.InRange(animator.GetFloat("Speed"), 0f, FishPrefabs.MaxTailRatio);
            }
        }

        foreach (var fish in school)
        {
            float speed = fish.movement!.speed.Value;
            // Asks for half of what steady swimming would give, which leaves room for rests and
            // bends: at a speed of 2 a fish must cover more than 12 of 24 units.
            Assert.True(travelled[fish] > speed * 12f * 0.5f, $"{fish.name} swam {travelled[fish]} in 12 s");
            var driver = fish.GetComponentInChildren<FishSwimDriver>()!;
            Assert.InRange(driver.currentSpeed, 0.3f, FishPrefabs.MaxTailRatio);
        }
        // The division is whole, so 11 fish need 5 that turned, just as 10 do.
        Assert.True(turned.Count >= school.Count / 2, $"{turned.Count} of {school.Count} fish arced into a turn");
        Assert.Equal(0, sea.app.Errors(""));
    }

    [Fact]
    public void A_chasing_fish_keeps_up_with_a_moving_player_and_a_fleeing_one_puts_its_range_between_them()
    {
        var sea = new Sea();
        var player = new SceneObject(sea.app, "Player");
        // The global:: prefix is needed because Game.Tests has a GameCore namespace of its own,
        // and from inside this namespace a plain GameCore would be looked up there first.
        player.AddComponent<global::GameCore.Scripts.Game.Player.PlayerView>();
        player.transform.position = new Float3(-12f, 0f, 12f);
        var chaser = sea.fabric.Get(8);
        chaser.transform.position = new Float3(-14f, 0f, 2f);
        var runner = sea.fabric.Get(2);
        runner.transform.position = runner.spawnPoint = new Float3(14.5f, 0f, -12.5f);
        sea.Step(0.5);

        // Blocks the fish's own wandering, so that only the order to follow steers it. The test
        // instance serves as the blocker's key.
        chaser.autoMovement!.autoMoveBlocker.Add(this);
        chaser.movement!.FollowTarget(player.transform);
        // Ten seconds at 1.2 units a second carry the player 12 units, from x = -12 to about 0.
        // The chaser starts some 10 units behind and must end within 2.
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            // the player drifts east at a fish's pace
            player.transform.position += new Float3(1.2f * (float)TestApp.Dt, 0f, 0f);
            sea.app.Step(TestApp.Dt);
        }
        Assert.True((chaser.transform.position - player.transform.position).Length() < 2f, $"the chaser is {(chaser.transform.position - player.transform.position).Length()} away");

        // Puts the player about 1.12 units from the runner, so it must be more than 4.12 away
        // after three seconds. This comes before the flight is ordered, because the way out
        // depends on where the player is.
        player.transform.position = runner.transform.position + new Float3(-1f, 0f, 0.5f);
        float before = (runner.transform.position - player.transform.position).Length();
        runner.autoMovement!.autoMoveBlocker.Add(this);
        runner.autoMovement.MoveOppositeToPlayer();
        sea.Step(3.0);
        float after = (runner.transform.position - player.transform.position).Length();
        Assert.True(after > before + 3f, $"the runner went from {before} to {after}");
    }

    [Fact]
    public void Pausing_the_game_stills_every_fish_and_its_tail_and_continuing_sends_them_on()
    {
        var sea = new Sea();
        var school = sea.School();
        sea.Step(2.0);

        sea.pause.Pause("popup");
        // ToList takes the positions now. A bare Select would be evaluated at the assert, and the
        // fish would be compared with themselves.
        var held = school.Select(f => f.transform.position).ToList();
        sea.Step(1.5);
        // Compared without tolerance: a paused fish may not drift at all in 1.5 seconds.
        Assert.Equal(held, school.Select(f => f.transform.position));
        Assert.All(school, f => Assert.Equal(0f, f.GetComponentInChildren<Animator>()!.GetFloat("Speed")));

        // The key has to be the one given to Pause.
        sea.pause.Continue("popup");
        sea.Step(1.0);
        Assert.All(school.Zip(held), pair => Assert.True((pair.First.transform.position - pair.Second).Length() > 0.5f, $"{pair.First.name} swims again"));
    }

    [Fact]
    public void A_bitten_fish_flashes_flinches_and_shows_its_bar_and_an_eaten_one_leaves_bubbles()
    {
        var sea = new Sea();
        var fish = sea.School()[0];
        // Gives the bar time to settle at hidden, so that the alpha checked after the hit can only
        // come from the hit.
        sea.Step(0.5);
        var driver = fish.GetComponentInChildren<FishSwimDriver>()!;
        var frame = fish.GetComponentInChildren<HealthBarAutoHider>()!._hideGroup!;
        Assert.Equal(0f, frame.alpha, 2);

        Assert.True(fish.damageModule.TryDamage(null, 4f));
        var body = fish.GetComponentInChildren<MeshRenderer>()!;
        // The flash and the flinch are looked for right after the hit, while they last; the bar is
        // given 0.4 seconds more to fade in.
        sea.Step(0.05);
        Assert.True(driver.isSnapping);
        Assert.NotEqual(Color.black, body.material.emission);
        sea.Step(0.4);
        Assert.True(frame.alpha > 0.9f);

        // Fetched before Eat, so the check does not depend on the bubbles still hanging under the
        // fish afterwards.
        var bubbles = fish.GetComponentInChildren<ParticleSystem>()!;
        fish.Eat();
        Assert.True(bubbles.isPlaying);
    }

    [Fact]
    public void The_fish_layers_meet_the_player_but_not_each_other_nor_the_scenery()
    {
        var app = TestApp.Create();
        var world = PhysicsWorld.Of(app);
        // Only floor is passed to Apply. Layer 0 is not, so the last two asserts show that layers
        // it is not told about still meet both fish layers.
        const int floor = 8, player = 0;

        FishLayers.Apply(world, floor);

        Assert.False(world.GetLayerCollision(FishLayers.Fish, FishLayers.Fish));
        Assert.False(world.GetLayerCollision(FishLayers.Fish, FishLayers.FishSense));
        Assert.False(world.GetLayerCollision(FishLayers.FishSense, FishLayers.FishSense));
        Assert.False(world.GetLayerCollision(FishLayers.Fish, floor));
        Assert.False(world.GetLayerCollision(FishLayers.FishSense, floor));
        Assert.True(world.GetLayerCollision(FishLayers.Fish, player));
        Assert.True(world.GetLayerCollision(FishLayers.FishSense, player));
    }
}
