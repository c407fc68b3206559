using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.UI;

/// <summary>
/// The level's heads-up items, faded out while any sender wants them hidden and back in when the last one lets go.
/// Each fade takes 0.5 s of game time and replaces the item's running fade.
/// </summary>
public class Hud : Behaviour
{
    public const float FadeDuration = 0.5f;

    readonly List<HudItem> _items = new();
    readonly Blocker _showBlocker = new();

    public bool isHide { get; private set; }

    public IReadOnlyList<HudItem> items => _items;

    public void Hide(object sender)
    {
        _showBlocker.Add(sender);
        if (isHide) return;
        isHide = true;
        FadeAll(0f);
    }

    public void Show(object sender)
    {
        _showBlocker.Remove(sender);
        if (_showBlocker.isBlocked) return;
        isHide = false;
        FadeAll(1f);
    }

    public void Add(HudItem item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    void FadeAll(float alpha)
    {
        var tweens = TweenSystem.Of(app);
        foreach (var item in _items)
        {
            if (!item.IsAlive()) continue;
            var group = item.canvasGroup;
            if (group == null) continue;
            tweens.Kill(group);
            group.FadeTween(alpha, FadeDuration).Id(group).Link(group.sceneObject);
        }
    }

    protected override void OnDestroy() => _showBlocker.Dispose();
}
