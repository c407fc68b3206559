using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Signals;

namespace Tarvel.Core.UI;

/// <summary>A button with a price label: raises <see cref="onClick"/> on each click while enabled.</summary>
public class TextButton : Behaviour
{
    public const string ParseWarning = "Cant parse text to int";

    Button? _buttonCashed;
    [Authored] internal Label? _priceText;
    readonly Action _onButtonClick;

    public readonly TheSignal onClick = new();

    public TextButton() => _onButtonClick = () => onClick.Dispatch();

    public Button? button => _buttonCashed.IsAlive() ? _buttonCashed : _buttonCashed = GetComponent<Button>();

    /// <summary>The price label: when not set, the first label on this object or below, inactive ones included.</summary>
    public Label? priceText => _priceText.IsAlive() ? _priceText : _priceText = GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnEnable() => button?.onClick.AddListener(_onButtonClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onButtonClick);

    public void SetText(int value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    public void SetText(string value)
    {
        var label = priceText;
        if (label != null) label.text = value;
    }

    /// <summary>The label's number; 0, with a warning, when the label holds no whole number.</summary>
    public int GetInt()
    {
        var text = priceText?.text;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Log.Warning(ParseWarning, this);
        return 0;
    }
}
