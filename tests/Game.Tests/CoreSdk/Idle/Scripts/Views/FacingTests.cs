/*
 * Checks two components that turn an object: one lays its up axis along a given axis, the other
 * makes a billboard face along the camera's view. The aligner test builds its scene by hand, while
 * the billboard tests share the nested Scene, which places a tilted camera and a billboard, loads
 * them with or without the container and compares attitudes. Expected directions are worked out
 * from the camera's rotation at the moment of the check. A test that turns the camera therefore
 * has to do so before the step or copy whose effect it checks.
 */
using Engine.Core;
using Engine.Rendering;
using Tarvel.Idle.Views;

namespace Game.Tests.CoreSdk.Idle.Scripts.Views;

public class FacingTests
{
    /// <summary>
    /// Compares by distance, because rotated vectors carry rounding error that exact equality would
    /// reject.
    /// </summary>
    static void Near(Float3 expected, Float3 actual, float tolerance = 1e-4f)
        => Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void The_axis_aligner_turns_up_onto_the_axis_the_shortest_way(float x, float y, float z)
    {
        var app = TestApp.Create();
        AlignToAxis? aligner = null;
        app.SwitchScene("Align", _ =>
        {
            var obj = new SceneObject(app, "Flag");
            // The start is tilted about three axes, so that up is parallel to none of the tested
            // axes, not even to (0, -1, 0), and the first step has a real turn to make.
            obj.transform.rotation = Rotation.Euler(30f, 50f, 20f);
            aligner = obj.AddComponent<AlignToAxis>();
            aligner.alignmentAxis = new Float3(x, y, z);
        });
        // Attitude and turn must be read before the first step. Once the aligner has run, up
        // already lies on the axis and the turn computed from it would be none.
        var before = aligner!.transform.rotation;
        var turn = Rotation.FromToRotation(aligner.transform.up, new Float3(x, y, z));

        app.Step(TestApp.Dt);

        var axis = Float3.Normalize(new Float3(x, y, z));
        Near(axis, aligner.transform.up);
        // nothing but that one turn: the rest of the attitude is kept
        Near(Rotation.Rotate(turn, Rotation.Rotate(before, VectorX.Forward)), aligner.transform.forward);

        // A second step starts from an up that is already aligned, and must leave it on the axis
        // instead of drifting or flipping.
        app.Step(TestApp.Dt);
        Near(axis, aligner.transform.up);
    }

    sealed class Scene
    {
        public readonly Application app = TestApp.Create();
        public Camera camera = null!;
        public Billboard billboard = null!;

        /// <summary>
        /// The setup callback gets the billboard before it is activated, so options set there are
        /// in force when it first faces the camera.
        /// </summary>
        public Scene(bool throughContainer, Action<Billboard>? setup = null)
        {
            void Populate(Application a)
            {
                camera = new SceneObject(a, "Main Camera").AddComponent<Camera>();
                camera.transform.SetPositionAndRotation(new Float3(0f, 10f, -10f), Rotation.Euler(40f, 15f, 0f));
                var obj = new SceneObject(a, "Health Bar");
                obj.transform.position = new Float3(3f, 1f, 4f);
                // The object stays inactive while the component is added and set up. Activating it
                // sooner would let the billboard start with its default options.
                obj.SetActive(false);
                billboard = obj.AddComponent<Billboard>();
                setup?.Invoke(billboard);
                obj.SetActive(true);
            }

            // Both ways build the same objects. The plain one switches scenes without the
            // container and then needs a frame of its own before the billboard can be checked.
            if (throughContainer) SceneFixture.Load(app, Populate);
            else
            {
                app.SwitchScene("Plain", _ => Populate(app));
                app.Step(TestApp.Dt);
            }
        }

        /// <summary>
        /// Takes a direction in the camera's own axes. Forward alone would leave the roll about the
        /// view open, so up is compared as well.
        /// </summary>
        public void AssertFacing(Float3 direction)
        {
            var view = camera.transform.rotation;
            // The direction need not have unit length, as (0.3, 0, 1) is about 1.04 long, while a
            // transform's forward does, so the expected vector is normalised.
            Near(Float3.Normalize(Rotation.Rotate(view, direction)), billboard.transform.forward);
            Near(Rotation.Rotate(view, VectorX.Up), billboard.transform.up);
        }

        public void TurnCamera() => camera.transform.rotation = Rotation.Euler(10f, -70f, 5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_billboard_faces_along_the_camera_s_view_from_its_first_frame_injected_or_not(bool throughContainer)
    {
        // The sideways part of 0.3 tells a billboard that uses its direction field from one that
        // just copies the camera's forward.
        var scene = new Scene(throughContainer, b => b._direction = new Float3(0.3f, 0f, 1f));
        Assert.True(scene.billboard.injected);
        scene.AssertFacing(new Float3(0.3f, 0f, 1f));

        // without the per-step option it keeps that first facing
        scene.TurnCamera();
        scene.app.Step(10, TestApp.Dt);
        // The camera now has another pitch and a roll, so its up has moved well away from the one
        // the billboard took over. A gap above 0.1 shows that ten frames did not make it follow.
        Assert.True(Float3.Distance(Rotation.Rotate(scene.camera.transform.rotation, VectorX.Up), scene.billboard.transform.up) > 0.1f);
    }

    [Fact]
    public void A_copy_made_by_the_container_faces_the_live_camera_as_soon_as_it_is_injected()
    {
        var scene = new Scene(throughContainer: true);
        var container = Engine.Scenes.SceneManager.Of(scene.app).activeContainer!;
        // Turning the camera before copying makes the source's facing out of date. A copy that
        // merely inherited the source's rotation would fail the checks below.
        scene.TurnCamera();

        var copy = container.Instantiate(scene.billboard);

        // No step is run between copying and checking, so the facing has to be done during
        // instantiation.
        Assert.True(copy.injected);
        var view = scene.camera.transform.rotation;
        Near(Rotation.Rotate(view, VectorX.Forward), copy.transform.forward);
        Near(Rotation.Rotate(view, VectorX.Up), copy.transform.up);
    }

    [Theory]
    [InlineData(Billboard.UpdateType.Update)]
    [InlineData(Billboard.UpdateType.LateUpdate)]
    [InlineData(Billboard.UpdateType.PhysicsStep)]
    public void With_the_per_step_option_it_follows_the_camera_at_the_chosen_step(Billboard.UpdateType step)
    {
        var scene = new Scene(throughContainer: true, b =>
        {
            b._actualizeInUpdate = true;
            b._updateType = step;
        });

        scene.TurnCamera();
        // A single frame has to be enough for each of the three kinds of step. For the physics
        // case it must be long enough to contain a physics step.
        scene.app.Step(1.0 / 30.0);
        scene.AssertFacing(VectorX.Forward);
    }

    [Fact]
    public void A_physics_step_billboard_waits_for_a_physics_step()
    {
        var scene = new Scene(throughContainer: true, b =>
        {
            b._actualizeInUpdate = true;
            b._updateType = Billboard.UpdateType.PhysicsStep;
        });
        // With a physics step of 1 s, the frame of 0.01 s below is far too short to bring one
        // about.
        scene.app.time.fixedDeltaTime = 1f;
        var before = scene.billboard.transform.rotation;

        scene.TurnCamera();
        scene.app.Step(0.01);
        // Exact equality is meant here: the rotation must not have been written at all, not even
        // with nearly the same value.
        Assert.Equal(before, scene.billboard.transform.rotation);
    }
}
