/*
 * Tests of the static Settings<T>.data lookup, which reads a JSON asset named after the type and
 * keeps the result per application. App makes a game with its own temporary resources root, and
 * Write puts the asset there. The property takes no application, so it answers for the current
 * one, and the order in which games are created or made current decides what a read returns.
 */
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Settings;

namespace Game.Tests.CoreSdk.Core.Settings;

public class SettingsTests
{
    public class ReefSettings : Settings<ReefSettings>
    {
        public int energyMaxAmount;
    }

    static (Application app, string root) App()
    {
        var app = TestApp.Create();
        var root = Path.Combine(Path.GetTempPath(), "reef-settings-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Settings"));
        // The GUID in the path keeps tests from seeing one another's files.
        AssetRegistry.Of(app).resourcesRoot = root;
        return (app, root);
    }

    static void Write(string root, int amount)
        => File.WriteAllText(Path.Combine(root, "Settings", "ReefSettings.json"), $"{{ \"energyMaxAmount\": {amount} }}");

    [Fact]
    public void Settings_load_by_type_name_once_and_are_kept()
    {
        var (app, root) = App();
        Write(root, 30);
        var first = Settings<ReefSettings>.data;
        Assert.NotNull(first);
        Assert.Equal(30, first!.energyMaxAmount);
        Assert.Equal("Settings/ReefSettings", first.path);

        // With the file gone, only a kept instance can answer the next reads.
        File.Delete(Path.Combine(root, "Settings", "ReefSettings.json"));
        Assert.Same(first, Settings<ReefSettings>.data);
        Assert.Same(first, ReefSettings.data);
        GC.KeepAlive(app);
    }

    [Fact]
    public void A_missing_asset_is_not_kept_so_a_later_read_finds_it()
    {
        var (app, root) = App();
        // This read fails before the file exists, and the null must not be remembered.
        Assert.Null(Settings<ReefSettings>.data);
        Write(root, 5);
        Assert.Equal(5, Settings<ReefSettings>.data!.energyMaxAmount);
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void Each_game_keeps_its_own_settings()
    {
        var (first, firstRoot) = App();
        Write(firstRoot, 1);
        // This read has to come before the second App call, which makes the new game the current
        // one.
        var a = Settings<ReefSettings>.data;
        var (second, secondRoot) = App();
        Write(secondRoot, 2);
        Assert.Equal(2, Settings<ReefSettings>.data!.energyMaxAmount);
        first.MakeCurrent();
        Assert.Same(a, Settings<ReefSettings>.data);
        GC.KeepAlive(second);
    }
}
