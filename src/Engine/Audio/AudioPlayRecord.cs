namespace Engine.Audio;

/// <summary>One start of a voice, as the silent output recorded it.</summary>
public readonly record struct AudioPlayRecord(string clip, float volume, float pitch, bool loop);
