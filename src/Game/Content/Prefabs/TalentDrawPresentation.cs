using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Game.Content.Prefabs;

/// <summary>
/// The draw popup's two looks, switched by the animator's "Upgrade" bool: the new card alone, or the talent's card
/// before and after its new star. The groups cross-fade, and the shown one settles from a slight zoom.
/// </summary>
public sealed class TalentDrawPresentation : AnimatorDriver
{
    public const string UpgradeParameter = "Upgrade";
    const float Speed = 5f;

    [Authored] internal CanvasGroup? _newCard;
    [Authored] internal CanvasGroup? _upgrade;
    float _blend = -1f;

    protected override void Drive(Animator animator, float deltaTime)
    {
        float target = animator.GetBool(UpgradeParameter) ? 1f : 0f;
        // a fresh reveal jumps to its look instead of fading from the last one
        _blend = _blend < 0f ? target : MathX.MoveTowards(_blend, target, deltaTime * Speed);
        Apply(_upgrade, _blend);
        Apply(_newCard, 1f - _blend);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _blend = -1f;
    }

    static void Apply(CanvasGroup? group, float shown)
    {
        if (group == null) return;
        group.alpha = shown;
        group.blocksRaycasts = shown > 0.5f;
        float scale = 1.08f - 0.08f * shown;
        group.transform.localScale = new Float3(scale, scale, 1f);
    }
}
