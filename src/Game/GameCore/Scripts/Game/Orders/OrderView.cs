/*
 * Shows a single order and follows it from the moment the presenter takes the card from the pool
 * until the card goes back. Initialize binds the card to a model and fills its texts; the model's
 * change signal then rewrites the remaining count, and its completion signal ends the subscription
 * and plays the swell. Hide shrinks the card and returns it to the pool, where ReturnItem
 * unsubscribes, kills tweens and resets the visuals. The model field ties these steps together,
 * since Unsubscribe finds its signals through it.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Pool;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// One order card: the fish's icon, how many are still to eat, the fish's level and a check mark once the order is
/// done. Cards are pooled by the presenter and taken again for every new set.
/// </summary>
public partial class OrderView : Behaviour, IPoolItem<OrderView>
{
    public const string LevelFormat = "LVL {0}";
    public const float CheckFadeDuration = 0.35f;
    public const float CheckScaleDuration = 0.5f;

    [Authored] internal OrderCompleteConfig? _config;
    [Authored] internal Label? _amountText;
    [Authored] internal Label? _levelText;
    [Authored] internal Image? _icon;
    [Authored] internal Float2 _startSizeDelta;
    [Authored] internal CanvasGroup? _checkMark;
    [Authored] internal SceneTransform? _rotateModel;
    RectTransform? _rectTransform;
    /// <summary>
    /// Kept in fields so that Off is given the same delegate instances that On received.
    /// </summary>
    readonly Action<OrderModel> _onChange;
    readonly Action<OrderModel> _onComplete;

    public OrderView()
    {
        onInitialize = new TheSignal();
        _onChange = OnChange;
        _onComplete = OnComplete;
    }

    public IPool<OrderView>? pool { get; set; }
    public bool isTook { get; set; }

    public bool initialized { get; private set; }

    /// <summary>Raised when the card is given its order.</summary>
    public TheSignal onInitialize { get; }

    /// <summary>The order shown; null while the card is pooled.</summary>
    public OrderModel? model { get; private set; }

    public Image? icon => _icon;
    public Label? levelText => _levelText;
    public Label? amountText => _amountText;
    public CanvasGroup? checkMark => _checkMark;
    public SceneTransform? rotateModel => _rotateModel;

    /// <summary>
    /// Looked up on first use and cached; a cached transform that is no longer alive is looked up
    /// again.
    /// </summary>
    public RectTransform rectTransform => _rectTransform.IsAlive() ? _rectTransform! : _rectTransform = RectTransform.Of(sceneObject);

    public void Initialize(OrderModel orderModel)
    {
        ArgumentNullException.ThrowIfNull(orderModel);
        // Must run before model is replaced, because it detaches from whatever model the field
        // still holds.
        Unsubscribe();
        model = orderModel;
        orderModel.onChange.On(_onChange);
        orderModel.onComplete.On(_onComplete);
        if (_icon.IsAlive()) _icon!.sprite = orderModel.target.icon;
        if (_levelText.IsAlive()) _levelText!.text = string.Format(CultureInfo.InvariantCulture, LevelFormat, orderModel.target.level);
        ShowAmount(orderModel);
        initialized = true;
        // Dispatched last, so listeners find the model, texts and initialized flag already set.
        onInitialize.Dispatch();
    }

    void OnChange(OrderModel changed) => ShowAmount(changed);

    /// <summary>
    /// Shows what is left: a target of 5 with 2 counted gives "3". Fish whose icons are still
    /// flying are held in cashedProgress and are not subtracted until they land.
    /// </summary>
    void ShowAmount(OrderModel shown)
    {
        if (_amountText.IsAlive())
            _amountText!.text = (shown.targetAmount - shown.progressAmount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only the signals are dropped here; model stays set, so the presenter can still match this
    /// card to its order until the card is returned.
    /// </summary>
    void OnComplete(OrderModel completed)
    {
        Unsubscribe();
        Complete();
    }

    /// <summary>The count gives way to the check mark and the card swells.</summary>
    public void Complete()
    {
        if (_amountText.IsAlive()) _amountText!.sceneObject.SetActive(false);
        var tweens = TweenSystem.Of(app);
        if (_checkMark.IsAlive())
        {
            var check = _checkMark!;
            check.FadeTween(1f, CheckFadeDuration).Link(check.sceneObject);
            check.transform.ScaleTween(1f, CheckScaleDuration).Ease(Ease.OutBack).Link(check.sceneObject);
        }
        // The Id lets ReturnItem stop this sequence with Kill(this) if the card is returned in
        // mid-swell.
        var sequence = tweens.Sequence().Id(this).Link(sceneObject);
        if (_rotateModel.IsAlive())
            sequence.Append(ScaleWith(_config?.startScaleConfig, _rotateModel!, _config?.startScale ?? 1.5f));
        // Joined rather than appended, so the count shrinks while the card swells. It ends at
        // scale 0, which TakeItem undoes.
        if (_amountText.IsAlive())
            sequence.Join(ScaleWith(_config?.hideScaleConfig, _amountText!.transform, 0f));
    }

    /// <summary>The card shrinks away, then goes back to its pool.</summary>
    public Tween Hide()
    {
        var sequence = TweenSystem.Of(app).Sequence().Link(sceneObject);
        if (_rotateModel.IsAlive()) sequence.Append(ScaleWith(_config?.hideScaleConfig, _rotateModel!, 0f));
        sequence.Completed(() =>
        {
            // The card may have been destroyed before the callback runs.
            if (!this.IsAlive()) return;
            sceneObject.SetActive(false);
            if (pool != null) pool.Return(this);
        });
        return sequence;
    }

    /// <summary>
    /// A missing config falls back to a plain scale lasting 0.25 seconds.
    /// </summary>
    static Tween ScaleWith(Tarvel.Core.Animations.Configs.ScaleConfig? config, SceneTransform target, float scale)
        => config != null
            ? config.GetTween(new Float3(scale), target)
            : target.ScaleTween(scale, 0.25f).Unscaled(false);

    public void TakeItem()
    {
        initialized = false;
        if (_amountText.IsAlive()) _amountText!.transform.localScale = Float3.One;
    }

    /// <summary>
    /// Unsubscribing comes first because it needs the model, which is cleared at the end; tweens
    /// are killed before the values they drive are reset, or a running one could overwrite the
    /// reset.
    /// </summary>
    public void ReturnItem()
    {
        Unsubscribe();
        if (_amountText.IsAlive()) _amountText!.sceneObject.SetActive(true);
        // the card's swell and wobble must not carry over to its next order
        TweenSystem.Of(app).Kill(this);
        if (_rotateModel.IsAlive())
        {
            TweenSystem.Of(app).Kill(_rotateModel!);
            _rotateModel!.localRotation = Quaternion.Identity;
            _rotateModel.localScale = Float3.One;
        }
        rectTransform.sizeDelta = _startSizeDelta;
        if (_checkMark.IsAlive())
        {
            TweenSystem.Of(app).Kill(_checkMark!);
            _checkMark!.alpha = 0f;
            // the mark pops up again on the card's next order
            _checkMark.transform.localScale = Float3.Zero;
        }
        model = null;
    }

    /// <summary>
    /// Leaves model in place, so a completed order's card passes here again on its return.
    /// </summary>
    void Unsubscribe()
    {
        if (model == null) return;
        model.onChange.Off(_onChange);
        model.onComplete.Off(_onComplete);
    }
}
