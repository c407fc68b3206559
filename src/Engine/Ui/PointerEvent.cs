namespace Engine.Ui;

/// <summary>The pointer as a handler sees it; window pixels, y up. One instance is reused for every event.</summary>
public sealed class PointerEvent
{
    public Float2 position { get; internal set; }
    public Float2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public Float2 delta { get; internal set; }
    /// <summary>The graphic the press landed on.</summary>
    public Graphic? pressTarget { get; internal set; }
    /// <summary>At the release: the nearest handler under the pointer, null when there is none.</summary>
    public IPointerHandler? releaseHandler { get; internal set; }
    /// <summary>At the release: the press ended because the handler's object went away.</summary>
    public bool cancelled { get; internal set; }

    /// <summary>The release is over the handler that took the press.</summary>
    public bool IsReleasedOver(IPointerHandler handler) => !cancelled && ReferenceEquals(releaseHandler, handler);
}
