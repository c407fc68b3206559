/*
 * Checks how popups are registered in a scene's storage and looked up there, and how the installer
 * supplies that storage. The tests fill a scene inside the Load callback and then read the storage
 * from the modules that Load returns, or from the active container. One test places a storage by
 * hand and another places none, so both ways of getting one are covered.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.CoreSdk.Core.UI.Popups;

public class PopupStorageTests
{
    /// <summary>
    /// Takes the storage by injection, which shows what the container hands to an ordinary scene
    /// component.
    /// </summary>
    public class StorageUser : Behaviour
    {
        [Inject] public PopupStorage? storage;
    }

    [Fact]
    public void Popups_are_found_by_class_and_by_id_first_registered_first()
    {
        var app = TestApp.Create();
        JournalPopup? first = null, second = null;
        LevelEndPopup? levelEnd = null;
        DefaultPopup? named = null;
        var storage = Load(app, a =>
        {
            first = Popup<JournalPopup>(a, "First");
            second = Popup<JournalPopup>(a, "Second");
            levelEnd = Popup<LevelEndPopup>(a, "LevelEnd");
            named = Popup<DefaultPopup>(a, "Shop");
            named._id = "Shop";
        }).GetModule<PopupStorage>()!;

        Assert.Same(first, storage.Get<JournalPopup>());
        Assert.Same(levelEnd, storage.Get<LevelEndPopup>());
        Assert.Same(levelEnd, storage.Get("LevelEndPopup"));
        // Two popups share this class, and the one created first wins. The class name works as the
        // key here, while the popup with its own _id is found under that id.
        Assert.Same(first, storage.Get("JournalPopup"));
        Assert.Same(named, storage.Get("Shop"));
        Assert.True(storage.TryGet<DefaultPopup>(out var found) && found == named);
        Assert.True(storage.TryGet("Shop", out var byId) && byId == named);

        // Ids are case-sensitive: "shop" does not match "Shop", and a miss gives null instead of
        // an exception.
        Assert.Null(storage.Get("shop"));
        Assert.False(storage.TryGet("Missing", out _));
        Assert.Null(storage.Get<StorageUserPopup>());
        Assert.False(storage.TryGet<StorageUserPopup>(out _));
    }

    /// <summary>
    /// No scene here contains this type, so lookups by it must miss.
    /// </summary>
    public class StorageUserPopup : TypePopup { }

    [Fact]
    public void The_installer_binds_the_scene_storage_under_its_type_and_interfaces()
    {
        var app = TestApp.Create();
        PopupStorage? placed = null;
        StorageUser? user = null;
        var modules = Load(app, a =>
        {
            placed = new SceneObject(a, "Popups").AddComponent<PopupStorage>();
            user = new SceneObject(a, "User").AddComponent<StorageUser>();
        });
        var container = SceneManager.Of(app).activeContainer!;

        Assert.Same(placed, user!.storage);
        // The one component is bound under its own type and under both interfaces, so each Resolve
        // must give the same instance and not a second storage.
        Assert.Same(placed, container.Resolve<ISceneModule>());
        Assert.Same(placed, container.Resolve<IModule>());
        Assert.Same(placed, modules.GetModule<PopupStorage>());
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void A_scene_without_a_storage_gets_one_from_the_installer_that_its_popups_register_with()
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        StorageUser? user = null;
        var modules = Load(app, a =>
        {
            // No PopupStorage is placed, so the one found after the load can only come from the
            // installer.
            popup = Popup<JournalPopup>(a);
            user = new SceneObject(a, "User").AddComponent<StorageUser>();
        });

        var storage = modules.GetModule<PopupStorage>();
        Assert.NotNull(storage);
        Assert.Same(storage, user!.storage);
        Assert.Equal(PopupInstaller.StorageObjectName, storage!.name);
        // The popup was placed without a storage beside it, yet it must be the single entry in the
        // list, so registration has to work with a storage made during the load.
        Assert.Equal(new BasePopup[] { popup! }, storage.popups);
        Assert.Equal(0, app.Errors(""));
    }
}
