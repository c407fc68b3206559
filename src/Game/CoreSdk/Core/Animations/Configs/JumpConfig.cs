namespace Tarvel.Core.Animations.Configs;

/// <summary>The height and duration of the player's jump.</summary>
public class JumpConfig : TweenConfig
{
    public float jumpHeight = 1.5f;
}
