/*
 * Times 1,200 copies of an inactive template tree, made once through the application and once
 * through a Container, and then what the sleeping copies cost per frame. Template builds the tree
 * from the nested component types, which between them hold numbers, strings, colours, assets,
 * lists and references. RunPlain and RunInjected each make a new application and template, settle
 * the heap and time only the copy loop. Run calls both with a small count first, reports medians
 * of seven samples, and hands one filled application to FrameMeter.
 */
using System.Diagnostics;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Bench;

/// <summary>
/// Template copies of a fish-like prefab (10 objects, 15 components, 44 authored fields): 1,200 inactive copies made
/// plainly and through an injection container, and the frame cost of a scene that holds them asleep.
/// </summary>
public sealed class InstantiateBenchmark : IBenchmark
{
    public string name => "instantiate";
    public string description => "1,200 inactive copies of a fish template, plain and injected; frame cost with them present";

    const int Copies = 1200;

    sealed class Look : ConfigAsset { }
    sealed class Mesh : IAsset { }
    sealed class Listeners { public readonly List<object> items = new(); }
    sealed class Service { }

    /// <summary>
    /// A nested object inside a component's authored data. StartValue is marked as authored, while
    /// modifiers is unmarked run-time state made by its initialiser.
    /// </summary>
    [Serializable]
    sealed class Stat
    {
        [Authored] public float StartValue;
        public readonly List<object> modifiers = new();
    }

    /// <summary>
    /// Nested like Stat, but with a scene object among its authored fields. Template points it at
    /// the Marker, so one reference into the tree sits a level below the component itself.
    /// </summary>
    [Serializable]
    sealed class Pool
    {
        [Authored] internal SceneObject? _prefab;
        [Authored] internal int _size;
        public readonly List<SceneObject> free = new();
    }

    sealed class FishView : Behaviour
    {
        [Authored] internal Look? _config;
        [Authored] internal SceneObject? _model;
        [Authored] internal BarView? _bar;
        [Authored] internal int _level;
        [Authored] internal string _kind = "";
        [Authored] internal Pool _bubbles = new();
        /// <summary>
        /// The template's one injected field: RunInjected binds Service for it, while RunPlain has
        /// no container to supply it.
        /// </summary>
        [Inject] internal Service? _service = null;
        public Listeners onEaten = new();
        /// <summary>
        /// Does nothing, but gives the copies an update hook, as Mover and Animator also have, so
        /// the frame figure covers sleeping components with hooks.
        /// </summary>
        protected override void OnUpdate() { }
    }

    sealed class Mover : Behaviour
    {
        [Authored] internal Stat _speed = new();
        [Authored] internal float _angularSpeed = 360;
        [Authored] internal float _stoppingDistance = 0.2f;
        [Authored] internal SceneTransform? _rotateModel;
        public Listeners onFollow = new();
        protected override void OnUpdate() { }
    }

    sealed class Health : Behaviour
    {
        [Authored] internal Stat _maxHealth = new();
        [Authored] internal float _regen = 0.1f;
        [Authored] internal bool _immortal = false;
        [Authored] internal Color _hitColor = Color.red;
        /// <summary>
        /// Template fills this with the five renderers of the model and its parts, which gives the
        /// tree a list of references into itself.
        /// </summary>
        [Authored] internal List<Renderer> _blinkers = new();
        public Listeners onDeath = new();
    }

    sealed class LocalContainer : Behaviour
    {
        [Authored] internal bool _scanInactive = true;
        [Authored] internal int _capacity;
        public readonly Dictionary<Type, object> modules = new();
    }

    sealed class Animator : Behaviour
    {
        [Authored] internal string _controller = "";
        [Authored] internal float _speed;
        [Authored] internal Float3 _offset = new(0, 0.1f, 0);
        protected override void OnLateUpdate() { }
    }

    sealed class Renderer : Behaviour
    {
        [Authored] internal Mesh? _mesh;
        [Authored] internal Color _color;
    }

    sealed class Trigger : Behaviour
    {
        [Authored] internal float _radius;
        [Authored] internal bool _isTrigger = true;
        [Authored] internal int _mask = 1;
    }

    sealed class EatSensor : Behaviour
    {
        [Authored] internal Trigger? _trigger;
        [Authored] internal FishView? _owner;
        [Authored] internal float _cooldown = 0.5f;
        public readonly List<FishView> inside = new();
    }

    sealed class BarView : Behaviour
    {
        [Authored] internal Image? _fill;
        [Authored] internal float _hideDelay = 2;
        [Authored] internal Float2 _size = new(1, 0.1f);
        [Authored] internal Health? _health;
    }

    sealed class Image : Behaviour
    {
        [Authored] internal Mesh? _sprite;
        [Authored] internal Color _color = Color.green;
        [Authored] internal float _fillAmount = 1;
    }

    sealed class AngryView : Behaviour
    {
        [Authored] internal float _minShowTime = 1.25f;
        [Authored] internal SceneObject? _marker;
        [Authored] internal Float3 _punch = Float3.One;
    }

