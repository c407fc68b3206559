using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Signals;

namespace Tarvel.Core.UI.Messages;

/// <summary>
/// One floating message on its panel: it fades in over 0.35 s, raises <see cref="onHide"/> once its duration of
/// game time has passed (counted from the latest <see cref="SetDuration"/>), fades out over 0.35 s and gives the
/// panel back to its pool. Once hidden, the model no longer touches the panel, which may already carry another
/// message.
/// </summary>
public class MessageViewModel
{
    public const float FadeDuration = 0.35f;
    public const float ConstructorDuration = 2f;

    readonly TweenSystem _tweens;
    readonly Action _hide;
    Tween _hideTween;
    Tween _animationTween;
    bool _hidden;

    public readonly IconLabelDataPanel panel;
    public readonly TheSignal onHide;

    public MessageViewModel(IconLabelDataPanel panel, float duration)
    {
        onHide = new TheSignal();
        this.panel = panel;
        this.duration = duration;
        _tweens = TweenSystem.Of(panel.app);
        _hide = Hide;
        Arm();
        FadeIn();
    }

    public MessageViewModel(IconLabelDataPanel panel, string message) : this(panel, ConstructorDuration)
    {
        SetMessage(message);
        SetIcon(null);
    }

    public MessageViewModel(IconLabelDataPanel panel, string message, Sprite? sprite) : this(panel, message) => SetIcon(sprite);

    public string? message { get; private set; }
    public float duration { get; private set; }

    /// <summary>True from the moment the message starts to go away.</summary>
    public bool isHidden => _hidden;

    bool panelUsable => !_hidden && panel.IsAlive();

    public MessageViewModel SetMessage(string message)
    {
        this.message = message;
        if (panelUsable) panel.SetLabel(message);
        return this;
    }

    /// <summary>No icon centres the text; an icon shows beside the text, which then sits left on its midline.</summary>
    public MessageViewModel SetIcon(Sprite? sprite)
    {
        if (!panelUsable) return this;
        var icon = panel.icon;
        var label = panel.label;
        if (sprite == null)
        {
            if (icon != null) icon.sceneObject.SetActive(false);
            if (label != null) label.alignment = TextAlignment.Center;
        }
        else
        {
            if (icon != null)
            {
                icon.sceneObject.SetActive(true);
                icon.sprite = sprite;
            }
            if (label != null) label.alignment = TextAlignment.MidlineLeft;
        }
        return this;
    }

    public MessageViewModel SetColor(Color color)
    {
        var label = panelUsable ? panel.label : null;
        if (label != null) label.color = color;
        return this;
    }

    /// <summary>Counts the duration again from now.</summary>
    public MessageViewModel SetDuration(float duration)
    {
        if (_hidden) return this;
        this.duration = duration;
        Arm();
        return this;
    }

    public MessageViewModel SetPosition(Float3 position)
    {
        var linker = panelUsable ? panel.canvasWorldPositionLinker : null;
        linker?.Magnet(position);
        return this;
    }

    void Arm()
    {
        _hideTween.Kill();
        _hideTween = _tweens.DelayedCall(duration, _hide);
    }

    void FadeIn()
    {
        _animationTween.Kill();
        var group = panel.IsAlive() ? panel.canvasGroup : null;
        if (group == null) return;
        group.alpha = 0f;
        _animationTween = group.FadeTween(1f, FadeDuration).Link(group.sceneObject);
    }

    void Hide()
    {
        _hidden = true;
        onHide.Dispatch();
        onHide.OffAll();
        _animationTween.Kill();
        if (!panel.IsAlive()) return;
        var group = panel.canvasGroup;
        if (group == null)
        {
            ReturnPanel();
            return;
        }
        _animationTween = group.FadeTween(0f, FadeDuration).Link(group.sceneObject).Completed(ReturnPanel);
    }

    void ReturnPanel()
    {
        if (panel.IsAlive()) panel.pool?.Return(panel);
    }
}
