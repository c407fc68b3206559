using Engine.Assets;
using Engine.Ui;

namespace GameCore.Scripts.Game.Characters;

/// <summary>One kind of fish at one level: its id, the icon the orders show, its level and its template.</summary>
public class CharacterConfig : ConfigAsset
{
    public string id = "";
    public Sprite? icon;
    public int level;
    public CharacterView? view;

    protected override void OnLoaded()
    {
        // the fabric pools copies of the template; without one the level could never be stocked
        if (view == null) throw new InvalidOperationException("member 'view' is missing");
        // a template and its config name each other; the template is built first, so the config completes the pair
        view._config ??= this;
    }
}
