namespace Engine.Audio;

/// <summary>Mixer groups; Sound and Music route to Master.</summary>
public enum AudioGroup
{
    Master,
    Sound,
    Music,
}
