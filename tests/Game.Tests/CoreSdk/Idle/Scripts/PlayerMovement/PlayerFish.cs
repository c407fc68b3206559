using Engine.Animation;
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Movement;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Animations;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.PlayerMovement;

/// <summary>
/// A level scene cut down to the player's swimming: a main camera looking down at the sea at a chosen yaw, a screen-wide
/// touch area with the dynamic joystick, the joystick and key handlers joined in one handler, the input system, and
/// the player's fish (body, sphere collider, mover, walker, mover and rotator, a model with its animator and the swim
/// animation). Input is faked on the headless platform: the mouse drags the joystick, keys and the stick feed the axes.
/// </summary>
public sealed class PlayerFish
{
    public const float Friction = 6f;
    public const float Brake = 3f;
    public const float AngularSpeed = 8f;
    public const float Dt = 1f / 60f;

    public readonly HeadlessPlatform platform = new();
    public readonly Application app;
    public Camera camera = null!;
    public Image touchArea = null!;
    public DynamicJoystick joystick = null!;
    public SimpleJoystickDynamicHandler stickHandler = null!;
    public KeyboardInputHandler keyHandler = null!;
    public CombinedInputHandler handler = null!;
    public InputSystem inputSystem = null!;
    public SceneObject player = null!;
    public RigidBody body = null!;
    public Mover mover = null!;
    public SimpleWalkerController walker = null!;
    public CMFMovement movement = null!;
    public CMFRotateModel rotator = null!;
    public SceneObject model = null!;
    public Animator animator = null!;
    public AnimationControl animation = null!;

    /// <param name="cameraYaw">Degrees about the up axis; 0 looks along +z.</param>
    /// <param name="configure">Editor settings made before the scene wakes.</param>
    public PlayerFish(float cameraYaw = 0f, Action<PlayerFish>? configure = null)
    {
        app = TestApp.Create(platform: platform);
        SceneFixture.Load(app, a =>
        {
            BuildCamera(a, cameraYaw);
            BuildControls(a);
            BuildPlayer(a);
            configure?.Invoke(this);
        }, new SceneComponentsInstaller(typeof(InputSystem)));
        // the staged start-up hands the handler to the rotator at its Awake stage
        app.Step(3, TestApp.Dt);
    }

    void BuildCamera(Application a, float yaw)
    {
        var obj = new SceneObject(a, "Main Camera");
        obj.transform.rotation = Rotation.Euler(55f, yaw, 0f);
        obj.transform.position = -obj.transform.forward * 14f;
        camera = obj.AddComponent<Camera>();
    }

    void BuildControls(Application a)
    {
        var canvas = UiKit.Screen(a, "Controls");
        var area = UiKit.Fill(canvas.sceneObject, "Touch Area");
        touchArea = area.sceneObject.AddComponent<Image>();
        touchArea.color = Color.clear;
        var background = UiKit.At(area.sceneObject, "Base", new Float2(0.5f, 0.5f), Float2.Zero, new Float2(140f, 140f));
        background.sceneObject.AddComponent<Image>();
        var knob = UiKit.At(background.sceneObject, "Handle", new Float2(0.5f, 0.5f), Float2.Zero, new Float2(60f, 60f));
        knob.sceneObject.AddComponent<Image>();
        joystick = area.sceneObject.AddComponent<DynamicJoystick>();
        joystick.background = background;
        joystick.handle = knob;

        var input = new SceneObject(a, "Input");
        stickHandler = new SceneObject(a, "Joystick Handler", input).AddComponent<SimpleJoystickDynamicHandler>();
        stickHandler._dynamicJoystick = joystick;
        stickHandler._raycastTargetImage = touchArea;
        stickHandler._sensitivity = 0.1f;
        keyHandler = new SceneObject(a, "Key Handler", input).AddComponent<KeyboardInputHandler>();
        keyHandler._sensitivity = 0.1f;
        handler = input.AddComponent<CombinedInputHandler>();
        handler._handlers = new List<MovementHandler> { stickHandler, keyHandler };
        handler._sensitivity = 0.1f;
        inputSystem = input.AddComponent<InputSystem>();
        inputSystem._handler = handler;
    }

    void BuildPlayer(Application a)
    {
        player = new SceneObject(a, "Player");
        body = player.AddComponent<RigidBody>();
        body.constraints = BodyConstraints.FreezeRotation;
        player.AddComponent<SphereCollider>().radius = 0.5f;
        mover = player.AddComponent<Mover>();
        player.AddComponent<AnimatorLinker>();

        model = new SceneObject(a, "Model", player);
        animator = model.AddComponent<Animator>();

        walker = player.AddComponent<SimpleWalkerController>();
        walker._friction = Friction;
        walker._brakeSpeed = Brake;
        walker._rotateModel = model.transform;

        movement = player.AddComponent<CMFMovement>();
        rotator = player.AddComponent<CMFRotateModel>();
        animation = model.AddComponent<AnimationControl>();
        movement._configuration = new MovementConfiguration { angularSpeed = AngularSpeed };
        movement._mover = mover;
        movement._controller = walker;
        movement._rotateModel = rotator;
        movement._animationControl = animation;
        rotator._movement = movement;
        rotator._rotateModel = model.transform;
        animation._movement = movement;
        animation._horizontalSpeedAnimation = Applier(model, "Speed");
        animation._angularSpeedAnimation = Applier(model, "Turn");
    }

    static AnimationApplier Applier(SceneObject model, string parameter)
    {
        var applier = new SceneObject(model.app, parameter, model).AddComponent<AnimationApplier>();
        applier._animation = parameter;
        applier._getLinkerFromParent = true;
        applier._float = true;
        applier._trigger = false;
        return applier;
    }

    public Float3 position => player.transform.position;
    public Float3 velocity => body.velocity;
    public float speed => new Float2(body.velocity.X, body.velocity.Z).Length();
    public Float3 facing => model.transform.forward;

    /// <summary>The fish's place on the screen, in window pixels.</summary>
    public Float2 screen
    {
        get
        {
            var p = camera.WorldToScreenPoint(position);
            return new Float2(p.X, p.Y);
        }
    }

    public void Step(float seconds) => app.Step((int)MathF.Round(seconds / Dt), TestApp.Dt);

    public void Keys(params Key[] keys)
    {
        Array.Clear(platform.input.keyDown);
        foreach (var k in keys) platform.input.SetKey(k, true);
    }

    /// <summary>The gamepad's left stick; zero lets it go.</summary>
    public void Stick(float x, float y)
    {
        platform.input.gamepadPresent = true;
        platform.input.gamepadStick = new Float2(x, y);
    }

    /// <summary>Presses the mouse at a window point and drags it by an offset in pixels, one frame each.</summary>
    public void Drag(Float2 from, Float2 offset)
    {
        platform.input.pointerPosition = from;
        platform.input.pointerDown[0] = true;
        app.Step(TestApp.Dt);
        platform.input.pointerPosition = from + offset;
        app.Step(TestApp.Dt);
    }

    public void ReleaseMouse()
    {
        platform.input.pointerDown[0] = false;
        app.Step(TestApp.Dt);
    }

    public float Parameter(string name) => animator.GetFloat(name);
}
