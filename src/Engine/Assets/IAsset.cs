namespace Engine.Assets;

/// <summary>
/// Something loaded once by path and shared: configuration assets, sprites, meshes, clips, fonts. Template copies share
/// it, and configuration files refer to it by its path string.
/// </summary>
public interface IAsset
{
}
