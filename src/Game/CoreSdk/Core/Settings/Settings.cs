using Engine.Assets;

namespace Tarvel.Core.Settings;

/// <summary>The base of one-per-type settings assets, read from "Settings/&lt;TypeName&gt;" in the resources.</summary>
public abstract class Settings : ConfigAsset
{
}
