using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace GameCore.Scripts.Menu;

/// <summary>The highlight of the menu's bar: it slides along under the selected tab and shows its picture and title.</summary>
public class MenuSelectorView : Behaviour
{
    public const float MoveDuration = 0.35f;

    [Authored] internal Image? _icon;
    [Authored] internal Label? _title;
    Tween _moveTween;

    /// <summary>Takes the tab's title and picture and slides to its x on game time.</summary>
    public void Select(MenuSelectorTab tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        if (_title != null) _title.text = tab.title;
        _moveTween.Kill();
        _moveTween = transform.MoveXTween(tab.transform.position.X, MoveDuration).Ease(Ease.OutCubic).Link(sceneObject);
        if (_icon != null && tab.icon != null) _icon.sprite = tab.icon.sprite;
    }
}
