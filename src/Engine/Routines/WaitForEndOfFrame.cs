namespace Engine.Routines;

/// <summary>Resumes after this frame's render; yielded again inside that resume, after the next frame's.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame instance = new();
}
