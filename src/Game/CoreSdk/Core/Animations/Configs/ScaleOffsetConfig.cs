namespace Tarvel.Core.Animations.Configs;

/// <summary>An offset setting with nothing in it yet.</summary>
public class ScaleOffsetConfig
{
}
