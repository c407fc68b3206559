using Engine.Core;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// The interface of one application. At the input phase it hands the pointer to the element under it; after the
/// late updates (frame step 12) it lays out the layout groups that changed and builds the frame's draw list, which a
/// backend draws after the 3D view. Made on first use by <see cref="Of"/>.
/// </summary>
public sealed partial class UiSystem : IFrameSystem
{
    readonly Application _app;
    readonly List<Canvas> _canvases = new();
    readonly List<LayoutGroup> _layouts = new();
    readonly List<Graphic> _drawOrder = new();
    readonly UiEmitter _emitter = new();
    Font? _defaultFont;
    SpriteAtlas? _sprites;

    UiSystem(Application app)
    {
        _app = app;
        input = InputState.Of(app);
        _emitter.list = drawList;
        _pointer = new PointerStep(this);
    }

    public static UiSystem Of(Application app) => app.GetService(static a =>
    {
        var ui = new UiSystem(a);
        a.AddSystem(FramePhase.Input, ui._pointer, 0);
        a.AddSystem(FramePhase.Simulate, ui, 1000);
        return ui;
    });

    public InputState input { get; }

    /// <summary>The last built frame, in drawing order.</summary>
    public UiDrawList drawList { get; } = new();

    /// <summary>The graphics drawn in the last built frame, back to front.</summary>
    public IReadOnlyList<Graphic> drawOrder => _drawOrder;

    /// <summary>The font of labels that name none: found on the machine at first use (see <see cref="Font.LoadDefault"/>).</summary>
    public Font defaultFont
    {
        get => _defaultFont ??= Font.LoadDefault(_app.log);
        set => _defaultFont = value;
    }

    /// <summary>The procedural sprites, drawn into one texture at first use.</summary>
    public SpriteAtlas sprites => _sprites ??= new SpriteAtlas();

    public IReadOnlyList<Canvas> canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(LayoutGroup layout)
    {
        if (!_layouts.Contains(layout)) _layouts.Add(layout);
    }

    internal void Unregister(LayoutGroup layout) => _layouts.Remove(layout);

    /// <summary>Frame step 12: new layouts where needed, then the draw list.</summary>
    public void Run(Application app)
    {
        PrepareCanvases();
        for (int i = 0; i < _layouts.Count; i++)
        {
            var layout = _layouts[i];
            if (!layout.isActiveAndEnabled) continue;
            try { layout.RebuildIfDirty(); }
            catch (Exception e) { _app.log.Exception(e, layout); }
        }
        BuildDrawList();
    }

    /// <summary>Builds the draw list now (the frame pass does it at step 12).</summary>
    public void BuildDrawList()
    {
        drawList.Clear();
        _drawOrder.Clear();
        _drawing = true;
        try { Walk(); }
        finally { _drawing = false; }
    }

    /// <summary>The top-most graphic that takes presses at a window point, or null.</summary>
    public Graphic? Raycast(Float2 screen)
    {
        _query = screen;
        _hit = null;
        Walk();
        return _hit;
    }

    /// <summary>The nearest enabled pointer handler on the graphic's object or above it.</summary>
    public static IPointerHandler? HandlerFor(Graphic? graphic)
    {
        for (var t = graphic?.transform; t != null; t = t.parent)
        {
            var obj = t.sceneObject;
            for (int i = 0; i < obj.componentCount; i++)
                if (obj.GetComponentAt(i) is IPointerHandler h && obj.GetComponentAt(i).isActiveAndEnabled) return h;
        }
        return null;
    }
}
