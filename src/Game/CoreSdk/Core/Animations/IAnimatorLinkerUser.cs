namespace Tarvel.Core.Animations;

/// <summary>Something that drives an animator through a linker it is given.</summary>
public interface IAnimatorLinkerUser
{
    AnimatorLinker? linker { get; set; }
}