    public void Run(Report report)
    {
        // plans are compiled once per type; the runs below measure copies only
        RunPlain(50);
        RunInjected(50);
        var plain = new List<double>();
        var injected = new List<double>();
        // Plain and injected runs alternate, so a slow drift in the machine's speed touches both
        // medians alike.
        for (int i = 0; i < 7; i++)
        {
            plain.Add(RunPlain(Copies).ms);
            injected.Add(RunInjected(Copies).ms);
        }
        report.Figure("copies_1200", Median(plain), "ms");
        report.Figure("copies_1200_injected", Median(injected), "ms");
        // Turns milliseconds for the batch into microseconds for one copy: 12 ms gives 12 * 1000 /
        // 1200 = 10 us.
        report.Figure("per_copy", Median(plain) * 1000 / Copies, "us");

        var empty = NewApp();
        var bare = FrameMeter.Measure(empty, 60, 2000);
        // The time of this run is dropped; the application is kept because it holds the 1,200
        // copies. Its frame cost less that of the empty one is what the copies add.
        var (_, app) = RunPlain(Copies);
        var full = FrameMeter.Measure(app, 60, 2000);
        report.Figure("frame_empty", bare.msPerFrame, "ms");
        report.Figure("frame_with_copies", full.msPerFrame, "ms");
        report.Figure("alloc_per_frame", full.bytesPerFrame, "bytes");
    }

    /// <summary>
    /// Sorts into a new list and takes the middle element, index 3 of the seven samples, so a
    /// single slow run cannot drag the result as it would a mean. An even count gives the upper of
    /// the two middle values, and an empty list throws.
    /// </summary>
    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Leaves the garbage of the previous run out of the next measurement.</summary>
    static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    static Application NewApp() => new(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });

    /// <summary>
    /// Only the copy loop is timed: the application and template are made before Settle, so their
    /// garbage is collected outside the stopwatch. Returning the application lets the caller keep
    /// the copies reachable.
    /// </summary>
    static (double ms, Application app) RunPlain(int count)
    {
        var app = NewApp();
        var template = Template(app);
        Settle();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) app.Instantiate(template);
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds, app);
    }

    static (double ms, Application app) RunInjected(int count)
    {
        var app = NewApp();
        var container = new Container(app, "Bench", null, app.activeScene);
        container.BindSingle<Service>();
        // The binding comes before Build, and Build before the first copy. All of this set-up
        // stays outside the timed part, so the figure covers copying and injection alone.
        container.Build();
        var template = Template(app);
        Settle();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) container.Instantiate(template);
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds, app);
    }

    /// <summary>Fish (view, mover, health, container) / Model (animator, renderer) / Body, Tail, FinL, FinR (renderers) /
    /// Mouth (trigger, sensor) / Bar (bar view) / Fill (image) / Marker (angry view), deactivated like a pool's template.</summary>
    static SceneObject Template(Application app)
    {
        var look = new Look();
        var mesh = new Mesh();
        // Released when the method ends, after the root is deactivated, so the tree is fully wired
        // and asleep by then.
        using var hold = app.HoldHooks(PrefabStore.Of(app).scene);
        var fish = new SceneObject(app, "Fish");
        var model = new SceneObject("Model", fish);
        var renderers = new List<Renderer>();
        var animator = model.AddComponent<Animator>();
        animator._controller = "Swim";
        animator._speed = 1;
        // The model's own renderer joins those of the four parts below, so the list ends with
        // five.
        renderers.Add(model.AddComponent<Renderer>());
        foreach (var part in new[] { "Body", "Tail", "FinL", "FinR" })
        {
            var o = new SceneObject(part, model);
            o.transform.localPosition = new Float3(0, 0, -0.3f);
            renderers.Add(o.AddComponent<Renderer>());
        }
        foreach (var r in renderers)
        {
            r._mesh = mesh;
            r._color = Color.yellow;
        }
        var mouth = new SceneObject("Mouth", fish);
        var trigger = mouth.AddComponent<Trigger>();
        trigger._radius = 0.4f;
        var sensor = mouth.AddComponent<EatSensor>();
        var barObj = new SceneObject("Bar", fish);
        var bar = barObj.AddComponent<BarView>();
        var fillObj = new SceneObject("Fill", barObj);
        var fill = fillObj.AddComponent<Image>();
        fill._sprite = mesh;
        var marker = new SceneObject("Marker", fish);
        var angry = marker.AddComponent<AngryView>();

        var view = fish.AddComponent<FishView>();
        var mover = fish.AddComponent<Mover>();
        var health = fish.AddComponent<Health>();
        fish.AddComponent<LocalContainer>()._capacity = 8;
        // Wiring waits until every component exists, because the references cross branches: the
        // view points at the bar, the bar at the fish's health, and the sensor back at the view.
        // The look and mesh are assets outside the tree, so the template mixes both kinds of
        // reference.
        view._config = look;
        view._model = model;
        view._bar = bar;
        view._level = 3;
        view._kind = "Clown";
        view._bubbles._prefab = marker;
        view._bubbles._size = 4;
        mover._speed.StartValue = 3;
        mover._rotateModel = model.transform;
        health._maxHealth.StartValue = 10;
        health._blinkers.AddRange(renderers);
        sensor._trigger = trigger;
        sensor._owner = view;
        bar._fill = fill;
        bar._health = health;
        angry._marker = marker;
        // The copies are meant to sleep; an active root would bring 1,200 sets of update hooks
        // into the frame figure.
        fish.SetActive(false);
        return fish;
    }
}
