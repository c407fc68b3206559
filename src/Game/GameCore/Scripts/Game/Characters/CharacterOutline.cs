/*
 * Switches a fish's mesh outline on in one of the config's colours, with the three colour methods
 * sharing Set, while Disable only turns it off.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace GameCore.Scripts.Game.Characters;

/// <summary>The outline round a fish, in one of its config's three colours, or off.</summary>
public class CharacterOutline : Behaviour
{
    [Authored] internal MeshOutline? _outline;
    [Authored] internal CharacterOutlineConfig? _config;

    public void SetTargetColor() => Set(_config?.targetColor);
    public void SetAvailableColor() => Set(_config?.availableColor);
    public void SetUnAvailableColor() => Set(_config?.unAvailableColor);

    public void Disable()
    {
        if (_outline.IsAlive()) _outline!.enabled = false;
    }

    void Set(Color? color)
    {
        // Without a config the colour is null, and the outline keeps its present state.
        if (!_outline.IsAlive() || color == null) return;
        _outline!.enabled = true;
        _outline.color = color.Value;
    }
}
