using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Sounds;
using Tarvel.Core.UI;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>
/// Shows a gain as a handful of icons that pop up one after the other and fly to a point, each paying its share of
/// the amount when it lands, so that the number it flies to climbs in steps. Everything runs on scaled game time;
/// several fly-ins may run at once.
/// </summary>
public partial class FlyInAnimation : Behaviour
{
    /// <summary>Seconds of one icon's flight.</summary>
    [Authored] internal float _moveDuration = 0.75f;
    /// <summary>Bends the flight sideways.</summary>
    [Authored] internal SmoothOffsetConfig? _moveOffsetConfig;
    /// <summary>Swells the icon along its flight.</summary>
    [Authored] internal SmoothOffsetConfig? _scaleOffsetConfig;
    [Authored] internal FlyInSpawnConfig? _spawnConfig;
    [Authored] internal bool _rotate;
    [Authored] internal int _rotationCycles = 1;
    [Authored] internal SoundPool? _spawnSound;
    [Authored] internal SoundPool? _flySound;
    [Authored] internal SoundPool? _collectSound;
    [Authored] internal CanvasAnimateItemPool? _pool;

    [Inject(optional: true)] internal CanvasRef? canvasRef;

    Camera? _cam;
    bool _reportedSetup;

    public CanvasAnimateItemPool? pool => _pool;

    Camera? mainCamera => _cam.IsAlive() ? _cam : _cam = RenderWorld.Of(app).mainCamera;

    /// <summary>Where icons live when the caller names no parent: the pool's parent, else the pool itself.</summary>
    SceneTransform? poolParent => _pool.IsAlive() ? _pool!.pool.parent ?? _pool.transform : null;

    /// <summary>
    /// Flies <paramref name="amount"/> as icons under <paramref name="parent"/> to a world point. Each landing calls
    /// <paramref name="onUse"/> with the units its icon carries (together exactly the amount); <paramref name="onComplete"/>
    /// follows the last. <paramref name="onSpawn"/> gets each icon as it pops up, to place it. Nothing to show calls
    /// only <paramref name="onComplete"/>, at once.
    /// </summary>
    public void Use(int amount, Float3 target, SceneTransform parent, Action<int>? onUse, Action? onComplete, Action<CanvasAnimateItem>? onSpawn)
    {
        ArgumentNullException.ThrowIfNull(parent);
        int count = Math.Min(_spawnConfig?.maxViewsCount ?? 0, amount);
        if (amount <= 0 || count <= 0)
        {
            onComplete?.Invoke();
            return;
        }
        if (!CanShow())
        {
            // nothing to draw with: the gain still arrives
            onUse?.Invoke(amount);
            onComplete?.Invoke();
            return;
        }

        int share = amount / count;
        int last = amount - share * (count - 1);
        var icons = new CanvasAnimateItem[count];
        for (int i = 0; i < count; i++) icons[i] = GetView(parent);

        var config = _spawnConfig!;
        float spawnDelay = NonNegative(config.spawnDelay);
        var popUp = TweenSystem.Of(app).Sequence()
            .AppendInterval(spawnDelay * (count - 1) + NonNegative(config.spawnZoomDuration));
        for (int i = 0; i < count; i++)
        {
            var icon = icons[i];
            popUp.InsertCallback(spawnDelay * i, () => Spawn(icon, onSpawn));
        }
        popUp.Completed(() => FlyAll(icons, target, parent, share, last, onUse, onComplete))
            .Link(parent.sceneObject);
    }

