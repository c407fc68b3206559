using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Pool;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>A talent card, face up (background by rarity, icon, title, stars) or face down; pooled by the collection.</summary>
public class TalentCardView : Behaviour, IPoolItem<TalentCardView>
{
    [Authored] internal SceneObject? _front;
    [Authored] internal SceneObject? _back;
    [Authored] internal Image? _bg;
    [Authored] internal Image? _icon;
    [Authored] internal TalentCardRarity? _cardRarity;
    [Authored] internal Label? _title;
    [Authored] internal List<SceneObject> _stars = new();

    public IPool<TalentCardView>? pool { get; set; }
    public bool isTook { get; set; }

    /// <summary>The talent the card shows face up; null for a face-down card.</summary>
    public TalentConfig? config { get; private set; }

    public bool showsFront => _front.IsAlive() && _front!.activeSelf;

    public int stars
    {
        get
        {
            int n = 0;
            foreach (var star in _stars)
                if (star.IsAlive() && star.activeSelf) n++;
            return n;
        }
    }

    public void TakeItem() { }
    public void ReturnItem() { }

    /// <summary>Face up with the talent's icon, rarity background and name.</summary>
    public void Initialize(TalentConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        this.config = config;
        SetFace(true);
        if (_icon.IsAlive()) _icon!.sprite = config.icon;
        if (_bg.IsAlive() && _cardRarity.IsAlive()) _bg!.sprite = _cardRarity!.GetBackground(config.rarity);
        if (_title.IsAlive()) _title!.text = config.talentName;
    }

    /// <summary>Face down; the card forgets its talent, so it opens no info.</summary>
    public void ShowBack()
    {
        config = null;
        SetFace(false);
    }

    /// <summary>Star i shows exactly when i is below the count.</summary>
    public void SetStars(int count)
    {
        for (int i = 0; i < _stars.Count; i++)
            if (_stars[i].IsAlive()) _stars[i].SetActive(i < count);
    }

    void SetFace(bool front)
    {
        if (_front.IsAlive()) _front!.SetActive(front);
        if (_back.IsAlive()) _back!.SetActive(!front);
    }
}
