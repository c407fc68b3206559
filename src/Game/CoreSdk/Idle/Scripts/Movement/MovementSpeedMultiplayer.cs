namespace Tarvel.Idle;

/// <summary>A speed factor and who asked for it.</summary>
public sealed record MovementSpeedMultiplayer(object Sender, float Value);
