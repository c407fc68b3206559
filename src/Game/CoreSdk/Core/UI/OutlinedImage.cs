using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.UI;

/// <summary>An image drawn over an outline copy of itself; both always show the same sprite.</summary>
public class OutlinedImage : Behaviour
{
    [Authored] internal Image? _image;
    [Authored] internal Image? _outline;

    public Sprite? sprite
    {
        get => _image.IsAlive() ? _image!.sprite : null;
        set
        {
            if (_image.IsAlive()) _image!.sprite = value;
            if (_outline.IsAlive()) _outline!.sprite = value;
        }
    }
}
