using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Characters;

/// <summary>The outline colours of a fish: the one to eat next, one that may be eaten, one that may not.</summary>
public class CharacterOutlineConfig : ConfigAsset
{
    public Color targetColor = Color.green;
    public Color availableColor = Color.white;
    public Color unAvailableColor = Color.red;
}