    /// <summary>The same fly-in to a rectangle's world position, the icons under the pool's parent.</summary>
    public void Use(int amount, RectTransform target, Action<int>? onUse, Action? onComplete, Action<CanvasAnimateItem>? onSpawn)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parent = poolParent;
        if (parent == null)
        {
            CanShow();
            if (amount > 0) onUse?.Invoke(amount);
            onComplete?.Invoke();
            return;
        }
        Use(amount, target.position, parent, onUse, onComplete, onSpawn);
    }

    /// <summary>
    /// One icon under <paramref name="parent"/>, handed to <paramref name="onSpawn"/> at once, popped up and flown on
    /// anchored positions; <paramref name="onComplete"/> gets it on arrival and owns it from then on.
    /// </summary>
    public void UseSingle(Float2 anchoredPosition, SceneTransform parent, Action<CanvasAnimateItem>? onSpawn, Action<CanvasAnimateItem>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!CanShow()) return;
        var icon = GetView(parent);
        onSpawn?.Invoke(icon);
        ShowView(icon);

        var rect = icon.rectTransform;
        Float2 start = default;
        float side = 1f;
        var tweens = TweenSystem.Of(app);
        var flight = tweens.Sequence()
            .AppendInterval(NonNegative(_spawnConfig!.spawnZoomDuration))
            .AppendCallback(() =>
            {
                EndPopUp(icon);
                start = rect.anchoredPosition;
                side = DrawSide();
                Play(_flySound);
            })
            .Append(tweens.Float(0f, 1f, _moveDuration, t =>
            {
                Float3 offset = Offset(_moveOffsetConfig, t) * side;
                rect.anchoredPosition = start + (anchoredPosition - start) * Math.Clamp(t, 0f, 1f) + new Float2(offset.X, offset.Y);
                icon.transform.localScale = FlightScale(t);
            }));
        if (_rotate) flight.Join(Rotate(icon));
        flight.AppendCallback(() => onComplete?.Invoke(icon)).Link(icon.sceneObject);
    }

    /// <summary>A point of the 3D world, seen by the main camera, in the pool's rectangle.</summary>
    public Float2 GetWorldAnchorPos(Float3 worldPosition)
    {
        var rect = poolRect;
        if (rect == null) return Float2.Zero;
        Float2 screen = UiSpace.WorldToScreen(mainCamera, worldPosition);
        return UiSpace.ScreenToLocal(rect, screen, out var local) ? local : Float2.Zero;
    }

    /// <summary>The world position of a point of the pool's rectangle, where icons are placed.</summary>
    public Float3 PoolPointToWorld(Float2 local)
    {
        var rect = poolRect;
        return rect == null ? new Float3(local, 0f) : rect.transform.TransformPoint(new Float3(local, 0f));
    }

    RectTransform? poolRect => _pool.IsAlive() ? _pool!.GetComponent<RectTransform>() : null;

    /// <summary>An icon from the pool under the parent, at its origin, shrunk to nothing.</summary>
    public CanvasAnimateItem GetView(SceneTransform parent)
    {
        var icon = _pool!.Get(false);
        icon.rectTransform.SetParent(parent, keepWorld: false);
        icon.transform.localPosition = Float3.Zero;
        icon.transform.localScale = Float3.Zero;
        return icon;
    }

    /// <summary>The pop-up: to the spawn scale with a small overshoot.</summary>
    public Tween ShowView(CanvasAnimateItem icon)
        => icon.transform.ScaleTween(_spawnConfig?.spawnScale ?? Float3.One, _spawnConfig?.spawnZoomDuration ?? 0f)
            .Ease(Ease.OutBack)
            .Link(icon.sceneObject);

    bool CanShow()
    {
        if (_pool.IsAlive() && _spawnConfig != null) return true;
        if (!_reportedSetup) Log.Error($"{GetType().Name} on {sceneObject.name} needs an icon pool and a spawn config; the amount was paid without icons.", this);
        _reportedSetup = true;
        return false;
    }

    void Spawn(CanvasAnimateItem icon, Action<CanvasAnimateItem>? onSpawn)
    {
        if (!icon.IsAlive()) return;
        Play(_spawnSound);
        onSpawn?.Invoke(icon);
        ShowView(icon);
    }

    void FlyAll(CanvasAnimateItem[] icons, Float3 target, SceneTransform parent, int share, int last, Action<int>? onUse, Action? onComplete)
    {
        var tweens = TweenSystem.Of(app);
        float startMoveDelay = NonNegative(_spawnConfig!.startMoveDelay);
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            // an icon that died on the way pays nothing
            if (!icon.IsAlive()) continue;
            bool isLast = i == icons.Length - 1;
            if (!isLast && parent.IsAlive()) icon.rectTransform.SetParent(parent, keepWorld: true);
            Float3 start = icon.transform.position;
            float side = DrawSide();
            int units = isLast ? last : share;

            var flight = tweens.Sequence();
            if (i > 0) flight.AppendInterval(startMoveDelay * i);
            flight.AppendCallback(() =>
                {
                    EndPopUp(icon);
                    Play(_flySound);
                })
                .Append(tweens.Float(0f, 1f, _moveDuration, t =>
                {
                    icon.transform.position = start + (target - start) * Math.Clamp(t, 0f, 1f) + Offset(_moveOffsetConfig, t) * side;
                    icon.transform.localScale = FlightScale(t);
                }));
            if (_rotate) flight.Join(Rotate(icon));
            flight.AppendCallback(() => Land(icon, units, isLast, onUse, onComplete)).Link(icon.sceneObject);
        }
    }

    void Land(CanvasAnimateItem icon, int units, bool isLast, Action<int>? onUse, Action? onComplete)
    {
        if (!isLast) Play(_collectSound);
        if (_pool.IsAlive()) _pool!.Return(icon);
        onUse?.Invoke(units);
        if (isLast) onComplete?.Invoke();
    }

    /// <summary>The pop-up gives way to the flight, which writes the scale from here on.</summary>
    void EndPopUp(CanvasAnimateItem icon) => TweenSystem.Of(app).Kill(icon.transform, complete: true);

    /// <summary>From the spawn scale to the landing scale, plus the designer's swell.</summary>
    Float3 FlightScale(float t)
    {
        Float3 from = _spawnConfig?.spawnScale ?? Float3.One;
        Float3 to = _spawnConfig?.normalScale ?? Float3.One;
        return Float3.Lerp(from, to, Math.Clamp(t, 0f, 1f)) + Offset(_scaleOffsetConfig, t);
    }

    static Float3 Offset(SmoothOffsetConfig? config, float t)
        => config == null ? Float3.Zero : config.axis * (config.curve.Evaluate(t) * config.power);

    float DrawSide() => Random.Range(0, 2) == 0 ? -1f : 1f;

    static void Play(SoundPool? sound)
    {
        if (sound.IsAlive()) sound!.PlaySound();
    }

    static float NonNegative(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
