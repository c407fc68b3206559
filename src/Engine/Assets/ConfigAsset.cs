namespace Engine.Assets;

/// <summary>
/// The base of configuration assets: a C# class read from one JSON file under the resources root, one instance per
/// path. Public fields and <see cref="AuthoredAttribute"/> fields are read from the file under their own names.
/// </summary>
public abstract class ConfigAsset : IAsset
{
    /// <summary>The file name without folder and extension ("Attack Speed" for Upgrades/Attack Speed.json).</summary>
    public string name { get; internal set; } = "";

    /// <summary>The registry path, without extension ("Upgrades/Attack Speed").</summary>
    public string path { get; internal set; } = "";

    /// <summary>
    /// Runs once after the file was read, when every member and every referenced asset is in place. An exception here
    /// fails the load like a bad file.
    /// </summary>
    protected internal virtual void OnLoaded() { }

    public override string ToString() => path.Length > 0 ? $"{path} ({GetType().Name})" : GetType().Name;
}
