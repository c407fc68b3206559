using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>How a fly-in's icons pop up: how many, how big, and how far apart in time.</summary>
public class FlyInSpawnConfig : ConfigAsset
{
    public Float3 spawnScale = Float3.One;
    /// <summary>The scale an icon lands at.</summary>
    public Float3 normalScale = Float3.One;
    /// <summary>Most icons for one amount.</summary>
    public int maxViewsCount;
    public Float2 spawnDeltaRange;
    /// <summary>Seconds between two icons popping up.</summary>
    public float spawnDelay = 0.05f;
    /// <summary>Seconds between two icons starting to fly.</summary>
    public float startMoveDelay = 0.05f;
    /// <summary>Seconds of one icon's pop-up.</summary>
    public float spawnZoomDuration;
}
