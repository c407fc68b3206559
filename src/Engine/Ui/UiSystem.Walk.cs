/*
 * Walks the trees of objects under the canvases, either to draw them or to find what a press hits.
 * With _drawing set, Visit emits graphics into the draw list; otherwise it tests them against
 * _query and leaves the topmost match in _hit. Walk first has PrepareCanvases fill and sort _roots
 * back to front, then visits each root, parents before children. Alpha, group flags and clip go
 * down the tree by value in WalkState, while the current root's projection sits in fields that
 * ScreenMatrix reads. Callers must therefore set up _drawing, or _query and _hit, before calling
 * Walk.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// The depth and both matrices are filled only for world canvases. They stay zero for screen
    /// canvases, where ScreenMatrix does not read them.
    /// </summary>
    struct SortRoot
    {
        public Canvas canvas;
        public bool world;
        public float depth;
        public Matrix4x4 canvasInverse;
        public Matrix3x2 post;
    }

    /// <summary>
    /// Passed to Visit by value, so a change reaches an object's descendants but not its siblings.
    /// The clip means something only while clipped is true.
    /// </summary>
    struct WalkState
    {
        public float alpha;
        public bool blocks;
        public bool interactable;
        public bool clipped;
        public Rect clip;
    }

    /// <summary>
    /// A default WalkState has alpha 0 and blocks false, which would hide everything and take no
    /// presses, so walks start from this one.
    /// </summary>
    static readonly WalkState Open = new() { alpha = 1f, blocks = true, interactable = true };

    readonly List<SortRoot> _roots = new();
    bool _drawing;
    Float2 _query;
    Graphic? _hit;
    bool _inWorld;
    Matrix4x4 _canvasInverse;
    Matrix3x2 _post;

    /// <summary>Fits the root screen canvases to the window and orders the canvases that draw on their own.</summary>
    void PrepareCanvases()
    {
        int w = _app.info.screenWidth, h = _app.info.screenHeight;
        _roots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.chainEnabled) continue;
            var parent = canvas.parentCanvas;
            if (parent == null)
            {
                if (canvas.renderMode == CanvasRenderMode.ScreenOverlay)
                {
                    canvas.FitToScreen(w, h);
                    _roots.Add(new SortRoot { canvas = canvas });
                }
                else if (TryProjectWorldCanvas(canvas, out var root))
                {
                    _roots.Add(root);
                }
            }
            else
            {
                // A nested canvas joins the list only if it sorts itself under an overlay root.
                // Otherwise Visit reaches it through its parent, and listing it here would draw it
                // twice.
                var top = canvas.rootCanvas;
                canvas.scaleFactor = top.scaleFactor;
                if (canvas.overrideSorting && top.renderMode == CanvasRenderMode.ScreenOverlay)
                    _roots.Add(new SortRoot { canvas = canvas });
            }
        }
        // insertion sort: stable, and the list is short
        for (int i = 1; i < _roots.Count; i++)
        {
            var item = _roots[i];
            int j = i - 1;
            while (j >= 0 && Compare(_roots[j], item) > 0)
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    /// <summary>
    /// World canvases come first, so they lie beneath the screen ones, and farther ones precede
    /// nearer ones: depth 10 sorts before depth 4. Screen canvases go by ascending sortingOrder,
    /// then by place in the hierarchy.
    /// </summary>
    static int Compare(in SortRoot a, in SortRoot b)
    {
        if (a.world != b.world) return a.world ? -1 : 1;
        if (a.world) return b.depth.CompareTo(a.depth);
        int order = a.canvas.sortingOrder.CompareTo(b.canvas.sortingOrder);
        return order != 0 ? order : HierarchyOrder.Compare(a.canvas.sceneObject, b.canvas.sceneObject);
    }

    /// <summary>
    /// A world canvas draws facing the screen: its pivot at the main camera's projection of it, scaled by the
    /// camera's pixels per unit at its depth and by its world scale. Behind the camera it does not draw.
    /// </summary>
    bool TryProjectWorldCanvas(Canvas canvas, out SortRoot root)
    {
        root = default;
        var camera = _app.FindService<RenderWorld>()?.mainCamera;
        if (camera == null) return false;
        var t = canvas.transform;
        Float3 screen = camera.WorldToScreenPoint(t.position);
        if (screen.Z <= camera.nearClip) return false;
        // The view is 2 * depth * tan(fov / 2) units high at this depth. With a 1080 pixel window,
        // 90 degrees and depth 5 that is 10 units, so 108 pixels per unit.
        float pixelsPerUnit = _app.info.screenHeight / (2f * screen.Z * MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad));
        float k = pixelsPerUnit * t.lossyScale.X;
        // The inverse takes world space back to canvas space, which cancels the canvas's rotation
        // and makes it face the screen. A canvas scaled to zero has no inverse and is left out.
        if (!Matrix4x4.Invert(t.localToWorldMatrix, out var inverse)) return false;
        root = new SortRoot
        {
            canvas = canvas,
            world = true,
            depth = screen.Z,
            canvasInverse = inverse,
            post = new Matrix3x2(k, 0f, 0f, k, screen.X, screen.Y),
        };
        return true;
    }

    void Walk()
    {
        PrepareCanvases();
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (root.world && !_drawing) continue; // nothing on a world canvas takes presses
            // Set before Inherited and Visit run, since both depend on it.
            _inWorld = root.world;
            _canvasInverse = root.canvasInverse;
            _post = root.post;
            var obj = root.canvas.sceneObject;
            // Visit checks only activeSelf, so an inactive ancestor above the root has to be
            // caught here.
            if (!obj.activeInHierarchy) continue;
            Visit(obj, Inherited(root.canvas), true, default);
        }
        _inWorld = false;
    }

    /// <summary>The groups and masks above a canvas that draws on its own still apply to it.</summary>
    WalkState Inherited(Canvas canvas)
    {
        var state = Open;
        if (_inWorld) return state;
        // Starts at the parent because Visit applies the canvas's own components. Going upward
        // gives the same result as going down: alphas multiply, flags combine with AND and clips
        // intersect, so two groups at 0.5 give 0.25.
        for (var t = canvas.transform.parent; t != null; t = t.parent)
        {
            var obj = t.sceneObject;
            for (int i = 0; i < obj.componentCount; i++)
            {
                switch (obj.GetComponentAt(i))
                {
                    case CanvasGroup g when g.enabled:
                        state.alpha *= g.alpha;
                        state.blocks &= g.blocksRaycasts;
                        state.interactable &= g.interactable;
                        break;
                    case RectMask m when m.enabled:
                        Clip(ref state, Bounds(RectTransform.Of(obj).rect, ScreenMatrix(t)));
                        break;
                }
            }
        }
        return state;
    }

    /// <summary>
    /// The first mask sets the clip and later ones can only shrink it.
    /// </summary>
    static void Clip(ref WalkState state, Rect screen)
    {
        state.clip = state.clipped ? Intersect(state.clip, screen) : screen;
        state.clipped = true;
    }

    void Visit(SceneObject obj, WalkState state, bool groupRoot, in Rect parentRect)
    {
        if (!obj.activeSelf || obj.isDestroyed) return;
        RectTransform? rt = null;
        Graphic? graphic = null;
        UiEffect? effect = null;
        bool mask = false;
        int count = obj.componentCount;
        for (int i = 0; i < count; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case RectTransform r:
                    rt = r;
                    break;
                // The root itself is exempt, or it would never draw. Under a world canvas an
                // overriding canvas stays in the walk, because PrepareCanvases does not list it
                // separately.
                case Canvas c when !groupRoot && (!c.enabled || (c.overrideSorting && !_inWorld)):
                    return; // hidden, or drawn at its own order
                case CanvasGroup g when g.enabled:
                    state.alpha *= g.alpha;
                    state.blocks &= g.blocksRaycasts;
                    state.interactable &= g.interactable;
                    break;
                case RectMask m when m.enabled:
                    mask = true;
                    break;
                case Selectable s:
                    // This happens in press walks as well as drawing walks.
                    s.groupsAllow = state.interactable;
                    s.RefreshTint();
                    break;
                case Graphic g when g.enabled && graphic == null:
                    graphic = g;
                    break;
                case UiEffect fx when fx.enabled:
                    effect = fx;
                    break;
                // A replica only fills in when no effect has been found yet, while an enabled
                // UiEffect on the object replaces it in either component order.
                case UiEffectReplica replica when replica.enabled && replica.target.IsAlive() && effect == null:
                    effect = replica.target;
                    break;
            }
        }
        rt ??= RectTransform.Of(obj);
        // A root gets no parent rectangle (Walk passes default), so it reads its own rect instead
        // of syncing with parentRect.
        if (groupRoot) _ = rt.rect;
        else rt.SyncWith(parentRect);
        Rect local = rt.syncedRect;
        var m2 = ScreenMatrix(obj.transform);
        // Applied after the component loop, once the rectangle and matrix are known, and before
        // the object's graphic, so a mask clips its own graphic too.
        if (mask) Clip(ref state, Bounds(local, m2));

        if (graphic != null)
        {
            // The query point is taken into the graphic's own space, so rotated graphics test
            // correctly. Later matches overwrite earlier ones, which leaves the topmost in _hit.
            // Alpha is not tested: a fully faded graphic still takes presses unless its group
            // stops blocking.
            if (_drawing) Draw(graphic, effect, state, m2, local);
            else if (graphic.raycastTarget && state.blocks && (!state.clipped || state.clip.Contains(_query))
                && Matrix3x2.Invert(m2, out var inverse) && graphic.Contains(Float2.Transform(_query, inverse)))
                _hit = graphic;
        }

        var children = obj.transform.children;
        // Later siblings are visited later and so lie on top.
        for (int i = 0; i < children.Count; i++) Visit(children[i].sceneObject, state, false, local);
    }

    void Draw(Graphic graphic, UiEffect? effect, in WalkState state, in Matrix3x2 m2, Rect local)
    {
        if (state.alpha <= 0f) return;
        Rect bounds = Bounds(local, m2);
        if (state.clipped && !bounds.Overlaps(state.clip)) return;
        // One emitter serves all graphics, so its state is set anew each time; a skipped field
        // would carry over from the previous graphic.
        var e = _emitter;
        e.matrix = m2;
        e.alpha = state.alpha;
        e.clipped = state.clipped;
        e.clip = state.clip;
        e.bounds = bounds;
        e.shine = effect != null;
        if (effect != null)
        {
            e.shineIntensity = effect.colorIntensity;
            e.shineRate = effect.transitionRate;
            e.shineGlow = effect.shadowColor;
        }
        // Comparing counts keeps graphics that emitted nothing out of _drawOrder. If Emit throws,
        // the error is logged and the walk goes on, and anything added before the throw still
        // counts.
        int before = drawList.quadCount + drawList.glyphCount;
        try { graphic.Emit(e); }
        catch (Exception ex) { _app.log.Exception(ex, graphic); }
        if (drawList.quadCount + drawList.glyphCount > before) _drawOrder.Add(graphic);
    }

    /// <summary>
    /// Keeps the x and y axes and the translation, dropping z. Outside world canvases, world space
    /// already is window space. Under one, the point goes to canvas space and then through _post:
    /// with scale 108 and pivot (960, 540), canvas point (1, 2) lands at (1068, 756).
    /// </summary>
    Matrix3x2 ScreenMatrix(SceneTransform t)
    {
        var m = t.localToWorldMatrix;
        if (_inWorld) m *= _canvasInverse;
        var m2 = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return _inWorld ? m2 * _post : m2;
    }

    /// <summary>Where an object's space lands on the window, through a world canvas's projection when it is under one.</summary>
    internal Matrix3x2 ScreenMatrixOf(SceneTransform t)
    {
        Canvas? top = null;
        for (var p = t; p != null; p = p.parent)
        {
            var c = p.sceneObject.GetComponent<Canvas>();
            // Overwritten on the way up, so the outermost canvas remains.
            if (c != null) top = c;
        }
        // The projection fields may belong to a walk in progress, so they are saved here and put
        // back in the finally block.
        bool wasWorld = _inWorld;
        var (inverse, post) = (_canvasInverse, _post);
        try
        {
            _inWorld = false;
            if (top != null && top.renderMode == CanvasRenderMode.World && TryProjectWorldCanvas(top, out var root))
            {
                _inWorld = true;
                _canvasInverse = root.canvasInverse;
                _post = root.post;
            }
            return ScreenMatrix(t);
        }
        finally
        {
            _inWorld = wasWorld;
            (_canvasInverse, _post) = (inverse, post);
        }
    }

    /// <summary>
    /// The upright box around the four transformed corners. It grows under rotation: a 2 x 2 square
    /// turned 45 degrees gives a box about 2.83 wide.
    /// </summary>
    static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        Float2 a = Float2.Transform(new Float2(r.xMin, r.yMin), m);
        Float2 b = Float2.Transform(new Float2(r.xMax, r.yMin), m);
        Float2 c = Float2.Transform(new Float2(r.xMax, r.yMax), m);
        Float2 d = Float2.Transform(new Float2(r.xMin, r.yMax), m);
        Float2 min = Float2.Min(Float2.Min(a, b), Float2.Min(c, d));
        Float2 max = Float2.Max(Float2.Max(a, b), Float2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Rectangles that do not meet give size zero, not a negative one: 0..10 and 20..30 give x 20,
    /// width 0.
    /// </summary>
    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
