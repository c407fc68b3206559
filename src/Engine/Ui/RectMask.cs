using Engine.Core;

namespace Engine.Ui;

/// <summary>Clips its object and everything under it to its rectangle; nested masks intersect.</summary>
public sealed class RectMask : Behaviour
{
}
