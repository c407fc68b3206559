namespace Engine.Assets;

/// <summary>A configuration file that cannot be turned into its asset; the message names the file and the member.</summary>
public sealed class AssetLoadException(string message) : Exception(message)
{
}
