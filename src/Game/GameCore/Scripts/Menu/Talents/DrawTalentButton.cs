using System.Globalization;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Saves;
using Tarvel.Core.Signals;
using Tarvel.Core.UI.Popups;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>
/// Buys a talent draw with soft currency. The price list gives the first, second, ... draw's price, and its last
/// price holds for every later draw. The button takes clicks only while the player can pay and some talent can
/// still gain a star; the price is checked again at the click.
/// </summary>
public class DrawTalentButton : Behaviour, ISceneModulesUser
{
    public const string DrawsCountKey = "Draws_Count";
    public const string CollectedText = "All cards";

    [Authored] internal List<float> _prices = new();
    [Authored] internal Label? _priceLabel;
    [Authored] internal Button? _button;
    [Inject] internal SoftCurrencyModel? _softCurrency;
    TheSaveProperty<int>? _drawsCount;
    readonly Action _onClick;
    readonly Action<float> _onAmount;
    bool _listening;

    public readonly TheSignal onDraw = new();

    public DrawTalentButton()
    {
        _onClick = OnClick;
        _onAmount = _ => Refresh();
    }

    public IModuleContainer<ISceneModule>? modules { get; set; }

    TheSaveProperty<int> drawsCountProperty => _drawsCount ??= new TheSaveProperty<int>(DrawsCountKey, SavePaths.gameDefaultFile, 0);

    public int drawsCount => drawsCountProperty.value;

    /// <summary>The next draw's price; 0 with no prices set.</summary>
    public float price => _prices.Count == 0 ? 0f : _prices[Math.Clamp(drawsCount, 0, _prices.Count - 1)];

    TalentsManager? talents => (modules ?? SceneModulesContainer.instance)?.GetModule<TalentsManager>();

    /// <summary>The player can pay and a draw has a talent to give.</summary>
    public bool canDraw => _softCurrency != null && price <= _softCurrency.amount && (talents?.canDraw ?? false);

    protected override void OnEnable()
    {
        Refresh();
        if (_listening) return;
        _listening = true;
        _button?.onClick.AddListener(_onClick);
        _softCurrency?.onChange.On(_onAmount);
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        _listening = false;
        _button?.onClick.RemoveListener(_onClick);
        _softCurrency?.onChange.Off(_onAmount);
    }

    public void Refresh()
    {
        bool collected = talents is { } t && !t.canDraw;
        if (_button != null) _button.interactable = canDraw;
        if (_priceLabel != null)
            _priceLabel.text = collected ? CollectedText : ((int)price).ToString(CultureInfo.InvariantCulture);
    }

    void OnClick()
    {
        var popup = (modules ?? SceneModulesContainer.instance)?.GetModule<PopupStorage>()?.Get<TalentCardDrawPopup>();
        // the amount may have dropped since the button was last refreshed; a reveal still open would swallow the draw
        if (!canDraw || popup is { isHidden: false })
        {
            Refresh();
            return;
        }
        float cost = price;
        onDraw.Dispatch();
        _softCurrency!.Use(cost);
        drawsCountProperty.value = drawsCount + 1;
        Refresh();
        popup?.Show();
    }
}
