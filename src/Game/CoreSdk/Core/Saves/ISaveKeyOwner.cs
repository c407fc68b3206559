namespace Tarvel.Core.Saves;

/// <summary>A registered save that owns one key of one file; a newer owner of the same key replaces it.</summary>
internal interface ISaveKeyOwner
{
    string key { get; }

    /// <summary>Null for the serializer's default file.</summary>
    string? filePath { get; }
}
