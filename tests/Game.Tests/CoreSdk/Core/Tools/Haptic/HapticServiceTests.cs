/*
 * Tests of the haptic service as the game gets it: installed in the project container, resolved by
 * its interface and playing through the app's HapticPlayer. Start adds the installer, loads an
 * empty scene and resolves the service. The tests then call its operations and read the player's
 * count and last type, or the service's own playing flag.
 */
using Engine.Core;
using Engine.Haptics;
using Engine.Injection;
using Tarvel.Core.Tools.Haptic;

namespace Game.Tests.CoreSdk.Core.Tools.Haptic;

public class HapticServiceTests
{
    static (Application app, IHapticService service, HapticPlayer player) Start()
    {
        var app = TestApp.Create();
        // The installer has to be in place before the scene load and the Resolve below.
        ProjectContext.Of(app).AddInstaller(new HapticServiceProjectInstaller());
        SceneFixture.Load(app, _ => { });
        return (app, ProjectContext.Of(app).container.Resolve<IHapticService>()!, HapticPlayer.For(app));
    }

    /// <summary>
    /// Pairs a method name with the type it must play. A new operation needs a row here to be
    /// covered by both the single-play test and the switched-off test.
    /// </summary>
    public static TheoryData<string, HapticType> Operations => new()
    {
        { nameof(IHapticService.Selection), HapticType.Selection },
        { nameof(IHapticService.Success), HapticType.Success },
        { nameof(IHapticService.Warning), HapticType.Warning },
        { nameof(IHapticService.Failure), HapticType.Failure },
        { nameof(IHapticService.LightImpact), HapticType.LightImpact },
        { nameof(IHapticService.MediumImpact), HapticType.MediumImpact },
        { nameof(IHapticService.HeavyImpact), HapticType.HeavyImpact },
        { nameof(IHapticService.RigidImpact), HapticType.RigidImpact },
        { nameof(IHapticService.SoftImpact), HapticType.SoftImpact },
    };

    /// <summary>
    /// Looks the method up by name and invokes it with no arguments, so it works for parameterless
    /// operations only.
    /// </summary>
    static void Call(IHapticService service, string operation) => typeof(IHapticService).GetMethod(operation)!.Invoke(service, null);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_own_type_once(string operation, HapticType type)
    {
        var (_, service, player) = Start();
        Call(service, operation);
        // Start makes a new app for each row, so a count of 1 belongs to this call alone.
        Assert.Equal(1, player.playCount);
        Assert.Equal(type, player.lastType);
    }

    [Fact]
    public void The_installer_makes_one_shared_service_that_is_playing_until_the_pattern_ends()
    {
        var (app, service, _) = Start();
        Assert.Same(service, ProjectContext.Of(app).container.Resolve<IHapticService>());
        Assert.True(service.enabled);
        // The playing flag is read from the concrete class, so the test needs the cast.
        var concrete = Assert.IsType<HapticService>(service);
        Assert.False(concrete.playing);

        service.Success();
        Assert.True(concrete.playing);
        // One frame is enough for the pattern to end, and no call is needed to clear the flag.
        app.Step(TestApp.Dt);
        Assert.False(concrete.playing);
    }

    [Fact]
    public void A_switched_off_service_plays_nothing()
    {
        var (_, service, player) = Start();
        service.enabled = false;
        // Goes through all nine operations on one service, so a single one that ignored the switch
        // would raise the count.
        foreach (var row in Operations) Call(service, (string)row[0]);
        Assert.Equal(0, player.playCount);
        Assert.False(((HapticService)service).playing);
    }
}
