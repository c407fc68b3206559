namespace Tarvel.Core.Sounds;

/// <summary>The mixer's exposed volume parameters; the sound and music ones follow the saved settings.</summary>
public static class SoundParameter
{
    public static readonly string masterVolume = "MasterVolume";
    public static readonly string soundVolume = "SoundVolume";
    public static readonly string musicVolume = "MusicVolume";
}
