using Engine.Assets;

namespace Tarvel.Idle;

/// <summary>The player's start values for speed and turning; the jump values are carried for the designer.</summary>
public class MovementConfiguration : ConfigAsset
{
    public float movementSpeed = 4f;
    public float maxMoveSpeed = 10f;
    public float angularSpeed;
    public float jumpHeight = 1.5f;
    public float jumpDuration = 0.2f;
}
