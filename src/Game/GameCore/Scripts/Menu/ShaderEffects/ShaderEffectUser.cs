using Engine.Core;

namespace GameCore.Scripts.Menu.ShaderEffects;

/// <summary>Marks an interface element that shows the light effect of the <see cref="ShaderEffectPlayer"/> above it.</summary>
public class ShaderEffectUser : Component { }
