using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

/// <summary>
/// The talent cards in the scenes: in the menu the talents manager, the collection with the draw button on the cards
/// tab, the draw and the card info popups and the soft-currency bar; in a level the manager and the applier that runs
/// the owned talents at the start.
/// </summary>
public static partial class TalentContent
{
    public const string CollectionPath = "Configs/Talents/Collection";
    public const string DropChancesPath = "Configs/Talents/DrawChances";
    public const string ManagerName = "TalentsManager";
    public const string ApplierName = "GameTalentsApplier";

    /// <summary>The first, second, ... draw's price; the last one holds for every later draw.</summary>
    public static readonly float[] Prices = { 100f, 200f, 400f, 700f, 1000f };

    /// <summary>Seconds between two cards dealt into the collection.</summary>
    public const float CardShowDelay = 0.05f;

    /// <summary>The menu's scene installers for what the talents use: the soft currency's model and presenter.</summary>
    public static IEnumerable<Installer> MenuInstallers() => new Installer[] { new SoftCurrencyInstaller() };

    /// <summary>
    /// Adds the talents to the menu being built: the collection and the draw button go on the cards tab's panel,
    /// the popups on the popup canvas above it, and the amount of soft currency over the top right.
    /// </summary>
    public static TalentsManager AddToMenu(Application app, BasePopup cardsPopup, SceneObject popupCanvas)
    {
        ArgumentNullException.ThrowIfNull(cardsPopup);
        ArgumentNullException.ThrowIfNull(popupCanvas);
        var manager = Manager(app);
        CollectionPanel(app, cardsPopup, manager);
        DrawPopup(app, popupCanvas);
        InfoPopup(app, popupCanvas);
        CurrencyBar(app);
        return manager;
    }

    /// <summary>Adds the talents manager and the applier to the level scene being built, before its module container.</summary>
    public static GameTalentsApplier AddToLevel(Application app)
    {
        var manager = Manager(app);
        var applier = new SceneObject(app, ApplierName).AddComponent<GameTalentsApplier>();
        applier._talentsManager = manager;
        return applier;
    }

    static TalentsManager Manager(Application app)
    {
        RegisterExecutors(app);
        var manager = new SceneObject(app, ManagerName).AddComponent<TalentsManager>();
        manager._collection = AssetRegistry.Of(app).Load<TalentsCollection>(CollectionPath);
        return manager;
    }

    internal static UpgradeDropChances? DropChances(Application app) => AssetRegistry.Of(app).Load<UpgradeDropChances>(DropChancesPath);
}
