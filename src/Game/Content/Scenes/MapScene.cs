/*
 * Assembles the menu from three canvases stacked by sort order: the level card at 0, popups at 10
 * and the tab bar at 20. Build passes pieces along as it goes: the click sounds to the tab bar,
 * the popup canvas to the talent and tutorial content, and the tabs to the tutorial, which fixes
 * the order of those calls. Installers lists the bindings that go with these objects.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Ui;
using CoreSdk.Core.Local;
using Game.Content.Ui;
using Tarvel.Core.DI;
using Tarvel.Core.Misc;
using Tarvel.Core.Sounds;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

/// <summary>
/// The menu: the sea behind, the card of the next level with its play button, the cards screen as a popup, and the
/// tab bar that switches between them.
/// </summary>
public sealed class MapScene : SceneSetup
{
    public const int MenuOrder = 0;
    public const int PopupOrder = 10;
    /// <summary>
    /// Above the popups, so a popup's full-screen shade does not cover the tabs.
    /// </summary>
    public const int TabBarOrder = 20;
    /// <summary>Opaque, so the game screen does not show through a popup's panel.</summary>
    public static readonly Color PanelColor = new(0.05f, 0.12f, 0.2f, 0.98f);

    public override string name => SceneNames.mapScene;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        MapBackdrop.Build(app);
        var clicks = ClickSounds(app);

        var menu = UiKit.Screen(app, "MenuCanvas", MenuOrder);
        var title = UiKit.At(menu.sceneObject, "Title", new(0f, 1f), new(190f, -46f), new(340f, 60f));
        UiKit.Text(title, "Reef Feast", 44, bold: true);
        MapLevelCard.Build(menu.sceneObject);

        var popups = UiKit.Screen(app, "PopupCanvas", PopupOrder);
        // The object must carry the name that PopupInstaller publishes for it, hence the shared
        // constant.
        new SceneObject(app, PopupInstaller.StorageObjectName).AddComponent<PopupStorage>();
        TalentContent.AddToMenu(app, CardsPopup(popups.sceneObject), popups.sceneObject);

        var bar = UiKit.Screen(app, "TabBarCanvas", TabBarOrder);
        var tabs = MapTabBar.Build(bar.sceneObject, clicks);
        TutorialContent.AddToMenu(app, tabs, popups.sceneObject);

        new SceneObject(app, "SceneModules").AddComponent<SceneModulesContainer>();
    }

    /// <summary>
    /// ClickSoundPool is listed by type here, and ClickSounds adds the instance to the scene; the
    /// two have to be kept or removed together.
    /// </summary>
    public override IEnumerable<Installer> Installers() => new Installer[]
    {
        new SceneComponentsInstaller(typeof(InjectStarter), typeof(ClickSoundPool)),
        new PopupInstaller(),
    }.Concat(TalentContent.MenuInstallers());

    static ClickSoundPool ClickSounds(Application app)
    {
        var pool = new SceneObject(app, "ClickSounds").AddComponent<ClickSoundPool>();
        new SceneObject(app, "Click", pool.sceneObject).AddComponent<SoundItem>()._audioClip = ClipSynth.Click();
        return pool;
    }

    /// <summary>The cards tab's screen: for now an empty panel under its title.</summary>
    static DefaultPopup CardsPopup(SceneObject canvas)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var root = UiKit.Fill(canvas, "CardsPopup");
        var popup = root.sceneObject.AddComponent<DefaultPopup>();
        // The id comes from the tab bar's own constant, so the cards tab and this popup cannot
        // drift apart.
        popup._id = MapTabBar.CardsPopup;
        var content = UiKit.Fill(root.sceneObject, "Content");
        var overlay = UiKit.Fill(content.sceneObject, "Overlay");
        UiKit.Shade(overlay, new Color(0.01f, 0.05f, 0.1f, 0.6f));
        var graphic = UiKit.Panel(content.sceneObject, "Panel", new(0.5f, 0.5f), new(0f, 40f), new(820f, 500f), PanelColor);
        var heading = UiKit.At(graphic.sceneObject, "Title", new(0.5f, 1f), new(0f, -52f), new(700f, 60f));
        UiKit.Text(heading, "Cards", 48, bold: true);
        var rule = UiKit.At(graphic.sceneObject, "Rule", new(0.5f, 1f), new(0f, -96f), new(700f, 3f));
        UiKit.Picture(rule, sprites.white, UiKit.Sea.WithAlpha(0.35f)).raycastTarget = false;
        // Content holds the shade and the panel but not the DefaultPopup, which sits on the root,
        // so switching Content off leaves the component active.
        popup._content = content.sceneObject;
        // Shade and panel are siblings with a CanvasGroup each, so one can fade without the other.
        popup._overlay = overlay.sceneObject.AddComponent<CanvasGroup>();
        popup._graphic = graphic.sceneObject.AddComponent<CanvasGroup>();
        return popup;
    }
}
