/*
 * Builds the talent card used by the collection grid, the draw reveal and the info popup, and
 * caches what is costly to repeat. Art keeps each painted sprite in the asset registry and
 * CardPrefab keeps one template in the prefab store, so both are made on first request and reused
 * within that application. Card puts the pieces together from back to front, then hands them to
 * the card's view and rarity components through their fields.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Content.Prefabs;
using Game.Content.Ui;
using GameCore.Scripts.Menu.Talents;

namespace Game.Content.Scenes;

public static partial class TalentContent
{
    public const string CardPrefabPath = "Talents/Card";
    public const string ArtFolder = "Sprites/Talents/";
    /// <summary>A card's size at scale 1, as the collection shows it.</summary>
    public static readonly Float2 CardSize = new(130f, 182f);
    static readonly Color StarColor = new(1f, 0.83f, 0.25f);
    static readonly Color StarSlotColor = new(0.02f, 0.05f, 0.1f, 0.55f);

    /// <summary>The painted faces and back, made once per application.</summary>
    public static Sprite Art(Application app, string name)
    {
        var assets = AssetRegistry.Of(app);
        var path = ArtFolder + name;
        // A sprite already registered under this path is used as it is; painting happens only when
        // the load finds nothing.
        if (assets.Load<Sprite>(path) is { } done) return done;
        // Any name but these three, "Fine" included, gets the Fine face and is registered under
        // the name that was asked for.
        var sprite = name switch
        {
            "Back" => TalentCardPainter.Back(),
            "Epic" => TalentCardPainter.Face(Rarity.Epic),
            "Rare" => TalentCardPainter.Face(Rarity.Rare),
            _ => TalentCardPainter.Face(Rarity.Fine),
        };
        assets.Register(path, sprite);
        return sprite;
    }

    /// <summary>The collection's card template, built once in the prefab store.</summary>
    static TalentCardView CardPrefab(Application app)
    {
        var store = PrefabStore.Of(app);
        // The check makes repeated calls harmless. The template is built without a parent, so it
        // belongs to no canvas.
        if (!store.IsRegistered(CardPrefabPath)) store.Register(CardPrefabPath, a => Card(a, null, "TalentCard").sceneObject);
        return store.Get<TalentCardView>(CardPrefabPath) ?? throw new InvalidOperationException("the talent card did not build");
    }

    /// <summary>
    /// A card: its face (rarity background, icon, three star slots, the name on the band) and its back; a press opens
    /// the talent's info when the card shows one.
    /// </summary>
    public static TalentCardView Card(Application app, SceneObject? parent, string name, bool opensInfo = true)
    {
        var sprites = UiSystem.Of(app).sprites;
        var obj = parent == null ? new SceneObject(app, name) : new SceneObject(app, name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Float2(0.5f, 0.5f);
        rt.sizeDelta = CardSize;

        // Added first to lie under both sides; the negative insets let it show past the card's
        // edges.
        var shadow = UiKit.Fill(obj, "Shadow", -10, -14, -10, -4);
        UiKit.Picture(shadow, sprites.panelShadow, new Color(0f, 0f, 0f, 0.45f), ImageType.Sliced).raycastTarget = false;

        var front = UiKit.Fill(obj, "Front");
        var bg = UiKit.Picture(UiKit.Fill(front.sceneObject, "Bg"), Art(app, "Fine"), Color.white);
        var icon = UiKit.Icon(UiKit.At(front.sceneObject, "Icon", new(0.5f, 1f), new(0f, -60f), new(92f, 78f)), sprites.star);
        var title = UiKit.Text(UiKit.At(front.sceneObject, "Title", new(0.5f, 0f), new(0f, 23f), new(122f, 34f)), "", 17f, bold: true);
        title.wordWrap = true;
        var stars = new List<SceneObject>();
        for (int i = 0; i < TalentModel.MaxStars; i++)
        {
            // Centres three stars and lifts the middle one: i = 0, 1, 2 gives x = -28, 0, 28 and y
            // = 62, 67, 62.
            var at = new Float2((i - 1) * 28f, 62f + (i == 1 ? 5f : 0f));
            UiKit.Icon(UiKit.At(front.sceneObject, "StarSlot" + i, new(0.5f, 0f), at, new(26f, 26f)), sprites.star, StarSlotColor);
            // The bright star covers its dark slot exactly. Only the star goes into the view's
            // list, so hiding one leaves the empty slot visible.
            var star = UiKit.Icon(UiKit.At(front.sceneObject, "Star" + i, new(0.5f, 0f), at, new(26f, 26f)), sprites.star, StarColor);
            stars.Add(star.sceneObject);
        }

        var back = UiKit.Fill(obj, "Back");
        var backImage = UiKit.Picture(back, Art(app, "Back"), Color.white);

        var view = obj.AddComponent<TalentCardView>();
        view._front = front.sceneObject;
        view._back = back.sceneObject;
        view._bg = bg;
        view._icon = icon;
        view._title = title;
        view._stars = stars;
        var rarity = obj.AddComponent<TalentCardRarity>();
        rarity._commonBg = Art(app, "Fine");
        rarity._rareBg = Art(app, "Rare");
        rarity._epicBg = Art(app, "Epic");
        view._cardRarity = rarity;
        if (opensInfo)
        {
            var button = obj.AddComponent<Button>();
            button.targetGraphic = bg;
            obj.AddComponent<TalentCardInfoPresenter>()._button = button;
        }
        else
        {
            // Without a button the face and the back must not catch presses, or the card would
            // block what lies behind it.
            bg.raycastTarget = false;
            backImage.raycastTarget = false;
        }
        // Comes after the fields are set, since the view needs both sides to switch between them.
        view.ShowBack();
        return view;
    }
}
