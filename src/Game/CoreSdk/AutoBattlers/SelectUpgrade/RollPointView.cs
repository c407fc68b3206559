using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>One slot of a reel: the icon of the card it carries, blurred while the reel spins fast.</summary>
public class RollPointView<T> : Behaviour where T : class
{
    [Authored] internal Image? _image;
    [Authored] internal Image? _imageBlink;
    [Authored] internal float _maxMotionBlur = 0.35f;
    internal T? _config;
    internal int _index;

    public virtual bool isIndependentUpdate => false;
    public T? config => _config;
    public int index => _index;
    public Image? image => _image;

    protected override void OnCreate()
    {
        if (_config == null && _image != null) _image.enabled = false;
    }

    public void SetIndex(int index) => _index = index;

    /// <summary>Shows the image only with a card; the icon changes only when one is given.</summary>
    public void SetConfig(T? card, Sprite? icon)
    {
        _config = card;
        if (_image == null) return;
        _image.enabled = card != null;
        if (icon != null) _image.sprite = icon;
    }

    /// <summary>0..1 of the slot's greatest blur; an image without a material is left sharp.</summary>
    public void SetMotionBlur(float level)
    {
        var material = _image?.ownMaterial;
        material?.SetFloat(UiMaterial.BlurStrength, Math.Clamp(level, 0f, 1f) * _maxMotionBlur);
    }
}
