namespace Tarvel.Core.Tools.Haptic;

/// <summary>Vibrations by haptic type; every one does nothing while <see cref="enabled"/> is off.</summary>
public interface IHapticService
{
    bool enabled { get; set; }

    /// <summary>Run by the container when it injects the service: listens for the end of each pattern.</summary>
    void Construct();

    void Selection();
    void Success();
    void Warning();
    void Failure();
    void LightImpact();
    void MediumImpact();
    void HeavyImpact();
    void RigidImpact();
    void SoftImpact();
}
