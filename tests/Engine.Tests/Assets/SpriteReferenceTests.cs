/*
 * Writes two card configs to temporary resource files and loads them through the asset registry,
 * to check that a sprite name in the data gives the shared atlas sprite and an unknown name gives
 * null with one logged error.
 */
using Engine.Assets;
using Engine.Ui;

namespace Engine.Tests.Assets;

public class SpriteReferenceTests
{
    public sealed class Card : ConfigAsset
    {
        [Authored] public Sprite? icon;
    }

    [Fact]
    public void Data_names_atlas_sprites_and_an_unknown_name_is_one_error()
    {
        using var files = new TempResources()
            .Write("Cards/Good", """{ "icon": "Sprites/coin" }""")
            .Write("Cards/Bad", """{ "icon": "Sprites/nothing" }""");
        var app = TestApp.Create();
        var registry = AssetRegistry.Of(app);
        // Load resolves names below this root, so it is set before the first Load.
        registry.resourcesRoot = files.root;

        var good = registry.Load<Card>("Cards/Good");
        Assert.True(good != null, string.Join("\n", app.memoryLog.entries.Select(e => e.message)));
        Assert.Same(UiSystem.Of(app).sprites.coin, good!.icon);

        Assert.Null(registry.Load<Card>("Cards/Bad"));
        Assert.Single(app.memoryLog.entries, e => e.level == Engine.Core.LogLevel.Error && e.message.Contains("Sprites/nothing"));
    }
}
