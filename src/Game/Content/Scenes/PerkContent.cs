using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Upgrades;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Misc;

namespace Game.Content.Scenes;

/// <summary>
/// The level-up perks of a level scene: the card manager with its use counts, the roll popup (built into the popup
/// canvas) and the fly-in that carries a chosen perk to the player and applies it there.
/// </summary>
public static partial class PerkContent
{
    public const string ManagerName = "SelectableUpgradeManager";
    public const string FlyInName = "PerkApplyFx";
    public const string DropChancesPath = "Configs/Perks/DropChances";
    public const int FlyInOrder = 12;

    /// <summary>Adds the manager and the fly-in; the popup comes from <see cref="BuildPopup"/>.</summary>
    public static void Add(Application app)
    {
        Register(app);
        new SceneObject(app, ManagerName).AddComponent<SelectableUpgradeManager>();

        var canvas = UiKit.Screen(app, "PerkFlyInCanvas", FlyInOrder);
        var area = UiKit.Fill(canvas.sceneObject, "Area");
        var poolObj = area.sceneObject;
        // a full-size holder (the pool stretches its items over their parent when they come back) with the
        // perk's picture at its centre
        var template = UiKit.Fill(poolObj, "PerkIcon");
        var icon = UiKit.Icon(UiKit.At(template.sceneObject, "Picture", new Float2(0.5f), Float2.Zero, new Float2(96f, 96f)), UiSystem.Of(app).sprites.star);
        var item = template.sceneObject.AddComponent<CanvasAnimateItem>();
        item._containsImage = true;
        item._icon = icon;
        template.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        template.sceneObject.SetActive(false);
        var pool = poolObj.AddComponent<CanvasAnimateItemPool>();
        pool._pool._prefab = item;
        pool._pool._size = 2;
        pool._pool._parent = area.transform;

        var fx = area.sceneObject.AddComponent<PlayerPerkApplyFx>();
        var fly = area.sceneObject.AddComponent<PerkFlyInAnimation>();
        fly._pool = pool;
        fly._moveDuration = 0.6f;
        fly._spawnConfig = new FlyInSpawnConfig { spawnScale = new Float3(1.3f), normalScale = new Float3(0.6f), maxViewsCount = 1, spawnZoomDuration = 0.25f };
        fx._animation = fly;
        fx._punch = new PunchConfig { punch = new Float3(0.3f), duration = 0.4f, vibrato = 3 };
        fx.offset = new Float3(0f, 2.5f, 0f);
    }
}
