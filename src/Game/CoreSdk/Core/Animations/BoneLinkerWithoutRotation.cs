namespace Tarvel.Core.Animations;

/// <summary>Pins this object to a bone's world position only; it keeps its own rotation.</summary>
public class BoneLinkerWithoutRotation : BoneLinker
{
    protected override bool followRotation => false;
}
