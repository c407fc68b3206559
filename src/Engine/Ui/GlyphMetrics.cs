namespace Engine.Ui;

/// <summary>One character's measures in em: the advance and the ink box, y up from the baseline.</summary>
public readonly struct GlyphMetrics
{
    public GlyphMetrics(float advance, float xMin, float yMin, float xMax, float yMax)
    {
        this.advance = advance;
        this.xMin = xMin;
        this.yMin = yMin;
        this.xMax = xMax;
        this.yMax = yMax;
    }

    public readonly float advance;
    public readonly float xMin, yMin, xMax, yMax;
    public bool hasInk => xMax > xMin && yMax > yMin;
}
