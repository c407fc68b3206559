using Engine.Assets;

namespace GameCore.Scripts.Game.Characters;

/// <summary>The fish of one sea, one config a level; the fish fabric pools them by level.</summary>
public class CharacterCollection : ConfigAsset
{
    public string id = "";
    public List<CharacterConfig> characters = new();

    protected override void OnLoaded()
    {
        if (characters == null) throw new InvalidOperationException("member 'characters' is missing");
        for (int i = 0; i < characters.Count; i++)
            if (characters[i] == null) throw new InvalidOperationException($"member 'characters' has an empty entry at {i}");
    }
}
