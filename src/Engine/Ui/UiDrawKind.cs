namespace Engine.Ui;

public enum UiDrawKind
{
    /// <summary>Quads of one texture.</summary>
    Quads,
    /// <summary>Glyphs of one font face.</summary>
    Text,
}
