namespace Engine.Ui;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public struct UiPadding
{
    public float left, right, top, bottom;

    public UiPadding(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public UiPadding(float all) : this(all, all, all, all) { }

    public override readonly int GetHashCode() => HashCode.Combine(left, right, top, bottom);
}
