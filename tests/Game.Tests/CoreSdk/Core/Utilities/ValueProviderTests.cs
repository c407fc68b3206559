/*
 * Checks that value providers convert implicitly or by cast to the value they hold, and that a
 * missing or destroyed provider converts to a default instead of failing.
 */
using Engine.Core;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class ValueProviderTests
{
    public class Five : IntValueProvider { public override int value => 5; }
    public class Half : FloatValueProvider { public override float value => 0.5f; }
    public class Named : StringValueProvider { public override string? value => "reef"; }

    [Fact]
    public void An_empty_or_destroyed_reference_converts_to_zero_or_no_text()
    {
        var app = TestApp.Create();
        var obj = new SceneObject(app, "providers");
        var five = obj.AddComponent<Five>();
        var half = obj.AddComponent<Half>();
        var named = obj.AddComponent<Named>();
        Assert.Equal(5, (int)five);
        Assert.Equal(0.5f, (float)half);
        Assert.Equal("reef", (string?)named);
        Assert.Equal(5, five.valueRaw);

        app.DestroyImmediate(obj);
        // The variables still hold C# references after the destroy, and the overrides would still
        // return 5, 0.5 and "reef". The conversion must therefore test whether the component is
        // alive, not only whether it is null.
        Assert.Equal(0, (int)five);
        Assert.Equal(0f, (float)half);
        Assert.Null((string?)named);
        // A reference that is really null takes the same path, so callers may convert an unset
        // field without a check.
        Assert.Equal(0, (int)(IntValueProvider?)null);
        Assert.Null((string?)(StringValueProvider?)null);
    }

    [Fact]
    public void A_transform_provider_stands_for_its_set_object()
    {
        var app = TestApp.Create();
        var target = new SceneObject(app, "target");
        var provider = new SceneObject(app, "provider").AddComponent<TransformProvider>();
        provider._transform = target.transform;
        Assert.Same(target.transform, provider.value);
        Assert.Same(target.transform, provider.valueRaw);
    }
}
