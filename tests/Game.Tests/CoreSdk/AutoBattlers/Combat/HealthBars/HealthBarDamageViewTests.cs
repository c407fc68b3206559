/*
 * Checks the view that floats a number off the health bar for each loss of health. Rig() gives the
 * view a pool whose prefab is a template built under the bar, with a canvas group and a label. A
 * hit on the fish takes an item from the pool, animates its alpha and position, and returns it
 * after about a second. Shown() finds the items in use by their isTook flag, and the tests follow
 * them as time is stepped.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

public class HealthBarDamageViewTests
{
    /// <summary>A fish of 100 health whose bar floats numbers from x in -20..20 up to (0, 60, 0).</summary>
    static (BarRig rig, HealthBarDamageView view) Rig(int poolSize = 1)
    {
        HealthBarDamageView? view = null;
        var rig = new BarRig(maxHealth: 100f, setup: r =>
        {
            var numbers = UiKit.Fill(r.barObject, "Numbers").sceneObject;
            var template = UiKit.At(numbers, "Number", new Float2(0.5f), Float2.Zero, new Float2(80f, 30f)).sceneObject;
            template.AddComponent<CanvasGroup>();
            var item = template.AddComponent<HealthBarDamageItem>();
            item._text = template.AddComponent<Label>();
            view = r.Add<HealthBarDamageView>(v =>
            {
                // The range is given from high to low, so the later check of X against -20..20
                // also covers reversed ends.
                v._xSpawnRange = new Float2(20f, -20f);
                v._moveOffset = new Float3(0f, 60f, 0f);
                v._itemsPool._prefab = item;
                v._itemsPool._size = poolSize;
                v._itemsPool._parent = numbers.transform;
            });
        });
        return (rig, view!);
    }

    /// <summary>
    /// The isTook filter leaves out items resting in the pool, which may sit under the same parent.
    /// </summary>
    static List<HealthBarDamageItem> Shown(HealthBarDamageView view)
        => view.sceneObject.GetComponentsInChildren<HealthBarDamageItem>().Where(i => i.isTook).ToList();

    /// <summary>
    /// The last row keeps its sign and is still shown although 0.3 rounds to zero.
    /// </summary>
    [Theory]
    [InlineData(12.6f, "-13")]
    [InlineData(12.4f, "-12")]
    [InlineData(0.3f, "-0")]
    public void A_loss_of_health_shows_its_amount_rounded_to_a_whole_number(float damage, string expected)
    {
        var (rig, view) = Rig();
        rig.fish.damage.TryDamage(null, damage);
        Assert.Equal(expected, Assert.Single(Shown(view)).text!.text);
    }

    [Fact]
    public void A_number_fades_in_drifts_up_and_fades_out_as_it_arrives_then_goes_back_to_the_pool()
    {
        var (rig, view) = Rig();
        rig.fish.damage.TryDamage(null, 5f);
        var item = Assert.Single(Shown(view));
        var group = item.canvasGroup!;
        var start = item.transform.localPosition;
        Assert.Equal(0f, group.alpha);
        Assert.InRange(start.X, -20f, 20f);
        Assert.Equal(0f, start.Y);

        // The checks fall at 0.36, 0.61, 0.91 and 1.01 s: fully visible with almost no drift,
        // moving but not past half of the 60 units, fading while still taken, and finally returned
        // to the pool.
        rig.Advance(0.36);
        Assert.Equal(1f, group.alpha);
        BarRig.Near(0f, item.transform.localPosition.Y, 0.1f);
        rig.Advance(0.25);
        Assert.Equal(1f, group.alpha);
        Assert.InRange(item.transform.localPosition.Y, 0.5f, 30f);
        rig.Advance(0.3);
        Assert.InRange(group.alpha, 0.01f, 0.5f);
        Assert.True(item.isTook);
        rig.Advance(0.1);

        Assert.False(item.isTook);
        Assert.False(item.sceneObject.activeSelf);
        Assert.Contains(item, view.itemsPool.pool);
    }

    [Fact]
    public void Quick_hits_make_independent_numbers()
    {
        // With a pool of one, the second and third hits arrive while the first number is still
        // out, so the pool has to grow.
        var (rig, view) = Rig(poolSize: 1);
        rig.fish.damage.TryDamage(null, 1f);
        rig.Advance(0.1);
        rig.fish.damage.TryDamage(null, 2f);
        rig.Advance(0.1);
        rig.fish.damage.TryDamage(null, 3f);

        var shown = Shown(view);
        Assert.Equal(new[] { "-1", "-2", "-3" }, shown.Select(i => i.text!.text).OrderBy(t => t));
        Assert.Equal(3, shown.Select(i => i.canvasGroup!.alpha).Distinct().Count());

        // The numbers are now 1.05, 0.95 and 0.85 s old, so only the first has finished; 0.2 s
        // later the other two are past one second as well.
        rig.Advance(0.85);
        Assert.Equal(2, Shown(view).Count);
        rig.Advance(0.2);
        Assert.Empty(Shown(view));
        Assert.Equal(3, view.itemsPool.pool.Count);
    }

    [Fact]
    public void A_heal_and_a_disabled_view_show_nothing()
    {
        var (rig, view) = Rig();
        rig.fish.health.Damage(10f);
        // Waiting 1.1 s lets a number from the setup damage expire, so anything found at the end
        // would come from the heal or the disabled view.
        rig.Advance(1.1);

        rig.fish.health.Heal(5f);
        view.enabled = false;
        rig.fish.health.Damage(5f);

        Assert.Empty(Shown(view));
    }
}
