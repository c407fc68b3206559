namespace Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only the share <see cref="Image.fillAmount"/> shows, by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
