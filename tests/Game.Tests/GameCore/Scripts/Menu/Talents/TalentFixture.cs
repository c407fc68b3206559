using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;
using Game.Content.Scenes;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu.Talents;

/// <summary>An executor that records its senders and renders " +" operand × stars.</summary>
public sealed class CountingExecutor : SelectableUpgradeExecutor
{
    public readonly List<object> senders = new();
    public float operand = 5f;

    public override void Execute(object sender) => senders.Add(sender);

    public override string GetBuffString(int multiplier) => " +" + operand * multiplier;
}

/// <summary>
/// The menu's talents as the game builds them, over a small collection of named talents with counting executors,
/// on a 1280 x 720 window: the cards popup, shown, holds the collection and the draw button (prices 100, 200, 400).
/// </summary>
public sealed class TalentFixture
{
    public readonly HeadlessPlatform platform = new();
    public readonly Application app;
    public readonly List<TalentConfig> configs = new();
    public readonly Dictionary<string, CountingExecutor> executors = new();
    public readonly TalentsManager manager;
    public readonly BasePopup cards;

    /// <param name="talents">Upgrade asset name and rarity of each talent, in collection order.</param>
    /// <param name="more">Adds objects to the scene being built, with its talents manager.</param>
    public TalentFixture(IEnumerable<(string name, Rarity rarity)> talents, float epic = 0.1f, float rare = 0.3f, float fine = 1f, int seed = 1234,
        Action<Application, TalentsManager>? more = null)
    {
        app = TestApp.Create(seed, platform);
        var assets = AssetRegistry.Of(app);
        var collection = new TalentsCollection();
        var executorRoot = new List<(TalentConfig config, string name)>();
        foreach (var (name, rarity) in talents)
        {
            var family = new UpgradesVariationConfig { id = name, upgradeName = name + " family" };
            var upgrade = new UpgradeConfig { variationConfig = family, rarity = rarity, description = name + " power", icon = UiSystem.Of(app).sprites.coin };
            assets.Register("Test/" + rarity + "/" + name, upgrade);
            var config = new TalentConfig { upgradeConfig = upgrade };
            configs.Add(config);
            collection.configs.Add(config);
        }
        assets.Register(TalentContent.CollectionPath, collection);
        var chances = new UpgradeDropChances();
        chances._chances.Add(new DropChance { rarity = Rarity.Epic, chance = epic });
        chances._chances.Add(new DropChance { rarity = Rarity.Rare, chance = rare });
        chances._chances.Add(new DropChance { rarity = Rarity.Fine, chance = fine });
        assets.Register(TalentContent.DropChancesPath, chances);

        TalentsManager? made = null;
        BasePopup? cardsPopup = null;
        Load(app, a =>
        {
            foreach (var config in configs)
            {
                var executor = new SceneObject(a, "Executor " + config.id).AddComponent<CountingExecutor>();
                config.executor = executor;
                executors[config.id] = executor;
            }
            var canvas = new SceneObject(a, "Canvas");
            canvas.AddComponent<Canvas>();
            var popup = Popup<DefaultPopup>(a, "Cards", punch: false, parent: canvas);
            popup._id = "Cards";
            cardsPopup = popup;
            made = TalentContent.AddToMenu(a, popup, canvas);
            more?.Invoke(a, made);
        }, true, TalentContent.MenuInstallers().ToArray());
        manager = made!;
        cards = cardsPopup!;
        app.Step(TestApp.Dt);
        button._prices = new List<float> { 100f, 200f, 400f };
        // the draw button and the collection live on the cards tab
        cards.Show();
        app.Seconds(0.5);
    }

    public static (string, Rarity)[] Cards(params (string, Rarity)[] talents) => talents;

    public T Find<T>() where T : class => app.Find<T>();

    public DrawTalentButton button => Find<DrawTalentButton>();
    public TalentDrawer drawer => Find<TalentDrawer>();
    public TalentCardDrawPopup drawPopup => Find<TalentCardDrawPopup>();
    public TalentCardInfoPopup infoPopup => Find<TalentCardInfoPopup>();
    public TalentsCollectionPresenter collection => Find<TalentsCollectionPresenter>();
    public SoftCurrencyModel soft => button._softCurrency!;

    public TalentModel Model(string id) => manager.models.Single(m => m.id == id);

    public void SetStars(string id, int stars)
    {
        var model = Model(id);
        while (model.count < stars) model.Upgrade();
    }

    /// <summary>A press and release of the pointer over the centre of the component's rectangle.</summary>
    public void Click(Component at) => app.Click(at);

    /// <summary>Pays for a draw through the button and waits for the reveal.</summary>
    public void Draw()
    {
        button._button!.onClick.Invoke();
        app.Seconds(0.5);
    }

    public void CloseDraw()
    {
        drawPopup.Hide();
        app.Seconds(0.5);
    }
}
