using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>Fades, blocks or disables the whole subtree under it; groups nest by multiplying and and-ing.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Authored] float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = MathX.Clamp01(value);
    }

    /// <summary>Off: nothing under the group takes presses, so they reach what lies below (even at alpha 1).</summary>
    [field: Authored] public bool blocksRaycasts { get; set; } = true;

    /// <summary>Off: buttons and sliders under the group ignore presses and look dimmed.</summary>
    [field: Authored] public bool interactable { get; set; } = true;
}
